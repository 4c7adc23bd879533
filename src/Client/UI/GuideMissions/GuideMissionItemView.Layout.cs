/*
 * Lays out one cell of the guide mission board, with its frame, icon, status marks and three
 * possible arrows. Everything is created at once and kept in the view's fields; OnInitializeView
 * then picks the arrow, and OnUpdateView sets the marks and colours. The check and the lock share
 * a corner because they never show together.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuideMissions;

partial class GuideMissionItemView
{
    const float CellSize = 256;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuideMissionItemView view) =>
        Ui.Stack(
                Ui.Image(FrameSprites[2]).Fill().Into(out view.frame),
                Ui.Icon(Sizes.LargeIcon).Into(out view.icon),
                Kit.Icon(Glyph.CheckBold, Sizes.Icon)
                    .Colored(Theme.Good)
                    .At(Anchor.BottomRight, Sizes.TightGap, Sizes.TightGap)
                    .Into(out view.checkIcon),
                Kit.Icon(Glyph.Lock, Sizes.Icon)
                    .Colored(Theme.Muted)
                    .At(Anchor.BottomRight, Sizes.TightGap, Sizes.TightGap)
                    .Into(out view.lockIcon),
                Kit.Dot().At(Anchor.TopRight, Sizes.TightGap, Sizes.TightGap).Into(out view.point),
                Arrow(Glyph.ChevronRight, Anchor.Right, new Vector2((ArrowRoom + Sizes.Icon) / 2, 0))
                    .Into(out view.arrowImages[RightIndex]),
                Arrow(Glyph.ChevronLeft, Anchor.Left, new Vector2(-(ArrowRoom + Sizes.Icon) / 2, 0))
                    .Into(out view.arrowImages[LeftIndex]),
                Arrow(Glyph.ChevronDown, Anchor.Bottom, new Vector2(0, -(ArrowRoom + Sizes.Icon) / 2))
                    .Into(out view.arrowImages[DownIndex])
            )
            .Size(CellSize)
            .Pressable()
            .Into(out view.button)
            .Animate(out view.animator, states => states.While(Scale, Clip.Pulse()));

    /// <summary>
    /// Places an arrow beyond the cell's edge, in the gap to the next cell. The callers' offset of
    /// half the gap plus half the icon centres it there: with a gap of 88 and an icon of 40, it
    /// moves 64 and covers 24 to 64 past the edge.
    /// </summary>
    static SceneObject Arrow(Glyph glyph, Anchor side, Vector2 outside) =>
        Ui.Icon(Sizes.Icon, Glyphs.Get(glyph)).At(side, outside.X, outside.Y);
}
