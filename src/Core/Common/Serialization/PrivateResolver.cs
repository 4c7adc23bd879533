using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vantrel.Model;

namespace Vantrel.Common.Serialization;

/// <summary>The default choice of members, but setters that are not public are used too.</summary>
public sealed class PrivateResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        JsonProperty property = base.CreateProperty(member, memberSerialization);
        property.Writable |= member is PropertyInfo { SetMethod: not null };

        if (IsCollection(property.PropertyType))
            property.TypeNameHandling ??= TypeNameHandling.None;

        // Filling the list that a constructor made would repeat its elements on every load.
        if (property.Writable && IsCollection(property.PropertyType) && !IsDictionary(property.PropertyType!))
            property.ObjectCreationHandling ??= ObjectCreationHandling.Replace;
        return property;
    }

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        IList<JsonProperty> properties = base.CreateProperties(type, memberSerialization);
        if (type.IsAssignableTo(typeof(IKey)))
        {
            foreach (JsonProperty property in properties)
                property.Ignored |= property is { UnderlyingName: nameof(IKey.Key), HasMemberAttribute: false };
        }
        return properties;
    }

    protected override JsonContract CreateContract(Type objectType)
    {
        JsonContract contract = base.CreateContract(objectType);
        Type? itemType =
            (contract as JsonArrayContract)?.CollectionItemType
            ?? (contract as JsonDictionaryContract)?.DictionaryValueType;
        if (IsCollection(itemType))
            ((JsonContainerContract)contract).ItemTypeNameHandling ??= TypeNameHandling.None;
        return contract;
    }

    // A bare name cannot stand for a generic class, so collections are read as their declared type.
    private static bool IsCollection(Type? type) =>
        type is not null && (type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable))));

    private static bool IsDictionary(Type type) => type.IsAssignableTo(typeof(IDictionary));
}
