using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

/// <summary>The pieces of item icons. They are placed by shares of the icon, so they follow its size.</summary>
static class IconKit
{
    public const string SignedFormat = "+#;-#;0";

    /// <summary>The amount on an icon, grouped as the currencies' amounts are.</summary>
    public const string CountFormat = "#,##0";

    const float PictureMargin = 0.1f;
    const float PortraitMargin = 0.07f;
    const float MarkSide = 0.27f;
    const float MarkMargin = 0.06f;

    public static SceneObject Picture() => Ui.Image().Inside(PictureMargin);

    public static SceneObject Portrait() =>
        Ui.Stack(Ui.Image(null, ImageFit.Cover)).Clip(Sizes.Gap).Inside(PortraitMargin);

    public static SceneObject Glow() => Ui.Image(Skins.Glow).Inside(MarkMargin);

    public static SceneObject Mark(Glyph glyph, Color color) => Ui.Image(Glyphs.Get(glyph)).Colored(color);

    /// <summary>Stands where the level would, which an unidentified item does not show.</summary>
    public static SceneObject QuestionMark() => Mark(Glyph.HelpCircle, Theme.Gold).Over(0.02f, 0.58f, 0.42f, 0.98f);

    /// <summary>Puts a mark against the left or right edge, at a share of the icon's height.</summary>
    public static SceneObject AtEdge(this SceneObject mark, bool isRight, float bottom)
    {
        var left = isRight ? 1 - MarkMargin - MarkSide : MarkMargin;
        return mark.Over(left, bottom, left + MarkSide, bottom + MarkSide);
    }

    public static SceneObject TopRight(this SceneObject mark) => mark.AtEdge(isRight: true, 1 - MarkMargin - MarkSide);

    public static SceneObject Inside(this SceneObject target, float margin) =>
        target.Over(margin, margin, 1 - margin, 1 - margin);

    public static SceneObject Over(this SceneObject target, float left, float bottom, float right, float top)
    {
        target.IgnoresLayout = true;
        target.SetAnchors(new Vector2(left, bottom), new Vector2(right, top));
        target.SetOffsets(Vector2.Zero, Vector2.Zero);
        return target;
    }

    public static void ShowLevel(this Label label, int level, bool isUnidentified)
    {
        label.SetActive(level > 0 && !isUnidentified);
        label.Text = level.ToString(SignedFormat);
    }
}
