using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.Common.ButtonViews;

/// <summary>A countdown that ends a decision by itself. A tap on its dial pauses it, and so does a tutorial.</summary>
public sealed partial class GearTimer : Component, IDecisionTimer
{
    Toggle pauseToggle = null!;
    Image progressImage = null!;
    Label secondsText = null!;
    StateAnimator gearAnimator = null!;
    const float MostShownSeconds = 1000;

    float totalSeconds;
    float remainSeconds;
    float progress;
    Action? endAction;
    bool appliesUnscaledTime;

    /// <summary>Ends the countdown at once. It is wired by <see cref="Init"/>.</summary>
    public Button? SkipButton { get; set; }

    /// <param name="appliesUnscaledTime">Counts real time, whatever the speed of the battle.</param>
    public void Init(float seconds, bool appliesUnscaledTime, Action? endAction)
    {
        (totalSeconds, remainSeconds, this.appliesUnscaledTime, this.endAction) = (
            seconds,
            seconds,
            appliesUnscaledTime,
            endAction
        );
        UpdateProgress(0);
        SkipButton?.Clicked.SetListener(() => UpdateProgress(1));
        pauseToggle.Changed.SetListener(SetRunning);
        Resume();
    }

    /// <summary>
    /// A screen opened over the choice, the hero sheet or the market, holds its countdown: nobody is to choose for the
    /// player while they read. So does a popup over the whole screen, such as an item's detail opened from the chat,
    /// which stays when the screen that opened it closes; a toast does not.
    /// </summary>
    bool IsChoiceCovered =>
        UICanvas.Existing is { } canvas
        && (
            (canvas.DefaultStacker.GetTopView() is { } top && !IsWithin(Object, top.Object))
            || canvas.FullCoverPanel.Children.Any(IsPopupOverChoice)
        );

    bool IsPopupOverChoice(SceneObject shown) =>
        shown.IsActive
        && shown.Get<ComponentView>() is { } view and not ToastMessageView and not TutorialView { IsShown: false }
        && !IsWithin(Object, shown);

    /// <summary>
    /// A tutorial holds the countdown while it plays, unless it is a lesson that makes way for the choice: such a
    /// lesson waits for the choice to be answered, and for a player who does not tap, the countdown is the answer.
    /// </summary>
    static bool IsHeldByTutorial =>
        Client.TutorialGroup.IsPlaying()
        && !(
            UICanvas.Existing?.FullCoverPanel.Children.Any(shown => shown.Get<TutorialView>() is { IsShown: false })
            ?? false
        );

    /// <summary>A room recalled from the journal plays inside the journal's screen, which does not cover it.</summary>
    static bool IsWithin(SceneObject target, SceneObject holder)
    {
        for (var at = target; at is not null; at = at.Parent)
        {
            if (at == holder)
                return true;
        }
        return false;
    }

    /// <summary>The share of the time that has passed.</summary>
    public float GetProgress() => progress;

    public void Pause() => SetRunning(false);

    public void Resume() => SetRunning(true);

    /// <summary>At 1, runs the end action, and only once.</summary>
    public void UpdateProgress(float progress)
    {
        this.progress = progress;
        progressImage.FillAmount = 1 - progress;
        ShowSeconds();
        if (progress < 1)
            return;

        var action = endAction;
        endAction = null;
        action?.Invoke();
    }

    protected override void OnFrame()
    {
        if (progress >= 1 || !pauseToggle.IsOn || IsHeldByTutorial || IsChoiceCovered)
            return;

        remainSeconds = Math.Max(
            0,
            remainSeconds - (appliesUnscaledTime ? Time.RealDelta * Client.UnscaledGameSpeed : Time.Delta)
        );
        UpdateProgress(totalSeconds > 0 ? Ease.Clamp01(1 - remainSeconds / totalSeconds) : 1);
    }

    /// <summary>Whole seconds, rounded up, so the dial reads 1 until the very end. A timer that waits for ever shows none.</summary>
    void ShowSeconds()
    {
        var left = progress >= 1 ? 0 : remainSeconds;
        var text = left is > 0 and < MostShownSeconds
            ? ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture)
            : "";
        if (secondsText.Text != text)
            secondsText.Text = text;
    }

    void SetRunning(bool isRunning)
    {
        pauseToggle.SetSilently(isRunning);
        gearAnimator.SetBool(Gear.PlayingTime, isRunning);
    }
}
