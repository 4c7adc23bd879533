/*
 * Lays out one guild's row: the emblem, then the name over the member count and join type, then a
 * chevron. The row as a whole is the button, so a tap anywhere on it reaches detailButton.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildListView
{
    /// <summary>
    /// The name is marked Literal, as it comes from the guild's data; the count and join type below
    /// it are composed by ReInitialize.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildListView view) =>
        Kit.ListRow(
                Ui.View<GuildEmblemView>().Into(out view.emblemView),
                Kit.Lines(
                        Kit.Heading().OneLine().Literal().Left().Into(out view.nameText),
                        Ui.Row(
                                Kit.Icon(Glyph.AccountGroup, Sizes.SmallIcon).Colored(Theme.Muted),
                                Kit.Caption().OneLine().Into(out view.memberCountText),
                                Kit.Chip().Into(out view.joinTypeText)
                            )
                            .Gap(Sizes.TightGap)
                            .Middle()
                    )
                    .Grow(),
                // A mark of the row's own tap: a button of its own here would take the tap and do nothing.
                Kit.Icon(Glyph.ChevronRight).Colored(Theme.PaleGold)
            )
            .Middle()
            .Pressable()
            .Into(out view.detailButton);
}
