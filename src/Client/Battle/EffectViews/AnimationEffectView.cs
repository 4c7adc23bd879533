using Vantrel.Engine.Drawing;

namespace Vantrel.Battle.EffectViews;

/// <summary>An effect of animated pictures on one sorting layer. It never ends by itself.</summary>
public sealed class AnimationEffectView : EffectView
{
    Renderer[] renderers = [];

    public SortingLayer SortingLayer { get; init; } = SortingLayer.Effect;

    protected override void OnCreateView()
    {
        base.OnCreateView();
        renderers = [.. Object.FindAll<Renderer>(includeInactive: true)];
    }

    protected override void OnUpdateOrder()
    {
        var order = BattleRenderer.GetRenderOrder(Object.WorldPosition, SortedRenderers.InFront);
        foreach (var renderer in renderers)
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer, order);
    }
}
