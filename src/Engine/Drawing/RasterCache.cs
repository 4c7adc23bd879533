using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>
/// The rasters of all sprites. Their pixels are native memory, which the garbage collector does not feel, so they
/// are kept to a budget: those that were drawn longest ago go first.
/// </summary>
static class RasterCache
{
    const long BudgetBytes = 256L << 20;

    static readonly Dictionary<(Sprite Sprite, int Step), Entry> entries = [];
    static long bytes;
    static long useCount;

    public static SKImage? Find(Sprite sprite, int step)
    {
        // Most sprites are shown at one scale, so the raster that a sprite was last given is looked at first.
        if (sprite.LastRaster is not { IsDropped: false } entry || entry.Step != step)
        {
            if (!entries.TryGetValue((sprite, step), out entry))
                return null;
            sprite.LastRaster = entry;
        }
        entry.LastUse = ++useCount;
        return entry.Image;
    }

    public static SKImage Add(Sprite sprite, int step, SKImage image)
    {
        TrimTo(BudgetBytes - image.Info.BytesSize);
        var entry = new Entry(step, image) { LastUse = ++useCount };
        entries.Add((sprite, step), entry);
        sprite.LastRaster = entry;
        bytes += image.Info.BytesSize;
        return image;
    }

    public static void Clear() => TrimTo(0);

    static void TrimTo(long limit)
    {
        if (bytes <= limit)
            return;
        foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.LastUse).TakeWhile(_ => bytes > limit))
        {
            entries.Remove(key);
            bytes -= entry.Image.Info.BytesSize;
            entry.IsDropped = true;
            entry.Image.Dispose();
        }
    }

    internal sealed class Entry(int step, SKImage image)
    {
        public int Step { get; } = step;
        public SKImage Image { get; } = image;
        public long LastUse { get; set; }

        /// <summary>Whether the raster has left the cache, and its pixels are gone.</summary>
        public bool IsDropped { get; set; }
    }
}
