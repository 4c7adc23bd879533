namespace Vantrel.Common.Extension;

/// <summary>Angles of vectors, in degrees from the x axis toward the y axis.</summary>
public static class VectorExtension
{
    public const double Deg2Rad = 0.017453292519943295;
    public const double Rad2Deg = 57.29577951308232;

    public static Vector Rotate(this Vector v, Fixed degrees)
    {
        Fixed radians = degrees * Deg2Rad;
        var sin = new Fixed(Math.Sin(radians));
        var cos = new Fixed(Math.Cos(radians));
        return new Vector(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>From 0 up to 360; not-a-number for the zero vector.</summary>
    public static Fixed Angle(this Vector v)
    {
        Vector unit = Vector.Normalize(v);
        return (new Fixed(Math.Atan2(unit.Y, unit.X)) * Rad2Deg + 360) % 360;
    }
}
