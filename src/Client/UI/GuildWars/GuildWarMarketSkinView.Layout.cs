/*
 * Builds the market tile of a skin: a framed portrait, the hero's name, the skin's name and a
 * price button. It also prepares the two looks of background and frame, from which
 * OnInitializeView picks by grade. Texts and the bought or too dear state are left to the view's
 * life-cycle methods.
 */
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWars;

partial class GuildWarMarketSkinView
{
    const float PortraitHeight = 320;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarMarketSkinView view)
    {
        // Index 0 is the ordinary look and index 1 the legendary one; both arrays must keep this
        // order because one index serves them both.
        view.bgSprites = [Skins.Slab(Theme.Purple.Darken(0.4f)), Skins.Slab(Theme.Amber.Darken(0.4f))];
        view.frameSprites = [Skins.Ring(Theme.Purple), Skins.Ring(Theme.Gold)];
        var picture = Ui.Stack(
                Ui.Image(null, ImageFit.Cover).Fill(Sizes.Outline).Into(out view.heroSkinImage),
                ParticleEmitter
                    .Twinkle(Theme.Gold, new Vector2(4, 3))
                    .ToObject()
                    .At(Anchor.Center)
                    .Into(out view.subFrame),
                Ui.Image().Fill().Untouchable().Into(out view.frameImage)
            )
            .Height(PortraitHeight)
            .Background(Skins.Well)
            .Into(out view.bgImage);
        // The button holds both the bought mark and the cost; OnUpdateView shows one and hides the
        // other.
        var price = Kit.Button(
                Tone.Primary,
                Ui.Stack(Kit.Heading().OneLine().Into(out view.purchaseText)).Into(out view.complete).Hidden(),
                Kit.Heading().OneLine().Into(out view.costText)
            )
            .Stretch()
            .Holding(Kit.Cover().Colored(Theme.Bad.WithAlpha(0.35f)).Untouchable().Hidden().Into(out view.notEnough))
            .Into(out view.purchaseButton);
        return MarketKit
            .Tile(
                picture,
                Kit.Heading().OneLine().Into(out view.heroNameText),
                Kit.Small().Into(out view.heroSubNameText),
                price
            )
            .Width(MarketKit.TileWidth);
    }
}
