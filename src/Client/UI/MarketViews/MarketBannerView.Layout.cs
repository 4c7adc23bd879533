/*
 * Builds the frame that package banners share: the picture with its worth at the left, and the
 * title, a body and the price button beside it. Layout is the plain banner; derived banners pass
 * their own body to one of the two protected builders, which differ in the price button alone. The
 * frame sets the view's common fields, but the item rows and the limit label exist only if the
 * body brings them.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketBannerView
{
    const int SlotCount = 4;

    /// <summary>The colours of the title plates, by the index that each package names.</summary>
    static Color[] TitleColors =>
        [
            Theme.Amber,
            Theme.Green,
            Theme.Purple,
            Theme.Blue,
            Theme.Red,
            Theme.Gold.Darken(0.2f),
            Theme.Blue.Darken(0.25f),
            Theme.Green.Darken(0.25f),
            Theme.Purple.Lighten(0.2f),
            Theme.Grey,
            Theme.Red.Darken(0.2f),
            Theme.Purple.Darken(0.25f),
            Theme.Blue.Lighten(0.15f),
            Theme.Purple,
            Theme.Amber.Darken(0.2f),
        ];

    /// <summary>
    /// The limit label is part of the plain body from the start; the view switches it on only for
    /// the products whose limit it shows.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketBannerView view) =>
        Build(
            view,
            Ui.Column(view.Slots()).Gap(Sizes.TightGap).Stretch(),
            Kit.Small().Colored(Theme.PaleGold).Into(out view.marketCountText)
        );

    /// <summary>The frame of every package banner: picture and worth on the left, the contents and price beside.</summary>
    protected static SceneObject Build(MarketBannerView view, params IEnumerable<SceneObject?> body) =>
        Build(view, MarketKit.PriceButton(out view.purchaseButtonObject), body);

    /// <summary>The frame of a package banner of the defense shop, whose price button buys through that mode.</summary>
    protected static SceneObject BuildForDefense(MarketBannerView view, params IEnumerable<SceneObject?> body) =>
        Build(view, MarketKit.DefensePriceButton(out view.purchaseButtonObject), body);

    static SceneObject Build(MarketBannerView view, SceneObject priceButton, IEnumerable<SceneObject?> body)
    {
        // The view picks from this array by the colour index of its table of looks. The highest
        // index there is 14, the last of the fifteen colours, so the table and this list must
        // change together.
        view.bannerTitleColors = TitleColors;
        var picture = Ui.Stack(
                Ui.Image(null, ImageFit.Contain).Fill(Sizes.Gap).Into(out view.bg),
                Ui.Column(
                        Kit.Display().OneLine().Colored(Theme.Gold).Into(out view.valueText),
                        Kit.Small().Into(out view.valueWordText)
                    )
                    .Gap(0)
                    .At(Anchor.BottomLeft, Sizes.Gap, Sizes.Gap)
            )
            .Width(MarketKit.BannerPictureWidth)
            .Background(Skins.Well);
        // The plate is white so that the colour the view sets on it later shows unchanged.
        var title = Ui.Row(Kit.Heading().OneLine().Into(out view.titleText))
            .Pad(Sizes.Margin, Sizes.TightGap)
            .Background(Skins.Slab(Color.White))
            .Into(out view.titleView);
        // The title always comes first and the price button last, with the body between them.
        // Banners of derived classes carry this same object name too.
        return Ui.Row(picture, Ui.Column([title, .. body, priceButton]).Gap(Sizes.Gap).Grow())
            .Gap(Sizes.Gap)
            .EqualHeights()
            .Pad(Sizes.Gap)
            .MinHeight(MarketKit.BannerHeight)
            .Background(Skins.Card)
            .Named(nameof(MarketBannerView));
    }

    /// <summary>The rows of an icon and its line.</summary>
    protected IEnumerable<SceneObject> Slots()
    {
        // This is an iterator, so nothing here runs until the rows are read, and the arrays stay
        // empty until then. Reading the rows a second time would replace the arrays with new slots
        // and labels, so they should go to one parent only.
        itemContentTransforms = Ui.Repeat(SlotCount, i => Ui.Stack().Size(MarketKit.SlotSize).Named($"slot{i}"));
        itemTexts = new Label[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var line = Kit.Body().Left().Grow();
            // Label i shares its row with slot i, so the view can fill both by the index of the
            // item.
            itemTexts[i] = line.Get<Label>()!;
            yield return Ui.Row(itemContentTransforms[i], line).Gap(Sizes.Gap);
        }
    }
}
