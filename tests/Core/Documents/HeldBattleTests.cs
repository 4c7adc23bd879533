using System.Reflection;
using Vantrel.Model.Battle;
using Vantrel.Model.Decisions;

namespace Vantrel.Tests.Model.Documents;

/// <summary>
/// What of a room's battle the document holds between operations. A server keeps thousands of documents, and whatever
/// an operation leaves on one outlives the operation: a fight left to its finish must leave nothing of itself behind.
/// </summary>
public sealed class HeldBattleTests : MirrorTestBase
{
    [Fact]
    public void AFightLeftToItsFinishIsHeldNeitherBeforeNorAfterIt()
    {
        OpenRun();
        StepUntil(() => Room.GetCurrentDecision() is BattleDecision);
        Assert.Equal(0, Fights());

        Step();
        Assert.IsNotType<BattleDecision>(Room.GetCurrentDecision());
        Assert.Equal(0, Fights());
    }

    [Fact]
    public void AFightWhoseTicksAreReportedIsFollowedUntilItsFinish()
    {
        OpenRun();
        StepUntil(() => Room.GetCurrentDecision() is BattleDecision);
        var battle = (BattleDecision)Room.GetCurrentDecision()!;

        Do("PlayBattle", () => battle.PlayBattle(Room, BattleController.TickPerSecond, null));
        Assert.Equal(1, Fights());

        Step();
        Assert.Equal(0, Fights());
    }

    /// <summary>The battles that can be reached from the document, through any field.</summary>
    private int Fights()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance) { Game };
        var waiting = new Stack<object>([Game]);
        var fights = 0;
        while (waiting.TryPop(out var item))
        {
            if (item is BattleController)
                fights++;
            foreach (var value in Children(item))
            {
                if (
                    value is not (null or string or Delegate or MemberInfo)
                    && !value.GetType().IsPrimitive
                    && seen.Add(value)
                )
                    waiting.Push(value);
            }
        }

        return fights;
    }

    private static IEnumerable<object?> Children(object item)
    {
        if (item is Array array)
            return array.GetType().GetElementType()!.IsPrimitive ? [] : array.Cast<object?>();
        var fields = new List<FieldInfo>();
        for (var type = item.GetType(); type is not null; type = type.BaseType)
            fields.AddRange(
                type.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            );
        return fields.Where(field => !field.FieldType.IsPrimitive).Select(field => field.GetValue(item));
    }
}
