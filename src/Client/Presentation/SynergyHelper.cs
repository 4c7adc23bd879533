using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle;

namespace Vantrel.Presentation;

/// <summary>Icons and colours of synergies.</summary>
public static class SynergyHelper
{
    public static Color GetDisplayColor(this SynergyInfo synergy) => synergy.GetColor().ToDisplayColor();

    /// <summary>A badge has colours of its own, so it takes only the brightness of its level's colour.</summary>
    public static Color ToBadgeTint(this Color level)
    {
        var brightness = Math.Max(level.R, Math.Max(level.G, level.B));
        return new Color(brightness, brightness, brightness, level.A);
    }

    public static Sprite? GetSprite(this SynergyInfo synergy) =>
        Assets.GetSprite(PreloadAtlas.Synergy, synergy.SynergyBase.Code);
}
