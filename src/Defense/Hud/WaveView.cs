using System.Globalization;
using Vantrel.DefenseMode.Matches;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The wave number and the time to the next wave; it also announces each wave.</summary>
public sealed partial class WaveView : ComponentView
{
    public const float WaveSeconds = 20;
    const int BossEvery = 10;

    ShadowText waveText = null!;
    ShadowText timeText = null!;
    float waveTime;

    // The whole seconds last written, or -1 for the waiting text: the time is written again only when it changes.
    int shownSeconds = int.MinValue;

    public int Minute => (int)(waveTime / 60);
    public int Second => (int)(waveTime % 60);
    public string TimeShown => timeText.Text;
    public string WaveShown => waveText.Text;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView() => waveText.Text = Local.Format("웨이브 {0}", 1);

    protected override void OnActiveView(bool active)
    {
        if (GameManager.Instance?.Wave is not { } wave)
            return;
        if (active)
            wave.AddListener(UpdateText);
        else
            wave.RemoveListener(UpdateText);
    }

    void UpdateText(int wave)
    {
        waveText.Text = Local.Format("웨이브 {0}", wave < 2 ? 1 : wave);
        waveTime = WaveSeconds;
        if (wave <= 0 || DefenseUICanvas.Instance is not { } canvas)
            return;
        if (wave % BossEvery == 0)
            CreateView<WaveBossAnimation>(TemplatePath.UI, "WaveBossAnimationView", canvas.DefualtTransform);
        else
            CreateView<WaveAnimationView>(TemplatePath.UI, canvas.DefualtTransform);
    }

    protected override void OnFixedStep()
    {
        if ((GameManager.Instance?.Wave.Value ?? -1) < 1)
        {
            waveTime = 0;
            if (shownSeconds != -1)
                timeText.Text = Local.Format("대기중");
            shownSeconds = -1;
            return;
        }
        waveTime = Math.Clamp(waveTime - Time.FixedStep, 0, WaveSeconds);
        var seconds = Minute * 60 + Second;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        timeText.Text = TimeText(Minute, Second);
    }

    // A wave lasts at most its twenty seconds: the texts of those times are made once, for every match.
    static readonly string?[] WaveTimes = new string?[(int)WaveSeconds + 1];

    static string TimeText(int minute, int second)
    {
        var seconds = minute * 60 + second;
        if (seconds >= WaveTimes.Length)
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minute, second);
        return WaveTimes[seconds] ??= string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minute, second);
    }
}
