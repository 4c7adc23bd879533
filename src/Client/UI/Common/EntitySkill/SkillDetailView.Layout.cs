/*
 * Arranges the bubble of a skill, with the icon beside title and info and the description in a
 * well below. OnInitializeView fills the fields caught here. There is no close button;
 * OutsidePressCloser is attached instead.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.EntitySkill;

partial class SkillDetailView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(SkillDetailView view) =>
        Kit.Bubble(
                Ui.Row(
                        Ui.Icon(Sizes.ItemCell).Into(out view.image),
                        Kit.Lines(
                            Kit.Heading().Colored(Theme.PaleGold).Into(out view.titleText),
                            Kit.Caption().Into(out view.infoText)
                        )
                    )
                    .Gap(Sizes.WideGap),
                Kit.Well(Kit.Paragraph().Into(out view.descriptionText))
            )
            .With<OutsidePressCloser>();
}
