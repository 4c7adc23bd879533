using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Event;

/// <summary>An energy has changed: the amount asked for, after modifiers, and within its bounds.</summary>
public sealed class EntityEnergyChangedEvent : EventArgs
{
    public Entity? Sender { get; init; }
    public Combat.EnergyType EnergyType { get; init; }
    public Fixed InputValue { get; init; }
    public Fixed CalculatedValue { get; init; }
    public Fixed ChangedValue { get; init; }
}
