using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Support.Driving;

/// <summary>Waiting on the lessons as a player does, who reads what has come up before tapping.</summary>
public static class LessonPlay
{
    /// <summary>Waits until a lesson stands on screen and takes taps, saying these words if any are named.</summary>
    public static TutorialView WaitForLesson(this GameDriver game, string? words = null, double seconds = 10)
    {
        if (words is not null)
            game.WaitForText(words, seconds);
        return game.WaitUntil(
                () => game.Find<TutorialView>() is { TakesTaps: true },
                "a lesson that takes taps",
                seconds
            )
            .Find<TutorialView>()!;
    }
}
