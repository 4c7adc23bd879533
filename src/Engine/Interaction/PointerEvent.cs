namespace Vantrel.Engine.Interaction;

/// <summary>One gesture, from its press to its release. Positions are screen points.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal init; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The real time of the press.</summary>
    public double PressTime { get; internal init; }

    /// <summary>The topmost object under the press.</summary>
    public SceneObject? PressHit { get; internal init; }

    /// <summary>The topmost object under the pointer now.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>A drag handler has taken this gesture.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>A gesture that begins where the pointer stands now, as if it had been pressed there.</summary>
    public static PointerEvent PressedAt(Vector2 position, SceneObject? pressHit) =>
        new()
        {
            Position = position,
            PressPosition = position,
            PressTime = Time.Real,
            PressHit = pressHit,
            Hit = pressHit,
        };

    public Vector2 WorldPosition => Camera.ScreenToWorld(Position);

    /// <summary>The way from the press to where the pointer is.</summary>
    public Vector2 Travel => Position - PressPosition;
}
