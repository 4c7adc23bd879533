using System.Reflection;

namespace Vantrel.UI.Registries;

/// <summary>
/// Marks a static method that shows one kind of thing, beside the view that shows it. The kind is the method's
/// first parameter's type, unless the mark names the kinds.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class ShowsAttribute(params Type[] kinds) : Attribute
{
    public IReadOnlyList<Type> Kinds { get; } = kinds;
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

    readonly Dictionary<Type, MethodInfo> registered = [];
    readonly Dictionary<Type, MethodInfo?> resolved = [];

    KindRegistry() { }

    public IReadOnlyDictionary<Type, MethodInfo> Registered => registered;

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
                    registry.Add(kind, method);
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

    /// <summary>Runs the method that shows the thing, with the other arguments; false when none does.</summary>
    public bool TryShow(object thing, object?[] others, out object? shown)
    {
        shown = null;
        if (Find(thing.GetType()) is not { } method)
            return false;

        shown = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [thing, .. others], null);
        return true;
    }

    void Add(Type kind, MethodInfo method)
    {
        if (!method.GetParameters()[0].ParameterType.IsAssignableFrom(kind))
            throw new InvalidOperationException($"{Describe(method)} cannot take a {kind.Name}.");
        if (!registered.TryAdd(kind, method))
            throw new InvalidOperationException(
                $"{kind.Name} is shown by both {Describe(registered[kind])} and {Describe(method)}."
            );
    }

    MethodInfo? Resolve(Type type)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (registered.TryGetValue(current, out var own))
                return own;
        }

        var byInterface = type.GetInterfaces().Where(registered.ContainsKey).ToList();
        return byInterface switch
        {
            [] => null,
            [var one] => registered[one],
            _ => throw new InvalidOperationException(
                $"{type.Name} is shown by each of {string.Join(", ", byInterface.Select(kind => kind.Name))}."
            ),
        };
    }

    static string Describe(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";
}
