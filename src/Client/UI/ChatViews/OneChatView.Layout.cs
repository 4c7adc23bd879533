/*
 * Lays out the ticker as one row that is itself the button, so a tap on the row reaches
 * openButton. The message takes the width that the other parts leave.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ChatViews;

partial class OneChatView
{
    /// <summary>
    /// The name is marked literal here, but the message is not, because ShowMessage sets IsRich
    /// anew for the kind of line it shows.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(OneChatView view) =>
        Ui.Row(
                Kit.Icon(Glyph.Forum, Sizes.SmallIcon).Colored(Theme.Muted),
                Ui.Icon(Sizes.SmallIcon).Into(out view.emblemImage),
                Kit.Small().Colored(Theme.Gold).Into(out view.rankText),
                Kit.Small().Literal().Ellipsis().Into(out view.nameText),
                Kit.Small().Left().Ellipsis().Grow().Into(out view.messageText)
            )
            .Middle()
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap, 0)
            .Height(Sizes.Touch)
            .Background(Skins.Well)
            .Pressable()
            .Into(out view.openButton);
}
