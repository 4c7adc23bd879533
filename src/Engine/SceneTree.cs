namespace Vantrel.Engine;

/// <summary>The loaded scene: its root objects, searches over them, and the change to another scene.</summary>
public static class SceneTree
{
    static readonly Queue<(string Name, Func<IEnumerable<SceneObject>> Build, TaskCompletionSource Done)> loads = new();

    /// <summary>Raised with the old scene's name once its objects are destroyed.</summary>
    public static event Action<string>? Unloaded;

    /// <summary>Raised with the new scene's name after its objects have woken and before they start.</summary>
    public static event Action<string>? Loaded;

    public static string SceneName { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Puts a finished tree in the scene, which wakes it.</summary>
    public static SceneObject Add(SceneObject root) => root.SetParent(null);

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Searched(includeInactive).Select(root => root.Find<T>(includeInactive)).FirstOrDefault(found => found != null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Searched(includeInactive).SelectMany(root => root.FindAll<T>(includeInactive))];

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) =>
        Searched(includeInactive: false).SelectMany(root => root.Subtree()).FirstOrDefault(found => found.Name == name);

    /// <summary>At the end of the frame, replaces the scene by the roots that <paramref name="build"/> makes.</summary>
    public static Task LoadAsync(string name, Func<IEnumerable<SceneObject>> build)
    {
        var done = new TaskCompletionSource();
        loads.Enqueue((name, build, done));
        return done.Task;
    }

    internal static void RunPendingLoad()
    {
        if (!loads.TryDequeue(out var load))
            return;

        try
        {
            Replace(load.Name, load.Build);
        }
        catch (Exception error)
        {
            load.Done.SetException(error);
            return;
        }
        load.Done.SetResult();
    }

    internal static void UpdateLayout()
    {
        foreach (var root in RootList)
            root.UpdateLayout();
    }

    internal static void DestroyAll() => SceneObject.DestroyNow([.. RootList]);

    internal static void Reset()
    {
        RootList.Clear();
        loads.Clear();
        SceneName = "";
        Loaded = Unloaded = null;
    }

    static void Replace(string name, Func<IEnumerable<SceneObject>> build)
    {
        SceneObject.DestroyNow([.. RootList.Where(root => !root.SurvivesSceneLoad)]);
        if (SceneName.Length > 0)
            EngineLog.Raise(Unloaded, handler => handler(SceneName));

        SceneName = name;
        Camera.Reset();
        SceneObject.AttachRoots([.. build()]);
        EngineLog.Raise(Loaded, handler => handler(name));
    }

    static IEnumerable<SceneObject> Searched(bool includeInactive) =>
        RootList.Where(root => root.IsSearched(includeInactive));
}
