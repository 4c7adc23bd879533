using Vantrel.Framework.Extensions;

namespace Vantrel.Framework;

/// <summary>A component of which the application has one, kept across scene loads.</summary>
public abstract class AppSingleton<T> : Component
    where T : AppSingleton<T>, new()
{
    static T? instance;

    public static T Instance
    {
        get
        {
            CreateInstance();
            return instance!;
        }
    }

    public static void CreateInstance()
    {
        if (instance.IsDestroyed())
            instance = SceneTree.Find<T>() ?? SceneObject.Create(typeof(T).Name).Add<T>();
    }

    /// <summary>Becomes the instance, or destroys this object when there is one. Overrides call it first.</summary>
    protected override void OnWake()
    {
        if (!instance.IsDestroyed() && instance != this)
        {
            Object.Destroy();
            return;
        }

        instance = (T)this;
        Object.SurvivesSceneLoad = true;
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
