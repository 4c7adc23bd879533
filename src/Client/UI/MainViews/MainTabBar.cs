/*
 * Runs the tabs of the main screen and their alerts. OnCreateView takes the game that the other
 * methods read, OnInitializeView selects the home tab and sets the conditions of the locked tabs,
 * and OnActiveView ties the listeners to the time the view is active. Those listeners lead to
 * OnUpdateView, which works out all marks, locks and the home icon afresh from the game.
 */
using Vantrel.Art;
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Common;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.MainViews;

/// <summary>The tabs along the bottom of the main screen. The home tab has no view: it shows the dungeon.</summary>
public sealed partial class MainTabBar : UITabView
{
    /// <summary>
    /// The state in HomeTab and the SetBool call in OnUpdateView must use this same name.
    /// </summary>
    const string Bounce = "Bounce";

    Toggle bagTab = null!;
    Toggle homeTab = null!;
    Toggle questTab = null!;
    SceneObject backdrop = null!;
    SceneObject journalAlertIcon = null!;
    SceneObject bagFullAlertIcon = null!;
    SceneObject newCollectionIcon = null!;
    SceneObject questFullAlertIcon = null!;
    LockTutorial journalLockTutorial = null!;
    LockTutorial questLockTutorial = null!;
    StateAnimator homeAnimator = null!;
    Image homeTabIcon = null!;
    Game game = null!;

    /// <summary>
    /// The first tab is the bag; OnInitializeView selects the home tab instead.
    /// </summary>
    protected override bool SelectFirstOnInitialize => false;

    /// <summary>Selects a tab, and then a tab of the view that it shows.</summary>
    public void ChangeTab<TOuter, TInner>()
        where TOuter : ComponentView
        where TInner : ComponentView
    {
        // The order matters: the outer tab has to be selected first, so that its view is on top
        // when the inner tab is looked up. If the top view has no tabs, the second step does
        // nothing.
        SelectTab<TOuter>();
        (TabViewStacker.GetTopView() as UITabView)?.SelectTab<TInner>();
    }

    protected override bool AllowsInitOnStart() => Client.IsGameLoaded;

    protected override void OnCreateView()
    {
        base.OnCreateView();
        game = Client.Game;
        // Allows the group to have no tab on, as when the open tab is tapped again. OnTabChanged
        // then gets null and goes back to the home tab.
        ToggleGroup.AllowsAllOff = true;
        UICanvas.Instance.BagAnchor = UICanvas.Instance.StashAnchor = bagTab.Object;
    }

    protected override void OnInitializeView()
    {
        homeTab.IsOn = true;
        base.OnInitializeView();
        // The journal opens after the first rebirth or with the first recorded room, whichever
        // comes sooner.
        journalLockTutorial.Initialize(
            TutorialCode.JournalButton,
            () => game.Statistics.RebirthCount != 0 || game.Dungeon.RecordedRooms.Count > 0,
            LockHints.FindHiddenPlace
        );
        questLockTutorial.Initialize(
            TutorialCode.QuestButton,
            () => game.IsOpen(Feature.Quest),
            () => LockHints.Show(Feature.Quest)
        );
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        game.Dungeon.RecordedRooms.SetEntriesListener(this, active, UpdateView, OnRecordedRoomChanged);
        game.ItemInfos.SetEntriesListener(this, active, UpdateView, _ => UpdateView());
        game.QuestScores.SetListener(this, active, _ => UpdateView());
        game.Dungeon.SetPropertyListener(this, active, UpdateView, nameof(Dungeon.CurrentRoomKey));
        HudListeners.FollowRooms(active, OnRoomChanged);
        // Removed before it is added, so repeated activation never leaves two subscriptions; on
        // deactivation only the removal takes effect.
        RoomLauncher.OnDecisionStackChanged -= OnDecisionStackChanged;
        if (active)
            RoomLauncher.OnDecisionStackChanged += OnDecisionStackChanged;
    }

    protected override void OnUpdateView()
    {
        journalAlertIcon.SetActive(game.Dungeon.RecordedRooms.Values.Any(room => !room.IsCleared));
        bagFullAlertIcon.SetActive(game.IsFullBag());
        newCollectionIcon.SetActive(HudAlerts.HasNewCollection(game));
        UpdateQuestFullAlertIcon();
        journalLockTutorial.UpdateState();
        questLockTutorial.UpdateState();
        // The home icon pulses while the game runs and rests at speed 0.
        homeAnimator.SetBool(Bounce, Client.ScaledGameSpeed > 0);
        // Without a current room the last sprite stays.
        if (game.Dungeon.GetCurrentRoom() is { } room)
            homeTabIcon.Sprite = Assets.GetSprite(PreloadAtlas.RoomHiddenType, $"{room.ActivatedType}Gray");
    }

    protected override void OnTabChanged(TabInfo? tabInfo)
    {
        // The home tab has no root view, so the backdrop goes away for it just as it does when no
        // tab is on.
        backdrop.SetActive(tabInfo?.RootView is not null);
        if (tabInfo is null)
            homeTab.IsOn = true;
        else
            Client.Audio.PlaySound(UISound.TabSE);
    }

    void UpdateQuestFullAlertIcon() => questFullAlertIcon.SetActive(HudAlerts.HasQuestReward(game));

    void OnRecordedRoomChanged(ObjectEvent change)
    {
        // The journal mark depends on whether rooms are cleared, so other changes of a room are
        // ignored.
        if (change.Key == nameof(Room.ClearCount))
            UpdateView();
    }

    void OnRoomChanged(RoomDriver roomDriver) => UpdateView();

    void OnDecisionStackChanged(ComponentView? topView) => UpdateView();
}
