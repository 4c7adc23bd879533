namespace Vantrel.Model.Item;

/// <summary>
/// What a kind of currency is for, told to the player beside it, in the source language. The client translates each
/// sentence on its own, so that a translation file keeps one entry per sentence.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CurrencyDescriptionAttribute(params string[] sentences) : Attribute
{
    public IReadOnlyList<string> Sentences { get; } = sentences;

    /// <summary>Whether each sentence starts a line of its own; otherwise they run on.</summary>
    public bool OnLines { get; init; }

    /// <summary>The most that can be held, told on a last line; 0 tells none.</summary>
    public int Cap { get; init; }
}
