using System.Globalization;
using Vantrel.Engine.UI;

namespace Vantrel.DefenseMode.Lobby;

/// <summary>The countdown to the next unit of energy, in minutes and seconds by the clock.</summary>
public sealed class EnergyRemainTime : Component
{
    public Label TextTime { get; init; } = null!;

    /// <summary>The local time at which the next energy is due.</summary>
    public DateTime NextTime { get; private set; }

    public string Text => TextTime.Text;

    public void Show(int remainSeconds)
    {
        NextTime = Clock.Now.AddSeconds(remainSeconds);
        Redraw();
    }

    protected override void OnFrame() => Redraw();

    void Redraw()
    {
        var left = NextTime - Clock.Now;
        TextTime.Text =
            left > TimeSpan.Zero
                ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds)
                : "00:00";
    }
}
