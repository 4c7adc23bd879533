using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>A label over its drop shadow: a second label of the same text, in ink, a little lower and to the right.</summary>
public sealed class ShadowText : Component
{
    static readonly Vector2 Drop = new(2, -3);
    static readonly Color ShadowColor = Theme.Ink.WithAlpha(0.7f);

    Label shadowText = null!;
    Label text = null!;

    /// <summary>Both labels show the text.</summary>
    public string Text
    {
        get => text.Text;
        set => shadowText.Text = text.Text = value;
    }

    /// <summary>The main label's colour; the shadow keeps its own.</summary>
    public Color Color
    {
        get => text.Color;
        set => text.Color = value;
    }

    public Color ShadowColorShown => shadowText.Color;

    /// <summary>A shadowed label in one of the game's outlined styles.</summary>
    public static SceneObject Of(TextStyle style, string caption = "")
    {
        var shadow = Ui.Text(caption, style).OneLine().Colored(ShadowColor).Untouchable();
        shadow.Shift = Drop;
        var front = Ui.Text(caption, style).OneLine();
        return Ui.Stack(shadow, front)
            .With(new ShadowText { shadowText = shadow.Get<Label>()!, text = front.Get<Label>()! });
    }

    public static SceneObject Title(string caption = "") => Of(TextStyles.Title, caption);

    public static SceneObject Heading(string caption = "") => Of(TextStyles.Heading, caption);

    public static SceneObject Number(string caption = "") => Of(TextStyles.Number, caption);

    public static SceneObject Small(string caption = "") => Of(TextStyles.Small, caption);
}
