using Vantrel.Framework.Views;

namespace Vantrel.Battle.Hud;

/// <summary>A view on a screen canvas that keeps its pivot over an object of the world.</summary>
public abstract class FollowTransformUI : ComponentView
{
    protected SceneObject? TargetTransform { get; set; }

    protected override void OnLateFrame()
    {
        if (TargetTransform is { IsDestroyed: false } target)
            Object.WorldPosition = target.WorldPosition;
    }
}
