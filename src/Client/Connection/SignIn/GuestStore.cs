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
        Launcher.ServerAddress is { } server && !Launcher.IsOwnServer ? OfServer(Device.DataFolder, server) : OwnServer;

    /// <summary>The store in a data folder for a server that the player named.</summary>
    public static GuestStore OfServer(string folder, Uri server) =>
        new(System.IO.Path.Combine(folder, $"{OwnServerName}-{Uri.EscapeDataString(server.Authority)}.json"));

    /// <summary>The store for the server that the game starts for itself.</summary>
    public static GuestStore OwnServer => In(OwnServerName);

    public string Path => path;

    /// <summary>Null when there is no guest.</summary>
    /// <exception cref="DamagedGuestFileException">The file is there but cannot be read as a guest.</exception>
    public GuestAccount? Read()
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return
                JsonSerializer.Deserialize<GuestAccount>(File.ReadAllBytes(path))
                    is { UserId: { Length: > 0 }, Secret: { Length: > 0 } } guest
                ? guest
                : throw new DamagedGuestFileException(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new DamagedGuestFileException(path, error);
        }
    }

    /// <summary>Whether there is a file, damaged or not.</summary>
    public bool Exists => File.Exists(path);

    public bool IsDamaged
    {
        get
        {
            try
            {
                Read();
                return false;
            }
            catch (DamagedGuestFileException)
            {
                return true;
            }
        }
    }

    /// <summary>
    /// Stores a new guest. The file of the one before is set aside, since nothing could bring it back. The new
    /// file is written beside the old and renamed over it, so that a crash leaves one or the other whole.
    /// </summary>
    public void Write(GuestAccount guest) => Write(guest, setsAside: true);

    /// <summary>Stores what is known of the same guest anew, over its file.</summary>
    public void Replace(GuestAccount guest) => Write(guest, setsAside: false);

    /// <summary>
    /// When there is no file for the game's server by its address, the server may have moved: its own id finds the file
    /// that the device keeps of it under an earlier address, which is copied to the new one and kept where it was.
    /// The guest of the game's own server is never among them. Files written before servers named themselves are found
    /// by their address alone.
    /// </summary>
    public static async Task FindMovedServerAsync()
    {
        if (Launcher.ServerAddress is null || Launcher.IsOwnServer || Current.Exists)
            return;
        string? serverId;
        try
        {
            serverId = await GuestIdentityService.AskServerIdAsync();
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // The sign-in that follows meets the same and says so.
            return;
        }
        if (serverId is null)
            return;

        foreach (var file in Directory.EnumerateFiles(Device.DataFolder, $"{OwnServerName}-*.json"))
        {
            GuestAccount? guest;
            try
            {
                guest = new GuestStore(file).Read();
            }
            catch (DamagedGuestFileException)
            {
                continue;
            }
            if (guest?.ServerId != serverId)
                continue;
            CoreDebug.LogInfo($"[GuestStore] The server at {Launcher.ServerAddress} is the one of {file}");
            Current.Replace(guest);
            return;
        }
    }

    void Write(GuestAccount guest, bool setsAside)
    {
        var written = $"{path}.new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(written, options))
        {
            JsonSerializer.Serialize(file, guest);
            file.Flush(flushToDisk: true);
        }
        if (setsAside && File.Exists(path))
            SetAside("old");
        File.Move(written, path, overwrite: true);
    }

    /// <summary>Moves a file out of the way, as it is, at the player's word; returns where it went.</summary>
    public string SetAside(string kind)
    {
        var aside = $"{path}.{Clock.UtcNow.Ticks}.{kind}";
        File.Move(path, aside);
        return aside;
    }

    public void Delete() => File.Delete(path);

    static GuestStore In(string name) => new(System.IO.Path.Combine(Device.DataFolder, name + ".json"));
}

/// <summary>A guest file that is there but cannot be read. Its secret is not to be replaced without the player's word.</summary>
public sealed class DamagedGuestFileException(string path, Exception? cause = null)
    : Exception($"The guest file {path} is damaged.", cause)
{
    public string Path => path;
}
