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
    public static bool HasScene(ScenePath path) =>
        KeyLocationMap.ContainsKey(GetKey(path.ToString(), path + "Scene"));

    public static Task LoadStartSceneAsync() => LoadSceneAsync(StartScenePath, null, null);

    static async Task LoadSceneAsync(string path, Action? succeededAction, Action<float>? loadedPercentAction)
    {
        var key = GetKey(path, path + "Scene");
        if (Find(key)?.Template is not { } scene)
            return;

        CoreDebug.LogInfo($"[LoadScene] Start {scene.Name}");
        loadedPercentAction?.Invoke(0);
        try
        {
            await SceneTree.LoadAsync(scene.Name, () => [scene.Build()]);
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
