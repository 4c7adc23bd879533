using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;

namespace Vantrel.UI.Common;

/// <summary>A button that repeats an action, ever faster, while it is held.</summary>
public sealed class LongPressButton : Button
{
    public const float StartInterval = 0.3f;

    const float Quickening = 0.8f;
    const float ShortestInterval = 0.03f;

    Routine? pressRoutine;

    public UiEvent OnPressBegin { get; } = new();

    public UiEvent OnPressAction { get; } = new();

    /// <summary>Raised by the pointer leaving and by its release, so twice for a press that does both.</summary>
    public UiEvent OnPressEnd { get; } = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnPressBegin.Invoke();
        this.StopRoutineWithNull(ref pressRoutine);
        if (IsActiveAndEnabled)
            pressRoutine = StartRoutine(Repeat());
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        EndPress();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        EndPress();
    }

    void EndPress()
    {
        this.StopRoutineWithNull(ref pressRoutine);
        OnPressEnd.Invoke();
    }

    IEnumerable<Wait> Repeat()
    {
        for (var interval = StartInterval; ; interval = Math.Max(ShortestInterval, interval * Quickening))
        {
            OnPressAction.Invoke();
            yield return Wait.Seconds(interval);
        }
    }
}
