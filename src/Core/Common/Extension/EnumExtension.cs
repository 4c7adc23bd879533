/*
 * Finds an enum member's field through its name to see whether it carries the obsolete attribute.
 */
namespace Vantrel.Common.Extension;

/// <summary>Reads the marks on enumeration members.</summary>
public static class EnumExtension
{
    /// <summary>
    /// Combined flags or undefined numbers match no field name, so they throw instead of returning
    /// false.
    /// </summary>
    public static bool IsObsolete(this Enum value) =>
        value.GetType().GetField(value.ToString())?.IsDefined(typeof(ObsoleteAttribute), inherit: false)
        ?? throw new ArgumentException($"{value} is no single member of {value.GetType().Name}.", nameof(value));
}
