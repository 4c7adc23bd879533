namespace Vantrel.Nodes.Actions;

/// <summary>Succeeds on the first tick after its time has passed; never, without a speed.</summary>
public sealed class WaitNode : TimeNode<WaitNode>
{
    [Input]
    public Fixed Seconds { get; set; }

    [Input(1)]
    public Fixed Speed { get; set; }

    public override void Tick()
    {
        base.Tick();
        if (Speed > 0 && Seconds / Speed < ElapsedTime)
            State = State.Success;
    }
}
