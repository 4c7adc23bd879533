using Vantrel.Engine.Drawing;

namespace Vantrel.Battle;

/// <summary>The renderers of a template that stand among the figures, and so are ordered by their place on the floor.</summary>
sealed class SortedRenderers(SceneObject root)
{
    /// <summary>Puts a renderer just before a figure that stands on the same spot.</summary>
    public const float InFront = -0.01f;

    readonly Renderer[] renderers =
    [
        .. root.FindAll<Renderer>(includeInactive: true)
            .Where(renderer => renderer.SortingLayer == SortingLayer.Entity),
    ];

    public void SortInFrontOf(Vector2 worldPosition)
    {
        var order = BattleRenderer.GetRenderOrder(worldPosition, InFront);
        foreach (var renderer in renderers)
            renderer.SortingOrder = order;
    }

    public void SortEachByItself()
    {
        foreach (var renderer in renderers)
            renderer.SortingOrder = BattleRenderer.GetRenderOrder(renderer.Object.WorldPosition, InFront);
    }
}
