using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Pipes;

namespace Vantrel.Nodes.Tasks;

/// <summary>Adds a stat modifier to the target. One that does not fight gets nothing, and that is no failure.</summary>
public sealed class AddCombatPipeNode : TargetNode<AddCombatPipeNode>
{
    // The kind of the pipes it last added, for every later pipe whose inputs are the same. It holds only names and
    // numbers and is held to the inputs at each use, so it outlives a reset: most trees add one pipe in a life.
    [KeptOnReset]
    private PipeKind? kind;

    [Input]
    public override Entity? Target { get; set; }

    [Input("", "해당 효과를 구분하는 이름 (여러효과가 하나의 Code를 가질 수 있음)")]
    public string Code { get; set; } = "";

    [Input("", "해당 효과의 종류를 표현하는 이름(Ex: None, Buff, Debuff, CC)")]
    public string Group { get; set; } = "";

    [Input(nameof(PipeOperator.None), "None:연산없음. Multiple:곱셈 된 값을 더함 Add:합산 Fix:입력된 값으로 고정")]
    public PipeOperator Operator { get; set; }

    [Input("", "수정될 Entity의 Combat 컴포넌트 속성 이름")]
    public string AbilityName { get; set; } = "";

    [Input(0, "Ability에 Operator로 연산될 값")]
    public Fixed Value { get; set; }

    [Input(-1, "해당 효과가 유지될 시간을 입력. 0보다 작으면 영구 효과")]
    public Fixed Duration { get; set; }

    [Input(1, "중첩될 수 있는 최대 개수")]
    public int StackLimit { get; set; }

    protected override bool TryRun(Entity target)
    {
        if (target.Combat is not { } combat)
            return true;
        if (kind is null || !kind.Is(Code, Group, Operator, AbilityName, StackLimit))
            kind = new PipeKind(Code, Group, Operator, AbilityName, StackLimit);
        combat.AddCombatPipe(kind, Value, Duration);
        return true;
    }
}
