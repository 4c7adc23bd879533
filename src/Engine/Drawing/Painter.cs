using SkiaSharp;

namespace Vantrel.Engine.Drawing;

/// <summary>Draws one frame of the scene.</summary>
sealed partial class Painter : IDisposable
{
    /// <summary>How far a badge or a glow may stick out of a row that has scrolled out of sight.</summary>
    const float OverhangMargin = 96;

    readonly DrawList list = new();
    readonly SKRoundRect rounded = new();
    SKCanvas canvas = null!;
    Matrix3x2 screenToPixels;

    /// <summary>The object that hides all before it, until the walk has come to it.</summary>
    SceneObject? awaited;

    /// <summary>Where the walk of what lies behind a partial cover ends, and whether it has come to it.</summary>
    SceneObject? stopAt;
    bool isStopped;

    /// <summary>Whether a <see cref="LayerCache"/> is being drawn afresh, within which no other is used.</summary>
    bool isFillingLayer;

    public void Paint(SKCanvas target, Viewport viewport)
    {
        if (!(viewport.Scale > 0))
            return;

        canvas = target;
        frame++;
        deviceBounds = canvas.DeviceClipBounds;
        var picture = viewport.Picture;
        var outer = canvas.TotalMatrix;
        screenToPixels =
            new Matrix3x2(viewport.Scale, 0, 0, -viewport.Scale, picture.Left, picture.Bottom)
            * new Matrix3x2(outer.ScaleX, outer.SkewY, outer.SkewX, outer.ScaleY, outer.TransX, outer.TransY);
        Sprite.DisplayScale = Math.Abs(screenToPixels.M11);
        paintingKey = HashCode.Combine(screenToPixels, deviceBounds);

        var saved = canvas.Save();
        if (picture.Width < viewport.Width || picture.Height < viewport.Height)
            canvas.DrawColor(SKColors.Black);
        canvas.ClipRect(picture);
        canvas.DrawColor(Camera.Background.WithAlpha(1));
        var entries = list.Collect();
        (var first, awaited) = Occlusion.FindTopmostCover(entries);
        if (awaited is null && Occlusion.FindLargestBand(entries) is { } band)
        {
            if (!Occlusion.HidesStrip(entries, band.Index, band.Cover, band.Uncovered, screenToPixels))
                PaintBehind(entries[..(band.Index + 1)], band.Cover, band.Uncovered);
            (first, awaited) = (band.Index, band.Cover);
        }
        foreach (ref readonly var entry in entries[first..])
        {
            if (entry.Source is not Renderer)
                Check(entry.Source.Object, entry.State, Screen.Box, isClipped: false);
            PaintEntry(entry, Screen.Box);
        }
        canvas.RestoreToCount(saved);
        DropUnusedPictures();
    }

    void PaintEntry(in DrawList.Entry entry, Box visible)
    {
        if (entry.Source is Renderer renderer)
            PaintRenderer(renderer, entry.State, visible, 1 / Screen.PixelsPerUnit);
        else
            PaintTree(entry.Source.Object, entry.State, visible, isClipped: false);
    }

    /// <summary>
    /// Paints what is drawn before an opaque cover, clipped to the strip that the cover leaves and only as far as the
    /// cover: the rest of the screen it paints over anyway. The strip reaches a pixel into the cover, so that the
    /// cover's smoothed edge falls on the same pixels as when all is painted.
    /// </summary>
    void PaintBehind(ReadOnlySpan<DrawList.Entry> entries, SceneObject cover, Box uncovered)
    {
        var pixel = 1 / Math.Abs(screenToPixels.M11);
        var strip = uncovered.Inflate(pixel);
        canvas.Save();
        SetMatrix(Matrix3x2.Identity);
        canvas.ClipRect(strip.ToSkia());
        (stopAt, isStopped) = (cover, false);
        try
        {
            // A renderer may draw a little beyond its box, as a glow or an outline does, so the walk keeps what stands
            // near the strip too; the clip leaves of it only what falls inside.
            foreach (ref readonly var entry in entries)
                PaintEntry(entry, strip.Inflate(OverhangMargin));
        }
        finally
        {
            (stopAt, isStopped) = (null, false);
            canvas.Restore();
        }
    }

    void PaintTree(SceneObject target, in Inherited state, Box visible, bool isClipped)
    {
        if (stopAt is not null && (isStopped || (isStopped = target == stopAt)))
            return;
        if (target == awaited)
            awaited = null;
        if (awaited?.IsWithin(target) == false)
            return;
        if (state.Tint.A <= 0 || (isClipped && IsScrolledAway(target, state, visible)))
            return;
        if (
            awaited is null
            && !isFillingLayer
            && stopAt?.IsWithin(target) != true
            && FindLayerCache(target) is { } cache
        )
        {
            if (TryPaintLayer(target, cache, state, visible, isClipped))
                return;
        }
        if (
            target.KeptPicture is { IsStill: true } kept
            && kept.CheckedIn == frame
            && awaited is null
            && stopAt is null
            && !isFillingLayer
            && !isRecordingPicture
            && TryPaintKept(target, kept, state, visible, isClipped)
        )
            return;

        foreach (var component in target.ComponentList)
        {
            if (awaited is null && component is Renderer { Enabled: true } renderer)
                PaintRenderer(renderer, state, visible, 1);
        }

        if (target.ClipsChildren)
        {
            BeginClip(target, state);
            visible = target.LaidOutBox.Transform(state.ToScreen);
        }
        foreach (var child in target.ChildList)
        {
            if (child.IsPresent && child.Canvas is null)
                PaintTree(child, state.Enter(child), visible, isClipped || target.ClipsChildren);
        }
        if (target.ClipsChildren)
            canvas.Restore();
    }

    static LayerCache? FindLayerCache(SceneObject target)
    {
        foreach (var component in target.ComponentList)
        {
            if (component is LayerCache { Enabled: true } cache)
                return cache;
        }
        return null;
    }

    /// <summary>Shows the kept picture while the layer is as it was; keeps a new one once it has held still a frame.</summary>
    bool TryPaintLayer(SceneObject target, LayerCache cache, in Inherited state, Box visible, bool isClipped)
    {
        var hash = new HashCode();
        var reach = target.LaidOutBox.Transform(state.ToScreen);
        if (!AddVisualState(target, state, ref hash, ref reach))
        {
            (cache.LastKey, cache.ShownKey) = (0, 0);
            cache.Drop();
            return false;
        }

        var pixels = reach.Transform(screenToPixels);
        var bounds = SKRectI.Ceiling(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
        bounds.Intersect(canvas.DeviceClipBounds);
        if (bounds.IsEmpty)
            return true;
        hash.Add(bounds);
        var key = hash.ToHashCode();
        if (key == cache.ShownKey && cache.Image is not null)
        {
            DrawLayer(cache);
            cache.WasReused = true;
            return true;
        }

        cache.WasReused = false;
        if (key != cache.LastKey)
        {
            cache.LastKey = key;
            return false;
        }

        FillLayer(target, cache, state, visible, isClipped, bounds);
        cache.ShownKey = key;
        DrawLayer(cache);
        return true;
    }

    void FillLayer(
        SceneObject target,
        LayerCache cache,
        in Inherited state,
        Box visible,
        bool isClipped,
        SKRectI bounds
    )
    {
        if (cache.Surface is null || cache.Bounds.Size != bounds.Size)
        {
            cache.Surface?.Dispose();
            cache.Surface = SKSurface.Create(new SKImageInfo(bounds.Width, bounds.Height));
        }
        cache.Bounds = bounds;

        var (outerCanvas, outerMatrix) = (canvas, screenToPixels);
        canvas = cache.Surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        screenToPixels = outerMatrix * Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top);
        isFillingLayer = true;
        try
        {
            PaintTree(target, state, visible, isClipped);
        }
        finally
        {
            isFillingLayer = false;
            (canvas, screenToPixels) = (outerCanvas, outerMatrix);
        }
        cache.Drop();
        cache.Image = cache.Surface.Snapshot();
    }

    void DrawLayer(LayerCache cache)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(cache.Image, cache.Bounds.Left, cache.Bounds.Top, SKSamplingOptions.Default);
        canvas.Restore();
    }

    /// <summary>
    /// Everything that the drawing of the subtree depends on, as the walk of <see cref="PaintTree"/> sees it, and the
    /// screen rectangle that it may cover.
    /// </summary>
    static bool AddVisualState(SceneObject target, in Inherited state, ref HashCode hash, ref Box reach)
    {
        var own = target.LaidOutBox.Inflate(OverhangMargin).Transform(state.ToScreen);
        reach = Box.FromCorners(Vector2.Min(reach.Min, own.Min), Vector2.Max(reach.Max, own.Max));
        hash.Add(state);
        hash.Add(target.LaidOutBox);
        hash.Add(target.ClipsChildren);
        hash.Add(target.ClipRadius);
        foreach (var component in target.ComponentList)
        {
            if (component is not Renderer { Enabled: true } renderer)
                continue;
            hash.Add(renderer.GetType());
            if (!renderer.AddVisualState(ref hash))
                return false;
        }
        foreach (var child in target.ChildList)
        {
            if (
                child.IsPresent
                && child.Canvas is null
                && !AddVisualState(child, state.Enter(child), ref hash, ref reach)
            )
                return false;
        }
        return true;
    }

    static bool IsScrolledAway(SceneObject target, in Inherited state, Box visible) =>
        target.LaidOutBox is { Width: > 0, Height: > 0 } box
        && !box.Transform(state.ToScreen).Inflate(OverhangMargin).Overlaps(visible);

    void BeginClip(SceneObject target, in Inherited state)
    {
        canvas.Save();
        SetMatrix(state.ToScreen);
        var rect = target.LaidOutBox.ToSkia();
        if (target.ClipRadius > 0)
        {
            rounded.SetRect(rect, target.ClipRadius, target.ClipRadius);
            canvas.ClipRoundRect(rounded, antialias: true);
        }
        else
            canvas.ClipRect(rect);
    }

    void PaintRenderer(Renderer renderer, in Inherited state, Box visible, float pixelSize)
    {
        var tint = state.Tint * renderer.OwnTint;
        if (tint.A <= 0 || state.ToScreen.GetDeterminant() == 0)
            return;

        var depth = canvas.SaveCount;
        try
        {
            if (renderer.DrawnBox is { } box && !box.Transform(state.ToScreen).Overlaps(visible))
                return;
            var matrix = ToCanvas(state.ToScreen);
            if (!renderer.SetsOwnMatrix)
                canvas.SetMatrix(matrix);
            renderer.Draw(new DrawContext(canvas, tint, state.IsGreyed, pixelSize) { Matrix = matrix });
        }
        catch (Exception error)
        {
            canvas.RestoreToCount(depth);
            EngineLog.Error(error);
        }
    }

    void SetMatrix(in Matrix3x2 toScreen) => canvas.SetMatrix(ToCanvas(toScreen));

    /// <summary>Turns y over, so that renderers draw pictures and text the usual way up.</summary>
    SKMatrix ToCanvas(in Matrix3x2 toScreen)
    {
        var m = toScreen * screenToPixels;
        return new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);
    }
}
