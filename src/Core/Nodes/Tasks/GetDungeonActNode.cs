using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Tasks;

/// <summary>Reads the act in which the battle takes place; 0 outside any.</summary>
public sealed class GetDungeonActNode : Node<GetDungeonActNode>
{
    [Output("", "1~4 Act 번호가 출력 (해당 없을 경우 0출력)")]
    public VariableKey? Act { get; set; }

    protected override void Run() => Succeed(Act, BattleController.Room.StageBase?.Act ?? 0);
}
