using Vantrel.Connection;
using Vantrel.Model.Data;

namespace Vantrel.Framework;

/// <summary>Admits one tutorial step at a time, in the order of its group, and completes groups on the server.</summary>
public sealed class TutorialGroup : Component
{
    public const string TutorialCodeKey = PreferenceKeys.TutorialCode;

    const int NoStep = -1;

    TutorialCode currentCode = TutorialCode.Begin;
    int currentIndex = NoStep;
    bool isStepShown;

    /// <summary>Raised after each step with its code and index, when the group has already moved on.</summary>
    public event Action<TutorialCode, int>? OnFinished;

    public static bool IsCompleted(TutorialCode code) => Client.Game.Statistics.Tutorials.ContainsKey(code);

    /// <summary>Marks a tutorial as completed, here at once and then on the server.</summary>
    public static void Record(TutorialCode code)
    {
        // A step also ends when its scene goes because the player has signed out.
        if (Client.IsGameLoaded)
            Client.GameHub.CompleteTutorial(code)?.Forget();
    }

    /// <summary>Asks to show a step. A group that was begun before and broken off is completed instead.</summary>
    public bool TryStartIndex(TutorialCode code, int indexOfGroup)
    {
        var isNext = (indexOfGroup == 0 && currentIndex == NoStep) || IsCurrent(code, indexOfGroup);
        if (isStepShown || !isNext)
            return false;

        if (indexOfGroup == 0 && Preference.GetString(TutorialCodeKey) == code.ToString())
        {
            Preference.DeleteKey(TutorialCodeKey);
            Complete(code);
            return false;
        }

        Preference.SetString(TutorialCodeKey, code.ToString());
        Preference.Save();
        (currentCode, currentIndex, isStepShown) = (code, indexOfGroup, true);
        return true;
    }

    public void FinishIndex(TutorialCode code, int indexOfGroup, bool isLastOfGroup)
    {
        if (!IsCurrent(code, indexOfGroup))
        {
            CoreDebug.LogError(
                $"TutorialGroup Error code:{code} indexOfGroup:{indexOfGroup} isLastOfGroup:{isLastOfGroup}"
            );
            return;
        }

        isStepShown = false;
        if (isLastOfGroup)
            Complete(code);
        else
            currentIndex++;
        OnFinished?.Invoke(code, indexOfGroup);
    }

    /// <summary>True from a group's first step to the end of its last, also between two steps.</summary>
    public bool IsPlaying() => currentIndex != NoStep;

    public void Reset() => (currentCode, currentIndex) = (TutorialCode.Begin, NoStep);

    protected override void OnEnabled() => SceneTree.Loaded += OnSceneLoaded;

    protected override void OnDisabled() => SceneTree.Loaded -= OnSceneLoaded;

    void OnSceneLoaded(string sceneName) => Reset();

    bool IsCurrent(TutorialCode code, int index) => code == currentCode && index == currentIndex;

    void Complete(TutorialCode code)
    {
        Record(code);
        Reset();
    }
}
