using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>A button that acts only once it has been held for a while, and fills up meanwhile.</summary>
public sealed class HoldButton(Image fill, SoundPlayer? sound) : Button
{
    Routine? hold;

    public float Seconds { get; set; }

    public UiEvent Held { get; } = new();

    /// <summary>Let go before the hold was done, which a player who only tapped needs to be told about.</summary>
    public UiEvent LetGoEarly { get; } = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsInteractable)
            return;

        Cancel();
        sound?.PlayWithPreset();
        hold = this.RunLerp(Seconds, Advance);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        var wasHolding = hold is not null && fill.FillAmount < 1;
        Cancel();
        if (wasHolding && IsInteractable)
            LetGoEarly.Invoke();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        Cancel();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Cancel();
    }

    void Advance(float progress)
    {
        fill.FillAmount = progress;
        if (progress < 1)
            return;

        sound?.Stop();
        if (IsInteractable)
            Held.Invoke();
    }

    void Cancel()
    {
        this.StopRoutineWithNull(ref hold);
        sound?.Stop();
        fill.FillAmount = 0;
    }
}
