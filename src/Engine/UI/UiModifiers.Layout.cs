namespace Vantrel.Engine.UI;

public static partial class UiModifiers
{
    public static SceneObject Size(this SceneObject target, float side) => target.Size(side, side);

    public static SceneObject Size(this SceneObject target, float width, float height) =>
        target.Width(width).Height(height);

    public static SceneObject Width(this SceneObject target, float width) => target.Edit(it => it.Width = width);

    public static SceneObject Height(this SceneObject target, float height) => target.Edit(it => it.Height = height);

    public static SceneObject MinWidth(this SceneObject target, float width) =>
        target.Edit(it => it.MinimumSize = it.MinimumSize with { X = width });

    public static SceneObject MinHeight(this SceneObject target, float height) =>
        target.Edit(it => it.MinimumSize = it.MinimumSize with { Y = height });

    public static SceneObject MaxWidth(this SceneObject target, float width) =>
        target.Edit(it => it.MaximumSize = it.MaximumSize with { X = width });

    public static SceneObject MaxHeight(this SceneObject target, float height) =>
        target.Edit(it => it.MaximumSize = it.MaximumSize with { Y = height });

    /// <summary>Takes a share of the spare room along the row or column.</summary>
    public static SceneObject Grow(this SceneObject target, float weight = 1) =>
        target.Edit(it => it.GrowWeight = weight);

    /// <summary>Takes the whole breadth of the row or column.</summary>
    public static SceneObject Stretch(this SceneObject target) => target.Edit(it => it.FillsAcross = true);

    public static SceneObject Pad(this SceneObject target, float all) => target.Pad(all, all);

    public static SceneObject Pad(this SceneObject target, float horizontal, float vertical) =>
        target.Pad(horizontal, vertical, horizontal, vertical);

    public static SceneObject Pad(this SceneObject target, float left, float top, float right, float bottom) =>
        target.Edit(it => it.Padding = new Insets(left, top, right, bottom));

    public static SceneObject Gap(this SceneObject target, float gap) => target.Set<AlignedLayout>(it => it.Gap = gap);

    public static SceneObject Reversed(this SceneObject target) => target.Set<LineLayout>(it => it.IsReversed = true);

    /// <summary>Aligns the text, or the children, to the left.</summary>
    public static SceneObject Left(this SceneObject target) => target.AlignX(Align.Start);

    public static SceneObject Right(this SceneObject target) => target.AlignX(Align.End);

    /// <summary>Centres the text, or the children, between left and right. A grid centres its short row.</summary>
    public static SceneObject Centered(this SceneObject target)
    {
        target.Get<GridLayout>()?.AlignsShortRow = true;
        return target.AlignX(Align.Center);
    }

    public static SceneObject Top(this SceneObject target) => target.AlignY(Align.Start);

    /// <summary>Centres the text, or the children, between top and bottom.</summary>
    public static SceneObject Middle(this SceneObject target) => target.AlignY(Align.Center);

    public static SceneObject Bottom(this SceneObject target) => target.AlignY(Align.End);

    /// <summary>Makes all children of a row as high as the row.</summary>
    public static SceneObject EqualHeights(this SceneObject target) => target.AlignY(Align.Stretch);

    /// <summary>Takes the object out of its parent's layout and pins it to a point of the parent, y up.</summary>
    public static SceneObject At(this SceneObject target, Anchor anchor, float x = 0, float y = 0)
    {
        var point = anchor.ToFraction();
        target.IgnoresLayout = true;
        target.SetAnchors(point, point);
        (target.Pivot, target.Position) = (point, new Vector2(x, y));
        return target;
    }

    /// <summary>Takes the object out of its parent's layout and stretches it over the parent.</summary>
    public static SceneObject Fill(this SceneObject target, float inset = 0) => target.Fill(new Insets(inset));

    public static SceneObject Fill(this SceneObject target, Insets insets)
    {
        target.IgnoresLayout = true;
        target.SetAnchors(Vector2.Zero, Vector2.One);
        target.SetOffsets(new Vector2(insets.Left, insets.Bottom), -new Vector2(insets.Right, insets.Top));
        return target;
    }

    /// <summary>Takes the object out of its parent's layout and stretches it along one edge of the parent.</summary>
    /// <param name="distance">From that edge, inwards.</param>
    public static SceneObject Dock(this SceneObject target, Anchor edge, float distance = 0)
    {
        var point = edge.ToFraction();
        var along = edge is Anchor.Left or Anchor.Right ? 1 : 0;
        var (min, max) = (point, point);
        (min[along], max[along]) = (0, 1);
        var offset = (Vector2.One - 2 * point) * distance;
        target.At(edge, offset.X, offset.Y).SpanAnchors(min, max);
        return target;
    }

    static SceneObject AlignX(this SceneObject target, Align align) =>
        target.Set<IAligned>(it => it.Horizontal = align);

    static SceneObject AlignY(this SceneObject target, Align align) => target.Set<IAligned>(it => it.Vertical = align);
}
