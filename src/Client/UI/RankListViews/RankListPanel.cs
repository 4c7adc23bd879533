/*
 * Decides which ranked modes are open to the player, lists them as banners and leads from each to
 * its own screen. Open() fetches the player's standings and pushes the panel with them;
 * OnInitializeView then creates the banners, each with its standing, conditions and subscription
 * method. The banners call back into the static members here for the lock text and for opening a
 * mode. The open and alert properties read the current game state on every call, so the banners
 * receive them as lambdas and not as values.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.UI.ChaosOfTower;
using Vantrel.UI.MainViews;
using Vantrel.UI.RankerViews;
using Vantrel.UI.TormentRank;
using Vantrel.UI.WorldBoss;

namespace Vantrel.UI.RankListViews;

/// <summary>The ranking hub: one banner for each ranked mode, with the player's standing as it was on opening.</summary>
public sealed partial class RankListPanel : ComponentView, IEscapable
{
    /// <summary>
    /// Used by both the open condition and the lock text, so the floor the player is told matches
    /// the one that is checked.
    /// </summary>
    const int ArenaUnlockFloor = 3;
    const int DefenseUnlockFloor = 19;

    /// <summary>
    /// A mode missing here gives its banner a null ranker, shown as no record; Open() passes an
    /// empty dictionary when the answer is null.
    /// </summary>
    Dictionary<RankType, Ranker> rankList = [];
    SceneObject bannerContainer = null!;
    Button closeButton = null!;

    static Game Game => Client.Game;

    static Statistics Statistics => Game.Statistics;

    static Progress Progress => Game.Progress;

    static ServerBoard Board => Game.ServerBoard;

    /// <summary>
    /// Any one of the three is enough: a rebirth, a difficulty above Normal, or the floor. By floor
    /// alone, a top clear stage of 2 keeps the arena locked and 3 opens it.
    /// </summary>
    public static bool IsOpenArena =>
        Statistics.RebirthCount != 0
        || Statistics.UnlockedDifficult > DifficultyInfo.Normal
        || Statistics.TopClearStage > ArenaUnlockFloor - 1;

    /// <summary>
    /// The open check comes first, so a locked mode raises no alert and the board is not asked
    /// about it.
    /// </summary>
    public static bool IsArenaAlert => IsOpenArena && Board.HasRankRewards(Progress.ArenaRewardedTime);

    /// <summary>
    /// Reaching Nightmare is enough here, while the chaos tower and torment need a difficulty above
    /// it. By floor alone, a top clear stage of 18 is still locked and 19 opens it.
    /// </summary>
    public static bool IsOpenDefense =>
        Statistics.UnlockedDifficult >= DifficultyInfo.Nightmare || Statistics.TopClearStage > DefenseUnlockFloor - 1;

    public static bool IsOpenChaosOfTower => Statistics.UnlockedDifficult > DifficultyInfo.Nightmare;

    public static bool IsChaosOfTowerAlert =>
        IsOpenChaosOfTower && Board.HasRankRewards(Progress.ChaosOfTowerRewardedTime);

    /// <summary>
    /// Depends on the unlocked boss row, not on the difficulty as the other modes do.
    /// </summary>
    public static bool IsOpenWorldBoss => Progress.UnlockedWorldBossRow > 0;

    public static bool IsWorldBossAlert => IsOpenWorldBoss && Board.HasRankRewards(Progress.WorldBossRewardedTime);

    public static bool IsOpenTorment => Statistics.UnlockedDifficult > DifficultyInfo.Nightmare;

    public static bool IsTormentAlert => IsOpenTorment && Board.HasRankRewards(Progress.TormentRewardedTime);

    /// <summary>The defense lobby is not in this game yet, so its banner stays hidden rather than dead.</summary>
    public static bool HasDefenseLobby => Assets.HasScene(ScenePath.DefenseLobby);

    /// <summary>
    /// The standings are set in the initializer because OnInitializeView reads them when it builds
    /// the banners.
    /// </summary>
    public static RankListPanel Push(SceneObject parent, Dictionary<RankType, Ranker> rankers) =>
        ViewStacker.PushView<RankListPanel>(parent, view => view.rankList = rankers);

    /// <summary>Asks for the player's standings, then opens the hub.</summary>
    public static void Open() =>
        UICanvas.Run(
            Client.GameHub.GetAllRanker(Game.User.GameId),
            rankers => Push(UICanvas.Instance.DefaultStacker.Transform, rankers ?? [])
        );

    /// <summary>
    /// The default arm is the defense mode, whose banner carries RankType.None; a new ranked mode
    /// without its own arm would get the defense text.
    /// </summary>
    public static string LockedText(RankType rankType) =>
        rankType switch
        {
            RankType.Arena => Local.Format("{0}층을 정복하세요!", ArenaUnlockFloor),
            RankType.WorldBoss => Local.Format("악몽 난이도을 정복하면 월드보스 던전을 열 수 있습니다."),
            RankType.Torment => Local.Format(
                "악몽 난이도을 정복하면 고행의 두루마리를 사용하여 고행 던전을 열 수 있습니다."
            ),
            RankType.ChaosOfTower => Local.Format("악몽 난이도을 정복하면 혼돈의 탑 던전을 열 수 있습니다."),
            _ => Local.Format("{0}층을 정복하세요!", DefenseUnlockFloor),
        };

    /// <summary>Opens a mode's tab panel, or for the defense banner the defense lobby.</summary>
    public static void Open(RankType rankType, Ranker? ranker)
    {
        var stacker = UICanvas.Instance.DefaultStacker.Transform;
        switch (rankType)
        {
            case RankType.Arena:
                ViewStacker.PushView<RankerPanel>(stacker);
                break;
            case RankType.WorldBoss:
                WorldBossPanel.Push(stacker);
                break;
            case RankType.Torment:
                TormentRankPanel.Push(stacker);
                break;
            case RankType.ChaosOfTower:
                // The panel needs the hall of honor's winner, so it is pushed only when that
                // answer arrives. This is also the one mode that is handed the standing from the
                // hub.
                UICanvas.Run(
                    Client.GameHub.GetChaosOfTowerHallOfHonorRanker(),
                    winner => ChaosOfTowerPanel.Push(stacker, ranker, winner)
                );
                break;
            // The defense mode lives in a scene of its own, so instead of pushing a panel this
            // fades to opaque black and loads the scene from the fader's callback.
            default:
                Fader.InitiateFader(
                    new Color(0, 0, 0, 1),
                    4,
                    () => Assets.LoadSceneAsync(ScenePath.DefenseLobby, null, null)
                );
                break;
        }
    }

    /// <summary>The back key closes the list as its close button does, rather than asking to quit the game.</summary>
    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Escape);

    protected override void OnInitializeView()
    {
        // Empties the container first, so that initializing again does not add a second set of
        // banners.
        Assets.ReleaseChildren(bannerContainer);
        // The name must match a Template attribute in RankBannerView's layout. The order of these
        // calls is the order in which banners are added to the column.
        Banner("ArenaRankBannerView", RankType.Arena, OnActiveArenaView, () => IsArenaAlert, () => IsOpenArena);
        // The defense mode has no season reward to claim, hence the null dot condition.
        if (HasDefenseLobby)
            Banner("DefenseRankBannerView", RankType.None, OnActiveDefenseView, null, () => IsOpenDefense);
        Banner(
            "ChaosOfTowerRankBannerView",
            RankType.ChaosOfTower,
            OnActiveChaosOfTowerView,
            () => IsChaosOfTowerAlert,
            () => IsOpenChaosOfTower
        );
        Banner(
            "WorldBossRankBannerView",
            RankType.WorldBoss,
            OnActiveWorldBossView,
            () => IsWorldBossAlert,
            () => IsOpenWorldBoss
        );
        Banner(
            "TormentRankBannerView",
            RankType.Torment,
            OnActiveTormentView,
            () => IsTormentAlert,
            () => IsOpenTorment
        );
    }

    public void OnActiveArenaView(bool active, Action redraw) =>
        ListenToMode(active, redraw, nameof(Progress.ArenaRewardedTime));

    /// <summary>
    /// Listens to currencies, since the banner's changing figure is its energy count. The panel
    /// itself can be the owner because no other banner subscribes here.
    /// </summary>
    public void OnActiveDefenseView(bool active, Action redraw) =>
        Game.Currencies.SetListener(this, active, _ => redraw());

    public void OnActiveChaosOfTowerView(bool active, Action redraw) =>
        ListenToMode(active, redraw, nameof(Progress.ChaosOfTowerRewardedTime));

    public void OnActiveWorldBossView(bool active, Action redraw) =>
        ListenToMode(active, redraw, nameof(Progress.WorldBossRewardedTime));

    public void OnActiveTormentView(bool active, Action redraw) =>
        ListenToMode(active, redraw, nameof(Progress.TormentRewardedTime));

    void Banner(
        string template,
        RankType rankType,
        Action<bool, Action> eventPublisher,
        Func<bool>? dot,
        Func<bool> open
    ) =>
        RankBannerView.Create(
            bannerContainer,
            template,
            rankType,
            rankList.GetValueOrDefault(rankType),
            eventPublisher,
            dot,
            open
        );

    // Each banner listens under its own name, so that one going quiet does not silence the others.
    void ListenToMode(bool active, Action redraw, string rewardedTime)
    {
        // Tuples compare by value, so the owner built when a banner goes inactive equals the one
        // built when it became active.
        var owner = (this, rewardedTime);
        // Claiming a reward changes this time, and the redraw then puts out the dot.
        Game.Progress.SetPropertyListener(owner, active, redraw, rewardedTime);
        // The board supplies both the season end times and the reward check, so a new board needs
        // a redraw.
        Game.SetPropertyListener(owner, active, redraw, nameof(Game.ServerBoard));
        // A change of stage runs the open conditions again, so a banner can unlock while the hub
        // is showing.
        Game.Dungeon.SetPropertyListener(owner, active, redraw, nameof(Dungeon.Stage));
    }
}
