using System.Runtime.InteropServices;
using Vantrel.Battle.EntityViews;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Helper;

namespace Vantrel.Battle.Hud;

/// <summary>A floating number or "MISS". It moves and ages in game time, and so stands still in a pause.</summary>
public sealed partial class DamageText : ComponentView
{
    const string CriticalDamageId = "CriticalDamageId";
    const string DamageId = "DamageId";
    const string EnergyChangeId = "EnergyChangeId";
    const float LifeSeconds = 2;
    const float ScatterShare = 0.125f;
    const float DropDistance = 50;
    const float RiseDelay = 0.08f;
    const float RiseSeconds = 0.2f;
    const float RiseSpeed = 8.5f * Screen.PixelsPerUnit;
    const float LineHeight = 60;
    const float BurstGap = 16;
    const float BurstReach = 0.7f;

    /// <summary>How far a number climbs once placed: its rise, then the float of its appearance.</summary>
    const float Climb = RiseSpeed * RiseSeconds + FloatHeight;
    const float DriftDelay = 0.5f;
    const float DriftSeconds = 1;
    const float FastestDrift = 2.5f * Screen.PixelsPerUnit;

    const int NearRings = 2;
    const float FarShare = 0.5f;

    /// <summary>What a unit of a bar covered weighs against a unit of another number covered or of distance moved.</summary>
    const float CoveredBarCost = 1000;

    const int Sides = 4;

    /// <summary>How long a number takes to fade out under bars that leave it no room, and back once they go.</summary>
    const float FadeSeconds = 0.15f;

    /// <summary>How far a bar may push a number in one frame, as a share of the number's height: further, and it
    /// would seem to jump to another figure.</summary>
    const float ReachShare = 1.5f;

    /// <summary>The places a number may take around its own, nearest first: the spot, then ring after ring.</summary>
    static readonly Vector2[] Steps =
    [
        .. Enumerable
            .Range(-3, 7)
            .SelectMany(x => Enumerable.Range(-3, 7).Select(y => new Vector2(x, y)))
            .OrderBy(Ring)
            .ThenBy(step => Math.Abs(step.X))
            .ThenBy(step => -step.Y),
    ];

    StateAnimator animator = null!;
    Label text = null!;
    SceneObject criticalObject = null!;
    Vector2 startedAt;
    Vector2 size;
    float placedScale = 1;
    float coverFade = 1;
    double heldUntil;

    public enum TextType
    {
        Damage,
        Heal,
        Dodge,
    }

    public override bool AllowsPooling => true;

    float ShownScale => criticalObject.IsActive ? CriticalScale : PlainScale;

    public void StartDamageAnimation(Fixed damage, EntityView entityView, Color color, bool isCritical)
    {
        SetPosition(entityView, TextType.Damage);
        Show(damage.ToShortString(), color, isCritical ? CriticalDamageId : DamageId);
        DropAndRise();
    }

    public void StartHealAnimation(Fixed damage, EntityView entityView, Color color)
    {
        var scatter = SetPosition(entityView, TextType.Heal);
        Show(damage.ToShortString(), color, EnergyChangeId);
        StepAside(EnergyScale, EnergySeconds, climb: 0);
        var heading = scatter.Length() > 1e-5f ? Vector2.Normalize(scatter) : Vector2.Zero;
        StartRoutine(Move(DriftDelay, DriftSeconds, heading * FastestDrift * VisualRandom.Value));
    }

    public void StartTextAnimation(string animationText, EntityView entityView, Color color)
    {
        SetPosition(entityView, TextType.Dodge);
        Show(animationText, color, DamageId);
        DropAndRise();
    }

    /// <summary>Places the text over a body, and answers how far chance moved it, in canvas units.</summary>
    public Vector2 SetPosition(EntityView entityView, TextType textType)
    {
        var body = entityView.BodyRenderRect;
        var height = (float)body.Top * (textType == TextType.Heal ? 0.5f : 0.8f);
        var scatter = VisualRandom.InsideUnitCircle * (float)body.Width * ScatterShare;
        Object.WorldPosition = entityView.Object.WorldPosition + Vector2.UnitY * height + scatter;
        return scatter * Screen.PixelsPerUnit;
    }

    protected override void OnActiveView(bool active)
    {
        if (!active)
        {
            Assets.ReleaseInstance(this);
            return;
        }

        Object.Opacity = 0;
        size = Vector2.Zero;
        coverFade = 1;
        text.Object.Opacity = criticalObject.Opacity = 1;
        Object.MoveToLast();
        this.RunScaledAfter(LifeSeconds, () => Assets.ReleaseInstance(this));
    }

    void Show(string content, Color color, string trigger)
    {
        (text.Text, text.Color) = (content, color);
        criticalObject.SetActive(trigger == CriticalDamageId);
        animator.SetTrigger(trigger);
    }

    /// <summary>
    /// Steps to the nearest place where no number still shown would cross this one's way, nor would its climb cross
    /// a figure's badge and bars. All numbers rise alike, so an older one sweeps, as seen from a new one, from where
    /// it is now back down to where it began; the bars stand still, so against them the new number's whole climb counts.
    /// </summary>
    void StepAside(float scale, float seconds, float climb)
    {
        var parent = Object.Parent!;
        var held = parent
            .Children.Select(child => child.Get<DamageText>())
            .OfType<DamageText>()
            .Where(other => other != this && other.Object.IsActive && other.heldUntil > Time.Scaled)
            .Select(other => other.Footprint)
            .ToList();
        var bars = new List<Box>();
        Object.FindAbove<BattleCanvas>()?.AddShownBars(bars);
        for (var i = 0; i < bars.Count; i++)
            bars[i] = Box.FromCorners(parent.WorldToLocal(bars[i].Min), parent.WorldToLocal(bars[i].Max));
        // The gap keeps neighbours from reading as one long number.
        // A critical hit's burst reaches past its digits, and they would be lost in it.
        var width = criticalObject.IsActive
            ? Math.Max(text.PreferredWidth, BurstWidth * BurstReach)
            : text.PreferredWidth;
        size = new Vector2(width, LineHeight) * scale + new Vector2(BurstGap);
        placedScale = scale;
        var wanted = Object.Position;
        // The outer ring is a last resort: a number that far off could be taken for a neighbour's, so it goes
        // there only to leave a good part of a badge or another number free.
        var farCost = FarShare * size.X * size.Y;
        Object.Position = Steps
            .Select(step => (Center: wanted + step * size, IsFar: Ring(step) > NearRings))
            .MinBy(place =>
                Crossed(Box.Around(place.Center, size), CollectionsMarshal.AsSpan(held))
                + Crossed(Swept(place.Center, climb), CollectionsMarshal.AsSpan(bars))
                + (place.IsFar ? farCost : 0)
                + (place.Center - wanted).Length() / 1e6f
            )
            .Center;
        startedAt = Object.Position;
        heldUntil = Time.Scaled + seconds;
    }

    static float Ring(Vector2 step) => Math.Max(Math.Abs(step.X), Math.Abs(step.Y));

    /// <summary>Whether the number has taken its place and so has a box to keep clear.</summary>
    internal bool IsPlaced => Object.IsActive && size != Vector2.Zero;

    /// <summary>What the number covers now, gap and all, in its holder's units: larger while it pops.</summary>
    internal Box ShownBox =>
        Box.Around(
            Object.LocalPosition + Object.Shift,
            (size - new Vector2(BurstGap)) * Math.Max(1, Object.Scale.X / placedScale) + new Vector2(BurstGap)
        );

    /// <summary>
    /// Keeps a number that is up off the bars that walk with their figures and climb over each other into it: it
    /// moves out by the shortest way, a little each frame as the edge that meets it moves, and where no free place
    /// lies within a step of its own it fades until the bars leave it.
    /// </summary>
    internal void StayClear(ReadOnlySpan<Box> bars, ReadOnlySpan<Box> numbers, int self)
    {
        var box = ShownBox;
        var offset = ClearingOffset(box, bars, numbers, self, reach: size.Y * ReachShare);
        Object.Position += offset;
        var covered = Crossed(Moved(box, offset), bars) > 0;
        coverFade = Math.Clamp(coverFade + (covered ? -1 : 1) * Time.Delta / FadeSeconds, 0, 1);
        text.Object.Opacity = criticalObject.Opacity = coverFade;
    }

    /// <summary>How much of the number shows through what it fades for while bars cover it.</summary>
    public float CoverFade => coverFade;

    /// <summary>
    /// The shortest move of at most <paramref name="reach"/> that takes a number's box off every bar, keeping off the
    /// other numbers where it can; zero for a number that nothing covers. Where every move within reach still
    /// meets a bar, the one that leaves it least covered.
    /// </summary>
    public static Vector2 ClearingOffset(
        Box box,
        ReadOnlySpan<Box> bars,
        ReadOnlySpan<Box> numbers,
        int self,
        float reach
    )
    {
        if (Crossed(box, bars) <= 0)
            return Vector2.Zero;
        var (best, bestCost) = (Vector2.Zero, float.MaxValue);
        void Consider(Vector2 offset, ReadOnlySpan<Box> bars, ReadOnlySpan<Box> numbers)
        {
            if (offset.Length() > reach)
                return;
            var moved = Moved(box, offset);
            var cost = Crossed(moved, bars) * CoveredBarCost + CrossedOthers(moved, numbers, self) + offset.Length();
            if (cost < bestCost)
                (best, bestCost) = (offset, cost);
        }
        Consider(Vector2.Zero, bars, numbers);
        foreach (var bar in bars)
        {
            if (!Meets(box, bar))
                continue;
            for (var side = 0; side < Sides; side++)
            {
                var push = PushOff(box, bar, side);
                Consider(push, bars, numbers);
                var moved = Moved(box, push);
                foreach (var next in bars)
                {
                    if (!Meets(moved, next))
                        continue;
                    for (var then = 0; then < Sides; then++)
                        Consider(push + PushOff(moved, next, then), bars, numbers);
                }
            }
        }
        return best;
    }

    static Box Moved(Box box, Vector2 offset) => box with { X = box.X + offset.X, Y = box.Y + offset.Y };

    static bool Meets(Box box, Box other) => Overlap(box.Inflate(-1), other) > 0;

    /// <summary>The ways out of a bar: past its left, right, top or bottom edge.</summary>
    static Vector2 PushOff(Box box, Box bar, int side) =>
        side switch
        {
            0 => new(bar.Left - box.Right, 0),
            1 => new(bar.Right - box.Left, 0),
            2 => new(0, bar.Top - box.Bottom),
            _ => new(0, bar.Bottom - box.Top),
        };

    static float CrossedOthers(Box box, ReadOnlySpan<Box> numbers, int self)
    {
        var inner = box.Inflate(-1);
        var sum = 0f;
        for (var i = 0; i < numbers.Length; i++)
            sum += i == self ? 0 : Overlap(inner, numbers[i]);
        return sum;
    }

    static float Overlap(Box box, Box other) =>
        Math.Max(0, Math.Min(box.Right, other.Right) - Math.Max(box.Left, other.Left))
        * Math.Max(0, Math.Min(box.Top, other.Top) - Math.Max(box.Bottom, other.Bottom));

    Box Swept(Vector2 center, float climb)
    {
        var (from, to) = (Box.Around(center, size), Box.Around(center + Vector2.UnitY * climb, size));
        return Box.FromCorners(Vector2.Min(from.Min, to.Min), Vector2.Max(from.Max, to.Max));
    }

    Box Footprint
    {
        get
        {
            var (from, to) = (Box.Around(startedAt, size), Box.Around(Object.Position, size));
            return Box.FromCorners(Vector2.Min(from.Min, to.Min), Vector2.Max(from.Max, to.Max));
        }
    }

    /// <summary>How much of a box the others cover; a free place answers zero.</summary>
    static float Crossed(Box box, ReadOnlySpan<Box> held)
    {
        var inner = box.Inflate(-1);
        var sum = 0f;
        foreach (var other in held)
            sum += Overlap(inner, other);
        return sum;
    }

    void DropAndRise()
    {
        Object.Position -= Vector2.UnitY * DropDistance;
        StepAside(ShownScale, criticalObject.IsActive ? CriticalSeconds : PlainSeconds, Climb);
        StartRoutine(Move(RiseDelay, RiseSeconds, Vector2.UnitY * RiseSpeed));
    }

    IEnumerable<Wait> Move(float delay, float seconds, Vector2 velocity)
    {
        yield return Wait.ScaledSeconds(delay);
        for (var left = seconds; left > 0; left -= Time.Delta)
        {
            Object.Position += velocity * Math.Min(Time.Delta, left);
            yield return Wait.NextFrame;
        }
    }
}
