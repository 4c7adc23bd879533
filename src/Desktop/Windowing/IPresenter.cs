using SkiaSharp;

namespace Vantrel.Desktop.Windowing;

/// <summary>Owns the native window and the surface that a frame is drawn on.</summary>
unsafe interface IPresenter : IDisposable
{
    string Name { get; }

    SDL.SDL_Window* Window { get; }

    /// <summary>The surface for the next frame at the window's size in pixels, or null while there is none.</summary>
    SKSurface? BeginFrame(out SKSizeI size);

    void Present();
}
