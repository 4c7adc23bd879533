/*
 * Builds the language dialog with a note above a two-column grid, which stays empty until
 * OnInitializeView adds the buttons.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.SettingViews;

partial class LanguagePanel
{
    /// <summary>
    /// A click on the backdrop closes the panel just as the close button does.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(LanguagePanel view) =>
        Kit.Dialog(
                "언어",
                Kit.Caption().Tagged(Local.IgnoreLocalizationTag).Into(out view.noteText),
                Ui.Grid(2).Gap(Sizes.WideGap).Pad(0, Sizes.Gap, 0, 0).Into(out view.content)
            )
            .Into(out view.closeButton)
            .WhenBackdropClicked(view.Escape);
}
