using Vantrel.Common.Reflection;
using Vantrel.Model.Battle;

namespace Vantrel.Nodes.Actions;

/// <summary>An action that lasts several ticks. It reports Running before its kind decides anything.</summary>
public abstract class TimeNode<T> : Node<T>
    where T : TimeNode<T>, new()
{
    /// <summary>Seconds since the last run.</summary>
    [NonAccessed]
    public Fixed ElapsedTime { get; protected set; }

    public override void Tick()
    {
        base.Tick();
        ElapsedTime += BattleController.TickTime;
    }

    protected override void Run()
    {
        ElapsedTime = Fixed.Zero;
        State = State.Running;
    }
}
