using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MainViews;

/// <summary>The measures and looks that the views around the field share.</summary>
static class HudKit
{
    public const float MenuHeight = 148;
    public const float TopRowHeight = 124;
    public const float FloorTitleWidth = 256;
    public const float TogglesWidth = 3 * (Sizes.SmallButton + Sizes.TightGap);

    /// <summary>What the floor's title and the toggles leave of the top row, for the path or a boss's panel.</summary>
    public const float PathWidth = Screen.Width - 2 * Sizes.Gap - FloorTitleWidth - Sizes.TightGap - TogglesWidth;

    public const float SidePanelWidth = 560;
    public const float SmallGlyph = 40;

    const float SidePanelOpacity = 0.94f;

    /// <summary>Draws an object above the decision views, which are part of the scene's own canvas.</summary>
    public static SceneObject AsPopOut(this SceneObject target) =>
        target.With(new Canvas { Mode = CanvasMode.InPlace, SortingOrder = 1 });

    /// <summary>Gives a button an equal share of the menu row.</summary>
    public static SceneObject InMenuRow(this SceneObject button) =>
        button.Pad(Sizes.TightGap, Sizes.Lip).Height(MenuHeight).MinWidth(0).Grow();

    /// <summary>A column on a framed slab, barely see-through, which lets taps through to the field.</summary>
    public static SceneObject SidePanel(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children)
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap + Sizes.TightGap, Sizes.Gap)
            .Width(SidePanelWidth)
            .With(new FramedPlate(Theme.Panel.WithAlpha(SidePanelOpacity)));

    /// <summary>Keeps a control in its colours while it cannot be used, for <see cref="ShowAvailability"/>.</summary>
    public static SceneObject Undimmed(this SceneObject control) =>
        control.Set<Control>(found => found.DimsWhenDisabled = false);

    /// <summary>Darkens a button that cannot be used. It stands there for hours, and grey would look broken.</summary>
    public static void ShowAvailability(this Button button) => button.ShowAvailability(button.Interactable);

    /// <summary>Looks open or locked, for a locked button that still answers a tap with what opens it.</summary>
    public static void ShowAvailability(this Button button, bool isOpen)
    {
        button.Image!.Sprite = Skins.Button(isOpen ? Tone.Plain : Tone.Quiet);
        foreach (var part in button.Object.Children.Where(child => !child.IgnoresLayout))
            part.Tint = isOpen ? Color.White : Theme.Muted;
    }

    public static bool WasPressedOutside(this SceneObject area) =>
        Input.PointerWentDown && !area.ContainsScreenPoint(Input.PointerPosition);
}
