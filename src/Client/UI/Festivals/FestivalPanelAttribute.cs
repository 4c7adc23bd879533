using Vantrel.Model.Data.Festivals;

namespace Vantrel.UI.Festivals;

/// <summary>
/// Marks the static <c>Push(FestivalData, SceneObject)</c> of the panel that shows a kind of festival, so that a new
/// festival's panel is one new file.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FestivalPanelAttribute(FestivalType type) : Attribute
{
    public FestivalType Type { get; } = type;
}
