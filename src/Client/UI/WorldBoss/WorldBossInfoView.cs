/*
 * Shows the party's damage during a world boss fight. While active, the view follows the rooms and
 * listens to the battle controller of a new one; the start of the battle gathers the party's
 * spawners, and hits and energy changes make it add up their damage afresh. The total is compared
 * with the last one, and a rise appears on a free label, which fades and can then be used again.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Event;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Helper;
using Vantrel.UI.MainViews;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.UI.WorldBoss;

/// <summary>
/// The corner of the world boss fight: which boss at which row, and the damage that the party has done so far,
/// with a fading "+" for each rise.
/// </summary>
public sealed partial class WorldBossInfoView : ComponentView
{
    const float RiseSeconds = 0.5f;
    /// <summary>
    /// Margin before the end of the fade at which a label counts as done: from progress 0.99 on it
    /// is hidden.
    /// </summary>
    const float Finished = 0.01f;

    /// <summary>
    /// Null until a battle starts, which UpdateScore counts as no damage.
    /// </summary>
    List<HeroSpawner>? battleHeroSpawners;
    Fixed previousTotalScore = Fixed.Zero;
    /// <summary>
    /// The controller already listened to, kept so as not to subscribe to it twice in a row.
    /// </summary>
    BattleController? battle;
    Label roomInfoText = null!;
    Label scoreTitleText = null!;
    Label totalScoreText = null!;
    SceneObject scoreTextListTransform = null!;

    public string TotalScore => totalScoreText.Text;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView()
    {
        var game = Client.Game;
        var room = game.Dungeon.GetCurrentActivatedRoom();
        var boss = game.ServerBoard.WorldBossBase;
        roomInfoText.Text =
            $"{Local.Format("액트{0}", boss.Act)}\n{Local.Format("{0}층", boss.Stage)}\n{Local.Format("{0}단계", room.Row)}";
        scoreTitleText.Text = Local.Format("점수");
        // The labels are hidden before UpdateScore runs, as it takes an inactive one to be free.
        foreach (var text in scoreTextListTransform.Children)
            text.SetActive(false);
        UpdateScore();
    }

    protected override void OnActiveView(bool active) => HudListeners.FollowRooms(active, ChangeRoomDriver);

    public void ChangeRoomDriver(RoomDriver roomDriver)
    {
        if (roomDriver.BattleRenderer?.Controller is not { } controller || controller == battle)
            return;
        battle = controller;
        controller.EventPublisher.AddListener<BattleStateChangedEvent>(OnBattleStateChanged);
        controller.EventPublisher.AddListener<EntityEnergyChangedEvent>(OnScoreEvent);
        controller.EventPublisher.AddListener<EntityHitEvent>(OnScoreEvent);
    }

    public void UpdateScore()
    {
        // Whole points, as the ladder keeps them.
        var damage = 0d;
        // Sums the heroes' totals anew instead of adding up hits, so a repeated event does not
        // count damage twice.
        foreach (var hero in battleHeroSpawners ?? [])
            damage += hero.Statistics.DamageDone;
        var total = (Fixed)Math.Floor(damage);
        totalScoreText.Text = total.ToShortString(false);
        // Going from 1200.7 to 1350.2 floors to 1200 and 1350, a rise of 150. The new total is
        // kept even when no label is free, so that rise is not shown later.
        var rise = total - previousTotalScore;
        previousTotalScore = total;
        if (rise > Fixed.Zero && scoreTextListTransform.Children.FirstOrDefault(text => !text.IsActive) is { } free)
            ActiveScoreText(free, rise);
    }

    public void ActiveScoreText(SceneObject text, Fixed score)
    {
        text.Get<Label>()!.Text = score.ToShortString(true);
        text.MoveToFirst();
        text.SetActive(true);
        // The last fade left a reused label nearly transparent.
        text.Opacity = 1;
        this.RunLerp(
            RiseSeconds,
            progress =>
            {
                text.Opacity = 1 - progress;
                if (progress >= 1 - Finished)
                    text.SetActive(false);
            }
        );
    }

    void OnBattleStateChanged(object sender, EventArgs args)
    {
        // The party is gathered on entering the Battle state. OfType leaves out Blue entities
        // whose spawner is not a HeroSpawner, so they add no damage of their own.
        if (args is BattleStateChangedEvent { BattleState: BattleController.BattleState.Battle } && battle is not null)
            battleHeroSpawners =
            [
                .. battle
                    .GetCombatEntities()
                    .Where(entity => entity.General.Team == TeamType.Blue)
                    .Select(entity => entity.Spawner)
                    .OfType<HeroSpawner>(),
            ];
    }

    void OnScoreEvent(object sender, EventArgs args) => UpdateScore();
}
