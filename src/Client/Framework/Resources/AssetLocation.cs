namespace Vantrel.Framework.Resources;

/// <summary>An entry of the catalogue: where an asset is found, and how it is made.</summary>
/// <param name="Labels">Besides its name, what the asset can be retained by.</param>
public sealed record AssetLocation(string Folder, string Name, Func<object> Load, params string[] Labels)
{
    public string Key => Assets.GetKey(Folder, Name);

    /// <summary>Set when the asset is a template.</summary>
    public Template? Template { get; private init; }

    public static AssetLocation Of(Template template, params string[] labels) =>
        new(template.Folder, template.Name, template.Build, labels) { Template = template };

    public static AssetLocation OfTemplate(
        TemplatePath path,
        string name,
        Func<SceneObject> build,
        params string[] labels
    ) => Of(new Template(path.ToString(), name, build), labels);

    public static AssetLocation OfAsset(TemplatePath path, string name, Func<object> load) =>
        new(path.ToString(), name, load);

    public bool HasLabel(string label) => Labels.Append(Name).Contains(label, StringComparer.OrdinalIgnoreCase);
}
