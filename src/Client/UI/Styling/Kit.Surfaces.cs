using Vantrel.Common.Extension;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Styling;

public static partial class Kit
{
    const float CardPadding = 24;
    const float RuleThickness = 4;

    /// <summary>A column on a dark slab that takes the pointer.</summary>
    public static SceneObject Panel(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children).Pad(Sizes.Margin).Background(Skins.Panel).Touchable().Named(nameof(Panel));

    /// <summary>A column on a raised slab.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children).Pad(CardPadding).Background(Skins.Card).Named(nameof(Card));

    /// <summary>A column in a hollow.</summary>
    public static SceneObject Well(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children).Pad(CardPadding).Background(Skins.Well).Named(nameof(Well));

    /// <summary>A row on a raised slab, as one entry of a list.</summary>
    public static SceneObject ListRow(params IEnumerable<SceneObject?> children) =>
        Ui.Row(children)
            .Gap(CardPadding)
            .Pad(CardPadding, Sizes.Gap)
            .MinHeight(Sizes.Row)
            .Background(Skins.Card)
            .Named(nameof(ListRow));

    /// <summary>Lines of text under each other, aligned to the left, that take the spare width of a row.</summary>
    public static SceneObject Lines(params IEnumerable<SceneObject?> children)
    {
        var column = Ui.Column(children).Gap(0).Grow().Named(nameof(Lines));
        foreach (var child in column.Children)
            child.Get<Label>()?.Horizontal = Align.Start;
        return column;
    }

    /// <summary>A name on the left, and its value or control on the right.</summary>
    public static SceneObject Line(string caption, params IEnumerable<SceneObject?> values) =>
        Ui.Row([Body(caption).Colored(Theme.Muted).Left().Grow(), .. values]).Named(nameof(Line));

    /// <summary>A gold heading with a rule, above its children.</summary>
    public static SceneObject Section(string caption, params IEnumerable<SceneObject?> children) =>
        Ui.Column([Ui.Row(Heading(caption).Colored(Theme.PaleGold), Divider().Grow()), .. children])
            .Named(nameof(Section));

    public static SceneObject Divider() => Ui.Block(Theme.Button.WithAlpha(0.6f), RuleThickness).Height(RuleThickness);

    /// <summary>Content that scrolls in a hollow and grows, with a note for when it is empty.</summary>
    public static SceneObject List(SceneObject content, SceneObject? emptyNote = null) =>
        Ui.Stack(Ui.Scroll(content.Pad(Sizes.Gap)), emptyNote)
            .Pad(RuleThickness)
            .Background(Skins.Well)
            .Grow()
            .Stretch()
            .Named(nameof(List));

    /// <summary>Shows the empty places of a grid or a column in a <see cref="List"/>, as wells.</summary>
    public static SceneObject Hollowed(this SceneObject entries) => entries.With(new ListHollows());

    public static SceneObject EmptyNote(string caption = "", Glyph glyph = Glyph.Inbox) =>
        Ui.Column(Icon(glyph, Sizes.LargeIcon).Colored(Theme.Button), Body(caption).Colored(Theme.Muted))
            .Middle()
            .Pad(2 * Sizes.Margin)
            .Named(nameof(EmptyNote));

    /// <summary>A picture cut to a rounded strip, with its children along the bottom.</summary>
    public static SceneObject Banner(Sprite? picture, float height, params IEnumerable<SceneObject?> children) =>
        Framed(Ui.Image(picture, ImageFit.Cover), Ui.Column(children).Gap(0).Bottom().Pad(CardPadding))
            .Height(height)
            .Named(nameof(Banner));

    /// <summary>A picture cut to a rounded square.</summary>
    public static SceneObject Portrait(float size = Sizes.SmallCell, Sprite? picture = null) =>
        Framed(Ui.Image(picture, ImageFit.Cover)).Size(size).Named(nameof(Portrait));

    /// <summary>A square for an item. Its own image is the frame.</summary>
    public static SceneObject Cell(params IEnumerable<SceneObject?> children) =>
        Ui.Stack(children).Size(Sizes.ItemCell).Background(Skins.Frame(Theme.Grey)).Named(nameof(Cell));

    public static SceneObject CellIcon(Sprite? sprite = null) => Ui.Image(sprite).Fill(Sizes.Gap);

    /// <summary>The amount, at the lower right of a cell.</summary>
    public static SceneObject CellCount(string caption = "") =>
        CellText(caption).Right().Dock(Anchor.Bottom, Sizes.TightGap);

    /// <summary>The level, at the upper left of a cell.</summary>
    public static SceneObject CellTag(string caption = "") => CellText(caption).Left().Dock(Anchor.Top, Sizes.TightGap);

    /// <summary>An empty place for a cell.</summary>
    public static SceneObject Slot(params IEnumerable<SceneObject?> children) =>
        Ui.Stack(children).Size(Sizes.ItemCell).Background(Skins.Well).Named(nameof(Slot));

    /// <summary>Darkens its parent, and shows its children in the middle: sold out, locked, claimed.</summary>
    public static SceneObject Cover(params IEnumerable<SceneObject?> children) =>
        Ui.Column(children)
            .Gap(0)
            .Middle()
            .Pad(Sizes.TightGap)
            .Background(Theme.Shade, Sizes.Radius)
            .Fill()
            .Named(nameof(Cover));

    /// <summary>A gold ring around its parent.</summary>
    public static SceneObject Selection() => Ui.Image(Skins.Selection).Fill(-2).Named(nameof(Selection));

    /// <summary>A soft light, to go behind a reward.</summary>
    public static SceneObject Glow(Color color, float size) =>
        Ui.Icon(size, Skins.Glow).Colored(color).At(Anchor.Center);

    static SceneObject CellText(string caption) => Small(caption).Pad(Sizes.Gap, 0);

    static SceneObject Framed(params IEnumerable<SceneObject?> children) =>
        Ui.Stack(Ui.Stack(children).Clip(Sizes.Radius - Sizes.Outline))
            .Pad(Sizes.Outline)
            .With(new Plate(Theme.Ink, Sizes.Radius));
}
