using Vantrel.Engine.Interaction;

namespace Vantrel.Engine.UI;

/// <summary>A value chosen along a horizontal track. Every change raises its event, from code too.</summary>
public class Slider : Control, IDragHandler
{
    Action<float>? looks;
    float value;

    public UiEvent<float> Changed { get; } = new();

    /// <summary>Raised when the player lets go.</summary>
    public UiEvent Released { get; } = new();

    /// <summary>The rectangle whose width spans the range; the slider's own by default.</summary>
    public SceneObject? Track { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float Value
    {
        get => value;
        set
        {
            var previous = this.value;
            SetSilently(value);
            if (previous != this.value)
                Changed.Invoke(this.value);
        }
    }

    /// <summary>The value as a part of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Ease.Progress(Min, Max, value);
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetSilently(float newValue)
    {
        value = Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(newValue) : newValue));
        looks?.Invoke(Fraction);
    }

    /// <summary>Adds to the slider's look: the action gets the fraction now, and after every change.</summary>
    public void ShowWith(Action<float> look)
    {
        looks += look;
        look(Fraction);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Follow(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (IsInteractable)
            Released.Invoke();
    }

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) => IsInteractable;

    void IDragHandler.OnDragBegin(PointerEvent pointer) { }

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer) { }

    void Follow(PointerEvent pointer)
    {
        var track = (Track ?? Object).ScreenBox;
        if (IsInteractable)
            Fraction = Ease.Progress(track.Left, track.Right, pointer.Position.X);
    }
}
