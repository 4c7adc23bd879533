using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantrel.Desktop.Windowing;

/// <summary>
/// Catches the X11 errors of what is tried while it is open. Xlib ends the program on any error by default, and a GL
/// driver that fails to load makes one, where the game should rather draw on the processor.
/// </summary>
sealed unsafe class X11ErrorTrap : IDisposable
{
    static int caught;

    readonly delegate* unmanaged<IntPtr, IntPtr, int> previous;
    readonly delegate* unmanaged<
        delegate* unmanaged<IntPtr, IntPtr, int>,
        delegate* unmanaged<IntPtr, IntPtr, int>> setHandler;
    readonly delegate* unmanaged<IntPtr, int, int> sync;

    X11ErrorTrap(IntPtr setHandler, IntPtr sync)
    {
        this.setHandler = (delegate* unmanaged<
            delegate* unmanaged<IntPtr, IntPtr, int>,
            delegate* unmanaged<IntPtr, IntPtr, int>>)setHandler;
        this.sync = (delegate* unmanaged<IntPtr, int, int>)sync;
        caught = 0;
        previous = this.setHandler(&Note);
    }

    /// <summary>A trap where the window is an X11 one, or null elsewhere.</summary>
    public static X11ErrorTrap? Open()
    {
        if (
            !OperatingSystem.IsLinux()
            || SDL_GetCurrentVideoDriver() != "x11"
            || !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setHandler)
            || !NativeLibrary.TryGetExport(library, "XSync", out var sync)
        )
            return null;
        return new X11ErrorTrap(setHandler, sync);
    }

    /// <summary>Whether an error has come back, once the server has answered all that the window asked.</summary>
    public bool HasCaught(SDL_Window* window)
    {
        var display = SDL_GetPointerProperty(
            SDL_GetWindowProperties(window),
            SDL_PROP_WINDOW_X11_DISPLAY_POINTER,
            IntPtr.Zero
        );
        if (display != IntPtr.Zero)
            sync(display, 0);
        return caught > 0;
    }

    public void Dispose() => setHandler(previous);

    [UnmanagedCallersOnly]
    static int Note(IntPtr display, IntPtr error)
    {
        caught++;
        return 0;
    }
}
