/*
 * Converts a loose value by trying the cheapest answer first: a value already of the type is
 * returned as it is, and a nullable target is reduced to its underlying type. ChangeType then
 * picks between JSON, CoreSerializer and the platform's conversion, and its failures are rethrown
 * as CoreException with both types and the value in the message. A separate helper gives types
 * their keyword names for display.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Vantrel.Common.Serialization;

namespace Vantrel.Common.Reflection;

/// <summary>Turns loose values, as JSON and board variables hold them, into a wanted type.</summary>
public static class CoreTypeHelper
{
    /// <summary>
    /// Fixed is shown as "double", so the two cannot be told apart by these names.
    /// </summary>
    private static readonly Dictionary<Type, string> Keywords = new()
    {
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(char)] = "char",
        [typeof(decimal)] = "decimal",
        [typeof(double)] = "double",
        [typeof(float)] = "float",
        [typeof(int)] = "int",
        [typeof(long)] = "long",
        [typeof(object)] = "object",
        [typeof(sbyte)] = "sbyte",
        [typeof(short)] = "short",
        [typeof(string)] = "string",
        [typeof(uint)] = "uint",
        [typeof(ulong)] = "ulong",
        [typeof(Fixed)] = "double",
        [typeof(void)] = "void",
    };

    /// <summary>
    /// The final cast lies outside the wrapping of errors: a value that comes back unconverted and
    /// is not a T fails with the cast's own exception, not CoreException.
    /// </summary>
    public static T ConvertType<T>(object? value) => value is T same ? same : (T)ConvertType(value, typeof(T))!;

    /// <summary>A value that offers no conversions, null included, is returned as it is.</summary>
    /// <exception cref="CoreException">The conversion fails.</exception>
    public static object? ConvertType(object? value, Type targetType)
    {
        if (targetType.IsInstanceOfType(value))
            return value;
        // Null is a valid result only here. For int?, the text "7" is converted as for int.
        if (Nullable.GetUnderlyingType(targetType) is { } underlying)
            return value is null ? null : ConvertType(value, underlying);

        try
        {
            return ChangeType(value, targetType);
        }
        catch (Exception exception)
        {
            throw new CoreException(
                $"{exception.Message} {value?.GetType().FullName}=>{targetType.FullName} Value:{value}",
                exception.StackTrace
            );
        }
    }

    public static string KeywordTypeName(this Type type) => GetKeywordTypeName(type);

    /// <summary>
    /// A type without a keyword gives its plain runtime name, so int[] is "Int32[]", not "int[]".
    /// </summary>
    public static string GetKeywordTypeName(Type type) => Keywords.GetValueOrDefault(type, type.Name);

    private static object? ChangeType(object? value, Type targetType)
    {
        // Must come before the IConvertible test, since a JValue is itself convertible and would
        // otherwise skip the model's JSON settings.
        if (value is JToken token)
            return token.ToObject(targetType, ModelJson.CreateSerializer());
        if (CoreSerializer.CanSerialize(targetType))
        {
            // The exception thrown on refusal is caught by ConvertType and reaches the caller as
            // CoreException.
            return CoreSerializer.TryDeserialize(targetType, value, out object? result)
                ? result
                : throw new InvalidCastException("CoreSerializer.TryDeserialize Failed");
        }
        if (value is not IConvertible)
            return value;

        // Dates keep their kind, and spans, versions and the platform's enumerations their JSON form.
        bool isPlain = Type.GetTypeCode(targetType) is not (TypeCode.Object or TypeCode.DateTime) && !targetType.IsEnum;
        // Invariant culture reads "1.5" alike on every machine. Plain conversion to whole numbers
        // rounds halves to even, so 2.5 becomes 2 and 3.5 becomes 4. Enumerations are kept out
        // explicitly because their type code is that of the underlying number.
        return isPlain
            ? Convert.ChangeType(value, targetType, CultureInfo.InvariantCulture)
            : new JValue(value).ToObject(targetType, ModelJson.CreateSerializer());
    }
}
