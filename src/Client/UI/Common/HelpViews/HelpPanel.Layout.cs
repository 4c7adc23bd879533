/*
 * Builds the help popup as one big button, so a tap on it reaches view.closeButton, as the caption
 * tells the player. The title and the column start empty and are filled by the panel's code.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Common.HelpViews;

partial class HelpPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HelpPanel view) =>
        Kit.Popup(
                Ui.Row(Kit.Medal(Glyph.Help, Theme.Blue), Kit.Title().Into(out view.titleText)).Centered(),
                Kit.List(Ui.Column().Into(out view.content)),
                Kit.Caption("터치하여 닫기").Animate(Clip.Blink())
            )
            .AsButton()
            .Into(out view.closeButton);
}
