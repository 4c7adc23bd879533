/*
 * Converts enumerations and ICoreSerializable values to and from their text forms. CanSerialize
 * tells whether a type has such a form and remembers the answer in a table shared by all threads.
 * TryDeserialize picks ReadEnum or ReadValue by type, and wraps whatever they throw in a
 * CoreException.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vantrel.Common.Serialization;

/// <summary>The text forms of the model's enumerations and value types.</summary>
public static class CoreSerializer
{
    private const string RootNamespace = nameof(Vantrel);

    // The JSON reader and writer ask about every value that they meet.
    private static readonly ConcurrentDictionary<Type, bool> Answers = new();

    public static bool CanSerialize(Type type) => Answers.GetOrAdd(type, HasTextForm);

    /// <summary>
    /// Unlike CanSerialize, this takes an enumeration from any namespace; null gives false.
    /// </summary>
    public static bool TrySerialize(object? value, [NotNullWhen(true)] out object? result)
    {
        result = value is Enum ? value.ToString() : (value as ICoreSerializable)?.Serialize();
        return result is not null;
    }

    /// <exception cref="CoreException">The type has a text form, and the value is not one.</exception>
    public static bool TryDeserialize(Type type, object? value, [NotNullWhen(true)] out object? result)
    {
        try
        {
            result = type.IsEnum ? ReadEnum(type, value) : ReadValue(type, value);
            return result is not null;
        }
        catch (Exception exception)
        {
            throw new CoreException(
                $"TryDeserialize Exception [{value?.GetType().Name ?? "null"}] => [{type.Name}] Value:{value} Message:{exception.Message}",
                exception.StackTrace
            );
        }
    }

    private static bool HasTextForm(Type type) =>
        type.IsAssignableTo(typeof(ICoreSerializable))
        || (type.IsEnum && type.Namespace?.StartsWith(RootNamespace, StringComparison.Ordinal) == true);

    private static object ReadEnum(Type type, object? value)
    {
        // Convert.ToInt64 turns a null object into 0, so without this check null would read as the
        // member numbered zero.
        ArgumentNullException.ThrowIfNull(value);
        return value is string name
            ? Enum.Parse(type, name)
            : Enum.ToObject(type, Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    private static ICoreSerializable? ReadValue(Type type, object? value)
    {
        if (!type.IsAssignableTo(typeof(ICoreSerializable)))
            return null;
        // The new value stays boxed behind the interface, so Deserialize fills the very object
        // returned; unboxing a structure first would fill a copy.
        var result = (ICoreSerializable)Activator.CreateInstance(type)!;
        result.Deserialize(value);
        return result;
    }
}
