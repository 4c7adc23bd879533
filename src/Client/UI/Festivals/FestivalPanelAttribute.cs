using Vantrel.Model.Data.Festivals;
using Vantrel.UI.Registries;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>
/// Marks the static <c>Push(FestivalData, SceneObject)</c> of the panel that shows a kind of festival, and tells how
/// that festival is named around the game, so that a new festival's panel is one new file. The texts are Korean
/// sentences, looked up when shown; one left out is shown empty.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FestivalPanelAttribute(FestivalType type) : ShowsAttribute(type)
{
    public FestivalType Type { get; } = type;

    /// <summary>The heading of the festival's panel.</summary>
    public string? Title { get; init; }

    /// <summary>The ribbon under the heading; the title when left out.</summary>
    public string? SubTitle { get; init; }

    /// <summary>The caption of the festival's tab in the frame.</summary>
    public string? Tab { get; init; }

    /// <summary>The festival as the source of a skin, in "{0} 완료 보상".</summary>
    public string? SkinCaption { get; init; }

    /// <summary>The picture on the festival's tab.</summary>
    public Glyph Glyph { get; init; } = Glyph.Star;
}
