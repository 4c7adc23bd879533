/*
 * Drives the popup of one guide mission step, from its layout to the claim of its reward. A
 * derived popup sets tab and step as it is pushed and builds its tree through StepLayout, which
 * fills the fields used here. OnInitializeView then shows the reward and description, and
 * OnUpdateView redraws score, bar and button whenever the slot scores change. A press on the
 * button runs Claim, which asks the server and closes the popup on its answer.
 */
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
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuideMissions;

/// <summary>What the popup of a step does with and without a picture guide: its progress, and the claim of the step in progress.</summary>
public abstract class GuideMissionStepPopup : ComponentView, IEscapable
{
    /// <summary>Claimed, claimable, not claimable.</summary>
    static readonly Sprite[] ConfirmSprites =
    [
        Skins.Button(Tone.Info),
        Skins.Button(Tone.Primary),
        Skins.Button(Tone.Quiet),
    ];

    /// <summary>
    /// Both must be set before the view is initialized, since Mission looks the step up by them.
    /// The step counts within its tab.
    /// </summary>
    protected int tab;
    protected int step;
    protected SceneObject itemContainer = null!;
    protected Label titleText = null!;
    protected Label descriptionText = null!;
    protected Label questBarText = null!;
    protected Image barImage = null!;
    protected Button confirmButton = null!;
    protected Label confirmText = null!;
    protected Image confirmImage = null!;
    protected Button closeButton = null!;
    protected Label closeText = null!;

    protected static GuideMission Missions => Client.Game.GuideMission;

    protected GuideMissionBase Mission => Missions.GetQuestBase(tab, step);

    public int Step => step;

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        titleText.Text = Local.Format("가이드 미션");
        closeText.Text = Local.Format("닫기");
        closeButton.Clicked.SetListener(Escape);
        confirmButton.Clicked.SetListener(Claim);
    }

    /// <summary>
    /// Earlier item views are released first, so initializing again does not pile up rewards.
    /// </summary>
    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(itemContainer);
        ItemViewFactory.Create(Mission.Reward, itemContainer, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        descriptionText.Text = GuideMissionHelper.GetTitle(tab, step, isPopup: true) ?? "";
    }

    protected override void OnActiveView(bool active) =>
        Missions.SlotScores.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        var (score, target) = (Missions.GetScore(tab, step), Mission.TargetScore);
        // Completed is a marker and no count, so a claimed step is drawn as full: with a target of
        // 10 it reads "10 / 10", while a score of 3 reads "3 / 10" and fills 0.3 of the bar.
        var shown = score == GuideMission.Completed ? target : score;
        questBarText.Text = $"{shown} / {target}";
        // A target of zero or less would spoil the division, so the bar is simply full then.
        barImage.FillAmount = target > 0 ? Math.Clamp((float)shown / target, 0, 1) : 1;
        // The state is an index into ConfirmSprites, so the two orders must match. CurrentStep
        // runs on across the tabs, so tab and step are joined into one number before comparing: a
        // step with its target reached stays at 2 unless it is the one in progress.
        var state = score switch
        {
            GuideMission.Completed => 0,
            _ when score == target && Missions.CurrentStep == tab * Missions.SlotCountPerTab + step => 1,
            _ => 2,
        };
        confirmButton.Interactable = state == 1;
        confirmText.Text = Local.Format(state == 0 ? "수령완료" : "받기");
        confirmImage.Sprite = ConfirmSprites[state];
    }

    void Claim()
    {
        // Disabled before the request goes out, so that a quick second press does not send another
        // claim.
        confirmButton.Interactable = false;
        var reward = Mission.Reward;
        // The call names no step: the server completes the one in progress, which is why
        // OnUpdateView enables the button for that step only.
        this.Run(
            Client.GameHub.CompleteGuideMission(),
            _ =>
            {
                // The effect needs a score that really turned to Completed, and it comes before
                // the pop because it starts from the button's position.
                if (reward is not null && Missions.GetScore(tab, step) == GuideMission.Completed)
                    RewardEffect.Create([reward], UICanvas.Instance.OverlayPanel, confirmButton.Object.WorldPosition);
                ViewStacker.PopView(this);
            }
        );
    }

    /// <summary>
    /// The derived popups share this one tree; the guide goes between title and reward row, and
    /// null stands for a popup without one.
    /// </summary>
    protected static SceneObject StepLayout(GuideMissionStepPopup view, SceneObject? guide) =>
        Kit.Popup(
            Kit.Title().Into(out view.titleText),
            guide,
            Ui.Row(
                    Ui.Stack().Size(Sizes.ItemCell).Into(out view.itemContainer),
                    Ui.Column(
                            Kit.Paragraph().Left().Into(out view.descriptionText),
                            Kit.CountBar(Theme.Good).Into(out view.barImage).Into(out view.questBarText)
                        )
                        .Grow()
                )
                .Gap(Sizes.WideGap),
            Kit.ButtonRow(
                Kit.PlainButton("닫기").Into(out view.closeButton).Into(out view.closeText),
                Kit.PrimaryButton("받기")
                    .Named("confirmButton")
                    .Into(out view.confirmButton)
                    .Into(out view.confirmImage)
                    .Into(out view.confirmText)
            )
        );
}
