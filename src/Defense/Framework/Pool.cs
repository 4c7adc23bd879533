namespace Vantrel.DefenseMode.Framework;

/// <summary>A scene object that a <see cref="Pool"/> hands out and takes back.</summary>
public abstract class PoolItem : Component
{
    public Pool? Pool { get; internal set; }

    internal bool IsFree { get; set; }
}

/// <summary>Reusable copies of one template. The most recently released free item is handed out first.</summary>
public sealed class Pool(Func<SceneObject> template)
{
    const int MaxKept = 10000;

    readonly Stack<PoolItem> free = new(10);
    int kept;

    public T Instantiate<T>()
        where T : PoolItem
    {
        if (!free.TryPop(out var item))
        {
            var made = template();
            item =
                made.Get<PoolItem>() ?? throw new InvalidOperationException("[Pool] The template holds no pool item");
            item.Pool = this;
            kept++;
        }
        item.IsFree = false;
        item.Object.SetActive(true);
        return item as T ?? throw new InvalidCastException($"[Pool] {item.GetType().Name} is no {typeof(T).Name}");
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

    public void Release(PoolItem item)
    {
        if (item.IsFree)
            throw new InvalidOperationException("[Pool] The item was already released");
        item.IsFree = true;
        item.Object.SetActive(false);
        if (kept > MaxKept)
        {
            kept--;
            item.Object.Destroy();
            return;
        }
        free.Push(item);
    }
}
