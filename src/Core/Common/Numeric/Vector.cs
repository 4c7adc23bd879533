/*
 * Does two-component arithmetic in Fixed for positions and directions. The operators hold the
 * basic arithmetic, and the named forms and geometric helpers are built on them, so a change to an
 * operator's rounding reaches Distance, Reflect, Lerp and the curve too. Roots leave Fixed for
 * double and are rounded on the way back. The text form for display depends on the culture, while
 * Serialize and Deserialize exchange X and then Y through TextForm.
 */
using System.Globalization;
using Vantrel.Common.Extension;
using Vantrel.Common.Serialization;

namespace Vantrel.Common.Numeric;

/// <summary>A position or direction on the battle map. Every operation rounds as <see cref="Fixed"/> does.</summary>
public struct Vector(Fixed x, Fixed y) : IEquatable<Vector>, IFormattable, ICoreSerializable
{
    /// <summary>
    /// Public mutable fields of a struct: writing to a copy leaves the source vector as it was.
    /// </summary>
    public Fixed X = x;
    public Fixed Y = y;

    public Vector(Fixed value)
        : this(value, value) { }

    public Vector(double x, double y)
        : this(new Fixed(x), new Fixed(y)) { }

    public static Vector Zero => default;
    public static Vector One => new(Fixed.One);
    public static Vector UnitX => new(Fixed.One, Fixed.Zero);
    public static Vector UnitY => new(Fixed.Zero, Fixed.One);

    public static explicit operator PointF(Vector value) => new(value.X, value.Y);

    public static explicit operator Vector(PointF value) => new(value.X, value.Y);

    public static Vector operator +(Vector left, Vector right) => new(left.X + right.X, left.Y + right.Y);

    public static Vector operator -(Vector left, Vector right) => new(left.X - right.X, left.Y - right.Y);

    /// <summary>
    /// Works per component and is not the dot product: (2, 3) * (4, 5) is (8, 15), where Dot gives
    /// 23.
    /// </summary>
    public static Vector operator *(Vector left, Vector right) => new(left.X * right.X, left.Y * right.Y);

    public static Vector operator *(Vector left, Fixed right) => new(left.X * right, left.Y * right);

    public static Vector operator *(Fixed left, Vector right) => right * left;

    /// <summary>
    /// Divides each component directly, without the rounded reciprocal of the overload below: (3,
    /// 6) / (3, 3) is (1, 2), but (3, 6) / 3 is not. Swapping one overload for the other changes
    /// results.
    /// </summary>
    public static Vector operator /(Vector left, Vector right) => new(left.X / right.X, left.Y / right.Y);

    /// <summary>Multiplies by the rounded reciprocal, so (3, 6) / 3 is (0.99999, 1.99998).</summary>
    public static Vector operator /(Vector left, Fixed divisor) => left * (1 / divisor);

    public static Vector operator -(Vector value) => Zero - value;

    public static bool operator ==(Vector left, Vector right) => left.Equals(right);

    public static bool operator !=(Vector left, Vector right) => !left.Equals(right);

    public static Vector Add(Vector left, Vector right) => left + right;

    public static Vector Subtract(Vector left, Vector right) => left - right;

    public static Vector Multiply(Vector left, Vector right) => left * right;

    public static Vector Multiply(Vector left, Fixed right) => left * right;

    public static Vector Multiply(Fixed left, Vector right) => left * right;

    public static Vector Divide(Vector left, Vector right) => left / right;

    /// <summary>
    /// Forwards to the scalar operator and so keeps its reciprocal rounding.
    /// </summary>
    public static Vector Divide(Vector left, Fixed divisor) => left / divisor;

    public static Vector Negate(Vector value) => -value;

    public static Fixed Distance(Vector value1, Vector value2) => (value1 - value2).Length();

    /// <summary>
    /// Skips the root, so compare it with a squared range: a distance of 5 appears here as 25.
    /// </summary>
    public static Fixed DistanceSquared(Vector value1, Vector value2) => (value1 - value2).LengthSquared();

    public static Fixed Dot(Vector value1, Vector value2) => value1.X * value2.X + value1.Y * value2.Y;

    /// <summary>The zero vector gives not-a-number in both components.</summary>
    public static Vector Normalize(Vector value) => value * new Fixed(1 / Math.Sqrt(value.LengthSquared()));

    /// <summary>
    /// Expects a normal of length one. (1, -1) against (0, 1) has a dot product of -1, so (0, -2)
    /// is subtracted and the result is (1, 1). With (0, 2) as the normal the same vector would come
    /// out as (1, 7).
    /// </summary>
    public static Vector Reflect(Vector vector, Vector normal) => vector - normal * (Dot(vector, normal) * 2);

    /// <summary>The minimum wins where it lies above the maximum.</summary>
    public static Vector Clamp(Vector value1, Vector min, Vector max) => Max(min, Min(max, value1));

    /// <summary>
    /// The amount is held to 0 through 1, so the result does not run past either end.
    /// </summary>
    public static Vector Lerp(Vector value1, Vector value2, Fixed amount) =>
        LerpUnclamped(value1, value2, amount.Clamp01());

    /// <summary>
    /// Amounts outside 0 through 1 extrapolate: from (0, 0) to (10, 0), 1.5 gives (15, 0).
    /// </summary>
    public static Vector LerpUnclamped(Vector value1, Vector value2, Fixed amount) =>
        value1 + (value2 - value1) * amount;

    /// <summary>The curve from the first point to the second, pulled toward the third.</summary>
    public static Vector BezierCurve(Vector value1, Vector value2, Vector value3, Fixed amount)
    {
        // The clamp keeps both weights from going negative, so the curve stays between its two end
        // points.
        Fixed t = amount.Clamp01();
        Fixed u = 1 - t;
        // The third argument is the control point and takes the middle weight. At 0.5 the weights
        // are 0.25, 0.5 and 0.25, so from (0, 0) to (10, 0) with control (5, 10) the curve passes
        // (5, 5), not the control point itself.
        return value1 * (u * u) + value3 * (t * (u * 2)) + value2 * (t * t);
    }

    /// <summary>
    /// Chooses per component, so the result may equal neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector Min(Vector value1, Vector value2) =>
        new(value1.X < value2.X ? value1.X : value2.X, value1.Y < value2.Y ? value1.Y : value2.Y);

    public static Vector Max(Vector value1, Vector value2) =>
        new(value1.X > value2.X ? value1.X : value2.X, value1.Y > value2.Y ? value1.Y : value2.Y);

    /// <summary>Taken in single precision.</summary>
    public static Vector Abs(Vector value) => new(MathF.Abs(value.X), MathF.Abs(value.Y));

    public static Vector SquareRoot(Vector value) => new(Math.Sqrt(value.X), Math.Sqrt(value.Y));

    /// <summary>
    /// The squared sum is already rounded as Fixed before the root is taken, and the root is
    /// rounded again.
    /// </summary>
    public readonly Fixed Length() => new(Math.Sqrt(LengthSquared()));

    public readonly Fixed LengthSquared() => X * X + Y * Y;

    public readonly bool Equals(Vector other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Vector other && Equals(other);

    /// <summary>
    /// The factor makes the order of the components count, so swapping X and Y usually changes the
    /// hash.
    /// </summary>
    public override readonly int GetHashCode() => (X.GetHashCode() * 33) ^ Y.GetHashCode();

    public override readonly string ToString() => ToString("G");

    public readonly string ToString(string? format) => ToString(format, CultureInfo.CurrentCulture);

    public readonly string ToString(string? format, IFormatProvider? provider)
    {
        // The separator follows the culture's digit grouping: a comma in the invariant culture, a
        // full stop in German, where the comma is the decimal mark. A null provider means the
        // current culture.
        string separator = NumberFormatInfo.GetInstance(provider).NumberGroupSeparator;
        return $"<{X.ToString(format, provider)}{separator} {Y.ToString(format, provider)}>";
    }

    public readonly object Serialize() => TextForm.Join(X, Y);

    public void Deserialize(object? obj)
    {
        // Anything that does not split into two parts leaves the vector unchanged, without an
        // error.
        if (TextForm.Split(obj, 2) is not { } parts)
            return;
        X = TextForm.ParseFixed(parts[0]);
        Y = TextForm.ParseFixed(parts[1]);
    }

    public readonly List<Type> GetTypes() => [typeof(Fixed), typeof(Fixed)];
}
