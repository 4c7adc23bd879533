using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantrel.Engine.Platform;

/// <summary>The machine that the game runs on, and the folder in which it may keep things.</summary>
public static class Device
{
    const string PreferencesFile = "preferences.json";
    const string IdKey = "DeviceId";

    static string? dataFolder;
    static PreferenceStore? preferences;

    public static string DataFolder => dataFolder ?? throw NotOpen();

    public static PreferenceStore Preferences => preferences ?? throw NotOpen();

    /// <summary>A random identifier of this installation. It says nothing about the hardware.</summary>
    public static string Id
    {
        get
        {
            if (Preferences.GetString(IdKey).Length == 0)
            {
                Preferences.SetString(IdKey, Guid.NewGuid().ToString("N"));
                Preferences.Save();
            }

            return Preferences.GetString(IdKey);
        }
    }

    public static string Model => $"PC ({RuntimeInformation.OSArchitecture})";

    public static string SystemName => RuntimeInformation.OSDescription;

    public static PlatformKind Kind =>
        OperatingSystem.IsAndroid() ? PlatformKind.Android
        : OperatingSystem.IsIOS() ? PlatformKind.IOS
        : PlatformKind.Desktop;

    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>The language that the machine is set to.</summary>
    public static CultureInfo Culture { get; set; } = CultureInfo.CurrentUICulture;

    /// <summary>Hands an address to the browser or the mail program; the window supplies it.</summary>
    public static Action<string>? UrlOpener { get; set; }

    /// <summary>Starts using a data folder, creating it when it is missing, and reads its preferences.</summary>
    public static void Open(string folder)
    {
        dataFolder = Directory.CreateDirectory(folder).FullName;
        preferences = new PreferenceStore(Path.Combine(dataFolder, PreferencesFile));
    }

    public static void OpenUrl(string url) => UrlOpener?.Invoke(url);

    static InvalidOperationException NotOpen() => new("[Device] No data folder has been opened.");
}
