/*
 * Draws one side of a player fight from a ranker, a combat preparer and a flag for the enemy side.
 * Reinitialize stores the three, and OnUpdateView turns them into the tint, emblem, names, score
 * and damage meters. The detail button opens a panel for the same ranker.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.MainViews;
using Vantrel.UI.RankerViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews.ResultPanel;

/// <summary>One side of a fight between players: who it is, its score, and what its heroes did.</summary>
public sealed partial class HonorResultRankerView : ComponentView, IFighterView
{
    Image arenaEmblemImage = null!;
    Image background = null!;
    Label nickNameText = null!;
    Label rankText = null!;
    Label scoreText = null!;
    GuildProfileView guildProfileView = null!;
    Button detailButton = null!;
    DamageMeterView[] damageMeterViews = [];
    Ranker ranker = null!;
    CombatPreparer combatPreparer = null!;
    bool isEnemy;

    public void Reinitialize(Ranker ranker, CombatPreparer combatPreparer, bool isEnemy) =>
        Reinitialize(() => (this.ranker, this.combatPreparer, this.isEnemy) = (ranker, combatPreparer, isEnemy));

    /// <summary>
    /// The lambda reads the fields at the click, so one listener set at creation still opens the
    /// ranker given by the latest Reinitialize.
    /// </summary>
    protected override void OnCreateView() =>
        detailButton.Clicked.SetListener(() =>
            RankerDetailPanel.Push(UICanvas.Instance.DefaultStacker.Transform, ranker, combatPreparer)
        );

    protected override void OnUpdateView()
    {
        background.Sprite = Skins.Slab(Color.Lerp(Theme.Card, isEnemy ? Theme.Red : Theme.Blue, 0.25f));
        // A ranker without a rank base gets a null sprite, which clears the emblem a previous
        // ranker may have left here.
        arenaEmblemImage.Sprite = ranker.GetRankBase() is { } rank
            ? Assets.GetSprite(PreloadAtlas.ArenaEmblem, rank.Emblem)
            : null;
        nickNameText.Text = ranker.NickName;
        rankText.Text = ranker.GetRankText();
        scoreText.Text = IFighterView.ScoreText(ranker, isEnemy);
        guildProfileView.ReInitialize(ranker, isRank: false);
        damageMeterViews.Show(ranker.Spawners, combatPreparer);
    }
}
