using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Common;

partial class GuildProfileView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildProfileView view) =>
        Ui.Row(
                Kit.Medal(Glyph.Shield, Theme.Blue, Sizes.Icon),
                Kit.Small().Literal().Ellipsis().Into(out view.guildNameText),
                Kit.Small().Ellipsis().Into(out view.guildRankText)
            )
            .Gap(Sizes.TightGap)
            .Pressable()
            .Into(out view.guildInfoButton);
}
