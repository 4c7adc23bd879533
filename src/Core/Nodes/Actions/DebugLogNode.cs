namespace Vantrel.Nodes.Actions;

/// <summary>Does nothing but show up in the board's debug trace.</summary>
public sealed class DebugLogNode : Node<DebugLogNode>
{
    [Input("", "입력된 값을 디버그 창에 출력합니다.")]
    public BoardValue Value { get; set; }

    protected override void Run() => State = State.Success;
}
