using System.Collections.Concurrent;
using System.Reflection;

namespace Vantrel.Engine;

/// <summary>
/// Marks a static function that builds a tree of scene objects. It takes nothing, or a new view whose fields it
/// fills; the view is then put on the root that it returns.
/// </summary>
/// <param name="folder">The kind of template, as the game names it.</param>
/// <param name="name">By default the view's class name, or else the function's name.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(object folder, string? name = null) : Attribute
{
    public string Folder { get; } = folder.ToString()!;
    public string? Name { get; } = name;
}

/// <summary>A named way to build a tree of scene objects.</summary>
public sealed class Template(string folder, string name, Func<SceneObject> build, Type? viewType = null)
{
    MethodInfo? method;

    const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, Template[]> declared = [];
    static readonly ConcurrentDictionary<(Type View, string Name), Template> byView = new();

    public string Folder { get; } = folder;
    public string Name { get; } = name;
    public Type? ViewType { get; } = viewType;

    /// <summary>Every template that an assembly declares.</summary>
    public static IReadOnlyList<Template> In(Assembly assembly)
    {
        if (!declared.TryGetValue(assembly, out var templates))
        {
            var methods = assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods));
            declared[assembly] = templates = [.. methods.SelectMany(DeclaredBy)];
        }
        return templates;
    }

    /// <summary>The template of a view class: the one of that name, by default the class's own.</summary>
    /// <remarks>Lists and grids ask for the same few on every row, so each is looked up once.</remarks>
    public static Template Of(Type viewType, string? name = null) =>
        byView.GetOrAdd((viewType, name ?? viewType.Name), Find);

    static Template Find((Type View, string Name) key) =>
        In(key.View.Assembly).FirstOrDefault(found => found.ViewType == key.View && found.Name == key.Name)
        ?? throw new InvalidOperationException($"{key.View.Name} has no template '{key.Name}'.");

    /// <summary>Makes an instance outside the scene; it wakes when it is given a parent there.</summary>
    public SceneObject Build()
    {
        var root = build();
        root.Name = Name;
        return root;
    }

    /// <summary>Makes an instance whose new view is first given to <paramref name="prepare"/>, before the layout reads it.</summary>
    public SceneObject Build(Action<Component> prepare)
    {
        if (method is null || ViewType is null)
            throw new InvalidOperationException($"The template '{Name}' has no view to prepare.");

        var root = Run(method, ViewType, prepare);
        root.Name = Name;
        return root;
    }

    static IEnumerable<Template> DeclaredBy(MethodInfo method)
    {
        foreach (var mark in method.GetCustomAttributes<TemplateAttribute>())
        {
            var viewType = method.GetParameters().SingleOrDefault()?.ParameterType;
            var name = mark.Name ?? viewType?.Name ?? method.Name;
            yield return new Template(mark.Folder, name, () => Run(method, viewType, null), viewType)
            {
                method = method,
            };
        }
    }

    static SceneObject Run(MethodInfo method, Type? viewType, Action<Component>? prepare)
    {
        var view = viewType is null ? null : (Component)Activator.CreateInstance(viewType, nonPublic: true)!;
        if (view is not null)
            prepare?.Invoke(view);
        object[] arguments = view is null ? [] : [view];
        var root = (SceneObject)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
        if (view is { Object: null })
            root.Add(view);
        return root;
    }
}
