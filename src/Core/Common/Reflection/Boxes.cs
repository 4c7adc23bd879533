using System.Runtime.CompilerServices;

namespace Vantrel.Common.Reflection;

/// <summary>Shared boxes for flags and small enumeration values, which boards read by name on every tick.</summary>
internal static class Boxes<T>
{
    private const int EnumBoxCount = 16;

    private static readonly object[] Cache = CreateCache();

    public static object? Of(T value)
    {
        if (typeof(T) == typeof(bool))
            return Cache[Unsafe.As<T, bool>(ref value) ? 1 : 0];
        if (typeof(T).IsEnum && Unsafe.SizeOf<T>() == sizeof(int) && Unsafe.As<T, uint>(ref value) < EnumBoxCount)
            return Cache[Unsafe.As<T, uint>(ref value)];
        return value;
    }

    private static object[] CreateCache() =>
        typeof(T).IsEnum
            ? [.. Enumerable.Range(0, EnumBoxCount).Select(number => Enum.ToObject(typeof(T), number))]
            : [false, true];
}
