/*
 * Lays out the step-up banner: a row of tabs above one body that all steps share, with a picture,
 * title, item rows and purchase button. Single parts go straight into the view's fields, while
 * tabs, labels and slots go in as arrays. The view addresses those by index, so their order is
 * part of the contract between the two halves.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MarketViews;

partial class MarketBannerStepUpView
{
    /// <summary>
    /// The view hides spare tabs but adds none, so a chain may hold at most this many products.
    /// </summary>
    const int StepCount = 3;
    const int SlotCount = 4;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketBannerStepUpView view)
    {
        var tabs = Ui.Repeat(
            StepCount,
            _ => Kit.Tab(Ui.Column(Kit.Heading().OneLine(), Kit.Small().Hidden()).Gap(0)).Height(Sizes.Touch)
        );
        var picture = Ui.Stack(
                Ui.Image().Fill(Sizes.Gap).Into(out view.bg),
                Ui.Column(
                        Kit.Display().OneLine().Colored(Theme.Gold).Into(out view.valueText),
                        Kit.Small().Into(out view.valueWordText)
                    )
                    .Gap(0)
                    .At(Anchor.BottomLeft, Sizes.Gap, Sizes.Gap)
            )
            .Width(MarketKit.BannerPictureWidth)
            .Background(Skins.Well);
        var body = Ui.Column(
                Kit.Heading().Into(out view.titleText),
                Ui.Column(Slots(view)).Gap(Sizes.TightGap).Stretch(),
                Ui.View<PurchaseButtonView>().Stretch().Into(out view.purchaseButtonView)
            )
            .Gap(Sizes.Gap)
            .Grow();
        // The cover lies over the content and takes touches, so a locked step can't be bought. The
        // tabs stay outside it and can still be switched.
        var content = Ui.Stack(
            Ui.Row(picture, body).Gap(Sizes.Gap).EqualHeights(),
            Kit.Cover(Kit.Icon(Glyph.Lock, Sizes.LargeIcon), Kit.Heading("이전 단계를 먼저 구매하세요."))
                .Touchable()
                .Into(out view.lockObject)
        );
        var banner = Ui.Column(Kit.Tabs(tabs), content)
            .Gap(Sizes.Gap)
            .Pad(Sizes.Gap)
            .MinHeight(MarketKit.BannerHeight)
            .Background(Skins.Card);
        view.toggles = [.. tabs.Select(tab => tab.Get<Toggle>()!)];
        // The search includes hidden labels, so each tab adds two entries: 0 and 1 belong to the
        // first tab, 4 and 5 to the third. The view's step numbering counts on these pairs.
        view.tabTexts = [.. tabs.SelectMany(tab => tab.FindAll<Label>(includeInactive: true))];
        return banner;
    }

    static IEnumerable<SceneObject> Slots(MarketBannerStepUpView view)
    {
        // Slot i and label i end up in the same row, so the view can fill both for item i.
        view.itemContentTransforms = Ui.Repeat(SlotCount, i => Ui.Stack().Size(MarketKit.SlotSize).Named($"slot{i}"));
        var lines = Ui.Repeat(SlotCount, _ => Kit.Body().Left().Grow());
        view.itemTexts = [.. lines.Select(line => line.Get<Label>()!)];
        return view.itemContentTransforms.Zip(lines, (slot, line) => Ui.Row(slot, line).Gap(Sizes.Gap));
    }
}
