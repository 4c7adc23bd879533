using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

partial class ChaosOfTowerEndDecisionView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerEndDecisionView view) =>
        Kit.Popup(
                RoomKit.Crest(Crest.Victory, "승리").Into(out view.victoryCrest),
                RoomKit.Crest(Crest.Defeat, "패배").Into(out view.defeatCrest),
                Kit.ButtonRow(
                    Kit.Pill(Kit.Icon(Glyph.StairsUp, Sizes.SmallIcon), Kit.Heading().Into(out view.stageText)),
                    Kit.Pill(
                        Kit.Icon(Glyph.Star, Sizes.SmallIcon).Colored(Theme.Gold),
                        Kit.Heading().Into(out view.pointText)
                    )
                ),
                Kit.Well().Gap(Sizes.TightGap).Into(out view.meters),
                Kit.Section("보상", Ui.Flow().Centered().Into(out view.itemTransform)).Into(out view.rewards),
                Kit.Caption("터치하여 닫기").Animate(Clip.Blink())
            )
            .AsButton()
            .WhenClicked(view.Close);
}
