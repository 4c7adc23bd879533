/*
 * Lays out the path strip: a pill with the floor's title and a pill with the scrolling rooms, each
 * with its own HudFade so they can fade separately. The glow behind the current room starts
 * hidden, and StagePathView later moves it onto a room view. Sizes and spacings here also feed the
 * scrolling arithmetic in SetPathPosition.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

partial class StagePathView
{
    const float TextWidth = HudKit.FloorTitleWidth;
    const float Width = TextWidth + Sizes.TightGap + HudKit.PathWidth;
    const float Height = HudKit.TopRowHeight;
    const float Spacing = 36;
    const float EdgePadding = 8;
    const float LineThickness = 12;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(StagePathView view) =>
        Ui.Row(
                Kit.Pill(Kit.Text("", TextStyles.Small).Grow().Into(out view.stageText))
                    .Size(TextWidth, Height)
                    .With(view.textFade = new HudFade()),
                Kit.Pill(Strip(view).Grow().Stretch())
                    .Pad(Sizes.Gap, 0)
                    .Height(Height)
                    .Grow()
                    .With(view.stripFade = new HudFade()),
                Ui.Icon(StagePathRoomView.Size * 1.7f, Skins.Glow)
                    .Colored(Theme.Gold.WithAlpha(0.45f))
                    .At(Anchor.Center)
                    .Hidden()
                    .Into(out view.hereIcon)
            )
            .Gap(Sizes.TightGap)
            .Size(Width, Height);

    static SceneObject Strip(StagePathView view)
    {
        // The side inset is 8 + 92 / 2 = 54, so the line runs from the centre of the first disc to
        // the centre of the last. The other inset leaves a thickness of 12 in the middle of the
        // strip.
        var line = Ui.Stack(
                Ui.Block(Theme.Button),
                Ui.Image(Skins.BarFill).Colored(Theme.Gold).Into(out view.lineFillImage)
            )
            .Fill(new Insets(EdgePadding + StagePathRoomView.Size / 2, (Height - LineThickness) / 2));
        // The line belongs to the same row as the rooms, so it scrolls with them.
        var rooms = Ui.Row(line).Gap(Spacing).Pad(EdgePadding, 0).Into(out view.content);
        var strip = Ui.Scroll(ScrollAxes.Horizontal, Ui.Row(rooms.Height(Height)).Centered()).Into(out view.scrollView);
        view.uiFixedScrollComponent = view.scrollView.Object.Add(new UIFixedScrollComponent(view.scrollView));
        return strip;
    }
}
