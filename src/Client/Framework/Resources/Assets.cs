using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.Framework.Resources;

/// <summary>The registry of templates, sounds, figures, sprites and scenes. Keys ignore case.</summary>
public static partial class Assets
{
    const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<string, AssetLocation> KeyLocationMap = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, string> LocationKeyMap = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> Registered = [];

    public static bool IsInitialized { get; private set; }

    public static IEnumerable<AssetLocation> Locations => KeyLocationMap.Values;

    public static string GetKey(string path, string code) => $"{code}({path})";

    /// <summary>The key of a catalogue entry, from its primary key; empty, with a warning, for one without a folder.</summary>
    public static string GetKey(AssetLocation location) => location.Key;

    // The path's name is the fourth folder of a deep primary key, however many folders follow it, and the last folder
    // of a short one.
    const int PathNameIndex = 3;
    const int DeepParts = 5;

    internal static string GetKey(string primaryKey)
    {
        if (SplitPrimaryKey(primaryKey) is var (folder, name))
            return GetKey(folder, name);

        CoreDebug.LogWarning(
            $"[Assets] The primary key '{primaryKey}' does not follow root/resource/templates/path/[options/]file"
        );
        return "";
    }

    /// <summary>The path's name and the file's name without its extension; null when the key has no folder.</summary>
    internal static (string Folder, string Name)? SplitPrimaryKey(string primaryKey)
    {
        var parts = primaryKey.Split('/');
        if (parts.Length < 2)
            return null;
        var folder = parts.Length >= DeepParts ? parts[PathNameIndex] : parts[^2];
        return (folder, Path.GetFileNameWithoutExtension(parts[^1]));
    }

    public static void Initialize()
    {
        if (IsInitialized)
            return;

        IsInitialized = true;
        Register(typeof(Assets).Assembly);
        RegisterModules();
        RichText.IconSource = name => GetSprite(PreloadAtlas.Item, name);
        SceneTree.Unloaded += _ => ReleaseAllAssetPool();
        App.Stopped += () =>
        {
            ReleaseAllAssetPool();
            IsInitialized = false;
        };
    }

    /// <summary>
    /// The modes that ship in assemblies of their own, which the client knows only by the scenes and templates they
    /// add. A program without one of them simply lacks those scenes.
    /// </summary>
    static readonly string[] ModuleAssemblies = ["Vantrel.Defense"];

    static void RegisterModules()
    {
        foreach (var name in ModuleAssemblies)
        {
            try
            {
                Register(Assembly.Load(name));
            }
            catch (FileNotFoundException)
            {
                CoreDebug.LogInfo($"[Assets] No module {name}");
            }
        }
    }

    /// <summary>Adds the templates and asset sets that an assembly declares. The first entry of a key holds.</summary>
    public static void Register(Assembly assembly)
    {
        if (!Registered.Add(assembly))
            return;

        var sets = assembly
            .GetTypes()
            .SelectMany(type => type.GetMethods(StaticMethods))
            .Where(method => method.IsDefined(typeof(AssetSetAttribute)))
            .SelectMany(method => method.CreateDelegate<Func<IEnumerable<AssetLocation>>>()());
        var locations = Template
            .In(assembly)
            .Select(template => AssetLocation.Of(template))
            .Concat(sets)
            .DistinctBy(location => location.PrimaryKey, StringComparer.Ordinal);
        foreach (var location in locations)
            Add(location);
    }

    /// <summary>Enters a location under its key. The first location of a key, or of a primary key, holds.</summary>
    static void Add(AssetLocation location)
    {
        var key = GetKey(location);
        if (LocationKeyMap.ContainsKey(location.PrimaryKey) || KeyLocationMap.ContainsKey(key))
        {
            CoreDebug.LogWarning($"Same key has already Been added. PrimaryKey:{location.PrimaryKey} Key:{key}");
            return;
        }
        LocationKeyMap[location.PrimaryKey] = key;
        KeyLocationMap[key] = location;
    }

    public static bool Contains(TemplatePath path, string code) =>
        KeyLocationMap.ContainsKey(GetKey(path.ToString(), code));

    /// <summary>Whether a scene ships with this program: a mode that lives in a module may be left out.</summary>
    public static bool Contains(ScenePath scene) =>
        KeyLocationMap.ContainsKey(GetKey(scene.ToString(), scene + "Scene"));

    /// <summary>
    /// A template found by its name, built as a part of another layout; null when no assembly declares it. A layout
    /// takes a part of a mode that ships in a module of its own this way, since it cannot name the part's type.
    /// </summary>
    public static SceneObject? BuildPart(TemplatePath path, string code) =>
        KeyLocationMap.TryGetValue(GetKey(path.ToString(), code), out var location) ? location.Template?.Build() : null;

    /// <summary>One asset without pooling. A key that is missing is logged, and gives null.</summary>
    public static T? LoadAsset<T>(TemplatePath path, string code)
        where T : class => Find(GetKey(path.ToString(), code))?.Load() as T;

    public static bool TryGetSprite(PreloadAtlas atlas, string? spriteName, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = null;
        return spriteName is not null && SpriteCatalog.TryGet(atlas, spriteName, out sprite);
    }

    /// <summary>A sprite that is missing is logged, and gives null.</summary>
    public static Sprite? GetSprite(PreloadAtlas atlas, string? spriteName)
    {
        if (!TryGetSprite(atlas, spriteName, out var sprite))
            CoreDebug.LogError($"Not Found Sprite Atlas:{atlas} Name:{spriteName})");
        return sprite;
    }

    static AssetLocation? Find(string key, string errorSuffix = "")
    {
        if (!KeyLocationMap.TryGetValue(key, out var location))
            CoreDebug.LogError($"Not Found ResourceKey({key}){errorSuffix}");
        return location;
    }
}
