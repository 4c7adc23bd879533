/*
 * Builds one buff row: icon, description, time left and a mark for running or not. The two marks
 * share one spot, and the view shows one of them at a time.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildBuffItemView
{
    /// <summary>
    /// The row as a whole is the toggle, so a touch anywhere on it is meant to pick the buff.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildBuffItemView view) =>
        Kit.ListRow(
                Ui.Icon(Sizes.LargeIcon).Into(out view.iconImage),
                Kit.Lines(
                        Kit.Heading().OneLine().Left().Into(out view.descriptionText),
                        Kit.Caption().OneLine().Left().Colored(Theme.Good).Into(out view.remainTimeText)
                    )
                    .Grow(),
                Ui.Stack(
                    Kit.Icon(Glyph.CheckDecagram).Colored(Theme.Good).Into(out view.activeObject),
                    Kit.Icon(Glyph.DiamondOutline).Colored(Theme.Muted).Into(out view.inactiveObject)
                )
            )
            .Middle()
            .Selectable()
            .Into(out view.checkToggle);
}
