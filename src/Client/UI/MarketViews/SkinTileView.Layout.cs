/*
 * Builds a skin's tile from portrait, names and price button, and stores the parts in the view's
 * fields. Tile has to run before OnInitializeView picks a sprite by grade and OnUpdateView
 * switches the price button.
 */
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class SkinTileView
{
    const float PortraitHeight = 320;

    /// <summary>The tile of a skin; <paramref name="dressPrice"/> may lay more over its price button.</summary>
    protected static SceneObject Tile(SkinTileView view, Func<SceneObject, SceneObject>? dressPrice = null)
    {
        // In both arrays index 0 is the ordinary look and 1 the legendary one, so their order must
        // match.
        view.bgSprites = [Skins.Slab(Theme.Purple.Darken(0.4f)), Skins.Slab(Theme.Amber.Darken(0.4f))];
        view.frameSprites = [Skins.Ring(Theme.Purple), Skins.Ring(Theme.Gold)];
        var picture = Ui.Stack(
                Ui.Image(null, ImageFit.Cover).Fill(Sizes.Outline).Into(out view.heroSkinImage),
                ParticleEmitter
                    .Twinkle(Theme.Gold, new Vector2(4, 3))
                    .ToObject()
                    .At(Anchor.Center)
                    .Into(out view.subFrameObject),
                Ui.Image().Fill().Untouchable().Into(out view.frameImage)
            )
            .Height(PortraitHeight)
            .Background(Skins.Well)
            .Into(out view.bgImage);
        // Both labels sit in one button, and OnUpdateView shows one at a time.
        var price = Kit.Button(
                Tone.Primary,
                Kit.Heading().OneLine().Into(out view.purchaseText),
                Kit.Heading().OneLine().Into(out view.costText)
            )
            .Stretch();
        // purchaseButton is bound to what dressPrice returns, so that result must still yield the
        // button.
        return MarketKit
            .Tile(
                picture,
                Kit.Heading().OneLine().Into(out view.heroNameText),
                Kit.Small().Into(out view.heroSubNameText),
                (dressPrice?.Invoke(price) ?? price).Into(out view.purchaseButton)
            )
            .Width(MarketKit.TileWidth);
    }
}
