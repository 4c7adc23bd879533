using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.UI.Styling;

/// <summary>Sinks a control while it is pressed: a button's face onto its lip, anything else as a whole.</summary>
sealed class PressEffect : Component
{
    static readonly Vector2 Sink = new(0, -8);

    Sprite? raised;
    SceneObject[] sunk = [];

    protected override void OnWake() => Object.Get<Control>()?.PressedChanged += Show;

    void Show(bool isPressed)
    {
        if (isPressed)
            Press(Object.Get<Image>());
        else
            Release(Object.Get<Image>());
    }

    void Press(Image? face)
    {
        raised = face?.Sprite;
        var pressed = Skins.PressedOf(raised);
        face?.Sprite = pressed ?? raised;
        sunk = pressed is null ? [Object] : [.. Object.Children];
        foreach (var part in sunk)
            part.Shift += Sink;
    }

    void Release(Image? face)
    {
        // The view may have changed the face during the press, and then that one stays.
        if (face?.Sprite == Skins.PressedOf(raised))
            face?.Sprite = raised;
        foreach (var part in sunk)
            part.Shift -= Sink;
    }
}
