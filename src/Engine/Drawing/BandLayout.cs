namespace Vantrel.Engine.Drawing;

/// <summary>
/// Where the bands of a frame are cut. The rows of a screen differ widely in what they cost to play (a crowded
/// field against an empty sky), and a frame is as slow as its slowest band, so the rows are cut where the last frames
/// spent equal shares of their playing time. It learns from each frame that is played, in strips of a few rows. A cut
/// is kept while no band of it costs much more than its share, so that the bands of a steady screen stand still, and
/// with them the few smoothed pixels that an edge between two bands can set a shade apart.
/// </summary>
sealed class BandLayout
{
    const int StripRows = 8;

    /// <summary>How much of a strip's cost the latest frame sets; the rest is what the frames before it said.</summary>
    const double Learning = 0.3;

    /// <summary>How far over its share a band of the kept cut may cost before the rows are cut anew.</summary>
    const double Unevenness = 1.25;

    double[] strips = [];
    int[] kept = [];
    int top;
    int height;

    /// <summary>Fills the edges with the first row of each band and the row below the last.</summary>
    public void Cut(int firstRow, int rows, Span<int> edges)
    {
        var bands = edges.Length - 1;
        if ((firstRow, rows) != (top, height) || kept.Length != edges.Length)
            Reset(firstRow, rows, edges.Length);

        var total = 0.0;
        foreach (var cost in strips)
            total += cost;
        if (!IsUneven(total / bands))
        {
            kept.CopyTo(edges);
            return;
        }

        edges[0] = firstRow;
        var (band, spent) = (1, 0.0);
        for (var strip = 0; strip < strips.Length && band < bands; strip++)
        {
            spent += strips[strip];
            // Leave at least a strip for every band still to come.
            var mustCut = strips.Length - strip - 1 == bands - band;
            if (spent >= total * band / bands || mustCut)
                edges[band++] = Math.Min(firstRow + (strip + 1) * StripRows, firstRow + rows);
        }
        edges[bands] = firstRow + rows;
        edges.CopyTo(kept);
    }

    bool IsUneven(double share)
    {
        for (var band = 0; band + 1 < kept.Length; band++)
        {
            var cost = 0.0;
            for (var strip = (kept[band] - top) / StripRows; strip <= (kept[band + 1] - top - 1) / StripRows; strip++)
                cost += strips[strip];
            if (cost > share * Unevenness)
                return true;
        }
        return false;
    }

    /// <summary>Takes in what each band between the edges took to play.</summary>
    public void Learn(ReadOnlySpan<int> edges, ReadOnlySpan<long> playTimes)
    {
        for (var band = 0; band < playTimes.Length; band++)
        {
            var (first, last) = ((edges[band] - top) / StripRows, (edges[band + 1] - top - 1) / StripRows);
            var share = playTimes[band] / (double)(last - first + 1);
            for (var strip = first; strip <= last; strip++)
                strips[strip] += (share - strips[strip]) * Learning;
        }
    }

    void Reset(int firstRow, int rows, int edges)
    {
        (top, height) = (firstRow, rows);
        // Until a frame has been played, every row costs the same, and the bands are as even as rows allow.
        strips = new double[Math.Max(1, (rows + StripRows - 1) / StripRows)];
        Array.Fill(strips, 1.0);
        kept = new int[edges];
        for (var edge = 0; edge < edges; edge++)
            kept[edge] = firstRow + rows * edge / (edges - 1);
    }
}
