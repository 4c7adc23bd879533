/*
 * Keeps the counters of gold, soul and heroes in step with the match and pulses them when
 * something changes or is lacking. The currency bars listen to their Counter while active; a
 * change calls UpdateText, which stops any running routine and starts CountTo. CountTo and its
 * callers share previousCount, the number now shown, so an interrupted count goes on from where it
 * stood. HeroCountView writes its text at once and pulses on failure alone.
 */
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Helper;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A counter of the match that flashes red when the player lacks what it counts.</summary>
public interface ICountBar
{
    void FailAnimation();
}

/// <summary>The shared pulse and count-up of the gold and soul counters.</summary>
public abstract partial class CurrencyCountBar : ComponentView, ICountBar
{
    const float PulseSeconds = 0.5f;
    const float PulseScale = 1.2f;
    static readonly Color Failing = new(1, 0, 0, 1);

    protected ShadowText currencyCount = null!;
    /// <summary>
    /// The number on display, which trails Current while a count runs. Two routines at once would
    /// both write it, hence the StopAllRoutines before each start.
    /// </summary>
    protected int previousCount;

    /// <summary>
    /// Null when no match is running; the bar then shows 0 and listens to nothing.
    /// </summary>
    protected abstract ObservableInt? Counter { get; }

    protected int Current => Counter?.Value ?? 0;

    public string Shown => currencyCount.Text;

    /// <summary>Whether the failing pulse closes, at each step, its share of what is left rather than of the whole way.</summary>
    protected virtual bool FailStepsFromShown => false;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView()
    {
        previousCount = Current;
        currencyCount.Text = FixedHelper.ToShortString((double)previousCount, false);
    }

    protected override void OnActiveView(bool active)
    {
        if (Counter is not { } counter)
            return;
        if (active)
            counter.AddListener(UpdateText);
        else
            counter.RemoveListener(UpdateText);
    }

    protected abstract void UpdateText(int count);

    /// <summary>
    /// Usually the amount has not changed, so the bar turns red and pulses over a still number. If
    /// this cuts into a running count, the new routine carries on from the number shown. CountTo
    /// sets the colour back to white.
    /// </summary>
    public void FailAnimation()
    {
        StopAllRoutines();
        currencyCount.Color = Failing;
        StartRoutine(CountTo(() => Current, FailStepsFromShown));
    }

    /// <summary>Counts from the number shown toward the target over half a second of real time, pulsing.</summary>
    protected IEnumerable<Wait> CountTo(Func<int> target, bool stepsFromShown = false)
    {
        var start = previousCount;
        // The first pass runs with elapsed 0, so the pulse opens at full size; later passes add
        // the real time of the new frame.
        for (var elapsed = 0f; ; elapsed += Time.RealDelta)
        {
            var share = Math.Clamp(elapsed / PulseSeconds, 0, 1);
            // Shrinks from 1.2 to 1 as share goes from 0 to 1; halfway it is 1.1.
            Object.Scale = Vector2.One * (PulseScale + ((1 - PulseScale) * share));
            var from = stepsFromShown ? previousCount : start;
            var shown = previousCount;
            // From 100 toward 200, half the time shows 150. With stepsFromShown the share applies
            // to what is left, so a next step at a share near 0.5 goes on to about 175 and the
            // count closes sooner. The cast drops fractions.
            previousCount = (int)(from + (share * (target() - from)));
            // The number is written again only when it changes: each writing makes a new text.
            if (previousCount != shown || elapsed == 0)
                currencyCount.Text = FixedHelper.ToShortString((double)previousCount, false);
            if (share >= 1)
                break;
            yield return Wait.NextFrame;
        }
        // Ends on the live value: the target may be an older count, and float arithmetic cannot
        // hold every large int exactly.
        if (previousCount != Current)
            currencyCount.Text = FixedHelper.ToShortString((double)Current, false);
        previousCount = Current;
        currencyCount.Color = Color.White;
    }
}

/// <summary>The match's gold: red while it falls, counting up when it grows.</summary>
public sealed partial class GoldCurrencyBar : CurrencyCountBar
{
    protected override ObservableInt? Counter => GameManager.Instance?.Gold;

    /// <summary>
    /// Compares with the number still on display, so it must run before a count moves
    /// previousCount: with 100 shown, 80 turns the text red and 120 leaves it white.
    /// </summary>
    protected override void OnUpdateView() =>
        currencyCount.Color = Current < previousCount ? new(1, 0, 0, 1) : Color.White;

    protected override void UpdateText(int count)
    {
        OnUpdateView();
        StopAllRoutines();
        StartRoutine(CountTo(() => count));
    }
}

/// <summary>The match's soul.</summary>
public sealed partial class SoulCurrentBar : CurrencyCountBar
{
    protected override ObservableInt? Counter => GameManager.Instance?.Soul;

    /// <summary>
    /// Affects FailAnimation alone, since UpdateText calls CountTo with the default. It matters
    /// when a failure interrupts a count that has not yet arrived.
    /// </summary>
    protected override bool FailStepsFromShown => true;

    protected override void UpdateText(int count)
    {
        StopAllRoutines();
        currencyCount.Text = FixedHelper.ToShortString((double)Current, false);
        // Soul stays white when it falls, unlike gold, and this also clears the red of a failure
        // that was cut short.
        currencyCount.Color = Color.White;
        StartRoutine(CountTo(() => Current));
    }
}

/// <summary>The heroes on the field against the most the player may have.</summary>
public sealed partial class HeroCountView : ComponentView, ICountBar
{
    const float PulseSeconds = 0.5f;
    const float PulseScale = 1.2f;

    ShadowText heroCountText = null!;

    public string Shown => heroCountText.Text;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnActiveView(bool active)
    {
        if (GameManager.Instance?.HeroCount is not { } count)
            return;
        if (active)
            count.AddListener(OnUpdateHeroCount);
        else
            count.RemoveListener(OnUpdateHeroCount);
    }

    /// <summary>
    /// The passed count is ignored; OnUpdateView reads the match again and works out the limit
    /// along with it.
    /// </summary>
    void OnUpdateHeroCount(int count) => OnUpdateView();

    protected override void OnInitializeView() => OnUpdateView();

    protected override void OnUpdateView()
    {
        var match = GameManager.Instance;
        var baseCount = DatabaseManager.GetData(
            DatabaseManager.Data.DefenseSystemBases,
            row => row.Code == "HeroMaxCount"
        );
        // The limit is the base value plus the aura's bonus: a base of 20 and a bonus of 3 with 12
        // heroes give "12/23". If the aura manager or the row is missing, nothing follows the
        // slash.
        var most =
            AuraManager.Instance is { } aura && baseCount is not null
                ? ((int)baseCount.Value + aura.Aura.HeroCountBonusAura).ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                )
                : "";
        heroCountText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}/{1}",
            match?.HeroCount.Value ?? 0,
            most
        );
    }

    public void FailAnimation()
    {
        // A second failure during a pulse starts it over, so two routines do not set the scale at
        // once.
        StopAllRoutines();
        heroCountText.Color = new(1, 0, 0, 1);
        StartRoutine(Pulse());
    }

    /// <summary>
    /// The same shrink from 1.2 to 1 over half a second of real time as in CountTo, without the
    /// counting. The check comes after the scale is set, so the last pass leaves it at exactly 1
    /// before the text turns white.
    /// </summary>
    IEnumerable<Wait> Pulse()
    {
        for (var elapsed = 0f; ; elapsed += Time.RealDelta)
        {
            var share = Math.Clamp(elapsed / PulseSeconds, 0, 1);
            Object.Scale = Vector2.One * (PulseScale + ((1 - PulseScale) * share));
            if (share >= 1)
                break;
            yield return Wait.NextFrame;
        }
        heroCountText.Color = Color.White;
    }
}
