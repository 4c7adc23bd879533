using System.Globalization;
using System.Runtime.CompilerServices;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>The controls of the debug panels, whose fixed words are translated as every other screen's are.</summary>
public static class DebugUi
{
    public const float RowHeight = Sizes.SmallButton;
    const float ValueWidth = 200;
    public const float FieldWidth = 320;

    // A fixed caption is translated; the label itself shows what it is later given as written, since the panels write
    // file names, record texts and the model's own messages into it.
    public static SceneObject Text(string caption, TextStyle? style = null) =>
        Kit.Text(caption, style ?? TextStyles.Body).Literal();

    /// <summary>A check box with its caption as written.</summary>
    public static SceneObject Checkbox(string caption, out Toggle toggle, string name)
    {
        var box = Kit.Checkbox().Named(name);
        toggle = box.Get<Toggle>()!;
        return Ui.Row(box, Text(caption).Left()).Gap(Sizes.TightGap);
    }

    public static SceneObject Title(string caption) => Text(caption, TextStyles.Heading).Colored(Theme.PaleGold).Left();

    /// <summary>A panel: its title, then its rows.</summary>
    public static SceneObject Panel(string title, params IEnumerable<SceneObject?> rows) =>
        Kit.Card([Title(title), .. rows]).Gap(Sizes.Gap);

    public static SceneObject Button(string caption, Tone tone = Tone.Plain) =>
        Kit.Button(tone, Text(caption, TextStyles.Number).OneLine())
            .Height(RowHeight)
            .MinWidth(0)
            .Grow()
            .Named(caption);

    /// <summary>Buttons side by side, sharing the width.</summary>
    public static SceneObject Buttons(params IEnumerable<SceneObject?> buttons) => Ui.Row(buttons).Gap(Sizes.Gap);

    /// <summary>A caption, a slider and the text of its value.</summary>
    public static SceneObject Slider(
        string caption,
        float min,
        float max,
        bool wholeNumbers,
        out Slider slider,
        out Label value,
        [CallerArgumentExpression(nameof(slider))] string sliderName = "",
        [CallerArgumentExpression(nameof(value))] string valueName = ""
    )
    {
        var row = Ui.Row(
            Text(caption).Left().Width(FieldWidth).OneLine(),
            Kit.Slider(min, max, wholeNumbers).Into(out Slider control, sliderName).Grow(),
            Text(min.ToString(CultureInfo.InvariantCulture), TextStyles.Number)
                .Colored(Theme.Gold)
                .Right()
                .Width(ValueWidth)
                .Into(out Label text, valueName)
        );
        (slider, value) = (control, text);
        return row.Named(caption);
    }

    /// <summary>A box to type a number or a name in, with a caption before it.</summary>
    public static SceneObject Field(
        string caption,
        out InputField field,
        SceneObject? after = null,
        [CallerArgumentExpression(nameof(field))] string fieldName = ""
    )
    {
        var row = Ui.Row(
            Text(caption).Left().Width(FieldWidth).OneLine(),
            Kit.TextField().Into(out InputField box, fieldName).Grow(),
            after
        );
        field = box;
        return row.Named(caption);
    }

    public static SceneObject Dropdown(
        out Dropdown dropdown,
        IEnumerable<string> options,
        [CallerArgumentExpression(nameof(dropdown))] string dropdownName = ""
    )
    {
        var control = Kit.Dropdown().Grow().Into(out Dropdown box, dropdownName);
        box.Options = [.. options];
        dropdown = box;
        return control;
    }

    /// <summary>The whole number typed in a box, or none.</summary>
    public static bool TryReadInt(InputField field, out int value) =>
        int.TryParse(field.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
