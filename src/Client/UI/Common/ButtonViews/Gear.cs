using Vantrel.Engine.Animation;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Common.ButtonViews;

/// <summary>The turning gear that stands for "this goes on by itself".</summary>
static class Gear
{
    /// <summary>The animator's flag that keeps the gear turning.</summary>
    public const string PlayingTime = "PlayingTime";

    const float TurnSeconds = 3;

    public static SceneObject Build(float size, out StateAnimator animator) =>
        Kit.Icon(Glyph.Cog, size).Animate(out animator, states => states.While(PlayingTime, Clip.Spin(TurnSeconds)));
}
