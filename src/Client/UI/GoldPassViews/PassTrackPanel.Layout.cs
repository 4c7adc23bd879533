/*
 * Lays out the frame shared by the track panels: a level progress row, the two column heads and a
 * scrolling pair of reward tracks with a vertical bar between them. Build takes the progress bar
 * from its caller and stores the widgets in the view's fields, so BuildTracks, ScrollTo and
 * OfferPass depend on it having run first.
 */
using Vantrel.Engine.UI;
using Vantrel.Model.Base;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GoldPassViews;

partial class PassTrackPanel
{
    const float VerticalBarWidth = 24;

    /// <summary>The frame of a track panel, with the bar of its kind between the two level discs.</summary>
    protected static SceneObject Build(PassTrackPanel view, SceneObject bar)
    {
        var progress = Ui.Row([
                LevelDisc(Kit.Number().Into(out view.preLevelText)),
                bar.Grow(),
                LevelDisc(
                    Ui.Image(Skins.Disc(Theme.Gold)).Fill(Sizes.TightGap).Hidden().Into(out view.nextLevelInnerImage),
                    Kit.Number().Into(out view.nextLevelText)
                ),
                Kit.HelpButton().Into(out view.helpButton),
            ])
            .Gap(Sizes.Gap)
            .Middle();
        var heads = Ui.Row(
                Ui.Column(Head(out view.normalPassImage, "무료 보상")).Width(PassKit.TrackWidth),
                Ui.Area().Width(PassKit.MarkerWidth),
                Ui.Column(
                        Head(out view.goldPassImage, "골드 패스 보상"),
                        Ui.View<PurchaseButtonView>().Stretch().Into(out view.purchaseButtonView)
                    )
                    .Gap(Sizes.TightGap)
                    .Width(PassKit.TrackWidth)
            )
            .Centered();
        // The inset on either side that leaves exactly VerticalBarWidth in the middle of both
        // tracks and the marker column. With tracks of 400 and markers of 100, it is (800 + 100 -
        // 24) / 2 = 438, and 900 - 2 * 438 = 24. The groove and its gold fill use the same insets,
        // so they must change together.
        var barWell = (PassKit.TrackWidth * 2 + PassKit.MarkerWidth - VerticalBarWidth) / 2;
        var tracks = Ui.Stack(
                Ui.Block(Theme.Deep, VerticalBarWidth / 2).Fill(new Insets(barWell, 0, barWell, 0)),
                Ui.Image(Skins.BarFill)
                    .Colored(Theme.Gold)
                    .Fill(new Insets(barWell, 0, barWell, 0))
                    .Into(out view.verticalFillImage),
                Ui.Row(
                    Column().Into(out view.passColumn),
                    Column().Width(PassKit.MarkerWidth).Into(out view.markerColumn),
                    Column().Into(out view.goldColumn)
                )
            )
            .Into(out view.content);
        var list = Kit.List(Ui.Column(tracks).Centered());
        view.scrollView = list.Find<ScrollView>()!;
        // The fill runs downwards because the first record's row stands at the top of the columns.
        view.verticalFillImage.FillDirection = FillDirection.Down;
        return Kit.Content(progress, heads, list).Grow();
    }

    static SceneObject Column() => Ui.Column().Gap(PassKit.RowGap);

    static SceneObject LevelDisc(params IEnumerable<SceneObject?> children) =>
        Ui.Stack(children).Size(Sizes.Touch).Background(Skins.Disc(Theme.Card));

    static SceneObject Head(out Image image, string caption) =>
        Ui.Row(Ui.Image().Size(Sizes.Icon).Into(out image), Kit.Heading(caption).OneLine())
            .Centered()
            .Width(PassKit.TrackWidth);
}
