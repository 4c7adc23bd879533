using System.Runtime.InteropServices;
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Desktop.Serving;
using Vantrel.Desktop.Windowing;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Framework;
using Vantrel.Server;

namespace Vantrel.Desktop;

/// <summary>Plays the game in a window until that is closed, on a server of its own unless another is named.</summary>
static class DesktopGame
{
    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vantrel"
        );

    /// <returns>The exit code of the program.</returns>
    public static int Play(
        string dataFolder,
        Uri? serverAddress,
        bool isTestZone,
        DrawingMode drawing = DrawingMode.Auto
    )
    {
        // Before the server's thread starts, since changing the environment is not safe beside other threads.
        SessionBus.KeepFromStartingOne();
        Launcher.HoldCollections();
        try
        {
            if (serverAddress is not null)
            {
                OpenDevice(dataFolder);
                Launcher.CompileStartAhead(dataFolder);
                RunWindow(() => Launcher.StartOn(serverAddress), drawing);
            }
            else
                PlayOnOwnServer(dataFolder, isTestZone, drawing);
            Device.Preferences.Save();
            return 0;
        }
        catch (Exception error)
            when (error is WindowException or ServerStartException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"vantrel: {error.Message}");
            return 1;
        }
    }

    /// <summary>Reads the device's preferences, and begins to read its copy of the static data beside the window.</summary>
    static void OpenDevice(string dataFolder)
    {
        Device.Open(dataFolder);
        Client.BeginLoadingLocalDataBase();
    }

    /// <summary>
    /// The server's process is made first of all, before the device's preferences are read and before the window
    /// opens, and starts beside them: its start is the longer, and the window has its first scenes to load before it
    /// needs a server. The folder is made before it, so that the server never takes it for one that its own start
    /// made. Should the server fail to start, the window closes and the failure is what this throws.
    /// </summary>
    static void PlayOnOwnServer(string dataFolder, bool isTestZone, DrawingMode drawing)
    {
        Directory.CreateDirectory(dataFolder);
        Launcher.CompileStartAhead(dataFolder);
        var starting = OwnServer.Start(dataFolder, isTestZone, Console.Error);
        starting.ContinueWith(_ => MainThread.Post(App.Quit), TaskContinuationOptions.OnlyOnFaulted);
        try
        {
            OpenDevice(dataFolder);
            RunWindow(() => Launcher.Start(AddressOf(starting)), drawing);
        }
        finally
        {
            // A server that is still starting is waited for, so that none is left behind.
            ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
            if (starting.IsCompletedSuccessfully)
                starting.GetAwaiter().GetResult().Dispose();
        }

        starting.GetAwaiter().GetResult();
    }

    static async Task<Uri> AddressOf(Task<OwnServer> starting) => (await starting).Address;

    static void RunWindow(Action start, DrawingMode drawing)
    {
        var icon = GameWindow.DrawIcon(() => Pictures.Get("Logo"));
        using var host = new EngineHost();
        using var window = new GameWindow(host, drawing);
        window.SetIconWhenDrawn(icon);
        host.Run(start);
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var termination = QuitOn(PosixSignal.SIGTERM);
        window.Run();
    }

    /// <summary>Lets the signal end the game as closing its window does.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                MainThread.Post(App.Quit);
            }
        );
}
