using Vantrel.Engine.UI;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Styling;

/// <summary>
/// The game's own words for templates, on top of <see cref="Ui"/>. A caption in Korean is a source sentence and
/// is translated when the template is built; any other text is shown as it is.
/// </summary>
public static partial class Kit
{
    /// <summary>Turns a Korean source sentence into the player's language.</summary>
    public static Func<string, string> Translator { get; set; } = sentence => sentence;

    public static SceneObject Text(string caption, TextStyle style) => Ui.Text(Translate(caption), style);

    /// <summary>Huge and gold: a victory, a rank, a countdown.</summary>
    public static SceneObject Display(string caption = "") => Text(caption, TextStyles.Display);

    public static SceneObject Title(string caption = "") => Text(caption, TextStyles.Title);

    public static SceneObject Heading(string caption = "") => Text(caption, TextStyles.Heading);

    public static SceneObject Body(string caption = "") => Text(caption, TextStyles.Body);

    /// <summary>Running text, aligned to the left.</summary>
    public static SceneObject Paragraph(string caption = "") => Text(caption, TextStyles.Paragraph);

    /// <summary>Small and muted: a hint, or the name of a value.</summary>
    public static SceneObject Caption(string caption = "") => Text(caption, TextStyles.Caption);

    public static SceneObject Number(string caption = "") => Text(caption, TextStyles.Number).OneLine();

    /// <summary>Small and outlined, for a word or a count on top of a picture.</summary>
    public static SceneObject Small(string caption = "") => Text(caption, TextStyles.Small).OneLine();

    public static SceneObject Icon(Glyph glyph, float size = Sizes.Icon) =>
        Ui.Icon(size, Glyphs.Get(glyph)).Colored(Theme.Text);

    static string Translate(string caption) => caption.Any(IsHangul) ? Translator(caption) : caption;

    static bool IsHangul(char character) => character is >= '가' and <= '힣';
}
