namespace Vantrel.Engine.Animation;

/// <summary>A component that hears the events of the animator on its object, or on a descendant that has no listener.</summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(string message);
}
