using System.Runtime.CompilerServices;

namespace Vantrel.Framework.Resources;

partial class Assets
{
    static readonly Dictionary<string, AssetPool> AssetPools = new(StringComparer.OrdinalIgnoreCase);
    static readonly ConditionalWeakTable<SceneObject, AssetPool> Origins = [];

    /// <summary>An instance of a template under a parent, or at the scene's root. A missing key is logged.</summary>
    public static SceneObject? Instantiate(TemplatePath path, string code, SceneObject? parent)
    {
        if (Find(GetKey(path.ToString(), code), " In Pool") is not { Template: not null } location)
            return null;

        var pool = PoolOf(location);
        if (!pool.IsLoaded)
            pool.AddAssetRetain();
        var instance = pool.Instantiate(parent);
        Origins.AddOrUpdate(instance, pool);
        return instance;
    }

    /// <summary>Parks an instance or destroys it. Null, and an object that is already gone, are ignored.</summary>
    public static void ReleaseInstance(SceneObject? instance)
    {
        if (instance is not { IsLeaving: false })
            return;
        if (Origins.TryGetValue(instance, out var pool))
            pool.DestroyObject(instance);
        else
            instance.Destroy();
    }

    /// <summary>Releases the whole object that carries a component.</summary>
    public static void ReleaseInstance(Component? component) => ReleaseInstance(component?.Object);

    public static void ReleaseChildren(SceneObject parent)
    {
        foreach (var child in parent.Children.ToArray())
            ReleaseInstance(child);
    }

    public static IEnumerable<AssetLocation> GetLabelLocations(string label) =>
        Locations.Where(location => location.Template is not null && location.HasLabel(label));

    /// <summary>Retains every template of a label. Templates are functions, so there is nothing to wait for.</summary>
    public static Task LoadAssetPoolAsync(string label)
    {
        foreach (var location in GetLabelLocations(label))
            PoolOf(location).AddAssetRetain();
        return Task.CompletedTask;
    }

    public static Task ReleaseAssetPoolAsync(string label)
    {
        foreach (var location in GetLabelLocations(label))
            AssetPools.GetValueOrDefault(location.Key)?.RemoveAssetRetain();
        return Task.CompletedTask;
    }

    public static void ReleaseAllAssetPool()
    {
        foreach (var pool in AssetPools.Values)
            pool.ReleasePool();
        AssetPools.Clear();
    }

    static AssetPool PoolOf(AssetLocation location)
    {
        if (!AssetPools.TryGetValue(location.Key, out var pool))
            AssetPools[location.Key] = pool = new AssetPool(location.Key, location.Template!);
        return pool;
    }
}
