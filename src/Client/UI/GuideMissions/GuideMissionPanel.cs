using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuideMissions;

/// <summary>The course of guide missions: a tab for each stage, its board of steps and its package.</summary>
public sealed partial class GuideMissionPanel : UITabView, IEscapable
{
    const int LastStep = 75;

    /// <summary>The tint of a lock that the player can open now.</summary>
    public static readonly Color LockAnimationColor = new(250 / 255f, 240 / 255f, 84 / 255f, 1);

    readonly SceneObject[] alerts = new SceneObject[DataBase.GuideMissionTabCount];
    readonly SceneObject[] lockParticles = new SceneObject[DataBase.GuideMissionTabCount];
    readonly SceneObject[] lockGlowParticles = new SceneObject[DataBase.GuideMissionTabCount];
    readonly Label[] offTexts = new Label[DataBase.GuideMissionTabCount];
    readonly Image[] locks = new Image[DataBase.GuideMissionTabCount];
    readonly Button[] lockButtons = new Button[DataBase.GuideMissionTabCount];

    /// <summary>
    /// The label of a locked stage, then that of an open one. A locked tab is dimmed and drained as a whole, so its
    /// label starts from a light colour to come out a readable grey.
    /// </summary>
    readonly Color[] offColors = [Theme.PaleGold, Theme.Text];

    Label title = null!;
    Button closeButton = null!;
    SceneObject bannerContainer = null!;

    static GuideMission Missions => Client.Game.GuideMission;

    static SceneObject FullCover => UICanvas.Instance.FullCoverPanel;

    public static GuideMissionPanel Push(SceneObject parent) => ViewStacker.PushView<GuideMissionPanel>(parent);

    /// <summary>Opens the popup that suits the step: with a picture guide, or the plain one.</summary>
    public static ComponentView OpenStepPopup(int tab, int step) =>
        Missions.GetQuestBase(tab, step).IsHelperPopup()
            ? GuideMissionHelpPopup.Push(FullCover, tab, step)
            : GuideMissionPopup.Push(FullCover, tab, step);

    /// <summary>Whether the stage after a finished one waits for the finished stage's package.</summary>
    public static bool IsLockReady(int tab) =>
        tab > 0
        && Missions.CurrentStep % Missions.SlotCountPerTab == LastStep
        && Missions.GetScore(tab - 1, LastStep) == GuideMission.Completed
        && !Missions.PopupItemCompleted[tab - 1];

    /// <summary>The back key closes the panel as its close button does, rather than asking to quit the game.</summary>
    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        title.Text = Local.Format("가이드 미션");
        closeButton.Clicked.SetListener(Escape);
        foreach (var (index, tab) in TabInfos.Index())
        foreach (var label in tab.Toggle.Object.FindAll<Label>(includeInactive: true))
            label.Text = Local.Format("{0} 단계", index + 1);
        foreach (var (index, button) in lockButtons.Index())
            button.Clicked.SetListener(() => OnLockButton(index));
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        TabInfos[Missions.CurrentTab].Toggle.IsOn = true;
        ChangeTab(TabInfos[Missions.CurrentTab]);
        var step = Missions.CurrentStep % Missions.SlotCountPerTab;
        if (step == LastStep || Missions.GetScore(Missions.CurrentTab, step) < 0)
            return;

        OpenStepPopup(Missions.CurrentTab, step);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        Missions.SetProgressListener(this, active, UpdateView);
        Missions.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == nameof(GuideMission.CurrentTab))
                    TabInfos[Missions.CurrentTab].Toggle.IsOn = true;
            }
        );
    }

    protected override void OnUpdateView()
    {
        var current = Missions.CurrentTab;
        for (var tab = 0; tab < TabInfos.Count; tab++)
        {
            var isLocked = tab > current;
            var isReady = isLocked && IsLockReady(tab);
            TabInfos[tab].Toggle.Interactable = !isLocked;
            locks[tab].Object.SetActive(isLocked);
            lockButtons[tab].Object.SetActive(isLocked);
            offTexts[tab].Color = offColors[isLocked ? 0 : 1];
            locks[tab].Color = isReady ? LockAnimationColor : Color.White;
            lockParticles[tab].SetActive(isReady);
            lockGlowParticles[tab].SetActive(isReady);
            alerts[tab]
                .SetActive(
                    tab == current
                        && Missions.SlotScores[Missions.CurrentStep]
                            == Missions.GetQuestBase(Missions.CurrentStep).TargetScore
                );
        }
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        TabViewStacker.PopView(null);
        var tab = tabInfo is null ? -1 : TabInfos.ToList().IndexOf(tabInfo);
        if (tab < 0)
            return null;

        Assets.ReleaseChildren(bannerContainer);
        var code = tab is >= 0 and < 4
            ? MarketProductCode.guide_mission_level_1_package + tab
            : MarketProductCode.guide_mission_level_1_package;
        if (Client.Game.MarketProducts.TryGetValue(code, out var product))
            GuideMissionMarketBannerView.Create(bannerContainer, product);
        return GuideMissionListPanel.Push(TabViewStacker.Transform, tab);
    }

    protected override void OnTabChanged(TabInfo? tabInfo) { }

    void OnLockButton(int tab)
    {
        if (Missions.CurrentTab >= tab)
            return;

        if (IsLockReady(tab))
            GuideMissionCompletePopup.Push(FullCover);
        else
            ToastMessageView.Create(Local.Format("이전 단계를 완료해 주세요."), UICanvas.Instance.OverlayPanel, 1);
    }
}
