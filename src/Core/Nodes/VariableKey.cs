using Vantrel.Common.Reflection;

namespace Vantrel.Nodes;

/// <summary>A parsed key of the board's little language: "#name", "#Self", "#Target.Life".</summary>
public sealed class VariableKey
{
    private VariableKey(string text)
    {
        string[] steps = text.Split(NodeBoard.VarSplitKey);
        Text = string.Intern(text);
        FirstStep = string.Intern(steps[0]);
        Property = steps.Length == 2 ? PropertyKey.Of(steps[1]) : null;
        Source = GetSource(FirstStep);
        IsSingleStep = steps.Length == 1;
    }

    internal enum SourceKind
    {
        Stored,
        Self,
        Owner,
        Sender,
        Target,
    }

    /// <summary>The whole key with its prefix. Interned, so that boards compare names by reference.</summary>
    public string Text { get; }

    internal string FirstStep { get; }
    internal SourceKind Source { get; }
    internal bool IsSingleStep { get; }

    /// <summary>
    /// Whether the key is the board's owner or sender itself: a board has the same ones for its life, and so does
    /// every node of its tree until the tree is reset.
    /// </summary>
    internal bool NamesBoardParty =>
        Property is null && IsSingleStep && (Source is SourceKind.Self or SourceKind.Sender);

    /// <summary>The second step of a key that has exactly two.</summary>
    internal PropertyKey? Property { get; }

    /// <summary>Null for an empty key. The prefix may be left out.</summary>
    public static VariableKey? Parse(string? key) =>
        NodeBoard.TryGetValidKey(key, out string? validKey) ? new(validKey) : null;

    public override string ToString() => Text;

    internal static SourceKind GetSource(string step) =>
        step switch
        {
            NodeBoard.VarSelfKey => SourceKind.Self,
            NodeBoard.VarOwnerKey => SourceKind.Owner,
            NodeBoard.VarSenderKey => SourceKind.Sender,
            NodeBoard.VarTargetKey => SourceKind.Target,
            _ => SourceKind.Stored,
        };
}
