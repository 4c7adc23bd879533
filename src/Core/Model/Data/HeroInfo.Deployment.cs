/*
 * Chooses where a hero stands when it is deployed. The search starts from the hero's preferred
 * line and widens it until a row has room, then BattleMap picks the freest place in that area.
 * GetSpaciousAreaPosition only computes the place; DeploySpaciousArea also stores it as the
 * SpawnPosition.
 */
using Vantrel.Maps;
using Vantrel.Model.Base;

namespace Vantrel.Model.Data;

public sealed partial class HeroInfo
{
    private const int DeployTileUnit = 2;
    private const int UnitsPerDeployRow = 8;

    private static readonly (DeployLine Line, int X)[] DeployRows =
    [
        (DeployLine.Rear, 0),
        (DeployLine.Mid, 2),
        (DeployLine.Front, 4),
    ];

    public void SetSpawnPosition(Vector spawnPosition) => SpawnPosition = spawnPosition;

    public void MoveSpawnPosition(Vector position) => SpawnPosition = position;

    public void DeploySpaciousArea(IEnumerable<(Vector position, int size)> deployedHeroInfos) =>
        SpawnPosition = GetSpaciousAreaPosition(deployedHeroInfos);

    /// <summary>The freest place on the hero's preferred line, or next to it when that line is full.</summary>
    public Vector GetSpaciousAreaPosition(IEnumerable<(Vector position, int size)> deployedHeroInfos)
    {
        var occupied = deployedHeroInfos
            .Select(unit => BattleMap.GetMapRectFromPosition(unit.position, unit.size))
            .ToList();
        var line = HeroBase.DeployLine;
        // Takes two widenings at most, since All is accepted without a check for room: with eight
        // units at x 4 and eight at x 2, Front becomes FrontMid and then All.
        while (line != DeployLine.All && !HasRoom(line, occupied))
            line = Widen(line);

        var area = BattleMap.GetDeployRect(line, DeployArea.Left);
        return (Vector)BattleMap.GetSpaciousRect(area, occupied, HeroBase.MapSize, DeployTileUnit).Center;
    }

    /// <summary>
    /// A unit counts only towards the row that its left edge lies on, however wide it is.
    /// </summary>
    private static bool HasRoom(DeployLine line, List<Rect> occupied) =>
        DeployRows.Any(row => line.HasFlag(row.Line) && occupied.Count(rect => rect.Left == row.X) < UnitsPerDeployRow);

    private static DeployLine Widen(DeployLine line) =>
        line switch
        {
            DeployLine.Front => DeployLine.FrontMid,
            DeployLine.Mid or DeployLine.Rear => DeployLine.MidRear,
            _ => DeployLine.All,
        };
}
