using System.Text.Json;
using Vantrel.Engine.Platform;
using Vantrel.Framework;

namespace Vantrel.Connection.SignIn;

/// <summary>Keeps a guest's secret in a file that only its owner can read, one file to a server.</summary>
public sealed class GuestStore(string path)
{
    const string OwnServerName = "guest";

    /// <summary>The store for the running game's server. The game's own server is the same one on any port.</summary>
    public static GuestStore Current =>
        Launcher.ServerAddress is { } server && !Launcher.IsOwnServer
            ? In($"{OwnServerName}-{Uri.EscapeDataString(server.Authority)}")
            : OwnServer;

    /// <summary>The store for the server that the game starts for itself.</summary>
    public static GuestStore OwnServer => In(OwnServerName);

    /// <summary>Null when there is no guest, or its file is damaged.</summary>
    public GuestAccount? Read()
    {
        try
        {
            return
                JsonSerializer.Deserialize<GuestAccount>(File.ReadAllBytes(path))
                    is { UserId: not null, Secret: not null } guest
                ? guest
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Stores a new guest. The file of the one before is set aside, since nothing could bring it back.</summary>
    public void Write(GuestAccount guest)
    {
        if (File.Exists(path))
            File.Move(path, $"{path}.{Clock.UtcNow.Ticks}.old");

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var file = new FileStream(path, options);
        JsonSerializer.Serialize(file, guest);
        file.Flush(flushToDisk: true);
    }

    public void Delete() => File.Delete(path);

    static GuestStore In(string name) => new(Path.Combine(Device.DataFolder, name + ".json"));
}
