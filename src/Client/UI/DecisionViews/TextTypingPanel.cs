using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>Types lines out one by one. A tap anywhere finishes a line or moves on; so does waiting.</summary>
public sealed partial class TextTypingPanel : ComponentView
{
    const float TypingDelaySeconds = 0.01f;
    const float ReadingSeconds = 5;

    Label descriptionText = null!;
    SceneObject arrowImage = null!;
    SceneObject speakingImage = null!;

    /// <summary>Shows the panel and types the lines. The action runs once, after the last of them.</summary>
    public void StartTyping(IReadOnlyList<(bool IsSpeaking, string Text)> descriptions, Action endTyping)
    {
        Object.SetActive(true);
        StopAllRoutines();
        StartRoutine(Tell(descriptions, endTyping));
    }

    protected override bool AllowsInitOnStart() => true;

    /// <summary>Never ends within the frame in which it begins, so that one tap counts once.</summary>
    static IEnumerable<Wait> WaitForTap(float longestSeconds, Action<float>? onFrame = null)
    {
        var elapsed = 0f;
        do
        {
            onFrame?.Invoke(elapsed);
            yield return Wait.NextFrame;
            elapsed += Time.RealDelta;
        } while (elapsed < longestSeconds && !Input.PointerWentDown);
    }

    IEnumerable<Wait> Tell(IReadOnlyList<(bool IsSpeaking, string Text)> lines, Action endTyping)
    {
        foreach (var (isSpeaking, text) in lines)
        {
            speakingImage.SetActive(isSpeaking);
            arrowImage.SetActive(false);
            var secondsPerLetter = Client.Game.Settings.ScriptTypingDelayValue * TypingDelaySeconds;
            if (secondsPerLetter > 0)
                yield return Wait.For(
                    WaitForTap(
                        text.Length * secondsPerLetter,
                        elapsed => ShowStart(text, (int)(elapsed / secondsPerLetter))
                    )
                );

            descriptionText.Text = text;
            arrowImage.SetActive(true);
            yield return Wait.For(WaitForTap(ReadingSeconds));
        }

        arrowImage.SetActive(false);
        endTyping();
    }

    /// <summary>The rest is written in the paper's colour, so that the words keep their places.</summary>
    void ShowStart(string text, int typedCount)
    {
        var split = Math.Min(typedCount, text.Length);
        descriptionText.Text = text[..split] + text[split..].AddColorTag(Theme.Parchment);
    }
}
