/*
 * Shows one side of a guild war attack as a card. Reinitialize stores the ranker, the combat
 * preparer and the side, which the initialize and update hooks then read to fill the texts and
 * damage meters. The detail button asks the server for the ranker by game id and opens a panel
 * with the answer.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.JournalViews.ResultPanel;
using Vantrel.UI.MainViews;
using Vantrel.UI.RankerViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

/// <summary>One fighter of a guild war attack: the player, the guild's place, the score and the heroes' meters.</summary>
public sealed partial class GuildWarOffenseResultRankerView : ComponentView, IFighterView
{
    Image background = null!;
    Label nickNameText = null!;
    Label guildText = null!;
    Label rankText = null!;
    Label scoreText = null!;
    Label buttonText = null!;
    Button detailButton = null!;
    DamageMeterView[] damageMeterViews = [];
    Ranker ranker = new();
    /// <summary>
    /// Stays null until the first Reinitialize, which has to come before the meters or the detail
    /// panel are shown.
    /// </summary>
    CombatPreparer combatPreparer = null!;
    bool isEnemy;

    /// <summary>
    /// The fields are set inside the callback given to the base, so that they change as part of its
    /// initialization.
    /// </summary>
    public void Reinitialize(Ranker ranker, CombatPreparer combatPreparer, bool isEnemy) =>
        Reinitialize(() => (this.ranker, this.combatPreparer, this.isEnemy) = (ranker, combatPreparer, isEnemy));

    protected override void OnCreateView() => buttonText.Text = Local.Format("상세");

    protected override void OnInitializeView()
    {
        detailButton.Object.SetActive(true);
        detailButton.Clicked.SetListener(OpenDetail);
        // The card colour moves a quarter of the way towards red for the enemy or blue for the
        // player's side.
        background.Sprite = Skins.Slab(Color.Lerp(Theme.Card, isEnemy ? Theme.Red : Theme.Blue, 0.25f));
        guildText.Text = ranker.GuildName;
        rankText.Text = ranker.GetGuildRankText();
    }

    protected override void OnUpdateView()
    {
        nickNameText.Text = ranker.NickName;
        scoreText.Text = IFighterView.ScoreText(ranker, isEnemy);
        damageMeterViews.Show(ranker.Spawners, combatPreparer);
    }

    void OpenDetail() =>
        this.Run(
            Client.GameHub.GetArenaRanker(0, ranker.GameId),
            found =>
            {
                // An unanswered request or unknown player leaves the card as it is.
                if (found is not null)
                    RankerDetailPanel.Push(UICanvas.Instance.DefaultStacker.Transform, found, combatPreparer);
            }
        );
}
