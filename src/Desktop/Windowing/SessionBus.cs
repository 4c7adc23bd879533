using System.Runtime.InteropServices;

namespace Vantrel.Desktop.Windowing;

/// <summary>
/// The window asks the desktop's message bus for its input methods and its screen saver. Where the desktop names no
/// bus, the bus library would start one of its own through the X display: that bus serves none of those, outlives the
/// game, and the library waits until every copy of the pipe it reads the bus's address from has closed. A process that
/// the game starts at that moment, its server, keeps a copy, and the window then never opens.
/// </summary>
static partial class SessionBus
{
    const string AddressVariable = "DBUS_SESSION_BUS_ADDRESS";
    const string RuntimeFolderVariable = "XDG_RUNTIME_DIR";

    // An address of a kind that the library does not know: it fails at once, and the window goes on without a bus.
    const string NoBus = "disabled:";

    /// <summary>Whether the desktop offers a bus: one is named, or listens in the usual place.</summary>
    public static bool IsOffered(Func<string, string?> variable) =>
        !string.IsNullOrEmpty(variable(AddressVariable))
        || variable(RuntimeFolderVariable) is { Length: > 0 } folder && File.Exists(Path.Combine(folder, "bus"));

    /// <summary>Keeps the bus library from starting a bus where the desktop offers none.</summary>
    public static void KeepFromStartingOne()
    {
        if (OperatingSystem.IsLinux() && !IsOffered(Environment.GetEnvironmentVariable))
            SetVariable(AddressVariable, NoBus, overwrite: 0);
    }

    // The library reads the process's own environment, which the runtime's copy does not change.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
