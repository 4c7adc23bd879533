using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Tasks;

/// <summary>
/// Reads the level of a synergy on the owner's side, and keeps the first that it finds. While the side lacks the
/// synergy the variable has no value, so that the nodes which read it fail.
/// </summary>
public sealed class GetSynergyLevelNode : Node<GetSynergyLevelNode>
{
    private SynergyInfo? synergyInfo;

    [Input]
    public SynergyCode Code { get; set; }

    [Output("", "시너지 레벨이 출력됩니다. 없을 경우: 0")]
    public VariableKey? Level { get; set; }

    protected override void Run()
    {
        synergyInfo ??= BattleController.GetSynergyInfo(Owner.General.Team, Enum.GetName(Code) ?? "");
        Succeed(Level, synergyInfo is null ? default(BoardValue) : synergyInfo.Level);
    }
}
