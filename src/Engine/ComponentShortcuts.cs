namespace Vantrel.Engine;

/// <summary>The most used operations of a scene object, on its components.</summary>
public static class ComponentShortcuts
{
    /// <summary>Switches the component's whole object on or off.</summary>
    public static void SetActive(this Component component, bool active) => component.Object.SetActive(active);
}
