using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vantrel.Desktop.Windowing;

/// <summary>Draws through OpenGL, straight into the window's frame buffer.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    const int StencilBits = 8;
    const uint RendererName = 0x1F01;

    // Skia's own rasteriser draws the game faster than these emulate a graphics card.
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "GDI Generic"];

    readonly SDL_GLContextState* glContext;
    readonly GRGlInterface? glInterface;
    readonly GRContext? context;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlPresenter(SDL_Window* window, bool acceptsEmulation)
    {
        Window = window;
        glContext = SDL_GL_CreateContext(window);
        glInterface =
            glContext is null || (!acceptsEmulation && IsEmulated()) ? null : GRGlInterface.Create(FindFunction);
        context = glInterface is null ? null : GRContext.CreateGl(glInterface);
    }

    public string Name => "OpenGL";

    public SDL_Window* Window { get; }

    /// <summary>
    /// Opens a window with a GL context, or returns null when the machine has no graphics card to give one. An
    /// emulated card is refused unless <paramref name="acceptsEmulation"/>.
    /// </summary>
    public static GlPresenter? TryOpen(string title, SKSizeI size, SDL_WindowFlags flags, bool acceptsEmulation)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        using var errors = X11ErrorTrap.Open();
        var window = SDL_CreateWindow(
            title,
            size.Width,
            size.Height,
            flags | SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        if (window is null)
            return null;

        var presenter = new GlPresenter(window, acceptsEmulation);
        if (presenter.context is null || errors?.HasCaught(window) == true)
        {
            presenter.Dispose();
            return null;
        }

        SDL_ShowWindow(window);
        SDL_GL_SetSwapInterval(1);
        return presenter;
    }

    public SKSurface? BeginFrame(out SKSizeI size)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        size = new SKSizeI(width, height);
        if (target?.Size == size)
            return surface;

        ReleaseSurface();
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, frameBuffer);
        return surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Present()
    {
        context!.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        context?.AbandonContext(releaseResources: true);
        context?.Dispose();
        glInterface?.Dispose();
        if (glContext is not null)
            SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(Window);
    }

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }

    static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, IntPtr>)FindFunction("glGetString");
        var renderer = getString is null ? null : Marshal.PtrToStringUTF8(getString(RendererName));
        return renderer is null || SoftwareRenderers.Any(renderer.Contains);
    }

    // GLX answers with a stub for any name at all, and Skia would then call EGL functions that are not there.
    static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);
}
