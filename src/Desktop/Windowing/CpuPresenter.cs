/*
 * Skia draws each frame into an SDL surface in ordinary memory, and SDL then copies that picture
 * to the window's own surface. BeginFrame fits the picture to the window and hands out the Skia
 * surface laid over it; Present is to follow only a BeginFrame that returned one. Picture and Skia
 * surface share the same pixels, and are kept from frame to frame until the window's size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vantrel.Desktop.Windowing;

/// <summary>Draws on the processor and copies the picture into the window.</summary>
sealed unsafe class CpuPresenter : IPresenter
{
    SDL_Surface* picture;
    SKSurface? surface;

    public CpuPresenter(string title, SKSizeI size, SDL_WindowFlags flags)
    {
        // Left to itself, SDL would copy the picture through the emulated graphics card that was just turned down.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        Window = SDL_CreateWindow(title, size.Width, size.Height, flags);
        if (Window is null)
            throw new WindowException($"Cannot open a window: {SDL_GetError()}");
    }

    public string Name => "CPU";

    public SDL_Window* Window { get; }

    public SKSurface? BeginFrame(out SKSizeI size)
    {
        // Asked for anew in each frame, because a resize makes SDL's earlier window surface
        // invalid.
        var screen = SDL_GetWindowSurface(Window);
        size = screen is null ? SKSizeI.Empty : new SKSizeI(screen->w, screen->h);
        if (screen is null)
            return null;
        if (picture is not null && picture->w == size.Width && picture->h == size.Height)
            return surface;

        ReleaseSurface();
        picture = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (picture is null)
            return null;

        // On a little-endian machine XRGB8888 lies in memory as blue, green, red and a spare byte,
        // the order that Bgra8888 names.
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return surface = SKSurface.Create(info, picture->pixels, picture->pitch);
    }

    public void Present()
    {
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(Window), null);
        SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        SDL_DestroyWindow(Window);
    }

    void ReleaseSurface()
    {
        // Skia's surface points into the picture's pixels, so it has to go first.
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(picture);
        picture = null;
    }
}
