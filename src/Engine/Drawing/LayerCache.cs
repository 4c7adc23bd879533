using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>
/// Keeps what its object and those under it draw as one picture of pixels, and shows that picture again for as
/// long as nothing in it moves or changes. A part that changes in every frame is simply drawn as usual.
/// </summary>
public sealed class LayerCache : Component
{
    internal SKSurface? Surface { get; set; }
    internal SKImage? Image { get; set; }
    internal SKRectI Bounds { get; set; }
    internal int ShownKey { get; set; }
    internal int LastKey { get; set; }

    /// <summary>Whether the last frame showed the kept picture, or drew it afresh.</summary>
    public bool WasReused { get; internal set; }

    internal void Drop()
    {
        Image?.Dispose();
        Image = null;
        WasReused = false;
    }

    protected override void OnDestroyed()
    {
        Drop();
        Surface?.Dispose();
        Surface = null;
    }
}
