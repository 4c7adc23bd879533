using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

/// <summary>The measures and pieces that the market's cells and banners share.</summary>
static class MarketKit
{
    public const int Columns = 3;
    public const float TileWidth = 440;
    public const float PictureHeight = 240;
    public const float BannerHeight = 560;
    public const float BannerPictureWidth = 400;
    public const float SlotSize = 112;

    /// <summary>A product picture on a soft light.</summary>
    public static SceneObject Picture(out Image image, float height = PictureHeight) =>
        Ui.Stack(
                Kit.Glow(Theme.PaleGold.WithAlpha(0.5f), height * 1.2f),
                Ui.Image().Size(height).At(Anchor.Center).Into(out image)
            )
            .Height(height)
            .Untouchable();

    /// <summary>A tile of a grid: the picture over what it holds, and the price button at the foot.</summary>
    public static SceneObject Tile(params IEnumerable<SceneObject?> children) =>
        Kit.Card(children).Width(TileWidth).Named(nameof(Tile));

    public static SceneObject PriceButton(out SceneObject holder) =>
        Ui.View<PurchaseButtonView>().Stretch().Into(out holder);

    /// <summary>The defense shop's own price button, which buys through that mode's popups; the market's without it.</summary>
    public static SceneObject DefensePriceButton(out SceneObject holder) =>
        (Assets.BuildPart(TemplatePath.UI, DefensePurchaseButton) ?? Ui.View<PurchaseButtonView>())
            .Stretch()
            .Into(out holder);

    const string DefensePurchaseButton = "DefensePurchaseButtonView";

    /// <summary>The scrolling page of a tab, with its sections under each other.</summary>
    public static SceneObject TabPage(params IEnumerable<SceneObject?> sections) =>
        Ui.Scroll(Ui.Column(sections).Gap(Sizes.WideGap).Pad(Sizes.Gap, Sizes.Gap, Sizes.Gap, Sizes.Margin))
            .Grow()
            .Stretch();
}
