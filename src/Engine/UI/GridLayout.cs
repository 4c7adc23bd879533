namespace Vantrel.Engine.UI;

/// <summary>Children in equal cells, row by row. Cells shrink when their columns would not fit.</summary>
public sealed class GridLayout : AlignedLayout
{
    public GridLayout() => Horizontal = Align.Center;

    /// <summary>Zero means as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A width of zero shares out the grid's; a height of zero is that of the tallest child.</summary>
    public Vector2 Cell
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Aligns a row that is not full by itself, and not under the first column.</summary>
    public bool AlignsShortRow
    {
        get;
        set => Change(ref field, value);
    }

    public override Vector2 Measure(float maxWidth)
    {
        var items = CollectItems();
        var (columns, cell) = Divide(items, maxWidth);
        return Extent(columns, cell, items.Count);
    }

    internal override void Arrange(Box area)
    {
        var items = CollectItems();
        var (columns, cell) = Divide(items, area.Width);
        var origin = (area.Size - Extent(columns, cell, items.Count)) * Lead;
        var pitch = cell + new Vector2(Gap);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var missing = AlignsShortRow ? Math.Max(0, (row + 1) * columns - items.Count) : 0;
            var size = ShrunkInto(items[i], new Vector2(items[i].Accept(0, cell.X), items[i].Accept(1, cell.Y)), cell);
            var corner = origin + pitch * new Vector2(column + missing * Lead.X, row);
            Put(items[i], area, corner + (cell - size) / 2, size);
        }
    }

    (int Columns, Vector2 Cell) Divide(List<SceneObject> items, float width)
    {
        var cell = Cell;
        var share = Columns > 0 ? Math.Max(0, width - GapsBetween(Columns)) / Columns : float.PositiveInfinity;
        if (cell.X <= 0)
            cell.X = float.IsFinite(share) ? share : Largest(items, float.PositiveInfinity).X;
        else if (cell.X > share)
            cell *= share / cell.X;
        if (cell.Y <= 0)
            cell.Y = Largest(items, cell.X).Y;

        var fitting = float.IsFinite(width) ? (int)((width + Gap + 0.5f) / Math.Max(1, cell.X + Gap)) : items.Count;
        return (Columns > 0 ? Columns : Math.Max(1, fitting), cell);
    }

    static Vector2 Largest(List<SceneObject> items, float maxWidth)
    {
        var size = Vector2.Zero;
        foreach (var item in items)
            size = Vector2.Max(size, item.Measure(maxWidth));
        return size;
    }

    Vector2 Extent(int columns, Vector2 cell, int count)
    {
        var rows = (count + columns - 1) / columns;
        return new Vector2(columns * cell.X + GapsBetween(columns), rows * cell.Y + GapsBetween(rows));
    }
}
