/*
 * Stacks both marker shapes, a disc for levels and a capsule for floors, each as a plain frame
 * with a gold mark of equal size, under one shared label. OnUpdateView then shows the shape that
 * fits the record, so one template serves both kinds of pass.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GoldPassViews;

partial class GoldPassLevelView
{
    /// <summary>
    /// The gold marks must start hidden, because OnUpdateView leaves the chosen mark untouched
    /// while the record has no score yet.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GoldPassLevelView view) =>
        Ui.Stack(
                Ui.Image(Skins.Disc(Theme.Card)).Size(Sizes.Touch).At(Anchor.Center).Into(out view.levelFrame),
                Ui.Image(Skins.Capsule(Theme.Card))
                    .Size(Sizes.SmallCell, Sizes.Bar + Sizes.Gap)
                    .At(Anchor.Center)
                    .Into(out view.stageFrame),
                Ui.Image(Skins.Disc(Theme.Gold))
                    .Size(Sizes.Touch)
                    .At(Anchor.Center)
                    .Hidden()
                    .Into(out view.normalLevelMark),
                Ui.Image(Skins.Capsule(Theme.Gold))
                    .Size(Sizes.SmallCell, Sizes.Bar + Sizes.Gap)
                    .At(Anchor.Center)
                    .Hidden()
                    .Into(out view.stageMark),
                Kit.Number().At(Anchor.Center).Into(out view.levelText)
            )
            .Size(PassKit.MarkerWidth, PassKit.RowHeight);
}
