/*
 * Holds a width and a height in Fixed, with per-component arithmetic and equality that the
 * operators share with the named methods. Conversions to PointF keep both values, while ToSize
 * goes through Size.Truncate. Serialize and Deserialize use TextForm with the width first, so both
 * must keep that order.
 */
using Vantrel.Common.Serialization;

namespace Vantrel.Common.Numeric;

/// <summary>A width and a height that need not be whole tiles.</summary>
public struct SizeF(Fixed width, Fixed height) : IEquatable<SizeF>, ICoreSerializable
{
    /// <summary>
    /// Never assigned, so it holds the default value, with both components zero.
    /// </summary>
    public static readonly SizeF Empty;

    public SizeF(SizeF size)
        : this(size.Width, size.Height) { }

    public SizeF(PointF pt)
        : this(pt.X, pt.Y) { }

    public Fixed Width { get; set; } = width;
    public Fixed Height { get; set; } = height;

    /// <summary>
    /// Both sides must be zero: 0 by 5 is not empty, although it covers no area.
    /// </summary>
    public readonly bool IsEmpty => Width == 0 && Height == 0;

    public static explicit operator PointF(SizeF size) => size.ToPointF();

    public static SizeF operator +(SizeF sz1, SizeF sz2) => Add(sz1, sz2);

    public static SizeF operator -(SizeF sz1, SizeF sz2) => Subtract(sz1, sz2);

    public static bool operator ==(SizeF left, SizeF right) => left.Equals(right);

    public static bool operator !=(SizeF left, SizeF right) => !left.Equals(right);

    public static SizeF Add(SizeF sz1, SizeF sz2) => new(sz1.Width + sz2.Width, sz1.Height + sz2.Height);

    public static SizeF Subtract(SizeF sz1, SizeF sz2) => new(sz1.Width - sz2.Width, sz1.Height - sz2.Height);

    public readonly PointF ToPointF() => new(Width, Height);

    public readonly Size ToSize() => Size.Truncate(this);

    public readonly bool Equals(SizeF other) => Width == other.Width && Height == other.Height;

    public override readonly bool Equals(object? obj) => obj is SizeF other && Equals(other);

    /// <summary>
    /// The exclusive or ignores order, so 2 by 3 and 3 by 2 share a hash code and only Equals tells
    /// them apart.
    /// </summary>
    public override readonly int GetHashCode() => Width.GetHashCode() ^ Height.GetHashCode();

    public override readonly string ToString() => $"{{Width={Width}, Height={Height}}}";

    public readonly object Serialize() => TextForm.Join(Width, Height);

    public void Deserialize(object? obj)
    {
        // Input that does not split into two parts leaves the present size untouched and reports
        // nothing to the caller.
        if (TextForm.Split(obj, 2) is not { } parts)
            return;
        Width = TextForm.ParseFixed(parts[0]);
        Height = TextForm.ParseFixed(parts[1]);
    }

    public readonly List<Type> GetTypes() => [typeof(Fixed), typeof(Fixed)];
}
