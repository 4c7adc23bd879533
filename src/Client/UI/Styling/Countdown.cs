using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Presentation;

namespace Vantrel.UI.Styling;

/// <summary>
/// A text that counts down to a moment and writes itself anew every second, in one of the forms below or in a
/// form of its own.
/// </summary>
public sealed partial class Countdown : ComponentView
{
    Label text = null!;
    Func<TimeSpan> timeLeft = () => TimeSpan.Zero;
    Func<TimeSpan, string> form = Clock;
    Routine? timer;

    /// <summary>The text as it stands.</summary>
    public string Text => text.Text;

    /// <summary>Hours and minutes, "02:15", where a minute that has begun counts whole.</summary>
    public static string Clock(TimeSpan left)
    {
        var shown = left + TimeSpan.FromMinutes(1);
        return $"{(int)shown.TotalHours:00}:{shown.Minutes:00}";
    }

    /// <summary>Hours, minutes and seconds, two digits each: "05:07:09".</summary>
    public static string Stopwatch(TimeSpan left) => $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>The time left in its largest whole unit: days, hours or minutes.</summary>
    public static string Remaining(TimeSpan left) => DateTimeHelper.RemainSpanText(left);

    /// <summary>Counts down the time that the function gives; a time already past counts as none.</summary>
    public void Reinitialize(Func<TimeSpan> timeLeft, Func<TimeSpan, string>? form = null) =>
        Reinitialize(() => (this.timeLeft, this.form) = (timeLeft, form ?? Clock));

    /// <summary>Counts down to a moment in UTC.</summary>
    public void Reinitialize(DateTime endTime, Func<TimeSpan, string>? form = null) =>
        Reinitialize(() => endTime - Vantrel.Common.Clock.UtcNow, form);

    // A hidden countdown stops, and starts again from the present when it is shown.
    protected override void OnActiveView(bool active)
    {
        this.StopRoutineWithNull(ref timer);
        if (active)
            timer = this.RunEvery(1, 1, Redraw);
    }

    protected override void OnUpdateView() => Redraw();

    void Redraw()
    {
        var left = timeLeft();
        text.Text = form(left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }
}
