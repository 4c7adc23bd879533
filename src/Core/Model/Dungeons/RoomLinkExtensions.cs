/*
 * Converts between link flags and column numbers through one table, whose entry order fixes the
 * order of the results.
 */
namespace Vantrel.Model.Dungeons;

/// <summary>Between links and columns. Everything comes in the order straight, left, right.</summary>
public static class RoomLinkExtensions
{
    private static readonly (RoomLink Flag, int Offset)[] Directions =
    [
        (RoomLink.Straight, 0),
        (RoomLink.Left, -1),
        (RoomLink.Right, 1),
    ];

    /// <summary>
    /// Without a match Find returns a default tuple, whose Flag is None: column 2 to 1 gives Left,
    /// 2 to 4 gives None.
    /// </summary>
    public static RoomLink GetLink(int currentColumn, int nextColumn) =>
        Array.Find(Directions, direction => currentColumn + direction.Offset == nextColumn).Flag;

    public static IEnumerable<RoomLink> GetFlags(this RoomLink link) =>
        GetDirections(link).Select(direction => direction.Flag);

    /// <summary>
    /// Columns are not checked against the map's edges: Left from column 0 gives -1.
    /// </summary>
    public static IEnumerable<int> GetLinkColumns(this RoomLink link, int currentColumn) =>
        GetDirections(link).Select(direction => currentColumn + direction.Offset);

    private static IEnumerable<(RoomLink Flag, int Offset)> GetDirections(RoomLink link) =>
        Directions.Where(direction => link.HasFlag(direction.Flag));
}
