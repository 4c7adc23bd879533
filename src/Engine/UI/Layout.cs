namespace Vantrel.Engine.UI;

/// <summary>Sizes and places the children of its object. An object has at most one.</summary>
public abstract class Layout : Component, IMeasurable
{
    readonly List<SceneObject> items = [];

    public abstract Vector2 Measure(float maxWidth);

    /// <summary>Places the children in an area of the object's own coordinates.</summary>
    internal abstract void Arrange(Box area);

    internal virtual bool Controls(SceneObject child) =>
        child is { IsPresent: true, IgnoresLayout: false, IsScreenCanvas: false };

    /// <summary>The children that take part. The list is reused by the next call.</summary>
    private protected List<SceneObject> CollectItems()
    {
        items.Clear();
        foreach (var child in Object.ChildList)
        {
            if (Controls(child))
                items.Add(child);
        }
        return items;
    }

    private protected void Change<T>(ref T slot, T value)
    {
        slot = value;
        Object?.InvalidateLayout();
    }
}
