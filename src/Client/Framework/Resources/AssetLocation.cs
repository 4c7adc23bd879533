namespace Vantrel.Framework.Resources;

/// <summary>An entry of the catalogue: where an asset lies in the built content, and how it is made.</summary>
/// <param name="PrimaryKey">
/// Its path in the content, folders separated by "/": the root, the resource folder, the kind's folder, the path's
/// name, any further folders, then the file. The key comes from the path's name and the file's.
/// </param>
/// <param name="Labels">Besides its name, what the asset can be retained by.</param>
public sealed record AssetLocation(string PrimaryKey, Func<object> Load, params string[] Labels)
{
    /// <summary>Where the built content keeps the templates, and where the assets that are loaded whole.</summary>
    public const string TemplateRoot = "Assets/Vantrel/Templates";
    public const string AssetRoot = "Assets/Vantrel/Loaded";

    public const string TemplateExtension = ".template";
    public const string AssetExtension = ".asset";

    public string Key { get; } = Assets.GetKey(PrimaryKey);

    /// <summary>The name of the path the asset is found under, as in <see cref="TemplatePath"/>.</summary>
    public string Folder { get; } = Assets.SplitPrimaryKey(PrimaryKey)?.Folder ?? "";

    public string Name { get; } = Assets.SplitPrimaryKey(PrimaryKey)?.Name ?? "";

    /// <summary>Set when the asset is a template.</summary>
    public Template? Template { get; private init; }

    public static AssetLocation Of(Template template, params string[] labels) =>
        new(PrimaryKeyOf(TemplateRoot, template.Folder, template.Name, TemplateExtension), template.Build, labels)
        {
            Template = template,
        };

    public static AssetLocation OfTemplate(
        TemplatePath path,
        string name,
        Func<SceneObject> build,
        params string[] labels
    ) => Of(new Template(path.ToString(), name, build), labels);

    public static AssetLocation OfAsset(TemplatePath path, string name, Func<object> load) =>
        new(PrimaryKeyOf(AssetRoot, path.ToString(), name, AssetExtension), load);

    public bool HasLabel(string label) => Labels.Append(Name).Contains(label, StringComparer.OrdinalIgnoreCase);

    static string PrimaryKeyOf(string root, string folder, string name, string extension) =>
        $"{root}/{folder}/{name}{extension}";
}
