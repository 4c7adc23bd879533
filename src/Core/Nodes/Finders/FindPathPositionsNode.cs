using System.ComponentModel;
using Vantrel.Common.Serialization;
using Vantrel.Maps;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Finders;

/// <summary>Finds the way to within range of the target; it is empty when the owner is there already.</summary>
[OldName("FindPathNode")]
[Description("대상으로 이동할 수 있는 길을 찾습니다. 찾지 못할 경우 Failure됩니다")]
public sealed class FindPathPositionsNode : Node<FindPathPositionsNode>
{
    /// <summary>The variable that holds the way as map locations, for views to draw.</summary>
    public const string PathVariable = "#Path";

    private static readonly VariableKey? PathKey = VariableKey.Parse(PathVariable);

    // Renewed at each run, and replaced once anybody has kept it, so a reused tree may go on filling it.
    [KeptOnReset]
    private ReusableList<Vector>? positions;

    // The tiles of the way, renewed and replaced as the positions are.
    [KeptOnReset]
    private ReusableList<Point>? tiles;

    [Input]
    public Entity? Target { get; set; }

    [Input(1, "목표로하는 타겟과의 거리. 1=최소근접공격"), OldName("OldNameTest1"), OldName("OldNameTest2")]
    public Fixed Range { get; set; }

    [Output("", "거리 안에 있을 경우 = 비어있는 List<Vector>, 길찾기 성공 = 가는 길 목록 List<Vector>")]
    public VariableKey? Output { get; set; }

    protected override void Run()
    {
        if (Target is null)
        {
            State = State.Failure;
            return;
        }
        if (Range < 0)
            Range = Fixed.One;

        bool isInRange = Owner.GetAdjustRangeToAttack(Target) <= Range;
        List<Point>? path = isInRange ? null : FindPath(Target);
        NodeBoard.Write(PathKey, BoardValue.From(path));
        NodeBoard.Write(Output, BoardValue.From(ToPositions(path)));
        State = isInRange || path is not null ? State.Success : State.Failure;
    }

    private List<Point>? FindPath(Entity target)
    {
        List<Point> path = ReusableList<Point>.Renew(ref tiles);
        var distance = Owner.GetAdjustDistanceToAttack(target, Range);
        return BattleController.BattleMap.FindPath(Owner, target, distance, path) && path.Count > 0 ? path : null;
    }

    private List<Vector> ToPositions(List<Point>? path)
    {
        List<Vector> way = ReusableList<Vector>.Renew(ref positions);
        for (int index = 0; index < path?.Count; index++)
            way.Add(BattleMap.GetWorldPosition(path[index], Owner.General.MapSize));
        return way;
    }
}
