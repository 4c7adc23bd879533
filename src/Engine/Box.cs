using SkiaSharp;

namespace Vantrel.Engine;

/// <summary>An upright rectangle with y up: (X, Y) is its lower-left corner.</summary>
public readonly record struct Box(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(Left, Bottom);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Box FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var size = Vector2.Abs(a - b);
        return new Box(min.X, min.Y, size.X, size.Y);
    }

    public static Box Around(Vector2 center, Vector2 size) => FromCorners(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Bottom && point.Y < Top;

    /// <summary>Boxes that only touch do not overlap.</summary>
    public bool Overlaps(Box other) =>
        other.Right > Left && other.Left < Right && other.Top > Bottom && other.Bottom < Top;

    public Box Inflate(float amount) => new(X - amount, Y - amount, Width + 2 * amount, Height + 2 * amount);

    public Box Inset(Insets insets) =>
        new(
            X + insets.Left,
            Y + insets.Bottom,
            Math.Max(0, Width - insets.Size.X),
            Math.Max(0, Height - insets.Size.Y)
        );

    /// <summary>The smallest upright box that holds this one after the transformation.</summary>
    public Box Transform(in Matrix3x2 matrix)
    {
        var width = Math.Abs(matrix.M11) * Width + Math.Abs(matrix.M21) * Height;
        var height = Math.Abs(matrix.M12) * Width + Math.Abs(matrix.M22) * Height;
        return Around(Vector2.Transform(Center, matrix), new Vector2(width, height));
    }

    /// <summary>The same rectangle where a renderer draws it, with y down.</summary>
    public SKRect ToSkia() => new(Left, -Top, Right, -Bottom);
}
