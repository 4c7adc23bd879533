using System.Diagnostics;
using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>
/// Paints a frame on pixels in memory with several threads. The frame is recorded first, then played back in
/// horizontal bands at once, each clipped to its own rows. Every pixel is made by the same commands as before; only
/// the smoothing of an edge that crosses from one band into the next can come out a shade apart. A canvas that is
/// not backed by pixels in memory, such as one on the graphics card, is painted as usual.
/// </summary>
sealed class BandedPainting : IDisposable
{
    /// <summary>More bands than threads, so that a busy stretch of the screen is shared out.</summary>
    const int BandsPerThread = 2;

    const int MinBandHeight = 48;

    readonly SKPictureRecorder recorder = new();
    readonly Action<int> playBand;
    SKBitmap? target;
    SKCanvas[] bandCanvases = [];
    (nint Pixels, SKImageInfo Info, int RowBytes) targetKey;

    /// <summary>What each band took to play, smoothed over the last frames, in the stopwatch's ticks.</summary>
    long[] bandCosts = [];

    /// <summary>The bands from the dearest to the cheapest, the order in which the threads take them.</summary>
    int[] bandOrder = [];

    /// <summary>The picture being played, its clip and its count of bands, while the threads play it.</summary>
    SKPicture? playing;
    SKRectI playingClip;
    int playingBands;

    public BandedPainting() => playBand = PlayBand;

    /// <summary>Answers false, having drawn nothing, when the canvas cannot be painted in bands.</summary>
    public bool TryPaint(SKCanvas canvas, Action<SKCanvas> paint)
    {
        if (!TryPrepare(canvas, out var pixmap, out var clip, out var bands))
            return false;
        using (pixmap)
        using (var picture = Record(pixmap, clip, paint))
            Play(picture, clip, bands);
        return true;
    }

    /// <summary>Plays a picture recorded before in bands, as a frame is; false, having drawn nothing, where it cannot.</summary>
    public bool TryReplay(SKCanvas canvas, SKPicture picture)
    {
        if (!TryPrepare(canvas, out var pixmap, out var clip, out var bands))
            return false;
        pixmap.Dispose();
        Play(picture, clip, bands);
        return true;
    }

    bool TryPrepare(SKCanvas canvas, out SKPixmap pixmap, out SKRectI clip, out int bands)
    {
        (pixmap, clip, bands) = (null!, default, 0);
        if (!BandCrew.HasHelpers || canvas.SaveCount != 1 || !canvas.TotalMatrix.IsIdentity || !canvas.IsClipRect)
            return false;
        if (canvas.Surface?.PeekPixels() is not { } pixels)
            return false;

        clip = canvas.DeviceClipBounds;
        bands = Math.Min(BandCrew.Threads * BandsPerThread, clip.Height / MinBandHeight);
        if (bands < 2)
        {
            pixels.Dispose();
            return false;
        }

        Prepare(pixels, bands);
        pixmap = pixels;
        return true;
    }

    void Play(SKPicture picture, SKRectI clip, int bands)
    {
        if (bands != playingBands)
        {
            Array.Clear(bandCosts);
            for (var i = 0; i < bandOrder.Length; i++)
                bandOrder[i] = i;
        }
        (playing, playingClip, playingBands) = (picture, clip, bands);
        try
        {
            BandCrew.Run(bands, bandOrder, playBand);
        }
        finally
        {
            playing = null;
        }
        OrderByCost(bands);
    }

    /// <summary>
    /// Puts the bands that cost most in the last frames first, so that the dearest band starts at once on the main
    /// thread and the cheap ones fill in at the end. Only the order changes: every band keeps its rows.
    /// </summary>
    void OrderByCost(int bands)
    {
        for (var i = 1; i < bands; i++)
        {
            var band = bandOrder[i];
            var j = i;
            for (; j > 0 && bandCosts[bandOrder[j - 1]] < bandCosts[band]; j--)
                bandOrder[j] = bandOrder[j - 1];
            bandOrder[j] = band;
        }
    }

    SKPicture Record(SKPixmap pixmap, SKRectI clip, Action<SKCanvas> paint)
    {
        var recording = recorder.BeginRecording(SKRect.Create(pixmap.Width, pixmap.Height));
        try
        {
            recording.ClipRect(clip);
            paint(recording);
        }
        catch
        {
            recorder.EndRecording().Dispose();
            throw;
        }
        return recorder.EndRecording();
    }

    void PlayBand(int band)
    {
        var started = Stopwatch.GetTimestamp();
        var (clip, bands) = (playingClip, playingBands);
        var canvas = bandCanvases[band];
        canvas.Save();
        canvas.ClipRect(
            new SKRect(
                clip.Left,
                clip.Top + clip.Height * band / bands,
                clip.Right,
                clip.Top + clip.Height * (band + 1) / bands
            )
        );
        canvas.DrawPicture(playing);
        canvas.Restore();
        // Halfway towards the latest cost: one frame held up by the machine does not turn the order over.
        bandCosts[band] += (Stopwatch.GetTimestamp() - started - bandCosts[band]) / 2;
    }

    void Prepare(SKPixmap pixmap, int bands)
    {
        var key = (pixmap.GetPixels(), pixmap.Info, pixmap.RowBytes);
        if (target is not null && key == targetKey && bandCanvases.Length >= bands)
            return;

        DropTarget();
        targetKey = key;
        target = new SKBitmap();
        target.InstallPixels(pixmap);
        bandCanvases = new SKCanvas[bands];
        for (var i = 0; i < bands; i++)
            bandCanvases[i] = new SKCanvas(target);
        (bandCosts, bandOrder, playingBands) = (new long[bands], new int[bands], 0);
    }

    void DropTarget()
    {
        foreach (var canvas in bandCanvases)
            canvas.Dispose();
        bandCanvases = [];
        target?.Dispose();
        target = null;
    }

    public void Dispose()
    {
        DropTarget();
        recorder.Dispose();
    }
}

/// <summary>
/// Threads that wait to play bands beside the main thread, which takes bands too. They live as long as the process,
/// and allocate nothing per frame.
/// </summary>
static class BandCrew
{
    const int MostThreads = 4;

    static readonly SemaphoreSlim start = new(0);
    static readonly ManualResetEventSlim finished = new();
    static readonly Lazy<bool> started = new(StartHelpers);
    static Action<int> work = _ => { };
    static int[] order = [];

    // The frame's count of bands in the high half and the next band to take in the low one, so that a thread takes a
    // band and learns how many its frame has in one step. Between frames the count is 0: a helper that wakes late, or
    // looks once more after the last band, finds nothing to take, even when the next frame has more bands.
    static long ticket;
    static int doneBands;

    /// <summary>The main thread and its helpers: half the logical processors, as others run beside the game.</summary>
    public static int Threads { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, MostThreads);

    public static bool HasHelpers => Threads > 1;

    /// <summary>
    /// Runs the work for every band from 0 to <paramref name="bands"/>, taken in the order that
    /// <paramref name="bandOrder"/> lists them, and returns when all are done.
    /// </summary>
    public static void Run(int bands, int[] bandOrder, Action<int> bandWork)
    {
        _ = started.Value;
        (work, order, doneBands) = (bandWork, bandOrder, 0);
        finished.Reset();
        Interlocked.Exchange(ref ticket, (long)bands << 32);
        start.Release(Threads - 1);
        TakeBands();
        finished.Wait();
        Interlocked.Exchange(ref ticket, 0);
        (work, order) = (static _ => { }, []);
    }

    static void TakeBands()
    {
        while (true)
        {
            var taken = Interlocked.Increment(ref ticket) - 1;
            var (bands, index) = ((int)(taken >> 32), (int)(taken & uint.MaxValue));
            if (index >= bands)
                return;
            try
            {
                work(order[index]);
            }
            catch (Exception error)
            {
                EngineLog.Error(error);
            }
            if (Interlocked.Increment(ref doneBands) == bands)
                finished.Set();
        }
    }

    static bool StartHelpers()
    {
        for (var i = 1; i < Threads; i++)
        {
            var thread = new Thread(Help) { IsBackground = true, Name = "Drawing band" };
            thread.Start();
        }
        return true;
    }

    static void Help()
    {
        while (true)
        {
            start.Wait();
            TakeBands();
        }
    }
}
