/*
 * Holds whole tile coordinates and carries the rounding from fractional places to tiles, which
 * Size and Rect reuse. The PointF overloads convert to Vector and leave the work to the Vector
 * overloads, so a rounding rule is changed in one place. Offset and Deserialize change the struct
 * in place; the operators return a new point. Serialize and Deserialize must keep the same order
 * of x and y.
 */
using Vantrel.Common.Serialization;

namespace Vantrel.Common.Numeric;

/// <summary>A tile of a grid whose y axis points up.</summary>
public struct Point(int x, int y) : IEquatable<Point>, ICoreSerializable
{
    public static readonly Point Empty;

    public Point(Size sz)
        : this(sz.Width, sz.Height) { }

    /// <summary>Unpacks x from the low and y from the high sixteen bits.</summary>
    public Point(int dw)
        : this((short)dw, dw >> 16) { }

    public int X { get; set; } = x;
    public int Y { get; set; } = y;

    /// <summary>
    /// The tile at the origin also counts as empty, so this cannot tell a missing point from (0,
    /// 0).
    /// </summary>
    public readonly bool IsEmpty => X == 0 && Y == 0;

    /// <summary>
    /// Each coordinate passes through float on its way to Fixed, so it is exact only up to
    /// 16,777,216 in size.
    /// </summary>
    public static implicit operator PointF(Point p) => new((Fixed)p.X, (Fixed)p.Y);

    public static explicit operator Vector(Point p) => new((Fixed)p.X, (Fixed)p.Y);

    public static explicit operator Size(Point p) => new(p.X, p.Y);

    public static Point operator +(Point pt, Size sz) => Add(pt, sz);

    public static Point operator -(Point pt, Size sz) => Subtract(pt, sz);

    public static bool operator ==(Point left, Point right) => left.Equals(right);

    public static bool operator !=(Point left, Point right) => !left.Equals(right);

    /// <summary>
    /// Unlike the packing constructor, this and HIWORD do not extend the sign: for -1 both give
    /// 65535, while new Point(-1) has -1 in both coordinates.
    /// </summary>
    public static int LOWORD(int n) => n & 0xFFFF;

    public static int HIWORD(int n) => n >>> 16;

    public static Point Add(Point pt, Size sz) => new(pt.X + sz.Width, pt.Y + sz.Height);

    public static Point Subtract(Point pt, Size sz) => new(pt.X - sz.Width, pt.Y - sz.Height);

    public static Fixed Distance(Point value1, Point value2)
    {
        int dx = value1.X - value2.X;
        int dy = value1.Y - value2.Y;
        // The squares are summed as int before the root, so the sum must fit in an int;
        // differences of up to 32,767 on both axes do. Differences of 3 and 4 give 5.
        return new Fixed(Math.Sqrt(dx * dx + dy * dy));
    }

    public static Point Ceiling(PointF value) => Ceiling((Vector)value);

    /// <summary>
    /// Rounds toward positive infinity, so -1.5 becomes -1 and 1.2 becomes 2.
    /// </summary>
    public static Point Ceiling(Vector value) => new((int)Math.Ceiling(value.X), (int)Math.Ceiling(value.Y));

    public static Point Truncate(PointF value) => Truncate((Vector)value);

    /// <summary>
    /// Cuts toward zero, so -1.5 becomes -1. The step through float is part of the result:
    /// 999999.99 becomes the float 1000000 before the cut and does not give 999999.
    /// </summary>
    public static Point Truncate(Vector value) => new((int)(float)value.X, (int)(float)value.Y);

    public static Point Round(PointF value) => Round((Vector)value);

    /// <summary>
    /// A scale of 1 rounds to whole numbers with the same routine that Fixed uses for its five
    /// decimals.
    /// </summary>
    public static Point Round(Vector value) =>
        new((int)CoreMath.RoundScaled(value.X, 1), (int)CoreMath.RoundScaled(value.Y, 1));

    public void Offset(int dx, int dy) => this = new Point(X + dx, Y + dy);

    public void Offset(Point p) => Offset(p.X, p.Y);

    public readonly bool Equals(Point other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Point other && Equals(other);

    /// <summary>
    /// Points with swapped coordinates share a hash, and those with equal coordinates all give 0;
    /// Equals tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => X ^ Y;

    public override readonly string ToString() => $"{{X={X},Y={Y}}}";

    public readonly object Serialize() => TextForm.Join(X, Y);

    public void Deserialize(object? obj)
    {
        // When Split yields null, the point keeps its old coordinates.
        if (TextForm.Split(obj, 2) is not { } parts)
            return;
        X = TextForm.ParseInt(parts[0]);
        Y = TextForm.ParseInt(parts[1]);
    }

    public readonly List<Type> GetTypes() => [typeof(int), typeof(int)];

    /// <summary>Compares by coordinates and puts every point into one bucket.</summary>
    public sealed class PointComparer : IEqualityComparer<Point>
    {
        public bool Equals(Point x, Point y) => x == y;

        /// <summary>
        /// With one hash for all points, a lookup has to compare entries one after another, so its
        /// cost grows with the collection.
        /// </summary>
        public int GetHashCode(Point obj) => 0;
    }
}
