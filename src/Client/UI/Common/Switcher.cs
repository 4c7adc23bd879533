/*
 * Keeps one of two objects active and the other inactive, according to IsOn, applying the state
 * when the component is enabled and again when the value changes.
 */
namespace Vantrel.UI.Common;

/// <summary>Shows one of two objects. Either may be missing.</summary>
public sealed class Switcher(SceneObject? onObject, SceneObject? offObject = null, bool isOn = false) : Component
{
    public SceneObject? OnObject { get; } = onObject;

    public SceneObject? OffObject { get; } = offObject;

    public bool IsOn
    {
        get;
        set
        {
            // The initializer fills the backing field without running this setter, so the starting
            // state is applied by OnEnabled.
            if (field == value)
                return;
            field = value;
            UpdateSwitch();
        }
    } = isOn;

    protected override void OnEnabled() => UpdateSwitch();

    void UpdateSwitch()
    {
        var (shown, hidden) = IsOn ? (OnObject, OffObject) : (OffObject, OnObject);
        shown?.SetActive(true);
        hidden?.SetActive(false);
    }
}
