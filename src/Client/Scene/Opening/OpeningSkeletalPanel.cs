/*
 * Plays the story pages in turn and then opens the intro scene. OnStart shows the first page, and
 * each page's end calls OnCompleteTrack, which shows the next or leaves through NextScene. A
 * confirmed skip leaves the same way.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;

namespace Vantrel.Scene.Opening;

/// <summary>The opening scene: the story, page by page, and then the intro scene.</summary>
public sealed partial class OpeningSkeletalPanel : Component
{
    const float LeavingSpeed = 2;

    OpeningSkeletalView[] openingSkeletalViews = [];
    Button skipButton = null!;
    int index;

    public void NextScene()
    {
        skipButton.SetActive(false);
        Fader.ToScene(ScenePath.Intro, LeavingSpeed).Forget();
    }

    protected override void OnWake()
    {
        Client.CreateInstance();
        Client.Audio.PlayMusicTrack1(IntroScene.Music);
    }

    protected override void OnStart()
    {
        // Handlers are attached before the first page is activated and starts its clip.
        foreach (var page in openingSkeletalViews)
            page.SetCompleteEvent(OnCompleteTrack);
        openingSkeletalViews[index].SetActive(true);
        skipButton.Clicked.SetListener(AskToSkip);
    }

    void OnCompleteTrack()
    {
        // With four pages, index 3 gives 4 >= 4, and the last page stays active under the fade.
        if (index + 1 >= openingSkeletalViews.Length)
        {
            NextScene();
            return;
        }

        openingSkeletalViews[index].SetActive(false);
        openingSkeletalViews[++index].SetActive(true);
    }

    void AskToSkip()
    {
        // Stopped clips raise no end cue, so no page turns behind the popup. After a yes they stay
        // stopped, which keeps OnCompleteTrack from calling NextScene again.
        SetTimeScale(0);
        ConfirmPopup.CreateWithOkCancel(
            Local.Format("영상을 건너뛰시겠습니까?"),
            isConfirmed =>
            {
                if (isConfirmed)
                    NextScene();
                else
                    SetTimeScale(1);
            }
        );
    }

    void SetTimeScale(float scale)
    {
        foreach (var page in openingSkeletalViews)
            page.TimeScale = scale;
    }
}
