namespace Vantrel.Nodes.Tasks;

/// <summary>Writes a value to a variable, to the owner's target, or to a property of an entity.</summary>
public sealed class SetVariableNode : Node<SetVariableNode>
{
    [Input]
    public BoardValue Source { get; set; }

    [Output]
    public VariableKey? Output { get; set; }

    protected override void Run()
    {
        if (Source.IsAbsent)
            FailWithout(nameof(Source));
        else
            Succeed(Output, Source.Keep());
    }
}
