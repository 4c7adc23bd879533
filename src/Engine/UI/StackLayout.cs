namespace Vantrel.Engine.UI;

/// <summary>
/// Children on top of each other. Each fills the stack, or is centred where its size is fixed; one whose position
/// or anchors have been set stays where it was put.
/// </summary>
public sealed class StackLayout : AlignedLayout
{
    public StackLayout() => Horizontal = Vertical = Align.Stretch;

    public override Vector2 Measure(float maxWidth)
    {
        var size = Vector2.Zero;
        foreach (var item in CollectItems())
            size = Vector2.Max(size, item.Measure(maxWidth));
        return size;
    }

    internal override void Arrange(Box area)
    {
        foreach (var item in CollectItems())
        {
            var fills = Horizontal == Align.Stretch && Vertical == Align.Stretch;
            var wanted = fills ? area.Size : item.Measure(area.Width);
            var size = new Vector2(
                Breadth(item, 0, Horizontal, wanted.X, area.Width),
                Breadth(item, 1, Vertical, wanted.Y, area.Height)
            );
            size = ShrunkInto(item, size, area.Size);
            Put(item, area, (area.Size - size) * Lead, size);
        }
    }

    internal override bool Controls(SceneObject child) => base.Controls(child) && !child.IsPlacedByHand;
}
