/*
 * Shows the current guide mission with its score and reward, or a completion text when there is
 * none to work on. Progress changes call OnUpdateView, which clears the old reward icon, sets the
 * switcher and fills the face it chose. A tap goes to ClaimOrOpen, which sends a claim if the
 * target is reached and otherwise opens the mission panel.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.GuideMissions;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MainViews;

/// <summary>The card of the current guide mission. A tap claims it once it is done.</summary>
public sealed partial class MainGuideMissionView : HudView
{
    Switcher switcher = null!;
    Label guideMissionTitle = null!;
    Label scoreText = null!;
    Label descriptionText = null!;
    Label completeText = null!;
    Label touchDescriptionText = null!;
    Image icon = null!;
    Image missionBar = null!;
    SceneObject itemContainer = null!;
    SceneObject particleObject = null!;
    Button detailButton = null!;

    GuideMission Missions => Game.GuideMission;

    /// <summary>Every mission of the current tab is claimed, and its closing offer has not been answered.</summary>
    public static bool IsTabFinished(GuideMission missions) =>
        missions.GetScore(missions.CurrentTab, missions.SlotCountPerTab - 1) == GuideMission.Completed
        && !missions.PopupItemCompleted[missions.CurrentTab];

    /// <summary>
    /// Tabs count from zero: with 5 tabs the last one is 4.
    /// </summary>
    public static bool IsOnLastTab(GuideMission missions) => missions.CurrentTab >= missions.TabCount - 1;

    public (int Step, int Tab, int Target, int Score, IItem? Reward) GetGuideMissionInfo()
    {
        // CurrentStep runs on across the tabs, so the slots of earlier tabs are taken off. With 10
        // slots per tab, tab 2 and step 23 give step 3 within the tab.
        var (tab, step) = (Missions.CurrentTab, Missions.CurrentStep - Missions.CurrentTab * Missions.SlotCountPerTab);
        var mission = Missions.GetQuestBase(tab, step);
        return (step, tab, mission.TargetScore, Missions.GetScore(tab, step), mission.Reward);
    }

    protected override void OnCreateView() => detailButton.Clicked.SetListener(ClaimOrOpen);

    protected override void OnActiveView(bool active) => Missions.SetProgressListener(this, active, UpdateView);

    protected override void OnUpdateView()
    {
        // ShowMission creates a new reward icon on each update, so the old one is released first
        // or they would pile up.
        Assets.ReleaseChildren(itemContainer);
        particleObject.SetActive(false);
        switcher.IsOn = !IsTabFinished(Missions) && GetGuideMissionInfo().Score != GuideMission.Completed;
        if (switcher.IsOn)
            ShowMission();
        else
            ShowCompletion();
    }

    void ShowMission()
    {
        var (step, tab, target, score, reward) = GetGuideMissionInfo();
        // The cast keeps the fraction: 3 of 10 gives 0.3, where integer division would give 0.
        missionBar.FillAmount = (float)score / target;
        scoreText.Text = $"{score} / {target}";
        guideMissionTitle.Text = GuideMissionHelper.GetTitle(tab, step, isPopup: false) ?? "";
        icon.Sprite = Missions.GetSprite(tab, step);
        touchDescriptionText.Text = Local.Format("터치하여 보상 받기");
        touchDescriptionText.SetActive(score == target);
        particleObject.SetActive(score == target);
        ItemViewFactory.Create(reward, itemContainer, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
    }

    void ShowCompletion()
    {
        completeText.Text = GuideMissionHelper.GetCompleteWord();
        descriptionText.Text = Local.Format(
            IsOnLastTab(Missions) ? "모든 미션을 완료했습니다." : "다음 가이드 미션을 도전해 보세요."
        );
    }

    void ClaimOrOpen()
    {
        // Read before the request, so the effect shows the reward of the mission that was claimed
        // even if the progress has moved on when the answer comes.
        var (_, _, target, score, reward) = GetGuideMissionInfo();
        // ShowMission lights the highlight by the same comparison; change both together, or the
        // card would invite a claim that a tap does not make.
        if (score != target)
        {
            GuideMissionPanel.Push(UICanvas.Instance.DefaultStacker.Transform);
            return;
        }

        // The canvas waits, since the card may be folded away before the answer comes.
        detailButton.Interactable = false;
        RoutineExtensions.Run(
            UICanvas.Instance,
            Client.GameHub.CompleteGuideMission(),
            bundle =>
            {
                // Restored for a null answer too, so the player can tap again; only the reward
                // effect needs a bundle.
                detailButton.Interactable = true;
                if (bundle is not null && reward is not null)
                    RewardEffect.Create([reward], UICanvas.Instance.OverlayPanel, detailButton.Object.WorldPosition);
            }
        );
    }
}
