namespace Vantrel.Engine;

/// <summary>The life of the application, as the game sees it. Handlers last as long as the host.</summary>
public static class App
{
    /// <summary>Raised with false when the window is minimised, and with true when it is back.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised once, before the scene is torn down.</summary>
    public static event Action? Quitting;

    /// <summary>Raised after the scene is torn down: the moment to forget static state.</summary>
    public static event Action? Stopped;

    public static bool HasFocus { get; private set; } = true;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks whoever runs the frame loop to end it.</summary>
    public static void Quit() => IsQuitRequested = true;

    internal static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        EngineLog.Raise(FocusChanged, handler => handler(hasFocus));
    }

    internal static void RaiseQuitting() => EngineLog.Raise(Quitting, static handler => handler());

    internal static void RaiseStopped() => EngineLog.Raise(Stopped, static handler => handler());

    internal static void Reset()
    {
        FocusChanged = null;
        Quitting = Stopped = null;
        (HasFocus, IsQuitRequested) = (true, false);
    }
}
