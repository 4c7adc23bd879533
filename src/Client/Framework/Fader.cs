using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.Framework;

/// <summary>Covers the screen with a colour, lets something happen behind the cover, and uncovers it. It blocks no touches.</summary>
public sealed class Fader : Component
{
    /// <summary>The speed of an ordinary change of scene, in alpha to a second.</summary>
    public const float SceneSpeed = 4;

    const float StepSeconds = 0.02f;

    /// <summary>The most that one step counts, so that a fade shows at least a few shades behind slow frames.</summary>
    internal const float LongestStepSeconds = 0.1f;
    const float PollSeconds = 0.03f;

    readonly AsyncLock asyncLock = new();
    Image backgroundImage = null!;
    bool willDestroyOnCompleted;

    /// <summary>A fader for a scene to keep. It is hidden between its fades.</summary>
    public static SceneObject Build(SortingLayer layer = SortingLayer.Overlay, int order = 0)
    {
        var fader = new Fader();
        return Ui.Canvas(layer, order, Ui.Block(Color.Clear).Into(out fader.backgroundImage))
            .Named(nameof(Fader))
            .With(fader)
            .Hidden();
    }

    /// <summary>Runs one fade on a fader of its own, which outlives a scene load and then removes itself.</summary>
    public static Task InitiateFader(Color color, float speed, Func<Task>? loadSceneFunc)
    {
        var cover = SceneTree.Add(Build());
        cover.SurvivesSceneLoad = true;
        var fader = cover.Get<Fader>()!;
        fader.willDestroyOnCompleted = true;
        return fader.Fade(color, speed, loadSceneFunc);
    }

    /// <summary>
    /// Completes once no fader of its own (see <see cref="InitiateFader"/>) is left over the screen: a scene that is
    /// left as soon as it opens is still seen whole before the next fade covers it.
    /// </summary>
    public static async Task WhenUncovered()
    {
        while (SceneTree.FindAll<Fader>().Any(fader => fader.willDestroyOnCompleted))
            await Time.Delay(PollSeconds);
    }

    /// <summary>The ordinary change of scene, through black.</summary>
    public static Task ToScene(ScenePath path, float speed = SceneSpeed) =>
        InitiateFader(Color.Black, speed, () => Assets.LoadSceneAsync(path));

    /// <summary>The ordinary change of scene, handing the new scene what it works on.</summary>
    public static Task ToScene<TArgument>(ScenePath path, TArgument argument, float speed = SceneSpeed) =>
        InitiateFader(Color.Black, speed, () => Assets.LoadSceneAsync(path, argument));

    /// <summary>Completes when the screen is clear again; a failure of the function comes only then.</summary>
    /// <param name="speed">Alpha to a second; infinity cuts at once.</param>
    public async Task Fade(Color color, float speed, Func<Task>? loadSceneFunc)
    {
        using var turn = await asyncLock.LockAsync();
        Object.SetActive(true);
        StopAllRoutines();
        backgroundImage.Color = color.WithAlpha(float.IsPositiveInfinity(speed) ? 1 : 0);
        await RunHalf(speed, covers: true);
        try
        {
            if (loadSceneFunc is not null && !IsDestroyed)
                await loadSceneFunc();
        }
        finally
        {
            await RunHalf(speed, covers: false);
        }
    }

    // The half ends with the frame of its last step. A fader that is destroyed meanwhile stops its steps, which is
    // noticed by a look now and then.
    async Task RunHalf(float speed, bool covers)
    {
        if (IsDestroyed)
            return;

        var ended = new TaskCompletionSource();
        StartRoutine(Steps(speed, covers, ended));
        while (!ended.Task.IsCompleted && !IsDestroyed)
            await Task.WhenAny(ended.Task, Time.Delay(PollSeconds));
    }

    // A step counts the real time since the one before, so that a fade keeps its length when the frames come slower
    // than its steps; at sixty frames a second that is its step.
    IEnumerable<Wait> Steps(float speed, bool covers, TaskCompletionSource ended)
    {
        for (var (progress, last) = (0f, Time.Real); progress < 1; )
        {
            yield return Wait.Seconds(StepSeconds);
            var step = (float)Math.Min(Time.Real - last, LongestStepSeconds);
            last = Time.Real;
            progress = Ease.Clamp01(progress + speed * step);
            backgroundImage.Alpha = covers ? progress : 1 - progress;
        }

        ended.TrySetResult();
        if (covers)
            yield break;
        if (willDestroyOnCompleted)
            Object.Destroy();
        else
            Object.SetActive(false);
    }
}
