namespace Vantrel.Engine;

/// <summary>
/// A named node of the scene tree, with a placement, a rectangle and components. A new object stands outside the
/// scene and runs no hooks until it gets a parent there, or is given to <see cref="SceneTree.Add"/>.
/// </summary>
public sealed partial class SceneObject(string name = "")
{
    readonly List<SceneObject> children = [];
    bool isSceneRoot;

    // How many objects below this one hold a canvas, so that the drawing's walk for canvases inside a canvas skips
    // the subtrees that have none. Kept up to date wherever a child or a canvas comes or goes.
    int canvasesBelow;
    bool isBeingDestroyed;

    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order. A destroyed child stays in the list until the end of the frame.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In the scene, and switched on together with all its ancestors.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>Destruction has been asked for: the object is no longer laid out, drawn, hit or found.</summary>
    public bool IsLeaving { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Keeps a root object when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public SceneObject Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings; a value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    internal List<SceneObject> ChildList => children;

    internal bool IsPresent => IsActive && !IsLeaving;

    /// <summary>Whether some descendant holds a canvas.</summary>
    internal bool HasCanvasesBelow => canvasesBelow > 0;

    /// <summary>The painter's record of what this object's subtree last drew; kept only for objects with children.</summary>
    internal Drawing.KeptPicture? KeptPicture { get; set; }

    /// <summary>Makes an object under a parent, or at the root of the scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) =>
        new SceneObject(name).SetParent(parent);

    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed)
            return;
        IsActive = active;
        Parent?.InvalidateLayout();
        RefreshActivity();
    }

    /// <summary>Moves the object to the end of a parent's children; null makes it a root of the scene.</summary>
    public SceneObject SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed || (parent is null ? isSceneRoot : parent == Parent))
            return this;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");

        var placement = keepWorldPlacement ? CapturePlacement() : default;
        Detach();
        Attach(parent);
        if (keepWorldPlacement)
            RestorePlacement(placement);
        if (parent is { IsDestroyed: true })
            Destroy();
        RefreshActivity();
        return this;
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the object and its descendants at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy()
    {
        if (IsLeaving)
            return;
        IsLeaving = true;
        Parent?.InvalidateLayout();
        Scheduler.DestroyLater(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Path;

    /// <summary>Every disable hook runs before the first destroy hook, and those before anything is marked.</summary>
    internal static void DestroyNow(IReadOnlyList<SceneObject> targets)
    {
        foreach (var target in targets)
        {
            target.isBeingDestroyed = true;
            target.RefreshActivity();
        }

        var doomed = new List<SceneObject>();
        foreach (var target in targets)
            target.CollectSubtree(doomed);
        foreach (var component in doomed.SelectMany(member => member.components).ToArray())
        {
            component.Retire();
            component.NotifyDestroyed();
        }

        foreach (var target in targets)
        {
            target.Detach();
            target.MarkDestroyed();
        }
    }

    /// <summary>Puts several roots in the scene before any of them wakes.</summary>
    internal static void AttachRoots(IReadOnlyList<SceneObject> roots)
    {
        var affected = new List<Component>();
        foreach (var root in roots)
        {
            root.Detach();
            root.Attach(null);
            root.SpreadActivity(affected);
        }
        affected.ForEach(static component => component.SyncState());
    }

    void Attach(SceneObject? parent)
    {
        Parent = parent;
        parent?.CountCanvasesBelow(CanvasWeight);
        isSceneRoot = parent is null;
        (parent?.children ?? SceneTree.RootList).Add(this);
        ResolveSize();
        InvalidateLayout();
    }

    void Detach()
    {
        if (isSceneRoot)
            SceneTree.RootList.Remove(this);
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent?.CountCanvasesBelow(-CanvasWeight);
        Parent = null;
        isSceneRoot = false;
    }

    int CanvasWeight => canvasesBelow + (Canvas is null ? 0 : 1);

    void CountCanvasesBelow(int change)
    {
        for (var above = this; above is not null; above = above.Parent)
            above.canvasesBelow += change;
    }

    // Lists for the components that a switch reaches, reused so that switching an object costs no garbage. A hook
    // may switch another object while a list is in use, so each switch takes a list of its own.
    static readonly Stack<List<Component>> spareLists = new();

    void RefreshActivity()
    {
        if (IsActiveInTree == ShouldBeActive())
            return;
        var affected = spareLists.TryPop(out var spare) ? spare : [];
        try
        {
            SpreadActivity(affected);
            foreach (var component in affected)
                component.SyncState();
        }
        finally
        {
            affected.Clear();
            spareLists.Push(affected);
        }
    }

    bool ShouldBeActive() => IsActive && !isBeingDestroyed && (Parent?.IsActiveInTree ?? isSceneRoot);

    void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInTree == ShouldBeActive())
            return;
        IsActiveInTree = !IsActiveInTree;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }

    void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in children)
            child.CollectSubtree(into);
    }

    void MarkDestroyed()
    {
        IsLeaving = IsDestroyed = true;
        foreach (var component in components)
            component.MarkDestroyed();
        foreach (var child in children)
            child.MarkDestroyed();
    }
}
