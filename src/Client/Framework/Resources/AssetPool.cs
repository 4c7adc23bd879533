using Vantrel.Framework.Extensions;

namespace Vantrel.Framework.Resources;

/// <summary>Makes the instances of one template, and parks those that allow it while the template is retained.</summary>
public sealed class AssetPool(string key, Template template)
{
    readonly Queue<SceneObject> pool = new();

    public int AssetRetain { get; private set; }

    public bool IsLoaded => AssetRetain > 0;

    public void AddAssetRetain() => AssetRetain++;

    public void RemoveAssetRetain()
    {
        if (--AssetRetain <= 0)
            ReleasePool();
    }

    /// <summary>The oldest parked instance that still exists, or else a new one, named after the key.</summary>
    public SceneObject Instantiate(SceneObject? parent)
    {
        while (pool.TryDequeue(out var parked))
        {
            if (parked.IsDoomed())
                continue;
            parked.SetParent(parent).SetActive(true);
            return parked;
        }

        var instance = template.Build();
        instance.Name = key;
        return instance.SetParent(parent);
    }

    public void DestroyObject(SceneObject instance)
    {
        if (!IsLoaded || instance.Get<IPoolable>() is not { AllowsPooling: true } poolable)
        {
            instance.Destroy();
            return;
        }
        if (pool.Contains(instance))
            return;

        pool.Enqueue(instance);
        instance.SetActive(false);
        poolable.OnEnqueuePool();
    }

    public void ReleasePool()
    {
        AssetRetain = 0;
        while (pool.TryDequeue(out var parked))
            parked.Destroy();
    }
}
