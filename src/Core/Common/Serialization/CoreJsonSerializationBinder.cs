using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Vantrel.Common.Serialization;

/// <summary>Binds "$type" by bare class name, and only to the model's own listed classes.</summary>
public sealed class CoreJsonSerializationBinder : ISerializationBinder
{
    private readonly Dictionary<string, Type> renamedTypes = [];
    private readonly ILookup<string, Type> knownTypes;

    /// <summary>The same types, asked after for every value written whose place has no declared type.</summary>
    private readonly HashSet<Type> known;

    private CoreJsonSerializationBinder(List<Type> types)
    {
        knownTypes = types.ToLookup(type => type.Name);
        known = [.. types];
        foreach (Type type in types)
        {
            foreach (OldNameAttribute former in type.GetCustomAttributes<OldNameAttribute>())
                renamedTypes.Add(former.OldName, type);
        }
    }

    public IEnumerable<Type> KnownTypes => knownTypes.SelectMany(types => types);

    public static CoreJsonSerializationBinder CreateInstance(IReadOnlyCollection<Type> baseTypes) =>
        new([
            .. typeof(CoreJsonSerializationBinder)
                .Assembly.GetTypes()
                .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false, Namespace: not null })
                .Where(type => baseTypes.Any(type.IsAssignableTo)),
        ]);

    public bool IsKnown(Type type) => known.Contains(type);

    /// <summary>Null for an unknown name, on which the reader fails.</summary>
    public Type BindToType(string? assemblyName, string typeName) =>
        knownTypes[typeName].SingleOrDefault() ?? renamedTypes.GetValueOrDefault(typeName)!;

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (assemblyName, typeName) = (null, serializedType.Name);
}
