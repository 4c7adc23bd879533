/*
 * Breaks children into lines with TakeLine, which both Measure and Arrange call with the width
 * they are given, so equal widths give the same breaks in both.
 */
namespace Vantrel.Engine.UI;

/// <summary>Children at their own sizes from left to right, wrapping like words.</summary>
public sealed class FlowLayout : AlignedLayout
{
    const float Slack = 0.5f;

    public override Vector2 Measure(float maxWidth)
    {
        var items = CollectItems();
        // Starting one gap short cancels the gap added before the first line: lines of 20 and 30
        // with a gap of 16 give -16 + 36 + 46 = 66.
        var size = new Vector2(0, items.Count == 0 ? 0 : -Gap);
        for (var start = 0; start < items.Count; )
        {
            (start, var line) = TakeLine(items, start, maxWidth);
            size = new Vector2(Math.Max(size.X, line.X), size.Y + Gap + line.Y);
        }
        return size;
    }

    internal override void Arrange(Box area)
    {
        var y = (area.Height - Measure(area.Width).Y) * Lead.Y;
        var items = CollectItems();
        for (var i = 0; i < items.Count; )
        {
            var (end, line) = TakeLine(items, i, area.Width);
            for (var x = (area.Width - line.X) * Lead.X; i < end; i++)
            {
                var size = items[i].Measure(area.Width);
                Put(items[i], area, new Vector2(x, y + (line.Y - size.Y) / 2), size);
                x += size.X + Gap;
            }
            y += line.Y + Gap;
        }
    }

    (int End, Vector2 Size) TakeLine(List<SceneObject> items, int start, float maxWidth)
    {
        // The first child is taken even when it is wider than the line, so end always passes start
        // and the callers' loops advance.
        var line = items[start].Measure(maxWidth);
        var end = start + 1;
        for (; end < items.Count; end++)
        {
            var next = items[end].Measure(maxWidth);
            if (line.X + Gap + next.X > maxWidth + Slack)
                break;
            line = new Vector2(line.X + Gap + next.X, Math.Max(line.Y, next.Y));
        }
        return (end, line);
    }
}
