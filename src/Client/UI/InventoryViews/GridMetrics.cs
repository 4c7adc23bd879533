namespace Vantrel.UI.InventoryViews;

/// <summary>The geometry of a list whose cells are placed by their index.</summary>
/// <param name="Pitch">The distance from one cell to the next, across and down.</param>
/// <param name="MarginRows">How many rows beyond the window keep their cells.</param>
public readonly record struct GridMetrics(int Columns, float Pitch, float Padding, int MarginRows)
{
    /// <summary>Seven item icons to a row.</summary>
    public static GridMetrics Items { get; } = new(Columns: 7, Pitch: 196, Padding: 3, MarginRows: 3);

    public Vector2 PositionOf(int index) =>
        new(Padding + Pitch * (index % Columns), -(Padding + Pitch * (index / Columns)));

    public float ContentHeight(int count, float windowHeight) =>
        Math.Max((int)(windowHeight / Pitch), (count + Columns - 1) / Columns) * Pitch + 2 * Padding;

    /// <summary>The indices, end excluded, of the rows that reach into the window or its margins.</summary>
    public (int Start, int End) IndicesNear(float offset, float windowHeight, int count)
    {
        var firstRow = (int)MathF.Ceiling((offset - Padding) / Pitch) - 1 - MarginRows;
        var lastRow = (int)MathF.Floor((offset + windowHeight - Padding) / Pitch) + MarginRows;
        return (Math.Clamp(firstRow * Columns, 0, count), Math.Clamp((lastRow + 1) * Columns, 0, count));
    }
}
