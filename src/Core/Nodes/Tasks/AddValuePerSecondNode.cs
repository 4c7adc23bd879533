/*
 * Writes Source plus Value divided by the ticks per second. The node holds no running total: a sum
 * grows over the ticks only when Output names the variable that Source reads.
 */
using System.ComponentModel;
using Vantrel.Model.Battle;
using Vantrel.Nodes.Actions;

namespace Vantrel.Nodes.Tasks;

/// <summary>Adds one tick's share of a rate to a number.</summary>
[Description("삭제예정: 이 노드는 코어에서 삭제할 예정입니다. 필요할 경우 문의주세요.")]
public sealed class AddValuePerSecondNode : TimeNode<AddValuePerSecondNode>
{
    [Input]
    public Fixed Source { get; set; }

    [Input]
    public Fixed Value { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    public AddValuePerSecondNode SetInOuts(object? source, object? value, string output)
    {
        // Starts from an empty set, so bindings made earlier are dropped before the three new ones
        // are added.
        InOuts = [];
        return With(nameof(Source), source).With(nameof(Value), value).With(nameof(Output), output);
    }

    protected override void Run()
    {
        base.Run();
        Succeed(Output, Source + Value / BattleController.TickPerSecond);
    }
}
