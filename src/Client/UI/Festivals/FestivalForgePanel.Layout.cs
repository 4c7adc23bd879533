/*
 * Builds the forge panel's scene: heading, point count, and a scrolling column with one block for
 * each part of the gauge. Segment writes the controls it makes into the view's arrays at the
 * part's own position, and the rest of the panel reaches them only through those arrays. The row
 * for the rewards is left empty here, and OnCreateView fills it with item views.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

partial class FestivalForgePanel
{
    /// <summary>
    /// Select runs Segment only as the column reads the sequence, so the view's arrays are filled
    /// by that reading and not before it.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalForgePanel view) =>
        Kit.Content(
            FestivalKit.Heading(out view.heading),
            Kit.Well(
                Ui.Row(
                        Kit.Icon(Glyph.Anvil),
                        Kit.Title().Colored(Theme.Gold).Into(out view.pointText),
                        Kit.Caption("포인트")
                    )
                    .Gap(Sizes.Gap)
            ),
            Ui.Scroll(Ui.Column(Enumerable.Range(0, Segments).Select(part => Segment(view, part))).Gap(Sizes.WideGap))
                .Grow()
        );

    /// <summary>One part of the gauge over its row of five rewards.</summary>
    static SceneObject Segment(FestivalForgePanel view, int part)
    {
        // The switcher shows one of the two icons, so both lie in the same stack. A label's place
        // in the track is part * PerRow + slot: part 1, slot 2 is label 7, the eighth reward.
        // Segments * PerRow must therefore not exceed TrackLength.
        var dotOn = Kit.Icon(Glyph.CheckCircle, Sizes.SmallIcon).Colored(Theme.Good);
        var dotOff = Kit.Icon(Glyph.CircleOutline, Sizes.SmallIcon).Colored(Theme.Muted);
        return Ui.Column(
                Ui.Row(
                        Ui.Stack(dotOn, dotOff).With(view.dotSwitchers[part] = new Switcher(dotOn, dotOff)),
                        Kit.Bar(
                                Theme.Amber,
                                Sizes.Bar,
                                Kit.Icon(Glyph.Fire, Sizes.SmallIcon)
                                    .Colored(Theme.PaleGold)
                                    .Into(out view.markers[part])
                            )
                            .Into(out view.filledSliders[part])
                            .Grow()
                    )
                    .Gap(Sizes.Gap),
                Ui.Row(
                    Enumerable
                        .Range(0, PerRow)
                        .Select(slot => Kit.Small().Grow().Into(out view.rewardPointTexts[part * PerRow + slot]))
                ),
                Ui.Row().Gap(Sizes.TightGap).Centered().Into(out view.itemContentViews[part])
            )
            .Gap(Sizes.TightGap);
    }
}
