using Vantrel.Engine.UI;

namespace Vantrel.Engine;

public sealed partial class SceneObject
{
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    internal Canvas? Canvas { get; private set; }

    /// <summary>Adds a new component; on an active object it wakes inside this call.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that has been set up beforehand.</summary>
    public T Add<T>(T component)
        where T : Component => Insert(components.Count, component);

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or interface on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if (child.IsSearched(includeInactive) && child.Find<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every match on this object or below it, depth first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(member => member.components).OfType<T>()];

    /// <summary>The nearest match on this object or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first descendant of that name, active or not.</summary>
    public SceneObject? FindChild(string name) =>
        Subtree(includeInactive: true).Skip(1).FirstOrDefault(member => member.Name == name);

    /// <summary>This object and its descendants, depth first.</summary>
    public List<SceneObject> Subtree(bool includeInactive = false)
    {
        var members = new List<SceneObject>();
        Visit(this);
        return members;

        void Visit(SceneObject member)
        {
            members.Add(member);
            foreach (var child in member.children)
            {
                if (child.IsSearched(includeInactive))
                    Visit(child);
            }
        }
    }

    internal bool IsSearched(bool includeInactive) => !IsLeaving && (includeInactive || IsActive);

    internal T Insert<T>(int index, T component)
        where T : Component
    {
        if (component.Object is not null)
            throw new InvalidOperationException($"The {component.GetType().Name} already belongs to an object.");

        component.Object = this;
        components.Insert(index, component);
        NoteComponentsChanged();
        component.SyncState();
        return component;
    }

    internal void DestroyNow(Component component)
    {
        component.Retire();
        component.NotifyDestroyed();
        component.MarkDestroyed();
        components.Remove(component);
        NoteComponentsChanged();
    }

    void NoteComponentsChanged()
    {
        var hadCanvas = Canvas is not null;
        Canvas = Get<Canvas>();
        if (hadCanvas != Canvas is not null)
            Parent?.CountCanvasesBelow(hadCanvas ? -1 : 1);
        layout = Get<Layout>();
        content = Get<IMeasurable>();
        ResolveSize();
        InvalidateLayout();
    }
}
