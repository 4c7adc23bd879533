namespace Vantrel.DefenseMode.Framework;

/// <summary>A scene object that a <see cref="Pool"/> hands out and takes back.</summary>
public abstract class PoolItem : Component
{
    public Pool? Pool { get; internal set; }

    internal bool IsFree { get; set; }

    /// <summary>Back to its pool, or away when it has none.</summary>
    public void Release()
    {
        if (Pool is not null)
        {
            if (!IsFree)
                Pool.Release(this);
            return;
        }
        if (!Object.IsDestroyed)
            Object.Destroy();
    }
}

/// <summary>
/// Reusable copies of one template. The most recently released free item is handed out first. An item whose object
/// has gone with its parent (an effect carried by an entity that died) is never handed out again.
/// </summary>
public sealed class Pool(Func<SceneObject> template)
{
    const int MaxKept = 10000;

    readonly Stack<PoolItem> free = new(10);
    int kept;

    /// <summary>Items made or kept free, for checks.</summary>
    public int Kept => kept;

    public T Instantiate<T>()
        where T : PoolItem
    {
        PoolItem? item = null;
        while (item is null && free.TryPop(out var candidate))
        {
            if (IsGone(candidate.Object))
                kept--;
            else
                item = candidate;
        }
        if (item is null)
        {
            var made = template();
            item =
                made.Get<PoolItem>() ?? throw new InvalidOperationException("[Pool] The template holds no pool item");
            item.Pool = this;
            kept++;
        }
        if (item is not T wanted)
        {
            free.Push(item);
            throw new InvalidCastException($"[Pool] {item.GetType().Name} is no {typeof(T).Name}");
        }
        item.IsFree = false;
        item.Object.SetActive(true);
        return wanted;
    }

    public T Instantiate<T>(Vector2 position, float rotation, SceneObject parent)
        where T : PoolItem
    {
        var item = Instantiate<T>();
        if (item.Object.Parent != parent)
            item.Object.SetParent(parent);
        item.Object.Position = position;
        item.Object.Rotation = rotation;
        return item;
    }

    /// <summary>An item under a parent, which it keeps from its last use unless it was carried elsewhere.</summary>
    public T Instantiate<T>(SceneObject parent)
        where T : PoolItem
    {
        var item = Instantiate<T>();
        if (item.Object.Parent != parent)
            item.Object.SetParent(parent);
        return item;
    }

    /// <summary>
    /// Makes items ahead of need, up to the count, waiting under the parent, so that a look used rarely costs nothing
    /// when it is first used in a match.
    /// </summary>
    public void Prewarm(SceneObject parent, int count)
    {
        while (kept < count)
        {
            var made = template();
            var item =
                made.Get<PoolItem>() ?? throw new InvalidOperationException("[Pool] The template holds no pool item");
            item.Pool = this;
            item.IsFree = true;
            made.SetActive(false);
            made.SetParent(parent);
            kept++;
            free.Push(item);
        }
    }

    public void Release(PoolItem item)
    {
        if (item.IsFree)
            throw new InvalidOperationException("[Pool] The item was already released");
        item.IsFree = true;
        item.Object.SetActive(false);
        if (IsGone(item.Object))
        {
            kept--;
            return;
        }
        if (kept > MaxKept)
        {
            kept--;
            item.Object.Destroy();
            return;
        }
        free.Push(item);
    }

    static bool IsGone(SceneObject item)
    {
        for (var node = item; node is not null; node = node.Parent)
            if (node.IsLeaving || node.IsDestroyed)
                return true;
        return false;
    }
}
