/*
 * Plays the cinematic for a conquered dungeon, then fades out and releases itself. Push declines
 * if it was shown too recently; otherwise it records the time and pushes the view. OnCreateView
 * lines up the party and shows the first page, and from there each page's end event moves index
 * on. The end of the last page and the skip button both lead to End.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;

namespace Vantrel.UI.DecisionViews;

/// <summary>The cinematic of a conquered dungeon: a few pages over the whole screen, at most once an hour.</summary>
public sealed partial class DungeonClearSkeletalView : ComponentView, IAnimationEventListener
{
    const string PageEnded = "PageEnded";
    const float FadeSeconds = 1;

    static readonly TimeSpan ShortestGap = TimeSpan.FromHours(1);

    SceneObject pages = null!;
    SceneObject party = null!;
    Button skipButton = null!;
    int index;

    /// <summary>In the device's own time. A value that is missing or cannot be read counts as never.</summary>
    static DateTime LastOpenTime
    {
        // The fallback to DateTime.MinValue makes the gap measured in Push huge, so the cinematic
        // may play.
        get =>
            DateTime.TryParse(
                Preference.GetString(PreferenceKeys.LastClearAnimationTime),
                CultureInfo.InvariantCulture,
                out var time
            )
                ? time
                : DateTime.MinValue;
        set =>
            Preference.SetString(
                PreferenceKeys.LastClearAnimationTime,
                value.ToString("s", CultureInfo.InvariantCulture)
            );
    }

    /// <summary>Null when the cinematic has been shown within the last hour.</summary>
    public static DungeonClearSkeletalView? Push(SceneObject parent)
    {
        // A gap of exactly one hour is still too short; 61 minutes are enough.
        if (Clock.Now - LastOpenTime <= ShortestGap)
            return null;

        LastOpenTime = Clock.Now;
        return ViewStacker.PushView<DungeonClearSkeletalView>(parent);
    }

    public void OnAnimationEvent(string message)
    {
        // With two pages, the first event hides page 0 and shows page 1; the second raises index
        // to 2, the page count, and ends the view.
        pages.Children[index].SetActive(false);
        if (++index < pages.Children.Count)
            pages.Children[index].SetActive(true);
        else
            End();
    }

    protected override void OnCreateView()
    {
        skipButton.Clicked.SetListener(End);
        foreach (var info in Client.Game.GetBattleHeroInfos(DungeonType.Stage))
            CheeringHero(info.Hero).SetParent(party);
        pages.Children[index].SetActive(true);
    }

    void End()
    {
        pages.SetActive(false);
        skipButton.SetActive(false);
        // Opacity falls from 1 to 0 over one second, and the instance is released in the step that
        // completes it, so nothing may use the view afterwards.
        this.RunLerp(
            FadeSeconds,
            progress =>
            {
                Object.Opacity = 1 - progress;
                if (progress >= 1)
                    Assets.ReleaseInstance(this);
            }
        );
    }
}
