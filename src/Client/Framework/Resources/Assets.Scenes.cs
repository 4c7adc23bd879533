namespace Vantrel.Framework.Resources;

// A scene is a template whose folder is its path: [Template(ScenePath.Intro)] on the layout of IntroScene.
partial class Assets
{
    /// <summary>The folder of the scene that the application opens with, which is no <see cref="ScenePath"/>.</summary>
    public const string StartScenePath = "Company";

    /// <summary>Replaces the scene. When that fails, the failure is logged and neither action hears of an end.</summary>
    public static Task LoadSceneAsync(
        ScenePath path,
        Action? succeededAction = null,
        Action<float>? loadedPercentAction = null
    ) => LoadSceneAsync(path.ToString(), succeededAction, loadedPercentAction);

    /// <summary>Whether a scene of that name is in the catalogue, for a place that leads to a scene still to come.</summary>
    public static bool HasScene(ScenePath path) => KeyLocationMap.ContainsKey(GetKey(path.ToString(), path + "Scene"));

    /// <summary>Replaces the scene with one that is handed what it works on before its layout is built.</summary>
    public static Task LoadSceneAsync<TArgument>(ScenePath path, TArgument argument)
    {
        var key = GetKey(path.ToString(), path + "Scene");
        if (Find(key)?.Template is not { } scene)
            return Task.CompletedTask;
        if (scene.ViewType?.IsAssignableTo(typeof(ISceneArgument<TArgument>)) != true)
        {
            CoreDebug.LogError($"[LoadScene] {scene.Name} takes no {typeof(TArgument).Name}");
            return Task.CompletedTask;
        }

        return LoadSceneAsync(
            scene,
            key,
            () => scene.Build(view => ((ISceneArgument<TArgument>)view).Receive(argument)),
            null,
            null
        );
    }

    public static Task LoadStartSceneAsync() => LoadSceneAsync(StartScenePath, null, null);

    static Task LoadSceneAsync(string path, Action? succeededAction, Action<float>? loadedPercentAction)
    {
        var key = GetKey(path, path + "Scene");
        if (Find(key)?.Template is not { } scene)
            return Task.CompletedTask;

        return LoadSceneAsync(scene, key, scene.Build, succeededAction, loadedPercentAction);
    }

    static async Task LoadSceneAsync(
        Template scene,
        string key,
        Func<SceneObject> build,
        Action? succeededAction,
        Action<float>? loadedPercentAction
    )
    {
        CoreDebug.LogInfo($"[LoadScene] Start {scene.Name}");
        loadedPercentAction?.Invoke(0);
        try
        {
            await SceneTree.LoadAsync(scene.Name, () => [build()]);
        }
        catch (Exception error)
        {
            CoreDebug.LogError($"[LoadScene] Failed {key} {error}");
            return;
        }

        CoreDebug.LogInfo($"[LoadScene] Succeeded {key} Result:{scene.Name}");
        succeededAction?.Invoke();
    }
}

/// <summary>A scene that is opened with something to work on, such as the stone that pays for it.</summary>
public interface ISceneArgument<in TArgument>
{
    /// <summary>Called on the new scene's view before its layout is built.</summary>
    void Receive(TArgument argument);
}
