namespace Vantrel.Engine.Animation;

/// <summary>Gives an object of a template its animator without breaking the chain of calls.</summary>
public static class MotionShortcuts
{
    /// <summary>Plays a clip whenever the object becomes active.</summary>
    public static SceneObject Animate(this SceneObject target, Clip clip)
    {
        target.Add(new StateAnimator().OnEnter(clip));
        return target;
    }

    public static SceneObject Animate(
        this SceneObject target,
        out StateAnimator animator,
        Action<StateAnimator> declare
    )
    {
        animator = new StateAnimator();
        declare(animator);
        target.Add(animator);
        return target;
    }
}
