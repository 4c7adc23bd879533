namespace Vantrel.DefenseMode.Framework;

/// <summary>
/// A manager that the scene holds once. It is found, never made: the instance is the first of its kind in the loaded
/// scene, inactive ones included, and none when the scene has none.
/// </summary>
public abstract class AppSingleton<T> : Component
    where T : AppSingleton<T>
{
    static T? instance;

    public static T? Instance
    {
        get
        {
            if (instance is { IsDestroyed: false })
                return instance;
            return instance = SceneTree.Find<T>(includeInactive: true);
        }
    }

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
