using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.GuildViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common;

partial class GuildProfileView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildProfileView view) =>
        Ui.Row(
                // The guild's own emblem; a tap on it is the badge's, which opens the guild.
                Ui.View<GuildEmblemView>().Size(Sizes.Icon).Untouchable().Into(out view.guildEmblemView),
                Kit.Small().Literal().Ellipsis().Into(out view.guildNameText),
                Kit.Small().Ellipsis().Into(out view.guildRankText)
            )
            .Gap(Sizes.TightGap)
            .Pressable()
            .Into(out view.guildInfoButton);
}
