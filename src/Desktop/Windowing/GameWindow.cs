using System.Diagnostics;
using SDL;
using SkiaSharp;
using Vantrel.Engine;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Sound;
using static SDL.SDL3;

namespace Vantrel.Desktop.Windowing;

/// <summary>The native window: it feeds the engine its input, steps it and shows what it draws.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Vantrel";
    const float ScreenShare = 0.9f;
    const int FallbackHeight = 960;
    const int SmallestHeight = 480;
    const int IconPixels = 128;
    const double MinimisedFrameSeconds = 0.05;

    readonly EngineHost host;
    readonly IPresenter presenter;
    readonly WindowInput input;
    readonly AudioDevice? audio;
    Task<SKBitmap>? icon;

    /// <exception cref="WindowException">There is no display.</exception>
    public GameWindow(EngineHost host, DrawingMode drawing = DrawingMode.Auto)
    {
        this.host = host;
        StartVideo();
        presenter = OpenPresenter(SizeFor(FittingHeight()), drawing);
        SDL_SetWindowMinimumSize(presenter.Window, SizeFor(SmallestHeight).Width, SmallestHeight);
        WindowIdentity.NameWindow(presenter.Window);
        input = new WindowInput(presenter.Window, host.Input);
        audio = AudioDevice.TryOpen();
        Device.UrlOpener = OpenUrl;
        int width,
            height;
        SDL_GetWindowSize(presenter.Window, &width, &height);
        EngineLog.Info($"[GameWindow] {width} x {height}, drawn by {presenter.Name}");
    }

    /// <summary>
    /// Draws a window's icon on a pool thread. The first picture drawn starts the picture library, a quarter of a second
    /// that the main thread spends meanwhile on opening the window and registering the first scenes.
    /// </summary>
    public static Task<SKBitmap> DrawIcon(Func<Sprite> sprite) =>
        Task.Run(() =>
        {
            var pixels = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            using var canvas = new SKCanvas(pixels);
            canvas.Clear();
            sprite().DrawVectors(canvas, SKRect.Create(IconPixels, IconPixels));
            return pixels;
        });

    /// <summary>Sets the icon with the first frame after it is drawn.</summary>
    public void SetIconWhenDrawn(Task<SKBitmap> drawing) => icon = drawing;

    void SetIconOnceDrawn()
    {
        if (icon is not { IsCompleted: true } drawn)
            return;
        icon = null;
        if (!drawn.IsCompletedSuccessfully)
        {
            EngineLog.Warning($"[GameWindow] No icon: {drawn.Exception?.InnerException?.Message}");
            return;
        }

        using var pixels = drawn.GetAwaiter().GetResult();
        const SDL_PixelFormat format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var surface = SDL_CreateSurfaceFrom(IconPixels, IconPixels, format, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(presenter.Window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Runs frames until the game or the player asks to quit.</summary>
    public void Run()
    {
        var lastFrame = Stopwatch.GetTimestamp();
        while (!App.IsQuitRequested)
        {
            var frameStart = Stopwatch.GetTimestamp();
            PollEvents();
            host.Step(Stopwatch.GetElapsedTime(lastFrame, frameStart).TotalSeconds);
            lastFrame = frameStart;
            input.FollowTextTarget();
            if (App.HasFocus)
                Draw();
            SetIconOnceDrawn();
            SleepOut(frameStart, App.HasFocus ? EngineHost.FrameSeconds : MinimisedFrameSeconds);
        }
    }

    public void Dispose()
    {
        Device.UrlOpener = null;
        audio?.Dispose();
        presenter.Dispose();
        SDL_Quit();
    }

    static void StartVideo()
    {
        // Without a display server SDL's own probing prints errors of its own before it gives up.
        if (OperatingSystem.IsLinux() && !HasDisplayServer())
            throw new WindowException("No display to open a window on.");

        WindowIdentity.NameApplication();
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Looking for a Wayland compositor that was never named prints lines of its own on the console.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException($"No display to open a window on: {SDL_GetError()}");

        // With no display SDL falls back on drivers that draw nowhere.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new WindowException("No display to open a window on.");
    }

    static bool HasDisplayServer() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static IPresenter OpenPresenter(SKSizeI size, DrawingMode drawing)
    {
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (drawing == DrawingMode.Cpu)
            return new CpuPresenter(Title, size, flags);
        if (GlPresenter.TryOpen(Title, size, flags, acceptsEmulation: drawing == DrawingMode.Gl) is { } gl)
            return gl;
        if (drawing == DrawingMode.Gl)
            throw new WindowException($"Cannot draw through OpenGL: {SDL_GetError()}");
        return new CpuPresenter(Title, size, flags);
    }

    static int FittingHeight()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? (int)(Math.Min(usable.h, usable.w * Screen.Height / Screen.Width) * ScreenShare)
            : FallbackHeight;
    }

    // Multiples of 16 give a whole width at 9 : 16, and so no sliver of a bar.
    static SKSizeI SizeFor(int height) => new((int)(height / 16 * 16 * Screen.Width / Screen.Height), height / 16 * 16);

    static void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            EngineLog.Warning($"[GameWindow] Cannot open an address: {SDL_GetError()}");
    }

    // Stops a little short, so that a display that paces the frames itself is not missed by a hair.
    static void SleepOut(long frameStart, double frameSeconds)
    {
        const double slackSeconds = 0.0005;
        var left = frameSeconds - slackSeconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0)
            SDL_DelayNS((ulong)TimeSpan.FromSeconds(left).TotalNanoseconds);
    }

    void PollEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    App.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    host.SetFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    host.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullScreenToggle(next.key):
                    ToggleFullScreen();
                    break;
                case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED:
                    host.Run(Mixer.Main.NotifyDeviceChanged);
                    break;
                default:
                    input.Take(next);
                    break;
            }
        }
    }

    /// <summary>F11, or Alt with Enter, as on other desktop games; a key held down toggles once.</summary>
    static bool IsFullScreenToggle(in SDL_KeyboardEvent press) =>
        !press.repeat
        && (
            press.key == SDL_Keycode.SDLK_F11
            || press.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER
                && (press.mod & SDL_Keymod.SDL_KMOD_ALT) != 0
        );

    /// <summary>Fills the screen at the desktop's own mode, the portrait picture between bars as in the window.</summary>
    void ToggleFullScreen()
    {
        var isFullScreen = (SDL_GetWindowFlags(presenter.Window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        if (!SDL_SetWindowFullscreen(presenter.Window, !isFullScreen))
            EngineLog.Warning($"[GameWindow] Cannot change to or from full screen: {SDL_GetError()}");
    }

    void Draw()
    {
        if (presenter.BeginFrame(out var size) is not { } surface)
            return;
        host.Draw(surface.Canvas, size.Width, size.Height);
        presenter.Present();
    }
}
