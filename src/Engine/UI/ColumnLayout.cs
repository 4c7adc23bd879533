/*
 * Stacks children down an area: both passes collect the items afresh, Measure reports the widest
 * child and the summed heights, and Arrange lets Share settle the heights before it places each
 * child.
 */
namespace Vantrel.Engine.UI;

/// <summary>Children from top to bottom, as wide as the column. When room is short the texts give way.</summary>
public sealed class ColumnLayout : LineLayout
{
    public ColumnLayout() => Horizontal = Align.Stretch;

    public override Vector2 Measure(float maxWidth)
    {
        var items = CollectInOrder();
        // The gaps are counted once up front: three children of height 20 with a gap of 16 give 2
        // * 16 + 60 = 92, and no children give 0.
        var size = new Vector2(0, GapsBetween(items.Count));
        foreach (var item in items)
        {
            var wanted = item.Measure(maxWidth);
            size = new Vector2(Math.Max(size.X, wanted.X), size.Y + wanted.Y);
        }
        return size;
    }

    internal override void Arrange(Box area)
    {
        var items = CollectInOrder();
        var heights = Share(items, 1, area.Size);
        var y = (area.Height - Total(heights)) * Lead.Y;
        for (var i = 0; i < items.Count; i++)
        {
            var width = Breadth(items[i], 0, Horizontal, items[i].Measure(area.Width).X, area.Width);
            Put(items[i], area, new Vector2((area.Width - width) * Lead.X, y), new Vector2(width, heights[i]));
            y += heights[i] + Gap;
        }
    }

    private protected override float WantedLength(SceneObject item, Vector2 room) => item.Measure(room.X).Y;

    private protected override bool Yields(SceneObject item) => item.Get<Label>() is not null;
}
