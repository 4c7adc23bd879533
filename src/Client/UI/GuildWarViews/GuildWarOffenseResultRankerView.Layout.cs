/*
 * Lays out one fighter's card from the name down to the detail button, and hands each part to the
 * field the view fills later.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.JournalViews.ResultPanel;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarOffenseResultRankerView
{
    /// <summary>
    /// Names are marked literal because they are players' text, not words to translate. The spacer
    /// before the button takes up the spare height, and the button goes into two fields, one for
    /// its clicks and one for its caption.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarOffenseResultRankerView view) =>
        Kit.Card(
                Kit.Heading().OneLine().Literal().Into(out view.nickNameText),
                // A long guild name takes a second line rather than losing its end.
                Ui.Text("", TextStyles.Small).Literal().Colored(Theme.PaleGold).Into(out view.guildText),
                Kit.Caption().OneLine().Into(out view.rankText),
                Kit.Number().Colored(Theme.Gold).Into(out view.scoreText),
                Kit.Divider(),
                DamageMeters.Build(out view.damageMeterViews, keyed: false),
                Ui.Spacer(),
                Kit.PlainButton().Compact().Into(out view.detailButton).Into(out view.buttonText)
            )
            .Gap(Sizes.TightGap)
            .Into(out view.background);
}
