/*
 * Arranges the detail bubble of an equipment reward, from the icon and title down to the stage and
 * stat requirements. Texts and attribute columns are created empty and caught in fields of the
 * view. The set attributes are caught twice, as the column for the lines and as the whole section
 * with its heading, so the heading can be shown or hidden together with them. The spacer in the
 * last row pushes the two requirements to opposite ends.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Common.ExpectationRewardPanel;

partial class ExpectationRewardDetailView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ExpectationRewardDetailView view) =>
        Kit.Bubble(
                Ui.Row(
                        Kit.Cell(
                                Kit.Glow(Theme.Text, Sizes.HugeIcon).Into(out view.equipGlowImage),
                                Kit.CellIcon().Into(out view.equipImage)
                            )
                            .Into(out view.backgroundImage),
                        Kit.Lines(Kit.Heading().Into(out view.title), Kit.Caption().Into(out view.gradeTypeText))
                    )
                    .Gap(Sizes.WideGap),
                Kit.Well(
                        Kit.Number().Into(out view.mainAttributeText),
                        Kit.Body().Colored(Theme.Muted).Into(out view.subAttributeText)
                    )
                    .Gap(0),
                Lines().Into(out view.fixedAttributeLines),
                Lines().Into(out view.randomAttributeLines),
                Kit.Section("세트 속성", Lines().Into(out view.setAttributeLines)).Into(out view.equipSetObject),
                Kit.Paragraph().Into(out view.descriptionText),
                Kit.Divider(),
                Ui.Row(
                    Kit.Small().Into(out view.requireStageText),
                    Ui.Spacer(),
                    Kit.Small().Into(out view.requireStatText)
                )
            )
            .With<OutsidePressCloser>();

    /// <summary>
    /// Returns a new empty column on each call, so fixed, random and set attributes each have their
    /// own.
    /// </summary>
    static SceneObject Lines() => Ui.Column().Gap(Sizes.TightGap);

    /// <summary>
    /// A row that says only that an attribute is random, with a dice icon and no value.
    /// </summary>
    static SceneObject RandomLine() =>
        Ui.Row(Kit.Icon(Glyph.Dice5, Sizes.SmallIcon), Kit.Paragraph("무작위 속성").Colored(Theme.Muted));
}
