using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantrel.Desktop.Windowing;

/// <summary>
/// Keeps the sound library of Linux from writing its complaints to the console while an output is looked for. On a
/// machine without a sound card it writes a screenful of them, where the game says in one line that it is silent.
/// </summary>
sealed unsafe class AlsaQuiet : IDisposable
{
    readonly delegate* unmanaged[Cdecl]<IntPtr, int> setHandler;

    AlsaQuiet(IntPtr setHandler)
    {
        this.setHandler = (delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler;
        this.setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
    }

    /// <summary>Quiet where the library is there, or null elsewhere.</summary>
    public static AlsaQuiet? Open() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libasound.so.2", out var library)
        && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
            ? new AlsaQuiet(setHandler)
            : null;

    /// <summary>Gives the library its own way of telling back, for whatever comes later.</summary>
    public void Dispose() => setHandler(IntPtr.Zero);

    // The library passes the rest of a message's arguments after these, which are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
