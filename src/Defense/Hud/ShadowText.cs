using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A label drawn over its ink shadow. Its colour is the front text's; the shadow keeps its own.</summary>
public sealed class ShadowText : Component
{
    Label label = null!;

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public Color Color
    {
        get => label.Color;
        set => label.Color = value;
    }

    protected override void OnWake() => label = Object.Get<Label>()!;

    /// <summary>A shadowed label in one of the game's outlined styles.</summary>
    public static SceneObject Of(TextStyle style, string caption = "") =>
        Ui.Text(caption, style).OneLine().With(new ShadowText());

    public static SceneObject Title(string caption = "") => Of(TextStyles.Title, caption);

    public static SceneObject Heading(string caption = "") => Of(TextStyles.Heading, caption);

    public static SceneObject Number(string caption = "") => Of(TextStyles.Number, caption);

    public static SceneObject Small(string caption = "") => Of(TextStyles.Small, caption);
}
