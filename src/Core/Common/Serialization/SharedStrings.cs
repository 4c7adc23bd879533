namespace Vantrel.Common.Serialization;

/// <summary>
/// Short texts that documents read from JSON hold over and over (hero names, item codes, quest keys), shared by every
/// document rather than copied into each: a server holds thousands of documents, each read from its own text, and
/// a few hundred such texts make up most of their strings.
/// </summary>
/// <remarks>
/// A fixed table of the texts seen last, one to a slot by hash, so that it never grows: a text that keeps coming back
/// stays, and a rare one (a player's id, a nick name) only takes a slot until another needs it. Threads may race for a
/// slot; the loser keeps its own copy, which is still an equal string.
/// </remarks>
internal static class SharedStrings
{
    /// <summary>Longer texts are seldom repeated, and hashing them would cost more than it saves.</summary>
    public const int MaxLength = 48;

    private const int SlotCount = 1 << 16;

    private static readonly string?[] Slots = new string?[SlotCount];

    /// <summary>The held copy of the text, or a new one that is then held.</summary>
    public static string Share(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
            return string.Empty;
        if (text.Length > MaxLength)
            return new string(text);
        ref var slot = ref Slots[string.GetHashCode(text) & (SlotCount - 1)];
        var held = Volatile.Read(ref slot);
        if (held is not null && text.SequenceEqual(held))
            return held;
        var made = new string(text);
        Volatile.Write(ref slot, made);
        return made;
    }

    /// <summary>The held copy of the text, or the text itself, which is then held.</summary>
    public static string Share(string text)
    {
        if (text.Length is 0 or > MaxLength)
            return text;
        ref var slot = ref Slots[string.GetHashCode(text.AsSpan()) & (SlotCount - 1)];
        var held = Volatile.Read(ref slot);
        if (held is not null && string.Equals(held, text, StringComparison.Ordinal))
            return held;
        Volatile.Write(ref slot, text);
        return text;
    }
}
