using System.Runtime.InteropServices;
using Vantrel.Art;
using Vantrel.Desktop.Serving;
using Vantrel.Desktop.Windowing;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Manager;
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
    public static int Play(string dataFolder, Uri? serverAddress, bool isTestZone, Drawing drawing = Drawing.Auto)
    {
        try
        {
            Device.Open(dataFolder);
            using var local = serverAddress is null ? new OwnServer(dataFolder, isTestZone, Console.Error) : null;
            RunWindow(local?.Address ?? serverAddress, isOwnServer: local is not null, drawing);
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

    static void RunWindow(Uri? serverAddress, bool isOwnServer, Drawing drawing)
    {
        using var host = new EngineHost();
        using var window = new GameWindow(host, drawing);
        window.SetIcon(Pictures.Get("Logo"));
        host.Run(() => Launcher.Start(serverAddress, isOwnServer));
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
