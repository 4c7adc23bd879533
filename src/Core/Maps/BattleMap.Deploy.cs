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
        var clearances = new Clearances(deployedRects.Count + 2);
        for (var x = targetRect.Left; x <= targetRect.Right - size; x += step)
        for (var y = targetRect.Bottom; y <= targetRect.Top - size; y += step)
        {
            var candidate = new Rect(x, y, size, size);
            clearances.Clear();
            for (var index = 0; index < deployedRects.Count; index++)
                clearances.Add(PointF.Distance(deployedRects[index].Center, candidate.Center));
            clearances.Add(
                (Fixed)(Math.Min(candidate.Bottom - targetRect.Bottom, targetRect.Top - candidate.Top) + EdgeBonus)
            );
            clearances.Add(
                (Fixed)(Math.Min(candidate.Left - targetRect.Left, targetRect.Right - candidate.Right) + EdgeBonus)
            );
            var score = clearances.Score(ClearanceWeights);
            if (score > bestScore)
                (best, bestScore) = (candidate, score);
        }
        return best;
    }

    /// <summary>
    /// A candidate's distances to what is deployed and to the edges, scored by the nearest of them. One list serves
    /// every candidate of a search, where a query for each made a dozen objects.
    /// </summary>
    internal sealed class Clearances
    {
        private readonly Fixed[] distances;
        private readonly int[] order;
        private readonly Comparison<int> byDistance;
        private int count;

        public Clearances(int capacity)
        {
            (distances, order) = (new Fixed[capacity], new int[capacity]);
            // Equal distances keep the order in which they were added, as a sort of the sequence does.
            byDistance = (first, second) =>
                Comparer<Fixed>.Default.Compare(distances[first], distances[second]) is var compared and not 0
                    ? compared
                    : first - second;
        }

        public void Clear() => count = 0;

        public void Add(Fixed distance) => distances[count++] = distance;

        /// <summary>
        /// The sum, from the nearest, of each distance times its weight, for as many as there are weights. The
        /// distances are ranked by the sort that ordering the sequence runs, on their places, so that distances that
        /// compare equal within the tolerance, though not equal, rank as they did there: that decides which of two
        /// nearly equal squares wins.
        /// </summary>
        public Fixed Score(int[] weights)
        {
            Span<int> ranked = order.AsSpan(0, count);
            for (var index = 0; index < count; index++)
                ranked[index] = index;
            ranked.Sort(byDistance);
            var terms = Math.Min(count, weights.Length);
            var sum = distances[ranked[0]] * weights[0];
            for (var index = 1; index < terms; index++)
                sum = sum + distances[ranked[index]] * weights[index];
            return sum;
        }
    }
}
