/*
 * Stores a tile rectangle as its lower left corner and its size; the right and top edges are
 * computed from these, so moving the corner moves them along. Right and Top are the first column
 * and row outside the area. Static methods build new rectangles, while the instance methods
 * Intersect, Inflate and Offset overwrite the struct they are called on. Nothing here forces the
 * size to be positive, so callers must supply edges in order.
 */
using Vantrel.Common.Serialization;

namespace Vantrel.Common.Numeric;

/// <summary>An area of tiles. The y axis points up, so <see cref="Y"/> is the bottom edge.</summary>
public struct Rect(int x, int y, int width, int height) : IEquatable<Rect>, ICoreSerializable
{
    public static readonly Rect Empty;

    public Rect(Point location, Size size)
        : this(location.X, location.Y, size.Width, size.Height) { }

    public int X { get; set; } = x;
    public int Y { get; set; } = y;
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    public Point Location
    {
        readonly get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }

    public Size Size
    {
        readonly get => new(Width, Height);
        set => (Width, Height) = (value.Width, value.Height);
    }

    public readonly int Left => X;
    public readonly int Right => X + Width;
    public readonly int Bottom => Y;
    public readonly int Top => Y + Height;
    /// <summary>
    /// True only when position and size are all zero. A rectangle without width at another position
    /// is not empty here, though its RectF counterpart is.
    /// </summary>
    public readonly bool IsEmpty => this == Empty;
    /// <summary>
    /// Halves as Fixed, not as int, to keep half tiles: X = 2 with Width = 3 gives 3.5.
    /// </summary>
    public readonly PointF Center => new((Fixed)Width * 0.5 + X, (Fixed)Height * 0.5 + Y);

    public static implicit operator RectF(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    public static bool operator ==(Rect left, Rect right) => left.Equals(right);

    public static bool operator !=(Rect left, Rect right) => !left.Equals(right);

    /// <summary>
    /// Edges are taken as given and not swapped, so a right edge below the left one gives a
    /// negative width.
    /// </summary>
    public static Rect FromLBRT(int left, int bottom, int right, int top) =>
        new(left, bottom, right - left, top - bottom);

    /// <summary>
    /// Position and size are rounded separately, so the right edge is not the rounded right edge of
    /// the source. X = 0.5 with Width = 1.5 ends at 2, but becomes X = 1 with Width = 2 and ends at
    /// 3.
    /// </summary>
    public static Rect Ceiling(RectF value) => new(Point.Ceiling(value.Location), Size.Ceiling(value.Size));

    public static Rect Truncate(RectF value) => new(Point.Truncate(value.Location), Size.Truncate(value.Size));

    public static Rect Round(RectF value) => new(Point.Round(value.Location), Size.Round(value.Size));

    /// <summary>The overlap; rectangles that only touch give one without width or height.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        (int left, int right) = (Math.Max(a.Left, b.Left), Math.Min(a.Right, b.Right));
        (int bottom, int top) = (Math.Max(a.Bottom, b.Bottom), Math.Min(a.Top, b.Top));
        // The spans 0 to 2 and 2 to 5 meet at 2 and give X = 2 with Width = 0. Only a real gap on
        // some axis gives Empty, which also loses the position.
        return right >= left && top >= bottom ? FromLBRT(left, bottom, right, top) : Empty;
    }

    /// <summary>
    /// Empty is not skipped but takes part as a point at the origin: joined with (5, 5, 2, 2) it
    /// gives (0, 0, 7, 7).
    /// </summary>
    public static Rect Union(Rect a, Rect b) =>
        FromLBRT(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.Right, b.Right), Math.Max(a.Top, b.Top));

    /// <summary>
    /// Moves each edge outward, hence twice the amount on the size: (2, 2, 4, 4) by 1 gives (1, 1,
    /// 6, 6). Negative amounts shrink it, and the size may fall below zero.
    /// </summary>
    public static Rect Inflate(Rect rect, int x, int y) =>
        new(rect.X - x, rect.Y - y, rect.Width + 2 * x, rect.Height + 2 * y);

    /// <summary>The gap between two rectangles, negative when they overlap.</summary>
    public static Fixed Distance(Rect a, Rect b) => RectF.Gap(a.Center, a.Size, b.Center, b.Size);

    /// <summary>
    /// The left and bottom edges belong to the area, the right and top ones do not, so neighbours
    /// that share an edge never both claim a tile.
    /// </summary>
    public readonly bool Contains(int x, int y) => X <= x && x < Right && Y <= y && y < Top;

    public readonly bool Contains(Point pt) => Contains(pt.X, pt.Y);

    /// <summary>
    /// Shared edges are allowed, so a rectangle contains itself.
    /// </summary>
    public readonly bool Contains(Rect rect) => X <= rect.X && rect.Right <= Right && Y <= rect.Y && rect.Top <= Top;

    /// <summary>
    /// Strict on all sides: rectangles that only touch do not intersect, although Intersect still
    /// returns their common edge.
    /// </summary>
    public readonly bool IntersectsWith(Rect rect) => rect.X < Right && X < rect.Right && rect.Y < Top && Y < rect.Top;

    public void Intersect(Rect rect) => this = Intersect(rect, this);

    public void Inflate(int width, int height) => this = Inflate(this, width, height);

    public void Inflate(Size size) => Inflate(size.Width, size.Height);

    public void Offset(int x, int y) => (X, Y) = (X + x, Y + y);

    public void Offset(Point pos) => Offset(pos.X, pos.Y);

    public readonly bool Equals(Rect other) => Location == other.Location && Size == other.Size;

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    /// <summary>
    /// The rotations give each field its own bit positions, so swapping X and Y normally changes
    /// the hash.
    /// </summary>
    public override readonly int GetHashCode() =>
        X ^ int.RotateLeft(Y, 13) ^ int.RotateLeft(Width, 26) ^ int.RotateLeft(Height, 7);

    public override readonly string ToString() => $"{{X={X},Y={Y},Width={Width},Height={Height}}}";

    public readonly object Serialize() => TextForm.Join(X, Y, Width, Height);

    public void Deserialize(object? obj)
    {
        // If Split yields null, all four fields stay unchanged; otherwise the parts are read in
        // the order in which Serialize joined them.
        if (TextForm.Split(obj, 4) is not { } parts)
            return;
        X = TextForm.ParseInt(parts[0]);
        Y = TextForm.ParseInt(parts[1]);
        Width = TextForm.ParseInt(parts[2]);
        Height = TextForm.ParseInt(parts[3]);
    }

    public readonly List<Type> GetTypes() => [typeof(int), typeof(int), typeof(int), typeof(int)];
}
