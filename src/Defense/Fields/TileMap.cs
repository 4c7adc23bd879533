namespace Vantrel.DefenseMode.Fields;

/// <summary>
/// A grid of named tiles laid out from the object's position, cell (0, 0) at its lower left. The markers of a stage
/// are tiles that the world grid reads and then clears.
/// </summary>
public sealed class TileMap : Component
{
    readonly Dictionary<(int X, int Y), string> tiles = [];

    public float CellSize { get; set; } = 1.5f;

    /// <summary>The cells that may hold tiles: from the lowest to the highest corner, both included.</summary>
    public (int XMin, int YMin, int XMax, int YMax) CellBounds { get; private set; }

    public void SetTile(int x, int y, string? name)
    {
        if (name is null)
        {
            tiles.Remove((x, y));
            return;
        }
        tiles[(x, y)] = name;
        var (xMin, yMin, xMax, yMax) = tiles.Count == 1 ? (x, y, x, y) : CellBounds;
        CellBounds = (Math.Min(xMin, x), Math.Min(yMin, y), Math.Max(xMax, x), Math.Max(yMax, y));
    }

    public string? GetTile(int x, int y) => tiles.GetValueOrDefault((x, y));

    public Vector2 GetCellCenterWorld(int x, int y) =>
        Object.WorldPosition + (new Vector2(x + 0.5f, y + 0.5f) * CellSize);

    /// <summary>Lays out the rows of a stage, the top row first.</summary>
    public static TileMap FromLayout(SceneObject owner, string[] rows)
    {
        var map = owner.Add<TileMap>();
        for (var row = 0; row < rows.Length; row++)
        {
            var y = rows.Length - 1 - row - (rows.Length / 2) + 1;
            for (var column = 0; column < rows[row].Length; column++)
            {
                if (StageLayouts.TileName(rows[row][column]) is { } name)
                    map.SetTile(column - (rows[row].Length / 2), y, name);
            }
        }
        return map;
    }
}
