namespace Vantrel.UI.MainViews;

/// <summary>One page of the shelf. The potion slots take their room from the first page only.</summary>
/// <param name="HasPiece">The guild-war piece follows the last entry.</param>
public readonly record struct ShelfPage(int Index, int EntryCount, int PotionSlotCount, bool HasPiece)
{
    public const int ItemColumnCount = 9;
    public const int ItemRowCount = 2;
    public const int SlotCount = ItemColumnCount * ItemRowCount;

    /// <summary>The slots in the order in which they are filled.</summary>
    public static IEnumerable<Point> Slots =>
        Enumerable.Range(0, SlotCount).Select(index => new Point(index % ItemColumnCount, index / ItemColumnCount));

    public bool IsFirst => Index == 0;

    public bool HasNext => Taken + (IsFirst && HasPiece ? 1 : 0) > (Index + 1) * SlotCount;

    /// <summary>This page, or the last one that holds an entry.</summary>
    public ShelfPage Clamped => this with { Index = Math.Clamp(Index, 0, Math.Max(Taken - 1, 0) / SlotCount) };

    int Taken => EntryCount + PotionSlotCount;

    public IEnumerable<T> Select<T>(IEnumerable<T> entries) =>
        IsFirst
            ? entries.Take(SlotCount - PotionSlotCount)
            : entries.Skip(Index * SlotCount - PotionSlotCount).Take(SlotCount);
}
