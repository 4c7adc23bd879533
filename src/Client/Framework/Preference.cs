/*
 * Passes typed reads and writes on to Device.Preferences as ints, floats and strings. Bools travel
 * as ints and doubles as text, so a key has to be read through the same type it was written with.
 */
using System.Globalization;
using Vantrel.Engine.Platform;

namespace Vantrel.Framework;

/// <summary>Typed access to what the device remembers between runs. The player's game is never among it.</summary>
public static class Preference
{
    public static bool HasKey(string key) => Device.Preferences.HasKey(key);

    /// <summary>
    /// Only a stored 1 reads as true; another number, such as 2, gives false even when defaultValue
    /// is true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static int GetInt(string key, int defaultValue = 0) => Device.Preferences.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Device.Preferences.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Device.Preferences.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Device.Preferences.SetFloat(key, value);

    /// <summary>
    /// Text that is missing or does not parse as a number gives defaultValue.
    /// </summary>
    public static double GetDouble(string key, double defaultValue = 0) =>
        double.TryParse(GetString(key), NumberStyles.Any, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    /// <summary>
    /// The invariant culture writes 1.5 with a point whatever the device's language, so GetDouble
    /// still reads it after the language changes.
    /// </summary>
    public static void SetDouble(string key, double value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static string GetString(string key, string defaultValue = "") =>
        Device.Preferences.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Device.Preferences.SetString(key, value);

    public static void DeleteKey(string key) => Device.Preferences.Delete(key);

    public static void Save() => Device.Preferences.Save();
}
