using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantrel.Desktop.Windowing;

/// <summary>
/// The name by which a desktop's task bar and window manager know the game. Run through the runtime's host, the
/// process is that host, whose name the window would otherwise carry.
/// </summary>
static unsafe class WindowIdentity
{
    public const string Name = "Vantrel";

    /// <summary>Names the application before the video starts, as Wayland's application id and SDL's own.</summary>
    public static void NameApplication()
    {
        SDL_SetAppMetadata(Name, typeof(WindowIdentity).Assembly.GetName().Version?.ToString(3), Name);
        SDL_SetHint(SDL_HINT_APP_ID, Name);
    }

    /// <summary>On X11, sets both parts of the window's class, the first of which SDL takes from the program's file.</summary>
    public static void NameWindow(SDL_Window* window)
    {
        if (
            !OperatingSystem.IsLinux()
            || SDL_GetCurrentVideoDriver() != "x11"
            || !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XSetClassHint", out var export)
        )
            return;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        var handle = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == IntPtr.Zero || handle == 0)
            return;

        var setClassHint = (delegate* unmanaged<IntPtr, nuint, ClassHint*, int>)export;
        var name = Marshal.StringToHGlobalAnsi(Name);
        try
        {
            var hint = new ClassHint { ResName = name, ResClass = name };
            setClassHint(display, (nuint)handle, &hint);
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    /// <summary>Xlib's pair of the instance's name and the class's.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ClassHint
    {
        public IntPtr ResName;
        public IntPtr ResClass;
    }
}
