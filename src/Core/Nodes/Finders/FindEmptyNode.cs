/*
 * Turns the free tiles that the battle map finds around a target into world positions for the
 * deriving finders.
 */
using Vantrel.Maps;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Finders;

/// <summary>Looks for free ground around the target.</summary>
public abstract class FindEmptyNode<T> : TargetNode<T>
    where T : FindEmptyNode<T>, new()
{
    protected const string MapSizeHelp = "찾을 공간의 타일 크기(0=자신의 크기, 1=소형, 2=중형, 3~4=대형)";

    public abstract int MapSize { get; set; }

    protected int Footprint => MapSize == 0 ? Owner.General.MapSize : MapSize;

    /// <summary>Nearest first.</summary>
    protected IEnumerable<Vector> FindPositions(Entity target, Fixed distance)
    {
        int mapSize = Footprint;
        // Runs lazily: a caller that stops early converts no further tiles. Search and conversion
        // must share one size.
        foreach (Point location in BattleController.BattleMap.FindEmptyPositions(mapSize, target, distance))
            yield return BattleMap.GetWorldPosition(location, mapSize);
    }
}
