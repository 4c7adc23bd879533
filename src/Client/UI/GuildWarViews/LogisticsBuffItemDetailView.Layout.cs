/*
 * Builds the bubble for a single buff: icon and title in a row, the description in a well, then a
 * row with the mount and dismount buttons. The Into calls store the pieces in the view's fields,
 * which OnCreateView and OnInitializeView then give their texts, listeners and visibility.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

partial class LogisticsBuffItemDetailView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(LogisticsBuffItemDetailView view) =>
        Kit.Bubble(
                Ui.Row(
                        Ui.Icon(Sizes.SmallCell).Into(out view.iconImage),
                        Kit.Heading().Left().Grow().Into(out view.titleText)
                    )
                    .Gap(Sizes.Gap)
                    .Middle(),
                Kit.Well(Kit.Paragraph().Into(out view.descriptionText)),
                Kit.ButtonRow(
                        Kit.Button(Tone.Good, "").Into(out view.mountButton).Into(out view.mountText),
                        Kit.DangerButton().Into(out view.dismountButton).Into(out view.dismountText)
                    )
                    .Into(out view.buttonRow)
            )
            .With<OutsidePressCloser>();
}
