using System.Linq.Expressions;
using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Vantrel.Common.Serialization;

/// <summary>The property or field that the serializer reads a member of its contract from.</summary>
public static class SerializedMember
{
    /// <summary>
    /// The reading of a member of the contract from its owner, given as an object, where the member's declared type is
    /// a value type that is not nullable, so that every value it holds is of that very type; null for any other member,
    /// or where no property or field stands behind it.
    /// </summary>
    public static MemberExpression? ReadOfValue(JsonProperty property, ParameterExpression owner) =>
        property.PropertyType is { IsValueType: true } type
        && Nullable.GetUnderlyingType(type) is null
        && property.DeclaringType is { } declaring
        && Find(declaring, property.UnderlyingName) is { } member
            ? Expression.MakeMemberAccess(Expression.Convert(owner, declaring), member)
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
