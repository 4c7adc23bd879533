/*
 * Extends SynergyInfo with its display colour and its atlas sprite, which is looked up by the
 * synergy's Code.
 */
namespace Vantrel.Manager.ModelHelper;

/// <summary>Icons and colours of synergies.</summary>
public static class SynergyHelper
{
    public static Color GetDisplayColor(this SynergyInfo synergy) => synergy.GetColor().ToDisplayColor();

    public static Sprite? GetSprite(this SynergyInfo synergy) =>
        Assets.GetSprite(PreloadAtlas.Synergy, synergy.SynergyBase.Code);
}
