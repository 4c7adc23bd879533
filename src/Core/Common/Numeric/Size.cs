/*
 * Holds a whole-tile width and height and converts them to and from the point types. Rounding from
 * SizeF borrows Point's methods by treating the width as x and the height as y, so a change to
 * Point's rounding reaches sizes and Rect as well. Operators return new sizes, and negative
 * results are kept.
 */
using Vantrel.Common.Serialization;

namespace Vantrel.Common.Numeric;

/// <summary>A width and a height in tiles.</summary>
public struct Size(int width, int height) : IEquatable<Size>, ICoreSerializable
{
    public static readonly Size Empty;

    public Size(Point pt)
        : this(pt.X, pt.Y) { }

    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    /// <summary>
    /// Both sides must be zero, so a size of 0 by 5 is not empty.
    /// </summary>
    public readonly bool IsEmpty => Width == 0 && Height == 0;

    /// <summary>
    /// Goes through float like other casts from int to Fixed, so sides above 16,777,216 may be
    /// rounded.
    /// </summary>
    public static implicit operator SizeF(Size size) => new((Fixed)size.Width, (Fixed)size.Height);

    public static explicit operator Point(Size size) => new(size);

    public static Size operator +(Size sz1, Size sz2) => Add(sz1, sz2);

    public static Size operator -(Size sz1, Size sz2) => Subtract(sz1, sz2);

    public static bool operator ==(Size left, Size right) => left.Equals(right);

    public static bool operator !=(Size left, Size right) => !left.Equals(right);

    public static Size Add(Size sz1, Size sz2) => new(sz1.Width + sz2.Width, sz1.Height + sz2.Height);

    public static Size Subtract(Size sz1, Size sz2) => new(sz1.Width - sz2.Width, sz1.Height - sz2.Height);

    public static Size Ceiling(SizeF value) => new(Point.Ceiling(value.ToPointF()));

    /// <summary>
    /// Cuts toward zero, after the float step described by Point.Truncate: a width of 2.9 gives 2.
    /// </summary>
    public static Size Truncate(SizeF value) => new(Point.Truncate(value.ToPointF()));

    public static Size Round(SizeF value) => new(Point.Round(value.ToPointF()));

    public readonly bool Equals(Size other) => Width == other.Width && Height == other.Height;

    public override readonly bool Equals(object? obj) => obj is Size other && Equals(other);

    /// <summary>
    /// A size and its turned form, such as 2 by 3 and 3 by 2, share a hash; Equals separates them.
    /// </summary>
    public override readonly int GetHashCode() => Width ^ Height;

    public override readonly string ToString() => $"{{Width={Width}, Height={Height}}}";

    public readonly object Serialize() => TextForm.Join(Width, Height);

    public void Deserialize(object? obj)
    {
        // When Split gives null, the old width and height remain.
        if (TextForm.Split(obj, 2) is not { } parts)
            return;
        Width = TextForm.ParseInt(parts[0]);
        Height = TextForm.ParseInt(parts[1]);
    }

    public readonly List<Type> GetTypes() => [typeof(int), typeof(int)];
}
