/*
 * Wires the menu buttons to the panels they open, to the HudAlerts checks behind their red marks
 * and to the listeners that redraw them. OnCreateView sets the buttons up once, with the lockable
 * ones in CreateLockedButtons. OnInitializeView starts the rebirth tutorial and a repeating check
 * of the festival button, while OnActiveView follows the festivals themselves. The automation
 * pop-out is kept apart from the panel stack: its button toggles it, and OnFrame closes it on a
 * press elsewhere.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Presentation;
using Vantrel.UI.Artifacts;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.Festivals;
using Vantrel.UI.GoldPassViews;
using Vantrel.UI.GuildMap;
using Vantrel.UI.GuildViews;
using Vantrel.UI.RankListViews;
using Vantrel.UI.RebirthViews;
using Vantrel.UI.SettingViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.MainViews;

/// <summary>The row of menu buttons between the field and the hero cards.</summary>
public sealed partial class MiddleMenuBar : HudView
{
    /// <summary>
    /// The longest the festival button should lag behind the clock when no festival raises a
    /// change.
    /// </summary>
    const float FestivalCheckSeconds = 60;

    MiddleMenuButton dungeonDeckButton = null!;
    MiddleMenuButton rebirthButton = null!;
    MiddleMenuButton goldPassButton = null!;
    MiddleMenuButton guildButton = null!;
    MiddleMenuButton festivalButton = null!;
    MiddleMenuButton artifactButton = null!;
    MiddleMenuButton rankButton = null!;
    MiddleMenuButton battleButton = null!;
    SceneObject battleGroup = null!;
    SceneObject battleSettings = null!;
    TutorialController tutorialController = null!;
    Routine? festivalCheck;

    static UIViewStacker Stacker => UICanvas.Instance.DefaultStacker;

    /// <summary>
    /// False when there are no festivals at all, which hides the button.
    /// </summary>
    bool IsFestivalOpen => Game.Festival.Festivals.Values.Any(festival => festival.IsOpen);

    /// <summary>Opens or closes the pop-out with the automation settings.</summary>
    public void SetActiveBattleButton(bool active)
    {
        battleGroup.SetActive(active);
        // The old panel is released on opening as well as on closing, so opening twice leaves one
        // panel, built afresh, and a closed pop-out holds none.
        Assets.ReleaseChildren(battleSettings);
        if (active)
            CreateView<AutoSettingPanel>(TemplatePath.UI, battleSettings);
    }

    public bool IsActiveFestival() => HudAlerts.HasFestivalReward(Game);

    public bool IsActiveGuildAlertIcon() => HudAlerts.HasGuildNews(Game, Client.Guild);

    public bool IsActiveGoldPassAlertIcon() => HudAlerts.HasPassReward(Game);

    public bool IsActiveRankAlertIcon() => HudAlerts.HasRankReward(Game);

    protected override void OnCreateView()
    {
        // Without an alert check or a listener, this button's red mark stays off and no game data
        // redraws it.
        dungeonDeckButton.ReInitialize("영웅", () => ViewStacker.PushView<DungeonDeckPanel>(Stacker.Transform));
        goldPassButton.ReInitialize(
            "시즌패스",
            () => GoldPassPanel.Push(Stacker.Transform),
            IsActiveGoldPassAlertIcon,
            OnGoldPassActiveView
        );
        festivalButton.ReInitialize("이벤트", OpenFestival, IsActiveFestival, OnFestivalActiveView);
        rankButton.ReInitialize("랭킹", RankListPanel.Open, IsActiveRankAlertIcon, OnRankActiveView);
        // Reads the pop-out's state at the moment of the click, so a close made by OnFrame is
        // taken into account.
        battleButton.ReInitialize("자동", () => SetActiveBattleButton(!battleGroup.IsActive));
        CreateLockedButtons();
    }

    /// <summary>The festival button comes and goes with the festivals, which open and close by the clock.</summary>
    protected override void OnActiveView(bool active)
    {
        foreach (var festival in Game.Festival.Festivals.Values)
            festival.SetListener(this, active, _ => UpdateFestivalButton());
    }

    protected override void OnInitializeView()
    {
        // The first function says whether the lesson applies; the second keys its listener to the
        // controller, so entering another room makes the controller judge again without touching
        // the button's own handlers.
        tutorialController.Reinitialize(
            // A player who has been reborn, as an ended run leads every player to be, knows the way already.
            () => Game.Statistics.RebirthCount == 0 && rebirthButton.Button.IsClickable() && !IsInMeeting,
            (controller, active) =>
                Game.Dungeon.SetPropertyListener(
                    controller,
                    active,
                    controller.UpdateState,
                    nameof(Dungeon.CurrentRoomKey)
                )
        );
        // The view can be initialized again, so the earlier routine is stopped before its handle
        // is overwritten; otherwise both would go on running.
        this.StopRoutineWithNull(ref festivalCheck);
        festivalCheck = this.RunEvery(0, FestivalCheckSeconds, UpdateFestivalButton);
        // Settles the button at once instead of leaving its first state to the routine.
        UpdateFestivalButton();
    }

    protected override void OnFrame()
    {
        // A press on the battle button is left out because its click toggles the pop-out: closing
        // here first would let that click open it again. While a panel lies on the stack, presses
        // belong to that panel and leave the pop-out open.
        if (
            battleGroup.IsActive
            && battleGroup.WasPressedOutside()
            && battleButton.Object.WasPressedOutside()
            && Stacker.GetStackCount() == 0
        )
            SetActiveBattleButton(false);
    }

    void CreateLockedButtons()
    {
        // The condition is a function, not a value, because the lock is judged anew as the button
        // redraws. The listener on the current room gives the rebirth button such a redraw during
        // a run.
        rebirthButton.ReInitialize(
            "환생",
            () => RebirthPanel.Push(Stacker.Transform),
            alertFunc: null,
            OnRebirthActiveView,
            TutorialCode.RebirthButton,
            () => Game.IsOpen(Feature.Rebirth),
            () => LockHints.Show(Feature.Rebirth)
        );
        guildButton.ReInitialize(
            "길드",
            OpenGuild,
            IsActiveGuildAlertIcon,
            OnGuildActiveView,
            TutorialCode.Guild,
            () => Game.IsOpen(Feature.Guild),
            () => LockHints.Show(Feature.Guild)
        );
        // With no listener of its own, this button takes up a newly opened feature only when
        // something else redraws it.
        artifactButton.ReInitialize(
            "유물",
            () => ArtifactBoxPanel.Push(Stacker.Transform),
            alertFunc: null,
            eventListenerAction: null,
            TutorialCode.Artifact,
            () => Game.IsOpen(Feature.Artifact),
            () => LockHints.Show(Feature.Artifact)
        );
    }

    /// <summary>A member sees the guild's map; anyone else the screens to join or found one.</summary>
    void OpenGuild()
    {
        if (Client.Guild.IsInGuild)
            GuildMapPanel.Push(Stacker.Transform, GuildWarHelper.MapSceneType.Home);
        else
            GuildJoinPanel.Push(Stacker.Transform);
    }

    void OpenFestival()
    {
        // Asked again at the click, since a festival may have ended by the clock while the button
        // was still showing.
        if (IsFestivalOpen)
            FestivalPanel.Push(Stacker.Transform);
        else
            ToastMessageView.Show(Local.Format("진행중인 이벤트가 없습니다."));
    }

    void UpdateFestivalButton() => festivalButton.SetActive(IsFestivalOpen);
}
