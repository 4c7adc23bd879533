namespace Vantrel.Engine.Drawing;

/// <summary>
/// Where the bands of a frame are cut. The rows of a screen differ widely in what they cost to play (a crowded
/// field against an empty sky), and a frame is as slow as its slowest band, so the rows are cut where the last frames
/// spent equal shares of their playing time. It learns from each frame that is played, in strips of a few rows.
/// </summary>
sealed class BandLayout
{
    const int StripRows = 8;

    /// <summary>How much of a strip's cost the latest frame sets; the rest is what the frames before it said.</summary>
    const double Learning = 0.3;

    double[] strips = [];
    int top;
    int height;

    /// <summary>Fills the edges with the first row of each band and the row below the last.</summary>
    public void Cut(int firstRow, int rows, Span<int> edges)
    {
        var bands = edges.Length - 1;
        if ((firstRow, rows) != (top, height))
            Reset(firstRow, rows);

        var total = 0.0;
        foreach (var cost in strips)
            total += cost;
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

    void Reset(int firstRow, int rows)
    {
        (top, height) = (firstRow, rows);
        // Until a frame has been played, every row costs the same.
        strips = new double[Math.Max(1, (rows + StripRows - 1) / StripRows)];
        Array.Fill(strips, 1.0);
    }
}
