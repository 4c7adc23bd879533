using System.Globalization;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.DebugView;

/// <summary>The frame time and rate in the top left corner, with the worst rate of the last 15 seconds.</summary>
public sealed class FrameChecker : Component
{
    const float WorstResetSeconds = 15;
    const float Smoothing = 0.1f;

    // Laying the readout out anew costs more than all the rest of the canvas, and no one reads faster than this.
    const float ShowEverySeconds = 0.25f;

    // Its own formula would give a text too small to read on a phone held upright; this is as large as it can be and
    // still keep within the edge above the counters of gold and gems, which it would otherwise cover.
    const float SmallestReadableSize = 26;

    float deltaTime;
    float minSec;
    float fps;
    float worstFps = 100;
    float updateTimer;
    string text = "";
    Label? label;
    float sinceShown = ShowEverySeconds;

    public string Text => text;

    public float WorstFps => worstFps;

    /// <summary>The height of the readout, from the screen's height as the readout has always measured it.</summary>
    public static float Height => Math.Max((int)Screen.Height * 4 / 500, SmallestReadableSize);

    /// <summary>Counts one frame of the given length; the readout keeps a smoothed time.</summary>
    public void Count(float frameSeconds)
    {
        updateTimer += frameSeconds;
        if (updateTimer > WorstResetSeconds)
        {
            updateTimer = 0;
            worstFps = 100;
        }
        deltaTime += (frameSeconds - deltaTime) * Smoothing;
    }

    /// <summary>Writes the readout from the smoothed time.</summary>
    public string Refresh()
    {
        if (deltaTime <= 0)
            return text;

        minSec = deltaTime * 1000;
        fps = 1 / deltaTime;
        if (worstFps > fps)
            worstFps = fps;
        text = string.Create(CultureInfo.InvariantCulture, $"{minSec:F1}ms ({fps:F1}) //worst : {worstFps:F1}");
        return text;
    }

    protected override void OnWake()
    {
        var style = new TextStyle(Height, new Color(0, 1, 1, 1)) { Horizontal = Align.Start, OutlineWidth = 4 };
        var readout = Ui.Text("", style).Literal().Left().OneLine().Untouchable();
        // Kept as pixels between its refreshes: its outlined text costs more to draw than a picture to show.
        readout.Named(nameof(FrameChecker)).Size(Screen.Width, Height).At(Anchor.TopLeft).With(new LayerCache());
        label = readout.Get<Label>();
        readout.SetParent(Object);
    }

    protected override void OnEnabled()
    {
        updateTimer = 0;
        label?.Object.SetActive(true);
    }

    protected override void OnDisabled() => label?.Object.SetActive(false);

    protected override void OnFrame() => Count(Time.RealDelta);

    protected override void OnLateFrame()
    {
        var readout = Refresh();
        sinceShown += Time.RealDelta;
        if (label is null || sinceShown < ShowEverySeconds)
            return;
        sinceShown = 0;
        label.Text = readout;
    }
}
