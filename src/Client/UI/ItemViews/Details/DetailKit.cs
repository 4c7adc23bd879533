using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>The pieces that the layouts of detail popups share.</summary>
static class DetailKit
{
    public const float IconSide = 168;

    const float OpeningSeconds = 0.11f;

    static readonly TextStyle LineStyle = TextStyles.Caption with { Color = Theme.Text, Horizontal = Align.Start };

    /// <summary>It stays in its parent's layout until code places it.</summary>
    public static SceneObject Window(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children)
            .Pad(Sizes.Margin)
            .Width(DetailPopup.Width)
            .Background(Skins.Window)
            .Touchable()
            .Animate(Clip.FadeIn(OpeningSeconds));

    public static SceneObject IconSlot() => Ui.Stack().Size(IconSide);

    public static SceneObject Header(SceneObject icon, out Label title, out Label info) =>
        Ui.Row(icon, Kit.Lines(Kit.Heading().Into(out title), Line().Colored(Theme.PaleGold).Into(out info)));

    public static SceneObject Line(string caption = "") => Kit.Text(caption, LineStyle);

    /// <summary>A text in a hollow. Hiding the text hides the hollow.</summary>
    public static SceneObject Description(string caption = "") =>
        Line(caption).Pad(Sizes.SmallRadius, Sizes.Gap).Background(Skins.Well);

    /// <summary>A hollow for lines of attributes.</summary>
    public static SceneObject Block(params IEnumerable<SceneObject?> children) =>
        Kit.Well(children).Pad(Sizes.Gap, Sizes.Lip).Gap(Sizes.Outline);

    /// <summary>What is given and what comes of it.</summary>
    public static SceneObject Exchange(SceneObject before, SceneObject after) =>
        Ui.Row(before, Kit.Icon(Glyph.ArrowRightBold).Colored(Theme.Gold), after).Gap(Sizes.WideGap).Centered();

    /// <summary>Buttons that share a row evenly.</summary>
    public static SceneObject Tools(params IEnumerable<SceneObject> buttons) =>
        Ui.Row(buttons.Select(Widening)).Gap(Sizes.TightGap);

    /// <summary>Shows as many rows as are needed, building the missing ones and hiding the spare ones.</summary>
    public static List<T> ShowRows<T>(this SceneObject holder, int count, Func<SceneObject> build)
        where T : Component
    {
        while (holder.Children.Count < count)
            build().SetParent(holder);
        foreach (var (index, row) in holder.Children.Index())
            row.SetActive(index < count);
        return [.. holder.Children.Take(count).Select(row => row.Get<T>()!)];
    }

    static SceneObject Widening(SceneObject button)
    {
        var height = button.Height;
        button.FitToContent();
        return button.Height(height).MinWidth(0).Grow();
    }
}
