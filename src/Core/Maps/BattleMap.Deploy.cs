namespace Vantrel.Maps;

public sealed partial class BattleMap
{
    private const int SideWidth = 6;
    private const int LineWidth = 2;
    private const int EdgeBonus = 2;

    private static readonly DeployLine[] LinesFromFront = [DeployLine.Front, DeployLine.Mid, DeployLine.Rear];
    private static readonly int[] ClearanceWeights = [10000, 100, 1];

    public static Rect GetDeployRect(DeployArea area) =>
        area switch
        {
            DeployArea.Left => new Rect(0, 0, SideWidth, Side),
            DeployArea.Right => new Rect(Side - SideWidth, 0, SideWidth, Side),
            DeployArea.Inner or DeployArea.Outer => throw new NotSupportedException(),
            _ => throw new ArgumentOutOfRangeException(nameof(area), area, null),
        };

    /// <summary>The smallest rectangle that holds the given lines of a side.</summary>
    public static Rect GetDeployRect(DeployLine deployLine, DeployArea area)
    {
        var side = GetDeployRect(area);
        var result = new Rect(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var depth = 0; depth < LinesFromFront.Length; depth++)
        {
            if (!deployLine.HasFlag(LinesFromFront[depth]))
                continue;
            var column = area == DeployArea.Left ? LinesFromFront.Length - 1 - depth : depth;
            result = Rect.Union(result, new Rect(side.Left + column * LineWidth, side.Y, LineWidth, side.Height));
        }
        return result;
    }

    /// <summary>The roomiest square on the given lines, or on the whole side when the lines are too narrow.</summary>
    public static Rect GetSpaciousRect(
        DeployLine deployLine,
        DeployArea area,
        IReadOnlyList<Rect> deployedRects,
        int targetSize,
        int tileUnit
    )
    {
        var rect = GetSpaciousRect(GetDeployRect(deployLine, area), deployedRects, targetSize, tileUnit);
        return rect != Rect.Empty ? rect : GetSpaciousRect(GetDeployRect(area), deployedRects, targetSize, tileUnit);
    }

    /// <summary>
    /// The square farthest from the deployed footprints and the edges; <c>Rect.Empty</c> when none fits.
    /// Overlap only lowers a score, so a crowded rectangle still gives an answer.
    /// </summary>
    public static Rect GetSpaciousRect(Rect targetRect, IReadOnlyList<Rect> deployedRects, int size, int tileUnit)
    {
        var step = Math.Max(tileUnit, 1);
        var best = Rect.Empty;
        var bestScore = Fixed.MinValue;
        for (var x = targetRect.Left; x <= targetRect.Right - size; x += step)
        for (var y = targetRect.Bottom; y <= targetRect.Top - size; y += step)
        {
            var candidate = new Rect(x, y, size, size);
            var score = GetDistances(candidate, targetRect, deployedRects)
                .Order()
                .Zip(ClearanceWeights, (distance, weight) => distance * weight)
                .Aggregate((sum, term) => sum + term);
            if (score > bestScore)
                (best, bestScore) = (candidate, score);
        }
        return best;
    }

    private static IEnumerable<Fixed> GetDistances(Rect rect, Rect targetRect, IEnumerable<Rect> deployedRects)
    {
        foreach (var deployed in deployedRects)
            yield return PointF.Distance(deployed.Center, rect.Center);
        yield return (Fixed)(Math.Min(rect.Bottom - targetRect.Bottom, targetRect.Top - rect.Top) + EdgeBonus);
        yield return (Fixed)(Math.Min(rect.Left - targetRect.Left, targetRect.Right - rect.Right) + EdgeBonus);
    }
}
