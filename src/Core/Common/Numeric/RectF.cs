/*
 * Stores a fractional rectangle as its lower left corner and its size, both in Fixed, so derived
 * edges are rounded sums and edge tests have a tolerance. Intersect and Union go through float,
 * and their results are rounded to five decimals by the constructor for doubles. Gap is the shared
 * distance routine for this type and for Rect. As in Rect, the instance forms of Intersect,
 * Inflate and Offset overwrite the struct itself.
 */
using Vantrel.Common.Serialization;

namespace Vantrel.Common.Numeric;

/// <summary>An area that need not lie on whole tiles. <see cref="Y"/> is the bottom edge.</summary>
public struct RectF(Fixed x, Fixed y, Fixed width, Fixed height) : IEquatable<RectF>, ICoreSerializable
{
    public static readonly RectF Empty;

    /// <summary>
    /// Also receives the floats of Intersect and Union and the ints of Rect, which widen to double
    /// without loss before the rounding.
    /// </summary>
    public RectF(double x, double y, double width, double height)
        : this(new Fixed(x), new Fixed(y), new Fixed(width), new Fixed(height)) { }

    public RectF(PointF location, SizeF size)
        : this(location.X, location.Y, size.Width, size.Height) { }

    public Fixed X { get; set; } = x;
    public Fixed Y { get; set; } = y;
    public Fixed Width { get; set; } = width;
    public Fixed Height { get; set; } = height;

    public PointF Location
    {
        readonly get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }

    public SizeF Size
    {
        readonly get => new(Width, Height);
        set => (Width, Height) = (value.Width, value.Height);
    }

    public readonly Fixed Left => X;
    public readonly Fixed Right => X + Width;
    public readonly Fixed Bottom => Y;
    public readonly Fixed Top => Y + Height;
    /// <summary>
    /// Looks at the size alone, so a flat or negative rectangle is empty wherever it lies.
    /// Rect.IsEmpty asks for four zeros instead.
    /// </summary>
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;
    public readonly PointF Center => new(X + Width * 0.5, Y + Height * 0.5);

    public static bool operator ==(RectF left, RectF right) => left.Equals(right);

    public static bool operator !=(RectF left, RectF right) => !left.Equals(right);

    /// <summary>
    /// Takes the top before the bottom, unlike Rect.FromLBRT: edges 0, 4, 3, 1 give X = 0, Y = 1,
    /// Width = 3 and Height = 3.
    /// </summary>
    public static RectF FromLTRB(Fixed left, Fixed top, Fixed right, Fixed bottom) =>
        new(left, bottom, right - left, top - bottom);

    /// <summary>The overlap, computed in single precision.</summary>
    public static RectF Intersect(RectF a, RectF b)
    {
        (float left, float right) = (MathF.Max(a.X, b.X), MathF.Min(a.Right, b.Right));
        (float bottom, float top) = (MathF.Max(a.Y, b.Y), MathF.Min(a.Top, b.Top));
        // Touching rectangles pass the test and keep their position with a side of zero, for which
        // IsEmpty is also true.
        return right >= left && top >= bottom ? new RectF(left, bottom, right - left, top - bottom) : Empty;
    }

    /// <summary>The enclosing rectangle, computed in single precision.</summary>
    public static RectF Union(RectF a, RectF b)
    {
        (float left, float right) = (MathF.Min(a.X, b.X), MathF.Max(a.Right, b.Right));
        (float bottom, float top) = (MathF.Min(a.Y, b.Y), MathF.Max(a.Top, b.Top));
        // The float step shows in large coordinates: a left edge of 100000.1 is 100000.1015625 as
        // a float and is stored as 100000.10156. Computing in double would change such results.
        return new RectF(left, bottom, right - left, top - bottom);
    }

    public static RectF Inflate(RectF rect, Fixed x, Fixed y) =>
        new(rect.X - x, rect.Y - y, rect.Width + (x + x), rect.Height + (y + y));

    /// <summary>The gap between two rectangles, negative when they overlap.</summary>
    public static Fixed Distance(RectF a, RectF b) => Gap(a.Center, a.Size, b.Center, b.Size);

    /// <summary>
    /// The tolerance widens the lower edges and narrows the upper ones. With X = 100000 an x of
    /// 99999.5 counts as inside, and with Right = 100010 an x of 100009.5 counts as outside.
    /// </summary>
    public readonly bool Contains(Fixed x, Fixed y) => X <= x && x < Right && Y <= y && y < Top;

    public readonly bool Contains(PointF pt) => Contains(pt.X, pt.Y);

    public readonly bool Contains(RectF rect) => X <= rect.X && rect.Right <= Right && Y <= rect.Y && rect.Top <= Top;

    /// <summary>
    /// An overlap within the tolerance of Fixed counts as touching and gives false.
    /// </summary>
    public readonly bool IntersectsWith(RectF rect) => rect.X < Right && X < rect.Right && rect.Y < Top && Y < rect.Top;

    public void Intersect(RectF rect) => this = Intersect(rect, this);

    public void Inflate(Fixed x, Fixed y) => this = Inflate(this, x, y);

    public void Inflate(SizeF size) => Inflate(size.Width, size.Height);

    public void Offset(Fixed x, Fixed y) => (X, Y) = (x + X, y + Y);

    public void Offset(PointF pos) => Offset(pos.X, pos.Y);

    public readonly bool Equals(RectF other) => Location == other.Location && Size == other.Size;

    public override readonly bool Equals(object? obj) => obj is RectF other && Equals(other);

    /// <summary>
    /// Hashes the whole-tile form, so rectangles that differ only in their fractions, such as X =
    /// 1.2 and X = 1.7, usually share a hash and are told apart by Equals.
    /// </summary>
    public override readonly int GetHashCode() => Rect.Truncate(this).GetHashCode();

    public override readonly string ToString() => $"{{X={X},Y={Y},Width={Width},Height={Height}}}";

    public readonly object Serialize() => TextForm.Join(X, Y, Width, Height);

    public void Deserialize(object? obj)
    {
        // On null from Split the rectangle stays as it was.
        if (TextForm.Split(obj, 4) is not { } parts)
            return;
        X = TextForm.ParseFixed(parts[0]);
        Y = TextForm.ParseFixed(parts[1]);
        Width = TextForm.ParseFixed(parts[2]);
        Height = TextForm.ParseFixed(parts[3]);
    }

    public readonly List<Type> GetTypes() => [typeof(Fixed), typeof(Fixed), typeof(Fixed), typeof(Fixed)];

    /// <summary>
    /// Subtracts half of both sizes from the distance between the centers, axis by axis, which
    /// leaves the free room on each axis, negative where the spans overlap. Working from centers
    /// makes the result independent of the order of the two rectangles.
    /// </summary>
    internal static Fixed Gap(PointF centerA, SizeF sizeA, PointF centerB, SizeF sizeB)
    {
        Vector apart = Vector.Abs((Vector)centerA - (Vector)centerB);
        var gap = new Vector(
            apart.X - sizeA.Width * 0.5 - sizeB.Width * 0.5,
            apart.Y - sizeA.Height * 0.5 - sizeB.Height * 0.5
        );
        // The length has no sign, so it is turned negative when neither axis leaves room: two
        // equal 2 by 2 squares in one place give (-2, -2) and about -2.83, while room of 3 and 4
        // gives 5. Multiplying by -1 stays in double; a unary minus would go through float.
        return gap.X <= 0 && gap.Y <= 0 ? gap.Length() * -1 : gap.Length();
    }
}
