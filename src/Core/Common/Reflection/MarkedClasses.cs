using System.Reflection;

namespace Vantrel.Common.Reflection;

/// <summary>A mark on a class that names, by value, the kinds that the class stands for.</summary>
public interface IKindMark<out TKind>
{
    IEnumerable<TKind> Kinds { get; }
}

/// <summary>
/// The classes of an assembly by the kinds that their marks name, so that a new kind is one new marked class and no
/// list elsewhere. A kind claimed by two classes is an error that names both.
/// </summary>
public static class MarkedClasses
{
    public static IReadOnlyDictionary<TKind, Type> Of<TMark, TKind>(Assembly assembly)
        where TMark : Attribute, IKindMark<TKind>
        where TKind : notnull => Of<TMark, TKind>(assembly.GetTypes());

    public static IReadOnlyDictionary<TKind, Type> Of<TMark, TKind>(IEnumerable<Type> types)
        where TMark : Attribute, IKindMark<TKind>
        where TKind : notnull
    {
        var classes = new Dictionary<TKind, Type>();
        foreach (var type in types)
        {
            foreach (var kind in type.GetCustomAttributes<TMark>(inherit: false).SelectMany(mark => mark.Kinds))
            {
                if (!classes.TryAdd(kind, type))
                {
                    throw new InvalidOperationException(
                        $"{typeof(TKind).Name}.{kind} is marked on both {classes[kind].Name} and {type.Name}."
                    );
                }
            }
        }

        return classes;
    }
}
