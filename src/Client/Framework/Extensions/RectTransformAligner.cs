namespace Vantrel.Framework.Extensions;

/// <summary>Places popups inside their parent and beside what they describe.</summary>
public static class RectTransformAligner
{
    const float ParentMargin = 20;
    const float TouchTolerance = 0.001f;

    static readonly RectAlignment[] SidesInOrder =
    [
        RectAlignment.Top,
        RectAlignment.Bottom,
        RectAlignment.Left,
        RectAlignment.Right,
    ];

    /// <summary>Moves a rectangle back inside its parent. One that is too large sticks out at the left or bottom.</summary>
    public static void AlignInsideParent(this SceneObject rect, float margin)
    {
        if (rect.Parent is null)
            return;

        var room = rect.Parent.LocalBox.Inflate(-margin);
        var corner = rect.LocalPosition + rect.LocalBox.Min;
        rect.Position += Vector2.Min(Vector2.Max(corner, room.Min), room.Max - rect.Size) - corner;
    }

    /// <summary>Puts a popup on top of its siblings, on the first allowed side where it leaves the target free.</summary>
    /// <param name="margin">The gap between the two, in world units.</param>
    public static void AlignAvoidOverlap(
        this SceneObject popup,
        SceneObject target,
        float margin,
        RectAlignment allowedRectAlignments = RectAlignment.All
    )
    {
        popup.IgnoresLayout = true;
        popup.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        popup.Pivot = Vector2.Zero;
        popup.MoveToLast();

        var around = target.WorldBox;
        foreach (var side in SidesInOrder.Where(side => allowedRectAlignments.HasFlag(side)))
        {
            popup.WorldPosition = CornerBeside(around, side, RestingBox(popup).Size, margin);
            popup.AlignInsideParent(ParentMargin);
            if (!RestingBox(popup).Inflate(-TouchTolerance).Overlaps(around))
                return;
        }
    }

    public static SceneObject SetLeft(this SceneObject rect, float x, bool fixedSize = false) =>
        MoveMin(rect, new Vector2(x - rect.OffsetMin.X, 0), fixedSize);

    public static SceneObject SetRight(this SceneObject rect, float x, bool fixedSize = false) =>
        MoveMax(rect, new Vector2(x - rect.OffsetMax.X, 0), fixedSize);

    public static SceneObject SetTop(this SceneObject rect, float y, bool fixedSize = false) =>
        MoveMax(rect, new Vector2(0, y - rect.OffsetMax.Y), fixedSize);

    public static SceneObject SetBottom(this SceneObject rect, float y, bool fixedSize = false) =>
        MoveMin(rect, new Vector2(0, y - rect.OffsetMin.Y), fixedSize);

    static SceneObject MoveMin(SceneObject rect, Vector2 step, bool fixedSize) =>
        MoveCorners(rect, step, fixedSize ? step : Vector2.Zero);

    static SceneObject MoveMax(SceneObject rect, Vector2 step, bool fixedSize) =>
        MoveCorners(rect, fixedSize ? step : Vector2.Zero, step);

    static SceneObject MoveCorners(SceneObject rect, Vector2 minStep, Vector2 maxStep)
    {
        rect.SetOffsets(rect.OffsetMin + minStep, rect.OffsetMax + maxStep);
        return rect;
    }

    // A popup is placed while it springs open, so its own scale of the moment must not count.
    static Box RestingBox(SceneObject popup) =>
        Box.FromCorners(
            popup.WorldPosition,
            popup.WorldPosition + popup.Size * (popup.Parent?.WorldScale ?? Vector2.One)
        );

    static Vector2 CornerBeside(Box target, RectAlignment side, Vector2 size, float margin) =>
        side switch
        {
            RectAlignment.Top => new Vector2(target.Left, target.Top + margin),
            RectAlignment.Bottom => new Vector2(target.Left, target.Bottom - margin - size.Y),
            RectAlignment.Left => new Vector2(target.Left - margin - size.X, target.Bottom),
            _ => new Vector2(target.Right + margin, target.Bottom),
        };
}
