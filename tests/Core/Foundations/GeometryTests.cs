/*
 * Fixes the exact results of vectors, rectangles and collision checks, including the small errors
 * that come from rounding intermediate values to five decimals. The expected numbers are therefore
 * not always the mathematical ones, and reordering or merging steps in the geometry code can
 * change them.
 */
using Vantrel.Common.Extension;

namespace Vantrel.Tests.Model.Foundations;

public class GeometryTests
{
    [Fact]
    public void VectorsRoundAtEveryStep()
    {
        // The division multiplies by a rounded reciprocal: 1/3 becomes 0.33333, and times 3 that
        // is 0.99999.
        Assert.Equal("0.99999,1.99998", (new Vector(3, 6) / new Fixed(3)).Serialize());
        Assert.Equal("0.70711,0.70711", Vector.UnitX.Rotate(new Fixed(45)).Serialize());
        // The third argument is the control point: half of (1,2) plus a quarter of the end (2,0)
        // gives (1,1).
        Assert.Equal("1,1", Vector.BezierCurve(Vector.Zero, new(2, 0), new(1, 2), new Fixed(0.5)).Serialize());
        Assert.Equal("16777218,3", Vector.Abs(new Vector(16_777_217.5, -3)).Serialize());
        // 1 and 1.00001 count as equal, and then the second argument's value is taken.
        Assert.Equal("1.00001,2", Vector.Min(new(1, 5), new(1.00001, 2)).Serialize());
        // When the limits are crossed, the minimum wins.
        Assert.Equal("10,10", Vector.Clamp(new(5, 5), new(10, 10), Vector.Zero).Serialize());
    }

    /// <summary>
    /// A quarter turn is rounded to 1.5708 radians before the conversion, which gives 90.00021
    /// degrees. Negative angles are brought into the full circle: 360 - 90.00021 = 269.99979.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 90.00021)]
    [InlineData(-1, 0, 179.99985)]
    [InlineData(0, -1, 269.99979)]
    [InlineData(1, 0, 0)]
    public void AnglesComeFromRoundedRadians(double x, double y, double degrees) =>
        Assert.Equal(degrees, (double)new Vector(x, y).Angle());

    [Fact]
    public void RectanglesExcludeTheirFarEdges()
    {
        var square = new Rect(0, 0, 2, 2);
        Assert.False(square.Contains(2, 1));
        Assert.False(square.IntersectsWith(new Rect(2, 0, 2, 2)));
        // Rectangles that only share an edge don't intersect, yet Intersect still returns the
        // zero-width strip between them.
        Assert.Equal(new Rect(2, 0, 0, 2), Rect.Intersect(square, new Rect(2, 0, 2, 2)));
        // The root is taken over both axes even where they overlap: a gap of 2 and an overlap of 2
        // give the root of 8. Overlap on both axes makes the result negative, here the root of 18
        // for 3 and 3.
        Assert.Equal(2.82843, (double)Rect.Distance(square, new Rect(4, 0, 2, 2)));
        Assert.Equal(-4.24264, (double)Rect.Distance(new Rect(0, 0, 4, 4), new Rect(1, 1, 4, 4)));
        Assert.Equal(new Rect(2, 4, 0, 1), Rect.Round(new RectF(2.5, 3.5, 0.5, 0.6)));
    }

    /// <summary>
    /// The limit lies 1 away from the segment, half the line's width plus the circle's radius, and
    /// holds beyond the end as well: 4.9 touches, 5.1 doesn't.
    /// </summary>
    [Theory]
    [InlineData(2, 0.9, true)]
    [InlineData(2, 1.1, false)]
    [InlineData(4.9, 0, true)]
    [InlineData(5.1, 0, false)]
    public void AThickLineTouchesCircles(double x, double y, bool touches) =>
        Assert.Equal(
            touches,
            CoreCollider.DetectLineToCircle(Vector.Zero, new(4, 0), Fixed.One, new(x, y), new Fixed(0.5))
        );

    // The clockwise edge is tested all along, the other only near its tip.
    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(-3, 0, false)]
    [InlineData(0.3, 0, false)]
    [InlineData(1.3, -1.6, true)]
    [InlineData(1.3, 1.6, false)]
    public void ASectorTouchesCircles(double x, double y, bool touches) =>
        Assert.Equal(
            touches,
            CoreCollider.DetectCircleToSector(
                new(x, y),
                new Fixed(0.3),
                Vector.Zero,
                Vector.UnitX,
                new Fixed(90),
                Fixed.One,
                new Fixed(5)
            )
        );

    /// <summary>
    /// A point past either end is measured to that end, so (3,0) gives (2,0).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 0, 2)]
    [InlineData(-1, 0, 0)]
    public void TheClosestPointStaysOnTheSegment(double x, double y, double closestX)
    {
        Assert.Equal(Fixed.One, CoreMath.GetDistanceLineToPoint(new(x, y), Vector.Zero, new(2, 0), out Vector closest));
        Assert.Equal(new Vector(closestX, 0), closest);
    }
}
