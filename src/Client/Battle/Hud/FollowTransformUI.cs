using Vantrel.Framework.Views;

namespace Vantrel.Battle.Hud;

/// <summary>A view on a screen canvas that keeps its pivot over an object of the world, lifted when a crowd asks.</summary>
public abstract class FollowTransformUI : ComponentView
{
    protected SceneObject? TargetTransform { get; set; }

    /// <summary>How far above its object the view stands, so that it does not cover a neighbour's.</summary>
    public Vector2 Lift { get; set; }

    /// <summary>Where the view would stand with no lift, if it follows anything.</summary>
    public Vector2? Followed => TargetTransform is { IsDestroyed: false } target ? target.WorldPosition : null;

    protected override void OnLateFrame()
    {
        if (Followed is { } anchor)
            Object.WorldPosition = anchor + Lift;
    }
}
