using System.Runtime.InteropServices;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.World;

/// <summary>The streak that an object leaves behind it, in scaled time. Its start is at the object.</summary>
public sealed class Trail : Ribbon
{
    readonly List<Vector2> points = [];
    readonly List<double> times = [];

    public Trail()
    {
        WidthAlong = Curve.Between(1, 0.1f);
        ColorAlong = Gradient.Through(Color.White, Color.White.WithAlpha(0));
    }

    /// <summary>How long a point of the streak lasts.</summary>
    public float Seconds { get; set; } = 0.2f;

    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    protected override void OnDisabled() => Clear();

    protected override void OnLateFrame()
    {
        if (Time.Delta <= 0)
            return;

        points.Insert(0, Object.WorldPosition);
        times.Insert(0, Time.Scaled);
        while (times.Count > 0 && Time.Scaled - times[^1] > Seconds)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
    }

    protected internal override void Draw(in DrawContext context) =>
        DrawBand(context, CollectionsMarshal.AsSpan(points), 0, 1);
}
