/*
 * Precomputes offset tables for the parities of two footprint sizes, so that a search outwards
 * from a target walks a ready list and can stop at the first entry beyond its range.
 */
namespace Vantrel.Maps;

/// <summary>Every tile offset around a target, sorted once by the distance between the two footprints' centres.</summary>
public sealed class NearFinder
{
    private static readonly Vector OddCentre = new(0.5, 0.5);

    /// <summary>
    /// Only the difference between the centres counts, so two even sizes give the same distances as
    /// two odd ones and share this table.
    /// </summary>
    private readonly TileInfo[] oddToOddTiles = CreateTiles(OddCentre, OddCentre);
    private readonly TileInfo[] oddToEvenTiles = CreateTiles(OddCentre, Vector.Zero);
    private readonly TileInfo[] evenToOddTiles = CreateTiles(Vector.Zero, OddCentre);

    /// <summary>Nearest first; equally near offsets by ascending X, then Y.</summary>
    public IReadOnlyList<TileInfo> GetTileInfos(int sourceMapSize, int targetMapSize) =>
        (int.IsOddInteger(sourceMapSize), int.IsOddInteger(targetMapSize)) switch
        {
            (true, false) => oddToEvenTiles,
            (false, true) => evenToOddTiles,
            _ => oddToOddTiles,
        };

    private static TileInfo[] CreateTiles(Vector sourceCorrection, Vector targetCorrection)
    {
        const int reach = BattleMap.Side - 1;
        var offsets = Enumerable.Range(-reach, 2 * reach);
        var tiles =
            from x in offsets
            from y in offsets
            let centre = new Vector(sourceCorrection.X + x, sourceCorrection.Y + y)
            select new TileInfo(new Point(x, y), Vector.Distance(centre, targetCorrection));
        // The sort is stable, so ties keep the order of generation: with an odd source and an even
        // target, (-1,-1), (-1,0), (0,-1) and (0,0) are equally near and come in that order.
        return [.. tiles.OrderBy(tile => tile.Distance)];
    }

    public readonly record struct TileInfo(Point Point, Fixed Distance);
}
