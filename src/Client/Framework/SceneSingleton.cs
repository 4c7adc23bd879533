using Vantrel.Framework.Extensions;

namespace Vantrel.Framework;

/// <summary>A component of which each scene has one.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    static T? instance;

    /// <summary>The scene's instance; an empty one is made when the scene has none.</summary>
    public static T Instance => Existing ?? (instance = SceneObject.Create(typeof(T).Name).Add<T>());

    /// <summary>The scene's instance, or null when it has none.</summary>
    public static T? Existing =>
        instance.IsDestroyed() ? instance = SceneTree.Find<T>(includeInactive: true) : instance;

    /// <summary>
    /// Empties the slot, which would otherwise keep the instance's whole scene until the next look-up. Overrides call it.
    /// </summary>
    protected override void OnDestroyed() => LetGo();

    protected override void OnDestroyedAsleep() => LetGo();

    void LetGo()
    {
        if (instance == this)
            instance = null;
    }
}
