using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Vantrel.Common.Serialization;

/// <summary>The property or field that the serializer reads a member of its contract from.</summary>
public static class SerializedMember
{
    /// <summary>
    /// The property or field behind a member of the contract whose declared type is a value type that is not nullable,
    /// so that every value it holds is of that very type; null for any other member, or where none stands behind it.
    /// </summary>
    public static MemberInfo? FindOfValue(JsonProperty property) =>
        property.PropertyType is { IsValueType: true } type
        && Nullable.GetUnderlyingType(type) is null
        && property.DeclaringType is { } owner
            ? Find(owner, property.UnderlyingName)
            : null;

    /// <summary>The member of that name on the type or a base of it, the nearest first; null for none.</summary>
    public static MemberInfo? Find(Type owner, string? name)
    {
        const BindingFlags Members =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = owner; name is not null && type is not null; type = type.BaseType)
        {
            if (
                type.GetProperty(name, Members) is { GetMethod: not null } property
                && property.GetIndexParameters().Length == 0
            )
            {
                return property;
            }

            if (type.GetField(name, Members) is { } field)
            {
                return field;
            }
        }

        return null;
    }
}
