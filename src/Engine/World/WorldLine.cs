using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.World;

/// <summary>Straight legs through world points: a beam, a chain of lightning, a guide line.</summary>
public sealed class WorldLine : Ribbon
{
    public List<Vector2> Points { get; } = [];

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected internal override void Draw(in DrawContext context)
    {
        float legs = Points.Count - 1;
        for (var leg = 0; leg < legs; leg++)
            DrawBand(context, [Points[leg], Points[leg + 1]], leg / legs, (leg + 1) / legs);
    }
}
