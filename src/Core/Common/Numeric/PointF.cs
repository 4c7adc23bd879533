/*
 * Holds a fractional position whose coordinates are Fixed, so sums are rounded to five decimals
 * and comparisons have a tolerance. Operators hand over to the Add and Subtract overloads, which
 * return new points, and distances are left to Vector. The text form stores x before y, and
 * Deserialize relies on that order.
 */
using Vantrel.Common.Serialization;

namespace Vantrel.Common.Numeric;

/// <summary>A place between the tiles of a grid.</summary>
public struct PointF(Fixed x, Fixed y) : IEquatable<PointF>, ICoreSerializable
{
    public static readonly PointF Empty;

    public Fixed X { get; set; } = x;
    public Fixed Y { get; set; } = y;

    /// <summary>
    /// Compares with a tolerance, so a coordinate that differs from 0 by less than 0.00001 counts
    /// as 0.
    /// </summary>
    public readonly bool IsEmpty => X == 0 && Y == 0;

    public static PointF operator +(PointF pt, Size sz) => Add(pt, sz);

    public static PointF operator -(PointF pt, Size sz) => Subtract(pt, sz);

    public static PointF operator +(PointF pt, SizeF sz) => Add(pt, sz);

    public static PointF operator -(PointF pt, SizeF sz) => Subtract(pt, sz);

    public static bool operator ==(PointF left, PointF right) => left.Equals(right);

    public static bool operator !=(PointF left, PointF right) => !left.Equals(right);

    /// <summary>
    /// The whole-tile size is added as a double and only the sum is rounded; converting it to SizeF
    /// first would send it through float.
    /// </summary>
    public static PointF Add(PointF pt, Size sz) => new(pt.X + sz.Width, pt.Y + sz.Height);

    public static PointF Subtract(PointF pt, Size sz) => new(pt.X - sz.Width, pt.Y - sz.Height);

    public static PointF Add(PointF pt, SizeF sz) => new(pt.X + sz.Width, pt.Y + sz.Height);

    public static PointF Subtract(PointF pt, SizeF sz) => new(pt.X - sz.Width, pt.Y - sz.Height);

    public static Fixed Distance(PointF value1, PointF value2) => Vector.Distance((Vector)value1, (Vector)value2);

    /// <summary>
    /// Inherits the relative tolerance of Fixed: at x = 100000 two points half a tile apart are
    /// still equal if their y agree.
    /// </summary>
    public readonly bool Equals(PointF other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is PointF other && Equals(other);

    public override readonly int GetHashCode() => X.GetHashCode() ^ Y.GetHashCode();

    public override readonly string ToString() => $"{{X={X}, Y={Y}}}";

    public readonly object Serialize() => TextForm.Join(X, Y);

    public void Deserialize(object? obj)
    {
        // A null from Split leaves both coordinates as they were.
        if (TextForm.Split(obj, 2) is not { } parts)
            return;
        X = TextForm.ParseFixed(parts[0]);
        Y = TextForm.ParseFixed(parts[1]);
    }

    public readonly List<Type> GetTypes() => [typeof(Fixed), typeof(Fixed)];
}
