namespace Vantrel.Nodes.Decorators;

/// <summary>Loops over a list of loose values. A typed list, as the finders give, counts as empty.</summary>
public sealed class LoopSimpleNode : RepeatNode<LoopSimpleNode>
{
    [Input(LoopType.Sequence)]
    public override LoopType Type { get; set; }

    [Input("", "반복할 요소가 들어있는 List")]
    public BoardValue List { get; set; }

    [Output(null, "반복될 때마다 해당 순번의 요소가 저장됨")]
    public override VariableKey? Output { get; set; }

    protected override void Run() => StartLoop(limit: 0, whenEmpty: State.Success);

    protected override void PrepareItems()
    {
        if (List.Reference is not List<object?> values)
            return;
        foreach (object? value in values)
            Items.Add(BoardValue.From(value));
    }
}
