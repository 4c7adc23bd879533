namespace Vantrel.Maps;

// A footprint of even size is centred on a tile corner, one of odd size on a tile centre.
public sealed partial class BattleMap
{
    public static RectF GetCollisionRect(Vector position, int size)
    {
        var side = new Fixed((double)size);
        var half = side / 2;
        return new RectF(position.X - half, position.Y - half, side, side);
    }

    public static Rect GetMapRectFromPosition(Vector position, int size) =>
        Rect.Round(GetCollisionRect(position, size));

    public static Rect GetMapRectFromLocation(Point mapLocation, int size) =>
        new(mapLocation.X - size / 2, mapLocation.Y - size / 2, size, size);

    public static Point GetMapLocation(Vector position, int size) =>
        Point.Truncate(GetMapRectFromPosition(position, size).Center);

    public static Vector GetWorldPosition(Point mapLocation, int size)
    {
        var offset = CentreOffset(size);
        return new Vector(mapLocation.X + offset, mapLocation.Y + offset);
    }

    /// <summary>Moves a position just far enough for its footprint to lie inside the map.</summary>
    public static Vector CorrectPositionInsideMap(Vector position, int size)
    {
        var rect = GetCollisionRect(position, size);
        return new Vector(Correct(position.X, rect.X, rect.Right), Correct(position.Y, rect.Y, rect.Top));

        static Fixed Correct(Fixed centre, Fixed low, Fixed high)
        {
            if (low < 0)
                centre -= low;
            if (high > Side)
                centre -= high - Side;
            return centre;
        }
    }

    /// <summary>Snaps a footprint to a grid of <paramref name="tileUnit"/> tiles.</summary>
    public static Vector FitPosition(Vector position, int size, int tileUnit)
    {
        var unit = Math.Max(tileUnit, 1);
        var rect = GetCollisionRect(position, size);
        return new Vector(Snap(rect.X), Snap(rect.Y));

        double Snap(Fixed edge) => Math.Round((double)(edge / unit)) * unit + size * 0.5;
    }

    /// <summary>How far a footprint's centre lies from its map location, on both axes.</summary>
    private static double CentreOffset(int size) => (size & 1) * 0.5;
}
