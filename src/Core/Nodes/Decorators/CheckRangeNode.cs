/*
 * Takes the owner's adjusted attack range to the target as the left side of Operator and Range as
 * the right. A missing target fails under any operator, even NotEqual.
 */
using Vantrel.Common.Serialization;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Decorators;

/// <summary>Compares the owner's attack distance to the target with a range.</summary>
[OldName("CheckInRangeNode")]
public sealed class CheckRangeNode : ConditionNode<CheckRangeNode>
{
    [Input]
    public Entity? Target { get; set; }

    [Input(CompareType.LessOrEqual, "LessOrEqual=Range안에 들어왔을 경우")]
    public CompareType Operator { get; set; }

    [Input(1, "목표로하는 타겟과의 거리. 1=최소근접공격"), OldName("Radius")]
    public Fixed Range { get; set; }

    protected override bool CheckCondition()
    {
        if (Target is null)
            return false;
        // A negative range is overwritten with 1, so -2 acts as 1, while 0 stays 0.
        if (Range < 0)
            Range = Fixed.One;
        Fixed distance = Owner.GetAdjustRangeToAttack(Target);
        return Operator.Apply(distance, Range) ?? throw Operator.Refuse(distance, Range);
    }
}
