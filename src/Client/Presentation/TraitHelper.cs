/*
 * Looks up a trait's frame, icon and display colour, all from its TraitBase, so traits with the
 * same base look the same.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Presentation;

/// <summary>Frames, icons and colours of traits.</summary>
public static class TraitHelper
{
    /// <summary>
    /// Only the sign of Point matters: -2 gives blue, 0 yellow and 3 red.
    /// </summary>
    public static Sprite? GetFrameSprite(this Trait trait) =>
        Assets.GetSprite(
            PreloadAtlas.Item,
            trait.TraitBase.Point switch
            {
                < 0 => "frame_temperament_blue",
                0 => "frame_temperament_yellow",
                > 0 => "frame_temperament_red",
            }
        );

    public static Sprite? GetSprite(this Trait trait) => Assets.GetSprite(PreloadAtlas.Trait, trait.TraitBase.Code);

    public static Color GetColor(this Trait trait) => trait.TraitBase.GetColor().ToDisplayColor();
}
