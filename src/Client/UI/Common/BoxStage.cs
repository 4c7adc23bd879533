/*
 * Supplies the pieces of a box-opening screen. Box makes the box with its glow and particles and
 * hands out both images, so the caller can change them while the screen is up. Name makes an empty
 * label to be filled in later, and Build sets title, box, loot and controls over a dimmed
 * background.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common;

/// <summary>The setting in which a box is opened: a dark screen, the box in its light, and the loot above it.</summary>
static class BoxStage
{
    const float BoxSize = 560;
    const float LightSize = 1200;
    /// <summary>
    /// Both are offsets from the centre: the box sits 160 below it and the loot 440 above, which
    /// puts them 600 apart.
    /// </summary>
    const float BoxDrop = -160;
    const float LootRise = 440;
    /// <summary>
    /// Name also moves its label down by this height plus a gap, which brings it under the loot.
    /// </summary>
    const float NameHeight = 128;

    /// <summary>
    /// The open box has a sprite of its own, named by the code with "_Open" added. The result can
    /// be null, so callers must allow for a missing picture.
    /// </summary>
    public static Sprite? GetSprite(CustomItemCode boxCode, bool isOpen) =>
        Assets.GetSprite(PreloadAtlas.Item, isOpen ? $"{boxCode}_Open" : $"{boxCode}");

    /// <summary>
    /// Entries of controls may be null, so a caller can list a button that is only sometimes there.
    /// </summary>
    public static SceneObject Build(
        SceneObject title,
        SceneObject box,
        SceneObject loot,
        params IEnumerable<SceneObject?> controls
    ) =>
        Ui.Stack(
                title.Pad(Sizes.Margin, 0).Dock(Anchor.Top, Sizes.HugeIcon),
                box.At(Anchor.Center, 0, BoxDrop),
                loot.At(Anchor.Center, 0, LootRise).Animate(Clip.Pop(0.4f)),
                Ui.Column(controls).Gap(Sizes.WideGap).Dock(Anchor.Bottom, Sizes.HugeIcon)
            )
            .Background(Theme.Dim.WithAlpha(0.92f))
            .Touchable();

    /// <summary>The name under a piece of loot.</summary>
    public static SceneObject Name(float width) =>
        Kit.Text("", TextStyles.Heading with { Size = TextStyles.Body.Size })
            .Top()
            .Size(width, NameHeight)
            .At(Anchor.Bottom, 0, -NameHeight - Sizes.Gap);

    /// <summary>The particles are white, to be coloured over their life.</summary>
    public static SceneObject Box(out Image boxImage, out Image glowImage) =>
        Ui.Area(
            Kit.Glow(Theme.Gold, LightSize).Animate(Clip.Pulse()).Into(out glowImage),
            ParticleEmitter.Twinkle(Color.White, new Vector2(11, 9), rate: 16).ToObject(),
            ParticleEmitter.StarBurst(Color.White, count: 24, reach: 7).ToObject(),
            Ui.Icon(BoxSize).Into(out boxImage)
        );
}
