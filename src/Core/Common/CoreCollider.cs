/*
 * Tests circles against thick line segments, rings and ring-shaped sectors, using distances and
 * the sign of a cross product rather than angles. The sector test builds on the others: the ring
 * test rejects by distance, a wedge test accepts a centre between the two edges, and the line test
 * catches a circle that only overlaps an edge. Nothing is stored between calls, and shapes that
 * just touch count as hits.
 */
using Vantrel.Common.Extension;

namespace Vantrel.Common;

/// <summary>The shape tests with which skills find their targets.</summary>
public static class CoreCollider
{
    private static readonly Fixed DefaultBuffer = new(0.1);

    public static bool DetectLineToCircle(
        Vector begin,
        Vector end,
        Fixed lineWeight,
        Vector circleCenter,
        Fixed circleRadius
    )
    {
        Fixed fromBegin = Vector.Distance(begin, circleCenter);
        Fixed fromEnd = Vector.Distance(end, circleCenter);
        Fixed reach = circleRadius + lineWeight / 2;
        if (fromBegin <= reach || fromEnd <= reach)
            return true;

        // Any point of the segment lies within half its length of the nearer end, so a circle with
        // both ends beyond that plus the reach cannot touch it. This exit also catches a segment
        // of zero length, which would otherwise divide by zero below.
        Fixed length = Vector.Distance(begin, end);
        Fixed limit = length / 2 + reach;
        if (fromBegin > limit && fromEnd > limit)
            return false;

        Vector along = end - begin;
        // The dot product over the squared length is the fraction of the way from begin to end;
        // below 0 or above 1 the foot of the perpendicular falls outside the segment.
        Vector projection = begin + along * (Vector.Dot(circleCenter - begin, along) / Math.Pow(length, 2));
        return DetectLineToPoint(begin, end, projection) && Vector.Distance(projection, circleCenter) <= reach;
    }

    public static bool DetectLineToPoint(Vector lineVector1, Vector lineVector2, Vector point) =>
        DetectLineToPoint(lineVector1, lineVector2, point, DefaultBuffer);

    /// <summary>Whether the way through the point is as long as the segment, give or take the buffer.</summary>
    public static bool DetectLineToPoint(Vector lineVector1, Vector lineVector2, Vector point, Fixed buffer)
    {
        Fixed detour = Vector.Distance(point, lineVector1) + Vector.Distance(point, lineVector2);
        Fixed length = Vector.Distance(lineVector1, lineVector2);
        // The buffer bounds the extra path length, not the sideways distance: with length 10 and
        // buffer 0.1, a point 0.7 beside the middle still passes, as its detour is about 10.098.
        return detour >= length - buffer && detour <= length + buffer;
    }

    /// <summary>Whether the circle reaches into the ring around the target position.</summary>
    public static bool DetectCircleToCircle(
        Vector circlePosition,
        Fixed circleRadius,
        Vector targetCirclePosition,
        Fixed minRadius,
        Fixed maxRadius
    )
    {
        Fixed distance = Vector.Distance(targetCirclePosition, circlePosition);
        return distance - circleRadius <= maxRadius && distance + circleRadius >= minRadius;
    }

    public static bool DetectCircleToSector(
        Vector circlePosition,
        Fixed circleRadius,
        Vector sectorPosition,
        Vector sectorDirection,
        Fixed degrees,
        Fixed minRadius,
        Fixed maxRadius
    )
    {
        if (!DetectCircleToCircle(circlePosition, circleRadius, sectorPosition, minRadius, maxRadius))
            return false;

        Vector direction = Vector.Normalize(sectorDirection);
        Vector firstEdge = direction.Rotate(degrees * -1 / 2);
        Vector secondEdge = direction.Rotate(degrees / 2);
        // Only direction is tested here, because the ring test above has already settled the
        // distance.
        if (DetectPointToSector(circlePosition - sectorPosition, firstEdge, secondEdge))
            return true;

        // Both lines start at the inner point of the first edge.
        Vector inner = sectorPosition + firstEdge * minRadius;
        return DetectLineToCircle(
                inner,
                sectorPosition + firstEdge * maxRadius,
                Fixed.Zero,
                circlePosition,
                circleRadius
            )
            || DetectLineToCircle(
                inner,
                sectorPosition + secondEdge * maxRadius,
                Fixed.Zero,
                circlePosition,
                circleRadius
            );
    }

    /// <summary>
    /// Includes the start edge but not the end edge; a zero vector gives false. From (1, 0) to (0,
    /// 1), the vector (1, 1) passes both half-plane tests.
    /// </summary>
    public static bool DetectPointToSector(Vector vector, Vector sectorStart, Vector sectorEnd) =>
        !AreClockwise(sectorStart, vector) && AreClockwise(sectorEnd, vector);

    private static bool AreClockwise(Vector v1, Vector v2) => -v1.X * v2.Y + v1.Y * v2.X > 0;
}
