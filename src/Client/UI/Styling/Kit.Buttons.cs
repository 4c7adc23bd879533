/*
 * Builds the kit's push buttons. The variants pick a tone and go through Button or straight to
 * Face, which gives them padding, a skin, the press behaviour and the name Button; the caller then
 * sets its own size, and may replace the padding or the name. Compact and Pressable work on
 * objects already built.
 */
using Vantrel.Engine.UI;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Styling;

public static partial class Kit
{
    /// <summary>
    /// Sliders and text fields use this minimum too, so changing it affects more than buttons.
    /// </summary>
    const float ButtonMinWidth = 280;
    const float ButtonMaxWidth = 560;
    const float CompactMinWidth = 200;
    /// <summary>
    /// Also the minimum width, so a menu button is at least as wide as it is high.
    /// </summary>
    const float MenuButtonHeight = 168;
    const float ButtonGlyph = 64;

    /// <summary>A button around a row of anything.</summary>
    public static SceneObject Button(Tone tone, params IEnumerable<SceneObject?> content) =>
        Face(Ui.Row(content).Centered().Gap(Sizes.TightGap), tone).Height(Sizes.Button).MinWidth(ButtonMinWidth);

    public static SceneObject Button(Tone tone, string caption, Glyph? glyph = null) =>
        Button(tone, glyph is { } shown ? Icon(shown, ButtonGlyph) : null, Heading(caption));

    public static SceneObject PrimaryButton(string caption = "", Glyph? glyph = null) =>
        Button(Tone.Primary, caption, glyph);

    public static SceneObject PlainButton(string caption = "", Glyph? glyph = null) =>
        Button(Tone.Plain, caption, glyph);

    public static SceneObject DangerButton(string caption = "", Glyph? glyph = null) =>
        Button(Tone.Danger, caption, glyph);

    /// <summary>
    /// Sets its own padding in place of Face's: none but at the bottom, which places the glyph a
    /// little above the middle.
    /// </summary>
    public static SceneObject IconButton(Glyph glyph, Tone tone = Tone.Plain) =>
        Face(Ui.Stack(Icon(glyph, ButtonGlyph)), tone).Pad(0, 0, 0, Sizes.TightGap).Size(Sizes.Touch);

    public static SceneObject CloseButton() => IconButton(Glyph.CloseThick, Tone.Danger).Named(nameof(CloseButton));

    public static SceneObject HelpButton() => IconButton(Glyph.Help).Named(nameof(HelpButton));

    /// <summary>A gold glyph above its caption.</summary>
    public static SceneObject MenuButton(Glyph glyph, string caption = "", Tone tone = Tone.Plain) =>
        Face(
                Ui.Column(Icon(glyph).Colored(tone == Tone.Quiet ? Theme.Muted : Theme.PaleGold), Small(caption))
                    .Gap(0)
                    .Middle(),
                tone
            )
            .Pad(Sizes.Gap, Sizes.Gap, Sizes.Gap, Sizes.Lip)
            .Height(MenuButtonHeight)
            .MinWidth(MenuButtonHeight);

    /// <summary>Buttons of equal width, side by side in the middle.</summary>
    public static SceneObject ButtonRow(params IEnumerable<SceneObject?> buttons) =>
        Ui.Row(buttons.Select(button => button?.MinWidth(0).MaxWidth(ButtonMaxWidth).Grow()))
            .Gap(CardPadding)
            .Centered()
            .Named(nameof(ButtonRow));

    /// <summary>Makes a button small enough for a list row.</summary>
    public static SceneObject Compact(this SceneObject button)
    {
        // Inactive labels are included so that a caption switched on later has the small style
        // too. The style would bring its own colour, so the label's is carried over.
        foreach (var label in button.FindAll<Label>(includeInactive: true))
            label.Apply(TextStyles.Small with { Color = label.Color });
        return button.Height(Sizes.SmallButton).MinWidth(CompactMinWidth);
    }

    /// <summary>Makes anything, such as a card or a cell, a button that sinks when pressed.</summary>
    public static SceneObject Pressable(this SceneObject target) => target.AsButton().With<PressEffect>();

    /// <summary>
    /// Callers chain after it, as CloseButton does to replace the name Button with its own.
    /// </summary>
    static SceneObject Face(SceneObject content, Tone tone) =>
        content
            .Pad(Sizes.Margin, Sizes.TightGap, Sizes.Margin, Sizes.TightGap + Sizes.Outline)
            .Background(Skins.Button(tone))
            .Pressable()
            .Named(nameof(Button));
}
