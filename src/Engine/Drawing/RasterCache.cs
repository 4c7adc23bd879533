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
        if (!entries.TryGetValue((sprite, step), out var entry))
            return null;
        entry.LastUse = ++useCount;
        return entry.Image;
    }

    public static SKImage Add(Sprite sprite, int step, SKImage image)
    {
        TrimTo(BudgetBytes - image.Info.BytesSize);
        entries.Add((sprite, step), new Entry(image) { LastUse = ++useCount });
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
            entry.Image.Dispose();
        }
    }

    sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;
        public long LastUse { get; set; }
    }
}
