/*
 * Plays a film as step 0 of its tutorial and reports the step as finished. Reinitialize lets it in
 * only while the tutorial is not completed, and OnInitializeView then claims the step from the
 * shared tutorial group. The film's end, a confirmed skip and the closing of the view all lead to
 * Complete, where isPlaying makes sure that a claimed step is finished once.
 */
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.Common;

namespace Vantrel.UI.Tutorials;

/// <summary>A one-step tutorial that is a short film, which the player may skip.</summary>
public sealed partial class TutorialSpinAnimationView : ComponentView, IAnimationEventListener
{
    const float SkipFadeSeconds = 0.5f;
    const string Ended = "Ended";

    StateAnimator film = null!;
    SceneObject dim = null!;
    Button skipButton = null!;
    /// <summary>
    /// Set by Layout. Lessons.Torment names the same code as its condition, so that lesson waits
    /// for this film.
    /// </summary>
    TutorialCode tutorialCode;
    string soundName = "";
    bool isPlaying;

    public void Reinitialize(bool isEnable)
    {
        if (isEnable && !TutorialGroup.IsCompleted(tutorialCode))
            Reinitialize(prepareAction: null);
        else
            Object.SetActive(false);
    }

    public void OnAnimationEvent(string message) => Complete();

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView() => skipButton.Clicked.SetListener(AskToSkip);

    protected override void OnInitializeView()
    {
        // The group may refuse the step; the view then stays hidden and silent, and Complete does
        // nothing.
        isPlaying = Client.TutorialGroup.TryStartIndex(tutorialCode, 0);
        Object.SetActive(isPlaying);
        if (isPlaying && soundName.Length > 0)
            Client.Audio.PlayMusicTrack2(soundName, loop: false);
    }

    // Otherwise a film that goes with its scene would keep every later tutorial from starting.
    protected override void OnFinalizeView() => Complete();

    void AskToSkip()
    {
        // Holds the film while the question is open, so its end event cannot complete the tutorial
        // meanwhile. Cancelling restores the speed; confirming leaves the film frozen under the
        // fade.
        film.Speed = 0;
        ConfirmPopup.CreateWithOkCancel(
            Local.Format("영상을 건너뛰시겠습니까?"),
            isConfirmed =>
            {
                // Stays disabled after a confirmation, so another tap during the fade cannot ask
                // again.
                skipButton.Interactable = !isConfirmed;
                if (isConfirmed)
                    this.RunLerp(SkipFadeSeconds, FadeOut);
                else
                    film.Speed = 1;
            }
        );
    }

    void FadeOut(float progress)
    {
        dim.Opacity = progress;
        if (progress >= 1)
            Complete();
    }

    void Complete()
    {
        if (!isPlaying)
            return;

        // Cleared before the calls below, so a Complete that they set off returns at the guard.
        isPlaying = false;
        Object.SetActive(false);
        Client.TutorialGroup.FinishIndex(tutorialCode, 0, isLastOfGroup: true);
        if (soundName.Length > 0)
            Client.Audio.StopMusicOnTrack2();
    }
}
