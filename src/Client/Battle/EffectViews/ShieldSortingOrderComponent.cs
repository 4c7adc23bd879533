/*
 * Moves the shields along a flat ellipse in each late frame, spaced evenly by index, and derives
 * place, size and layer from one angle so that they agree.
 */
using Vantrel.Engine.Drawing;

namespace Vantrel.Battle.EffectViews;

/// <summary>Circles shields round an entity, so that each passes before it and then behind it.</summary>
public sealed class ShieldSortingOrderComponent(Vector2 orbit, params Renderer[] shields) : Component
{
    const float DegreesPerSecond = 120;
    const float DepthScale = 0.15f;

    float yaw;

    protected override void OnLateFrame()
    {
        yaw = (yaw + DegreesPerSecond * Time.Delta) % 360;
        for (var i = 0; i < shields.Length; i++)
        {
            // With three shields at yaw 0, the second stands at 120 degrees: depth 0.87, across
            // -0.5, scale 0.87, behind the entity.
            var (depth, across) = MathF.SinCos(float.DegreesToRadians(yaw + 360f * i / shields.Length));
            shields[i].Object.Position = new Vector2(across, depth) * orbit;
            shields[i].Object.Scale = new Vector2(1 - DepthScale * depth);
            shields[i].SortingLayer = depth > 0 ? SortingLayer.FloorProp : SortingLayer.Entity;
        }
    }
}
