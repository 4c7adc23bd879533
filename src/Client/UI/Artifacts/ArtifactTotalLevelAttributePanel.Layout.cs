/*
 * Builds the dialog of the total-level bonus and hands its labels, row container and close button
 * to the panel's fields. The summary row stands above the table, whose rows OnInitializeView adds
 * to gradeContainer. The selection frame starts as a child of the dialog, and OnUpdateView moves
 * it onto the row of the current step.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Artifacts;

partial class ArtifactTotalLevelAttributePanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ArtifactTotalLevelAttributePanel view) =>
        Kit.Dialog(
                "유물 보유 효과",
                Kit.Caption($"[{Local.Format("유물 레벨의 총합에 따라 능력을 획득합니다.")}]"),
                Kit.ListRow(
                    Kit.Medal(Glyph.Pillar, Theme.Amber),
                    Kit.Lines(Kit.Body().Into(out view.artifactLevel), Kit.Body().Into(out view.artifactAttributeText)),
                    Kit.Heading().Colored(Theme.Gold).Into(out view.artifactGradeText)
                ),
                Ui.Column(
                    Ui.Row(Kit.Caption("단계"), Ui.Spacer(), Kit.Caption("모든 스탯 능력 상승")).Pad(Sizes.Margin, 0),
                    Kit.List(Ui.Column().Gap(Sizes.TightGap).Into(out view.gradeContainer))
                ),
                Kit.Selection().Into(out view.frame)
            )
            .Into(out view.closeButton);
}
