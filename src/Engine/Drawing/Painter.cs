namespace Vantrel.Engine.Drawing;

/// <summary>Draws one frame of the scene.</summary>
sealed class Painter
{
    /// <summary>How far a badge or a glow may stick out of a row that has scrolled out of sight.</summary>
    const float OverhangMargin = 96;

    readonly DrawList list = new();
    readonly SKRoundRect rounded = new();
    SKCanvas canvas = null!;
    Matrix3x2 screenToPixels;

    /// <summary>The object that hides all before it, until the walk has come to it.</summary>
    SceneObject? awaited;

    public void Paint(SKCanvas target, Viewport viewport)
    {
        if (!(viewport.Scale > 0))
            return;

        canvas = target;
        var picture = viewport.Picture;
        var outer = canvas.TotalMatrix;
        screenToPixels =
            new Matrix3x2(viewport.Scale, 0, 0, -viewport.Scale, picture.Left, picture.Bottom)
            * new Matrix3x2(outer.ScaleX, outer.SkewY, outer.SkewX, outer.ScaleY, outer.TransX, outer.TransY);
        Sprite.DisplayScale = Math.Abs(screenToPixels.M11);

        var saved = canvas.Save();
        if (picture.Width < viewport.Width || picture.Height < viewport.Height)
            canvas.DrawColor(SKColors.Black);
        canvas.ClipRect(picture);
        canvas.DrawColor(Camera.Background.WithAlpha(1));
        var entries = list.Collect();
        (var first, awaited) = Occlusion.FindTopmostCover(entries);
        foreach (ref readonly var entry in entries[first..])
        {
            if (entry.Source is Renderer renderer)
                PaintRenderer(renderer, entry.State, Screen.Box, 1 / Screen.PixelsPerUnit);
            else
                PaintTree(entry.Source.Object, entry.State, Screen.Box, isClipped: false);
        }
        canvas.RestoreToCount(saved);
    }

    void PaintTree(SceneObject target, in Inherited state, Box visible, bool isClipped)
    {
        if (target == awaited)
            awaited = null;
        if (awaited?.IsWithin(target) == false)
            return;
        if (state.Tint.A <= 0 || (isClipped && IsScrolledAway(target, state, visible)))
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
            SetMatrix(state.ToScreen);
            renderer.Draw(new DrawContext(canvas, tint, state.IsGreyed, pixelSize));
        }
        catch (Exception error)
        {
            canvas.RestoreToCount(depth);
            EngineLog.Error(error);
        }
    }

    /// <summary>Turns y over, so that renderers draw pictures and text the usual way up.</summary>
    void SetMatrix(in Matrix3x2 toScreen)
    {
        var m = toScreen * screenToPixels;
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }
}
