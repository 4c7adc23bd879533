namespace Vantrel.Common;

/// <summary>The base of a class with one instance, made on first use by its parameterless constructor.</summary>
public abstract class Singleton<T>
    where T : class
{
    private static object? syncObject;
    private static T? instance;

    public static T Instance =>
        LazyInitializer.EnsureInitialized(
            ref instance,
            ref syncObject,
            () => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!
        );
}
