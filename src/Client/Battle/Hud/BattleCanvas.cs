using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

/// <summary>The canvas between the field and the interface: the figures' bars, the numbers and the boss panels.</summary>
public sealed class BattleCanvas : Component
{
    SceneObject redTransform = null!;
    SceneObject blueTransform = null!;
    SceneObject effectTransform = null!;
    SceneObject safeAreaTransform = null!;

    /// <summary>The room left between two lifted bars, as a share of their height.</summary>
    const float BarGapShare = 0.1f;

    /// <summary>How many bars of climb standing beside a column is worth: beyond it, a bar leaves its figure's head
    /// rather than tower over it.</summary>
    const float SideCost = 2;

    /// <summary>How many bars of climb hiding much of another figure's body is worth.</summary>
    const float CoverCost = SideCost + 1;

    /// <summary>The share of a bar over another figure's body from which it hides that figure.</summary>
    const float HidingShare = 0.5f;

    /// <summary>Where a bar may stand, in widths of itself: over its figure first, then beside it.</summary>
    static readonly float[] Sides = [0, -1, 1];

    public SceneObject RedTransform => redTransform;

    public SceneObject BlueTransform => blueTransform;

    public SceneObject EffectTransform => effectTransform;

    /// <summary>A column under the currency bar, so that the panels of several bosses do not cover each other.</summary>
    public SceneObject SafeAreaTransform => safeAreaTransform;

    /// <summary>Screen units to one world unit.</summary>
    public Vector2 WorldToScreen => Camera.WorldToScreen(Vector2.One) - Camera.WorldToScreen(Vector2.Zero);

    /// <summary>Canvas units to one world unit.</summary>
    public Vector2 WorldToCanvas => WorldToScreen * Object.Size / Screen.Size;

    public Vector2 ConvertWorldToCanvas(Vector2 worldPosition) => worldPosition * WorldToCanvas;

    public Vector2 ConvertCanvasToWorld(Vector2 canvasPosition) => canvasPosition / WorldToCanvas;

    // Kept between frames, so that stacking the bars allocates nothing once a fight is under way.
    readonly List<EntityBattleUI> barViews = [];
    Box[] barBoxes = [];
    Box[] bodyBoxes = [];
    Vector2[] barLifts = [];
    int[] barOrder = [];
    readonly List<DamageText> numbers = [];
    Box[] numberBoxes = [];

    /// <summary>Lifts the bars of a crowd apart, so that each can be read: the lowest keeps its place.</summary>
    protected override void OnLateFrame()
    {
        barViews.Clear();
        GatherBars(blueTransform);
        GatherBars(redTransform);
        var count = barViews.Count;
        if (barBoxes.Length < count)
            (barBoxes, bodyBoxes, barLifts, barOrder) = (
                new Box[count * 2],
                new Box[count * 2],
                new Vector2[count * 2],
                new int[count * 2]
            );
        for (var i = 0; i < count; i++)
            (barBoxes[i], bodyBoxes[i]) = (barViews[i].BarsBox!.Value, barViews[i].BodyBox!.Value);
        StackApart(
            barBoxes.AsSpan(0, count),
            bodyBoxes.AsSpan(0, count),
            Object.WorldBox,
            BarGapShare,
            barLifts.AsSpan(0, count),
            barOrder.AsSpan(0, count)
        );
        for (var i = 0; i < count; i++)
            barViews[i].Lift = barLifts[i];
        for (var i = 0; i < count; i++)
        {
            var shown = barBoxes[i] with { X = barBoxes[i].X + barLifts[i].X, Y = barBoxes[i].Y + barLifts[i].Y };
            barBoxes[i] = Box.FromCorners(
                effectTransform.WorldToLocal(shown.Min),
                effectTransform.WorldToLocal(shown.Max)
            );
        }
        KeepNumbersClear(barBoxes.AsSpan(0, count));
    }

    /// <summary>Moves each number that a bar has come into off it: bars walk with their figures and climb over
    /// each other, into numbers that were clear when they rose.</summary>
    void KeepNumbersClear(ReadOnlySpan<Box> bars)
    {
        numbers.Clear();
        var children = effectTransform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Get<DamageText>() is { IsPlaced: true } number)
                numbers.Add(number);
        }
        if (numberBoxes.Length < numbers.Count)
            numberBoxes = new Box[numbers.Count * 2];
        for (var i = 0; i < numbers.Count; i++)
            numberBoxes[i] = numbers[i].ShownBox;
        var boxes = numberBoxes.AsSpan(0, numbers.Count);
        for (var i = 0; i < boxes.Length; i++)
        {
            numbers[i].StayClear(bars, boxes, i);
            boxes[i] = numbers[i].ShownBox;
        }
    }

    /// <summary>What each shown figure covers on the screen with its bars and marks.</summary>
    public List<Box> GetFigureBoxes()
    {
        barViews.Clear();
        GatherBars(blueTransform);
        GatherBars(redTransform);
        return barViews.ConvertAll(view => view.CoveredBox);
    }

    /// <summary>Adds where the shown figures' badges and bars stand now, in world units.</summary>
    public void AddShownBars(List<Box> boxes)
    {
        barViews.Clear();
        GatherBars(blueTransform);
        GatherBars(redTransform);
        foreach (var view in barViews)
            boxes.Add(view.ShownBarsBox);
    }

    void GatherBars(SceneObject parent)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Get<EntityBattleUI>() is { IsShown: true, BarsBox: not null } view)
                barViews.Add(view);
        }
    }

    /// <summary>How far to move each box so that none covers another; see the overload that fills spans.</summary>
    public static Vector2[] StackApart(
        IReadOnlyList<Box> boxes,
        float gapShare,
        IReadOnlyList<Box>? bodies = null,
        Box? field = null
    )
    {
        var (lifts, order) = (new Vector2[boxes.Count], new int[boxes.Count]);
        var everywhere = new Box(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        StackApart([.. boxes], bodies is null ? [] : [.. bodies], field ?? everywhere, gapShare, lifts, order);
        return lifts;
    }

    /// <summary>
    /// How far to move each box so that none covers another. Lower boxes are placed first and stay; each of the
    /// others climbs over what it meets. A box only ever rises, and it clears a neighbour for good once it stands
    /// on it, so it climbs at most once per box placed before it. Where a column would grow taller than a few
    /// boxes, as over a crowd on one spot, a box stands beside it instead, the width of one box to either side.
    /// <para>
    /// The boxes may come with their figures' bodies, one for each. A box that stands clear of the others, over a
    /// figure that no crowd piles on, as in a file of figures a step apart, keeps off the bodies of the others: where
    /// it would hide much of one, as of the figure behind it in the file, it stands beside its figure's head instead,
    /// on a place within the field that covers no body. In a crowd every place covers someone, and the boxes stand as they would without bodies.
    /// </para>
    /// </summary>
    public static void StackApart(
        ReadOnlySpan<Box> boxes,
        ReadOnlySpan<Box> bodies,
        Box field,
        float gapShare,
        Span<Vector2> lifts,
        Span<int> order
    )
    {
        // Lowest first; an insertion sort keeps the order of boxes on one line, and crowds are small.
        for (var i = 0; i < boxes.Length; i++)
        {
            var at = i;
            for (; at > 0 && boxes[order[at - 1]].Bottom > boxes[i].Bottom; at--)
                order[at] = order[at - 1];
            order[at] = i;
        }
        for (var placed = 0; placed < boxes.Length; placed++)
        {
            var index = order[placed];
            var box = boxes[index];
            var gap = box.Height * gapShare;
            var (best, bestCost) = (Vector2.Zero, float.MaxValue);
            var keepsOffBodies = !bodies.IsEmpty && StandsClear(boxes, bodies, index, gap);
            foreach (var side in Sides)
            {
                var start = box with { X = box.X + side * (box.Width + gap) };
                var lift = Climb(boxes, lifts, order[..placed], start, gap) - box.Y;
                var cost = lift + Math.Abs(side) * SideCost * (box.Height + gap);
                var shown = start with { Y = box.Y + lift };
                if (
                    keepsOffBodies
                    && (
                        side == 0
                            ? CoveredShare(bodies, index, shown) >= HidingShare
                            : CoveredShare(bodies, index, shown) > 0 || !Within(field, shown)
                    )
                )
                    cost += CoverCost * (box.Height + gap);
                if (cost < bestCost)
                    (best, bestCost) = (new Vector2(start.X - box.X, lift), cost);
            }
            lifts[index] = best;
        }
    }

    /// <summary>Whether a box meets no other where it would stand, and its figure's body meets at most one other.</summary>
    static bool StandsClear(ReadOnlySpan<Box> boxes, ReadOnlySpan<Box> bodies, int own, float gap)
    {
        var (box, body, touching) = (boxes[own].Inflate(gap), bodies[own], 0);
        for (var i = 0; i < boxes.Length; i++)
        {
            if (i == own)
                continue;
            if (boxes[i].Overlaps(box))
                return false;
            if (bodies[i].Overlaps(body) && ++touching > 1)
                return false;
        }
        return true;
    }

    /// <summary>The largest share of a box that lies over the body of another figure.</summary>
    static float CoveredShare(ReadOnlySpan<Box> bodies, int own, Box box)
    {
        var largest = 0f;
        for (var i = 0; i < bodies.Length; i++)
        {
            if (i == own)
                continue;
            var (body, area) = (bodies[i], box.Width * box.Height);
            var width = Math.Min(box.Right, body.Right) - Math.Max(box.Left, body.Left);
            var height = Math.Min(box.Top, body.Top) - Math.Max(box.Bottom, body.Bottom);
            if (width > 0 && height > 0 && area > 0)
                largest = Math.Max(largest, width * height / area);
        }
        return largest;
    }

    static bool Within(Box field, Box box) =>
        box.Left >= field.Left && box.Right <= field.Right && box.Bottom >= field.Bottom && box.Top <= field.Top;

    /// <summary>Where a box stands once it has climbed over every placed box it meets.</summary>
    static float Climb(
        ReadOnlySpan<Box> boxes,
        ReadOnlySpan<Vector2> lifts,
        ReadOnlySpan<int> placed,
        Box box,
        float gap
    )
    {
        for (var climbs = 0; climbs < placed.Length; climbs++)
        {
            var met = FirstMet(boxes, lifts, placed, box, gap);
            if (met is not { } under)
                break;
            box = box with { Y = under.Top + gap };
        }
        return box.Y;
    }

    /// <summary>The first placed box that comes nearer to this one than the gap, if any.</summary>
    static Box? FirstMet(
        ReadOnlySpan<Box> boxes,
        ReadOnlySpan<Vector2> lifts,
        ReadOnlySpan<int> placed,
        Box box,
        float gap
    )
    {
        foreach (var index in placed)
        {
            var other = boxes[index] with { X = boxes[index].X + lifts[index].X, Y = boxes[index].Y + lifts[index].Y };
            if (
                other.Right + gap > box.Left
                && other.Left < box.Right + gap
                && other.Top + gap > box.Bottom
                && other.Bottom < box.Top + gap
            )
                return other;
        }
        return null;
    }

    public void Clear()
    {
        foreach (var parent in (SceneObject[])[blueTransform, redTransform, effectTransform, safeAreaTransform])
            Assets.ReleaseChildren(parent);
    }

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(BattleCanvas view) =>
        Ui.Canvas(
            SortingLayer.Hud,
            0,
            Ui.Area().Untouchable().Into(out view.redTransform),
            Ui.Area().Untouchable().Into(out view.blueTransform),
            Ui.Area().Untouchable().Into(out view.effectTransform),
            Ui.Column()
                .Gap(Sizes.TightGap)
                .Dock(Anchor.Top, Sizes.CurrencyBar + Sizes.SmallRadius)
                .Into(out view.safeAreaTransform)
        );
}
