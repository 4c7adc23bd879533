/*
 * Builds the tool buttons that derived popups place in their own layouts. Each instance tool also
 * stores its widget in a field, and OnCreateView uses the fields of all of them, so a derived
 * layout must include every one. The zoom toggle is static and keeps no field, so it is left to
 * the caller to wire.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Sounds;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews.Details;

partial class MountableItemDetailView
{
    const float ToolGlyph = 64;

    protected SceneObject CloseTool() => Kit.CloseButton().Size(Sizes.SmallButton).Into(out closeButton);

    protected static SceneObject ZoomTool() =>
        ToggleTool(Glyph.MagnifyPlus, Glyph.MagnifyMinus).Size(Sizes.SmallButton);

    protected SceneObject LockTool() => ToggleTool(Glyph.LockOpenVariant, Glyph.Lock).Into(out lockToggle);

    protected SceneObject ShareTool() => Kit.IconButton(Glyph.ShareVariant).Into(out shareButton);

    protected SceneObject MountTool() =>
        Kit.PrimaryButton().Height(Sizes.Touch).Into(out mountButton).Into(out mountButtonText);

    protected SceneObject DisassembleTool(SoundPlayer? sound)
    {
        // The gauge lies behind the delete icon and starts empty; HoldButton raises its fill from
        // 0 to 1 while it is held.
        var gauge = Ui.Image(Skins.Button(Tone.Primary)).Fill().Into(out Image fill);
        fill.FillDirection = FillDirection.Up;
        fill.FillAmount = 0;
        var button = Ui.Stack(gauge, Kit.Icon(Glyph.Delete, ToolGlyph))
            .Pad(0, 0, 0, Sizes.TightGap)
            .Size(Sizes.Touch)
            .Background(Skins.Button(Tone.Danger))
            .AsButton(new HoldButton(fill, sound))
            .Into(out disassembleButton);
        return sound is null ? button : button.With(sound);
    }

    /// <summary>
    /// The icon is captured by the ShowWith callback, which swaps its picture with the toggle's
    /// state, so callers need not update it.
    /// </summary>
    static SceneObject ToggleTool(Glyph off, Glyph on) =>
        Kit.Tab(Kit.Icon(off, ToolGlyph).Into(out Image icon))
            .Pad(0, 0, 0, Sizes.TightGap)
            .MinWidth(0)
            .Size(Sizes.Touch)
            .Set<Toggle>(toggle => toggle.ShowWith(isOn => icon.Sprite = Glyphs.Get(isOn ? on : off)));
}
