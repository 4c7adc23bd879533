using Vantrel.Engine.Interaction;

namespace Vantrel.Engine.UI;

[Flags]
public enum ScrollAxes
{
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>
/// A window on larger content, moved by dragging and by the wheel. The content hangs from the top-left corner, so
/// its position's y grows as the view scrolls down.
/// </summary>
public sealed class ScrollView(SceneObject content, ScrollAxes axes = ScrollAxes.Vertical)
    : Layout,
        IDragHandler,
        IWheelHandler
{
    const float WheelNotch = 220;
    const float OverscrollGive = 0.35f;
    const float FrictionPerSecond = 3;
    const float ReturnPerSecond = 14;
    const float VelocitySmoothing = 20;
    const float RestingSpeed = 12;
    const float Nearness = 0.5f;

    static readonly Vector2 OffsetToPosition = new(-1, 1);

    Vector2 range;
    Vector2 draggedOffset;
    Vector2 lastFrameOffset;

    public SceneObject Content { get; } = content;
    public SceneObject Viewport => Object;
    public ScrollAxes Axes { get; } = axes;

    /// <summary>Raised whenever the offset is changed.</summary>
    public UiEvent Scrolled { get; } = new();

    /// <summary>Stays at the end while the content grows, unless the player has scrolled away from it.</summary>
    public bool SticksToEnd { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Canvas units a second, in the directions of <see cref="Offset"/>.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How far the view can scroll to the right and down.</summary>
    public Vector2 Range
    {
        get
        {
            Object.UpdateLayout();
            return range;
        }
    }

    /// <summary>How far the view has scrolled to the right and down. It is kept within the range.</summary>
    public Vector2 Offset
    {
        get => Content.Position * OffsetToPosition;
        set => Move(Vector2.Clamp(value, Vector2.Zero, Range));
    }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? 1 - Offset.Y / range.Y : 1;
        set => JumpTo(Offset with { Y = (1 - value) * Range.Y });
    }

    /// <summary>0 at the left and 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Range.X > 0 ? Offset.X / range.X : 0;
        set => JumpTo(Offset with { X = value * Range.X });
    }

    Vector2 Freedom => new((Axes & ScrollAxes.Horizontal) != 0 ? 1 : 0, (Axes & ScrollAxes.Vertical) != 0 ? 1 : 0);

    public void Stop() => Velocity = Vector2.Zero;

    public void ScrollToStart() => JumpTo(Vector2.Zero);

    public void ScrollToEnd() => JumpTo(Range);

    /// <summary>Brings a descendant of the content as near to the middle as the range allows.</summary>
    public void ScrollTo(SceneObject target)
    {
        var center = Content.WorldToLocal(target.WorldBox.Center);
        JumpTo(new Vector2(center.X, -center.Y) - Viewport.Size / 2);
    }

    public override Vector2 Measure(float maxWidth)
    {
        var wanted = Content.Measure(Freedom.X > 0 ? float.PositiveInfinity : maxWidth);
        return wanted with { X = Math.Min(wanted.X, maxWidth) };
    }

    bool IDragHandler.AcceptsDrag(PointerEvent pointer)
    {
        var direction = Math.Abs(pointer.Travel.X) > Math.Abs(pointer.Travel.Y) ? 0 : 1;
        return Freedom[direction] > 0 || Object.Parent?.FindAbove<IDragHandler>() is null;
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        IsDragging = true;
        draggedOffset = lastFrameOffset = Offset;
        Stop();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = Object.ScreenToLocal(pointer.Position) - Object.ScreenToLocal(pointer.Position - pointer.Delta);
        draggedOffset += moved * OffsetToPosition * Freedom;
        Move(Vector2.Lerp(Vector2.Clamp(draggedOffset, Vector2.Zero, Range), draggedOffset, OverscrollGive));
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => IsDragging = false;

    void IWheelHandler.OnWheel(float notches)
    {
        if (Range == Vector2.Zero)
            Object.Parent?.FindAbove<IWheelHandler>()?.OnWheel(notches);
        else
            JumpTo(Offset - (Freedom.Y > 0 ? Vector2.UnitY : Vector2.UnitX) * notches * WheelNotch);
    }

    internal override bool Controls(SceneObject child) => child == Content;

    internal override void Arrange(Box area)
    {
        var wanted = Vector2.Max(
            area.Size,
            Content.Measure(Freedom.X > 0 ? float.PositiveInfinity : area.Width) * Freedom
        );
        var size = new Vector2(Content.Accept(0, wanted.X), Content.Accept(1, wanted.Y));
        var offset = Offset;
        var wasAtEnd = offset.X >= range.X - Nearness && offset.Y >= range.Y - Nearness;
        var newRange = Vector2.Max(Vector2.Zero, size - area.Size) * Freedom;
        if (newRange != range && !IsDragging)
            offset = SticksToEnd && wasAtEnd ? newRange : Vector2.Clamp(offset, Vector2.Zero, newRange);
        range = newRange;
        Content.Hang(offset * OffsetToPosition, size);
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        Stop();
    }

    protected override void OnFrame()
    {
        var seconds = Time.RealDelta;
        if (seconds <= 0)
            return;

        if (Input.PointerWentDown && Viewport.ContainsScreenPoint(Input.PointerPosition))
            Stop();
        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (Offset - lastFrameOffset) / seconds, Fade(VelocitySmoothing, seconds));
        else
            Glide(seconds);
        lastFrameOffset = Offset;
    }

    static float Fade(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    void Glide(float seconds)
    {
        var offset = Offset + Velocity * seconds;
        var inside = Vector2.Clamp(offset, Vector2.Zero, Range);
        var friction = offset == inside ? FrictionPerSecond : 2 * ReturnPerSecond;
        Velocity *= Velocity.Length() < RestingSpeed ? 0 : 1 - Fade(friction, seconds);
        var isHome = Vector2.Distance(offset, inside) < Nearness;
        Move(isHome ? inside : Vector2.Lerp(offset, inside, Fade(ReturnPerSecond, seconds)));
    }

    void JumpTo(Vector2 offset)
    {
        Stop();
        Offset = offset;
    }

    void Move(Vector2 offset)
    {
        if (offset == Offset)
            return;
        Content.Position = offset * OffsetToPosition;
        Scrolled.Invoke();
    }
}
