using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A label drawn over its ink shadow. Its colour is the front text's; the shadow keeps its own.</summary>
public sealed class ShadowText : Component
{
    Label? label;

    Label Label => label ??= Object.Get<Label>()!;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public Color Color
    {
        get => Label.Color;
        set => Label.Color = value;
    }

    /// <summary>A shadowed label in one of the game's outlined styles.</summary>
    public static SceneObject Of(TextStyle style, string caption = "") =>
        Ui.Text(caption, style).OneLine().With(new ShadowText());

    public static SceneObject Title(string caption = "") => Of(TextStyles.Title, caption);

    public static SceneObject Heading(string caption = "") => Of(TextStyles.Heading, caption);

    public static SceneObject Number(string caption = "") => Of(TextStyles.Number, caption);

    public static SceneObject Small(string caption = "") => Of(TextStyles.Small, caption);
}
