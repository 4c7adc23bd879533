/*
 * Builds the kit's inputs: tabs, toggles, slider, text fields and dropdown. The factories compose
 * plain scene objects and attach the component that holds the value; toggles and the slider also
 * register a callback that redraws the look from that value. Toggle looks go through ShownWith,
 * which works on the Toggle that AsToggle adds, so AsToggle comes first in the chain. Tab and
 * NavTab share Lit, and TextArea is a TextField changed afterwards.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Styling;

public static partial class Kit
{
    const float KnobSize = 72;
    /// <summary>
    /// The travel of the switch's knob is worked out from this and KnobSize, so it must stay the
    /// larger of the two.
    /// </summary>
    const float SwitchWidth = 152;
    const float TextAreaHeight = 320;

    /// <summary>Tabs of equal width, of which one is on at a time.</summary>
    public static SceneObject Tabs(params IEnumerable<SceneObject?> tabs) =>
        Ui.Row(tabs.Select(tab => tab?.MinWidth(0).Grow())).Gap(Sizes.TightGap).AsToggleGroup().Named(nameof(Tabs));

    /// <summary>A toggle that is gold while on. It serves as a filter outside a row of tabs too.</summary>
    public static SceneObject Tab(string caption = "", Glyph? glyph = null) =>
        Tab(glyph is { } shown ? Icon(shown, Sizes.SmallIcon) : null, Text(caption, TextStyles.Number));

    public static SceneObject Tab(SceneObject? first, params IEnumerable<SceneObject?> rest)
    {
        var tab = Ui.Row([first, .. rest])
            .Centered()
            .Gap(Sizes.TightGap)
            .Pad(CardPadding, Sizes.TightGap, CardPadding, Sizes.Lip)
            .Height(Sizes.Touch)
            .MinWidth(Sizes.Touch);
        return Lit(tab, Skins.Button(Tone.Quiet)).Named(nameof(Tab));
    }

    /// <summary>The dark strip of large tabs along the bottom of a screen.</summary>
    public static SceneObject NavBar(params IEnumerable<SceneObject?> tabs) =>
        Tabs(tabs).Pad(Sizes.TightGap, 0).Height(Sizes.NavBar).Background(Theme.Deep).Touchable().Named(nameof(NavBar));

    public static SceneObject NavTab(Glyph glyph, string caption = "")
    {
        var tab = Ui.Column(Icon(glyph, Sizes.Icon + Sizes.Gap), Small(caption))
            .Gap(0)
            .Middle()
            .Pad(Sizes.Lip)
            .Stretch();
        // There is no face while off, so the background of the bar shows through.
        return Lit(tab, offFace: null).Named(nameof(NavTab));
    }

    /// <summary>Makes anything a toggle that has a gold ring while on.</summary>
    public static SceneObject Selectable(this SceneObject target)
    {
        var ring = Selection();
        return target.Holding(ring).AsToggle().With<PressEffect>().ShownWith(ring.SetActive);
    }

    public static SceneObject Checkbox(string? caption = null)
    {
        var mark = Icon(Glyph.CheckBold, ButtonGlyph).Colored(Theme.Good);
        var box = Ui.Stack(mark).Size(KnobSize + Sizes.TightGap).Background(Skins.Field);
        // The toggle is put on the row, so the caption belongs to it as well as the box; a null
        // caption leaves the box alone.
        return Ui.Row(box, caption is null ? null : Body(caption).Left())
            .Pad(Sizes.Lip)
            .AsToggle()
            .ShownWith(mark.SetActive)
            .Named(nameof(Checkbox));
    }

    public static SceneObject Switch()
    {
        // From the middle the knob moves (152 - 72) / 2 = 40 either way; its half width of 36 then
        // ends at 76, exactly the track's edge.
        const float travel = (SwitchWidth - KnobSize) / 2;
        var knob = Ui.Icon(KnobSize, Skins.Knob);
        var track = Ui.Image().Size(SwitchWidth, KnobSize).Into(out Image trackImage);
        return Ui.Stack(track, knob)
            .Size(SwitchWidth, Sizes.SmallButton)
            .AsToggle()
            .ShownWith(isOn =>
            {
                trackImage.Sprite = Skins.Capsule(isOn ? Theme.Green : Theme.Deep);
                knob.Shift = new Vector2(isOn ? travel : -travel, 0);
                knob.Tint = isOn ? Color.White : Theme.Muted;
            })
            .Named(nameof(Switch));
    }

    public static SceneObject Slider(float min = 0, float max = 1, bool wholeNumbers = false)
    {
        var knob = Ui.Icon(KnobSize, Skins.Knob);
        // The filling is the bar's first image, so it is what Into finds; the knob is added after
        // that lookup.
        var track = Bar(Theme.Gold, Sizes.ThinBar + Sizes.TightGap)
            .Into(out Image fill)
            .Holding(knob.At(Anchor.Center));
        var slider = new Slider
        {
            Max = max,
            Min = min,
            WholeNumbers = wholeNumbers,
            Track = track,
        };
        slider.ShowWith(fraction =>
        {
            fill.FillAmount = fraction;
            // Both anchors get the same point, so the knob moves without stretching: a fraction of
            // 0.25 puts it a quarter along the track.
            knob.SetAnchors(new Vector2(fraction, 0.5f), new Vector2(fraction, 0.5f));
        });
        // Half a knob of padding, 36, on each side leaves room for the knob at fractions 0 and 1,
        // where it sticks out past the track.
        return Ui.Stack(track)
            .Pad(KnobSize / 2, 0)
            .Height(Sizes.SmallButton)
            .MinWidth(ButtonMinWidth)
            .Touchable()
            .With(slider)
            .Named(nameof(Slider));
    }

    /// <summary>One line to type in.</summary>
    /// <param name="field">A field of a special kind, in place of the plain one.</param>
    public static SceneObject TextField(string placeholder = "", int limit = 0, InputField? field = null)
    {
        field ??= new InputField();
        var typed = Paragraph().Into(out Label label);
        var hint = Paragraph(placeholder).Colored(Theme.Muted.WithAlpha(0.7f)).Into(out Label hintLabel);
        (field.Label, field.Placeholder, field.CharacterLimit) = (label, hintLabel, limit);
        // The inner stack clips, so a long text is cut at the padding and does not run over the
        // frame.
        return Ui.Stack(Ui.Stack(typed, hint).Clip())
            .Pad(Sizes.Margin, Sizes.Lip)
            .Height(Sizes.Touch)
            .MinWidth(ButtonMinWidth)
            .Background(Skins.Field)
            .Touchable()
            .With(field)
            .Named(nameof(TextField));
    }

    /// <summary>Several lines to type in.</summary>
    public static SceneObject TextArea(string placeholder = "", int limit = 0, InputField? field = null) =>
        TextField(placeholder, limit, field)
            .Pad(Sizes.Margin, CardPadding)
            .Height(TextAreaHeight)
            .Set<InputField>(area =>
            {
                // TextField has set both labels by now, even on a field passed in by the caller,
                // so they can be aligned to the top here.
                area.IsMultiline = true;
                area.Label!.Vertical = area.Placeholder!.Vertical = Align.Start;
            });

    public static SceneObject Dropdown(params IEnumerable<string> options)
    {
        // The label is literal because the options are translated before they are stored; setting
        // Options also writes the first one into it.
        var caption = Number().Literal().Left().Grow().Into(out Label label);
        return Button(Tone.Plain, caption, Icon(Glyph.MenuDown))
            .Height(Sizes.Touch)
            .AsButton(new Dropdown(label) { Options = [.. options.Select(Translate)] });
    }

    static SceneObject ShownWith(this SceneObject target, Action<bool> look) =>
        target.Set<Toggle>(toggle => toggle.ShowWith(look));

    /// <summary>A toggle whose face is gold while on, and whose content is muted while off.</summary>
    static SceneObject Lit(SceneObject tab, Sprite? offFace)
    {
        // Taken once, here: parts added to the tab later, such as a dot, are not tinted.
        var content = tab.Children.ToArray();
        // The image must exist even when offFace is null, since the callback swaps its sprite.
        var face = tab.Background(offFace).Get<Image>()!;
        return tab.AsToggle()
            .With<PressEffect>()
            .ShownWith(isOn =>
            {
                face.Sprite = isOn ? Skins.Button(Tone.Primary) : offFace;
                foreach (var part in content)
                    part.Tint = isOn ? Color.White : Theme.Muted.Lighten(0.2f);
            });
    }
}
