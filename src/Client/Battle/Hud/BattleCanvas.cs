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

    /// <summary>Lifts the bars of a crowd apart, so that each can be read: the lowest keeps its place.</summary>
    protected override void OnLateFrame()
    {
        var shown = (SceneObject[])[blueTransform, redTransform];
        var views = shown
            .SelectMany(parent => parent.Children)
            .Select(child => child.Get<EntityBattleUI>())
            .OfType<EntityBattleUI>()
            .Where(view => view.IsShown)
            .Select(view => (View: view, Box: view.BarsBox))
            .Where(found => found.Box is not null)
            .ToList();
        var lifts = StackApart([.. views.Select(found => found.Box!.Value)], BarGapShare);
        foreach (var ((view, _), lift) in views.Zip(lifts))
            view.Lift = new Vector2(0, lift);
    }

    /// <summary>
    /// How far to raise each box so that none covers another. Lower boxes are placed first and stay;
    /// each of the others climbs over whatever it meets until it is clear.
    /// </summary>
    public static float[] StackApart(IReadOnlyList<Box> boxes, float gapShare)
    {
        var lifts = new float[boxes.Count];
        var placed = new List<Box>();
        foreach (var index in Enumerable.Range(0, boxes.Count).OrderBy(index => boxes[index].Bottom))
        {
            var box = boxes[index];
            var gap = box.Height * gapShare;
            while (
                placed.FirstOrDefault(other => other.Inflate(gap / 2).Overlaps(box.Inflate(gap / 2)))
                    is { Width: > 0 } hit
            )
                box = box with { Y = hit.Top + gap };
            placed.Add(box);
            lifts[index] = box.Y - boxes[index].Y;
        }
        return lifts;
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
