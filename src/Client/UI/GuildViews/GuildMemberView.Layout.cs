/*
 * Lays out one row of the member list: portrait, role chip and name above the last-seen line, then
 * honour and the settings button. Both role chips are built and ReInitialize shows one of them, so
 * a row can be refilled for another member without a new layout. The honour icon's box starts
 * empty and is filled by ReInitialize.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildMemberView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildMemberView view) =>
        Kit.ListRow(
                Ui.View<ProfileView>().Into(out view.profileView),
                Kit.Lines(
                        Ui.Row(
                                Kit.Chip("길드장", Theme.Gold).Into(out view.masterObject),
                                Kit.Chip("길드원").Into(out view.memberObject),
                                Kit.Heading().OneLine().Literal().Left().Grow().Into(out view.nameText)
                            )
                            .Gap(Sizes.TightGap)
                            .Middle(),
                        Kit.Caption().OneLine().Left().Into(out view.connectionText)
                    )
                    .Grow(),
                Ui.Stack().Size(Sizes.Icon).Into(out view.honorContainer),
                Kit.Number().OneLine().Colored(Theme.Gold).Into(out view.scoreText),
                Kit.IconButton(Glyph.DotsHorizontal).Into(out view.detailButton)
            )
            .Middle();
}
