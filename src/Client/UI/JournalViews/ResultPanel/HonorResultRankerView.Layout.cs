/*
 * Lays out one fighter's card from the emblem at the top to the detail button at the bottom, and
 * stores the parts in the fields that the other half of the class fills.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews.ResultPanel;

partial class HonorResultRankerView
{
    /// <summary>
    /// The outermost card is itself kept as the background, so the tint chosen in OnUpdateView
    /// covers the whole side.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(HonorResultRankerView view) =>
        Kit.Card(
                Ui.Icon(Sizes.LargeIcon).Into(out view.arenaEmblemImage),
                Kit.Heading().OneLine().Literal().Into(out view.nickNameText),
                Ui.Row(
                        Ui.View<GuildProfileView>().Into(out view.guildProfileView),
                        Kit.Caption().OneLine().Into(out view.rankText)
                    )
                    .Height(Sizes.Icon)
                    .Centered(),
                Kit.Number().Colored(Theme.Gold).Into(out view.scoreText),
                Kit.Divider(),
                DamageMeters.Build(out view.damageMeterViews, keyed: false),
                Ui.Spacer(),
                Kit.PlainButton("상세").Compact().Into(out view.detailButton)
            )
            .Gap(Sizes.TightGap)
            .Into(out view.background);
}
