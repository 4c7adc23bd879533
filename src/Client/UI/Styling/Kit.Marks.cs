using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Styling;

public static partial class Kit
{
    const float DotSize = 40;
    const float ChipHeight = 60;
    const float PillHeight = 76;
    const float BarMinWidth = 120;

    /// <summary>A bar whose first image is the filling; its children are shown on top.</summary>
    public static SceneObject Bar(Color color, float height = Sizes.Bar, params IEnumerable<SceneObject?> children) =>
        Ui.Stack([Ui.Image(Skins.BarFill).Colored(color), .. children.Select(child => child?.Fill())])
            .Pad(Sizes.Outline)
            .Height(height)
            .MinWidth(BarMinWidth)
            .With(new Plate(Theme.Deep))
            .Named(nameof(Bar));

    /// <summary>A bar with a text in it, such as "3/10".</summary>
    public static SceneObject CountBar(Color color) => Bar(color, Sizes.Bar + Sizes.TightGap, Small());

    /// <summary>A row in a dark capsule.</summary>
    public static SceneObject Pill(params IEnumerable<SceneObject?> children) =>
        Ui.Row(children)
            .Centered()
            .Gap(Sizes.Lip)
            .Pad(CardPadding, 0)
            .Height(PillHeight)
            .With(new Plate(Theme.Deep.WithAlpha(0.85f)))
            .Named(nameof(Pill));

    /// <summary>An icon and a number in a dark capsule.</summary>
    public static SceneObject Amount(Sprite? icon = null, string caption = "") =>
        Pill(Ui.Icon(PillHeight, icon), Number(caption).Right().Grow()).Pad(0, 0, CardPadding, 0);

    /// <summary>A word on a coloured capsule.</summary>
    public static SceneObject Chip(string caption = "", Color? color = null) =>
        Small(caption)
            .Pad(CardPadding, 0)
            .Height(ChipHeight)
            .MinWidth(ChipHeight)
            .Background(Skins.Capsule(color ?? Theme.Button))
            .Named(nameof(Chip));

    /// <summary>A red count or word on the upper right corner of its parent.</summary>
    public static SceneObject Badge(string caption = "") =>
        Chip(caption, Theme.Bad).Pad(Sizes.Gap, 0).At(Anchor.TopRight, Sizes.Lip, Sizes.Gap).Named(nameof(Badge));

    /// <summary>The red mark for something new, on the upper right corner of its parent.</summary>
    public static SceneObject Dot() =>
        Ui.Icon(DotSize, Skins.Disc(Theme.Bad)).At(Anchor.TopRight, Sizes.TightGap, Sizes.TightGap).Named(nameof(Dot));

    /// <summary>A padlock in the upper right corner of its parent.</summary>
    public static SceneObject Lock() =>
        Icon(Glyph.Lock, Sizes.SmallIcon).At(Anchor.TopRight, -Sizes.Lip, -Sizes.Lip).Named(nameof(Lock));

    /// <summary>A glyph on a coloured disc.</summary>
    public static SceneObject Medal(Glyph glyph, Color color, float size = Sizes.Touch) =>
        Ui.Stack(Icon(glyph, size * 0.6f)).Size(size).Background(Skins.Disc(color)).Named(nameof(Medal));

    public static SceneObject Spinner(float size = Sizes.LargeIcon) =>
        Icon(Glyph.Loading, size).Colored(Theme.Gold).Animate(Clip.Spin()).Named(nameof(Spinner));

    /// <summary>Adds a red dot, switched off.</summary>
    public static SceneObject WithDot(this SceneObject target, out SceneObject dot) =>
        target.Holding(dot = Dot().Hidden());
}
