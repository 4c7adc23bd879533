namespace Vantrel.Engine.UI;

/// <summary>Keeps at most one of its toggles on. The old one reports off before the new one reports on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a tap may turn off the toggle that is on. Code always may.</summary>
    public bool AllowsAllOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => Members;

    public Toggle? Selected => Members.Find(toggle => toggle.IsOn && toggle.Object is not { IsLeaving: true });

    public bool AnyOn => Selected is not null;

    internal List<Toggle> Members { get; } = [];

    internal void TurnOffOthers(Toggle? kept, bool notify)
    {
        foreach (var toggle in Members.FindAll(member => member != kept && member.IsOn))
            toggle.Set(false, notify);
    }
}
