using System.Reflection;

namespace Vantrel.UI.Registries;

/// <summary>
/// Marks a static method that shows one kind of thing, beside the view that shows it. The kind is the method's
/// first parameter's type, unless the mark names the kinds: types, or the values of an enumeration of kinds.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class ShowsAttribute : Attribute
{
    protected ShowsAttribute(params Type[] kinds) => Kinds = kinds;

    /// <summary>Names kinds that are values rather than types; the method then takes whatever thing has that kind.</summary>
    protected ShowsAttribute(params Enum[] kinds) => Kinds = kinds;

    public IReadOnlyList<object> Kinds { get; }
}

/// <summary>
/// The methods of one mark, by the kind that each shows. A thing is shown by the method of its own class, else of the
/// nearest base class, else of the one interface of it that has a method. A kind with two methods, or a thing with
/// two such interfaces, is an error that names them both.
/// </summary>
public sealed class KindRegistry
{
    const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<object, MethodInfo> registered = [];
    readonly Dictionary<object, ShowsAttribute> marks = [];
    readonly Dictionary<Type, MethodInfo?> resolved = [];

    KindRegistry() { }

    public IReadOnlyDictionary<object, MethodInfo> Registered => registered;

    /// <summary>Every method of the mark in the types. Each takes the thing, then the others, and answers the answer.</summary>
    public static KindRegistry Of<TMark>(IEnumerable<Type> types, Type answer, params Type[] others)
        where TMark : ShowsAttribute
    {
        var registry = new KindRegistry();
        foreach (var method in types.SelectMany(type => type.GetMethods(StaticMethods)))
        {
            foreach (var mark in method.GetCustomAttributes<TMark>())
            {
                var parameters = method.GetParameters().Select(parameter => parameter.ParameterType).ToList();
                if (
                    parameters.Count != others.Length + 1
                    || !parameters.Skip(1).SequenceEqual(others)
                    || !answer.IsAssignableFrom(method.ReturnType)
                )
                {
                    throw new InvalidOperationException(
                        $"{Describe(method)} must take a thing and {string.Join(", ", others.Select(other => other.Name))}, and answer {answer.Name}."
                    );
                }

                var kinds = mark.Kinds.Count > 0 ? mark.Kinds : [method.GetParameters()[0].ParameterType];
                foreach (var kind in kinds)
                    registry.Add(kind, method, mark);
            }
        }
        return registry;
    }

    public static KindRegistry Of<TMark>(Assembly assembly, Type answer, params Type[] others)
        where TMark : ShowsAttribute => Of<TMark>(assembly.GetTypes(), answer, others);

    /// <summary>The method that shows things of this runtime type, or null when none does.</summary>
    public MethodInfo? Find(Type type)
    {
        if (!resolved.TryGetValue(type, out var method))
            resolved[type] = method = Resolve(type);
        return method;
    }

    /// <summary>The method of a kind that the marks name by value, or null when none does.</summary>
    public MethodInfo? Named(Enum kind) => registered.GetValueOrDefault(kind);

    /// <summary>The mark by which a method took a kind, for what the mark says of it; null when none did.</summary>
    public TMark? MarkOf<TMark>(object kind)
        where TMark : ShowsAttribute => marks.GetValueOrDefault(kind) as TMark;

    /// <summary>Runs the method that shows the thing, with the other arguments; false when none does.</summary>
    public bool TryShow(object thing, object?[] others, out object? shown)
    {
        shown = null;
        if (Find(thing.GetType()) is not { } method)
            return false;

        shown = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [thing, .. others], null);
        return true;
    }

    void Add(object kind, MethodInfo method, ShowsAttribute mark)
    {
        if (kind is Type type && !method.GetParameters()[0].ParameterType.IsAssignableFrom(type))
            throw new InvalidOperationException($"{Describe(method)} cannot take a {type.Name}.");
        if (!registered.TryAdd(kind, method))
            throw new InvalidOperationException(
                $"{NameOf(kind)} is shown by both {Describe(registered[kind])} and {Describe(method)}."
            );
        marks[kind] = mark;
    }

    MethodInfo? Resolve(Type type)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (registered.TryGetValue(current, out var own))
                return own;
        }

        var byInterface = type.GetInterfaces().Where(kind => registered.ContainsKey(kind)).ToList();
        return byInterface switch
        {
            [] => null,
            [var one] => registered[one],
            _ => throw new InvalidOperationException(
                $"{type.Name} is shown by each of {string.Join(", ", byInterface.Select(kind => kind.Name))}."
            ),
        };
    }

    static string NameOf(object kind) => kind is Type type ? type.Name : $"{kind.GetType().Name}.{kind}";

    static string Describe(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";
}
