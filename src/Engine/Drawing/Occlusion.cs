using Vantrel.Engine.UI;

namespace Vantrel.Engine.Drawing;

/// <summary>Finds the page that hides everything behind it, so that none of that is drawn.</summary>
static class Occlusion
{
    static readonly Box MostOfScreen = Screen.Box.Inflate(-0.5f);

    /// <summary>The cover and the index of its canvas; null and 0 when nothing covers the screen.</summary>
    public static (int Index, SceneObject? Cover) FindTopmostCover(ReadOnlySpan<DrawList.Entry> entries)
    {
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Source is Canvas canvas && Search(canvas.Object, entries[i].State) is { } cover)
                return (i, cover);
        }
        return (0, null);
    }

    /// <summary>
    /// The opaque page that spans the screen's width from its top or bottom edge and hides the most of it, such as a
    /// screen below the currency bar: what is drawn before it shows only in the strip that it leaves. Null when no
    /// page does.
    /// </summary>
    public static (int Index, SceneObject Cover, Box Uncovered)? FindLargestBand(ReadOnlySpan<DrawList.Entry> entries)
    {
        var best = default((int, SceneObject, Box)?);
        var bestHeight = 0f;
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Source is not Canvas canvas)
                continue;
            if (SearchBand(canvas.Object, entries[i].State, Screen.Box) is { } found && found.Covered > bestHeight)
                (best, bestHeight) = ((i, found.Cover, found.Uncovered), found.Covered);
        }
        return best;
    }

    /// <summary>
    /// Whether an opaque page painted after the cover hides the whole strip that the cover leaves, as a bar over a
    /// screen below it does: then nothing before the cover shows anywhere. The strip is taken out to whole pixels, so
    /// that no smoothed edge on the line between the two lets what is behind them through.
    /// </summary>
    public static bool HidesStrip(
        ReadOnlySpan<DrawList.Entry> entries,
        int coverIndex,
        SceneObject cover,
        Box strip,
        in Matrix3x2 screenToPixels
    )
    {
        var pixels = strip.Transform(screenToPixels);
        var wholePixels = Box.FromCorners(
            new Vector2(MathF.Floor(pixels.Left + PixelSlack), MathF.Floor(pixels.Bottom + PixelSlack)),
            new Vector2(MathF.Ceiling(pixels.Right - PixelSlack), MathF.Ceiling(pixels.Top - PixelSlack))
        );
        for (var i = entries.Length - 1; i >= coverIndex; i--)
        {
            if (
                entries[i].Source is Canvas canvas
                && SearchStrip(canvas.Object, entries[i].State, wholePixels, screenToPixels) is { } found
                && (i > coverIndex || PaintsAfter(found, cover))
            )
                return true;
        }
        return false;
    }

    /// <summary>How near a whole pixel an edge may fall and still count as on it.</summary>
    const float PixelSlack = 0.01f;

    static SceneObject? SearchStrip(SceneObject target, in Inherited state, Box pixels, in Matrix3x2 screenToPixels)
    {
        var box = target.LaidOutBox.Transform(state.ToScreen).Transform(screenToPixels);
        var holds =
            box.Left <= pixels.Left
            && box.Right >= pixels.Right
            && box.Bottom <= pixels.Bottom
            && box.Top >= pixels.Top;
        if (!holds || state.Tint.A < 1 || state.ToScreen.M12 != 0 || target.ClipRadius > 0)
            return null;

        for (var i = target.ChildList.Count - 1; i >= 0; i--)
        {
            var child = target.ChildList[i];
            if (
                child is { IsPresent: true, Canvas: null }
                && SearchStrip(child, state.Enter(child), pixels, screenToPixels) is { } found
            )
                return found;
        }
        return IsOpaque(target) ? target : null;
    }

    /// <summary>Whether the walk of one canvas paints the one object's renderers after the other's.</summary>
    static bool PaintsAfter(SceneObject later, SceneObject earlier)
    {
        if (later.IsWithin(earlier))
            return later != earlier;
        for (var upper = earlier; upper.Parent is { } parent; upper = parent)
        {
            // An ancestor's own renderers are painted before all within it.
            if (parent == later)
                return false;
            if (!later.IsWithin(parent))
                continue;
            var branch = later;
            while (branch.Parent != parent)
                branch = branch.Parent!;
            return parent.ChildList.IndexOf(branch) > parent.ChildList.IndexOf(upper);
        }
        return false;
    }

    static SceneObject? Search(SceneObject target, in Inherited state)
    {
        var box = target.LaidOutBox.Transform(state.ToScreen);
        var spansScreen = box.Contains(MostOfScreen.Min) && box.Contains(MostOfScreen.Max);
        if (!spansScreen || state.Tint.A < 1 || state.ToScreen.M12 != 0 || target.ClipRadius > 0)
            return null;

        for (var i = target.ChildList.Count - 1; i >= 0; i--)
        {
            var child = target.ChildList[i];
            if (child is { IsPresent: true, Canvas: null } && Search(child, state.Enter(child)) is { } cover)
                return cover;
        }
        return IsOpaque(target) ? target : null;
    }

    /// <param name="clip">What the clipping objects around the target leave of the screen.</param>
    static (SceneObject Cover, Box Uncovered, float Covered)? SearchBand(
        SceneObject target,
        in Inherited state,
        Box clip
    )
    {
        var box = Intersect(target.LaidOutBox.Transform(state.ToScreen), clip);
        var spansWidth = box.Left <= MostOfScreen.Left && box.Right >= MostOfScreen.Right;
        var fromBottom = box.Bottom <= MostOfScreen.Bottom;
        var fromTop = box.Top >= MostOfScreen.Top;
        if (!spansWidth || !(fromBottom || fromTop))
            return null;
        if (state.Tint.A < 1 || state.ToScreen.M12 != 0 || target.ClipRadius > 0)
            return null;

        var best = default((SceneObject, Box, float)?);
        if (IsOpaque(target))
        {
            var uncovered = fromBottom
                ? new Box(Screen.Box.Left, box.Top, Screen.Box.Width, Screen.Box.Top - box.Top)
                : new Box(Screen.Box.Left, Screen.Box.Bottom, Screen.Box.Width, box.Bottom - Screen.Box.Bottom);
            best = (target, uncovered, box.Height);
        }
        var inner = target.ClipsChildren ? box : clip;
        for (var i = target.ChildList.Count - 1; i >= 0; i--)
        {
            var child = target.ChildList[i];
            if (child is not { IsPresent: true, Canvas: null })
                continue;
            if (SearchBand(child, state.Enter(child), inner) is { } found && found.Covered > (best?.Item3 ?? 0))
                best = found;
        }
        return best;
    }

    static bool IsOpaque(SceneObject target) =>
        target.ComponentList.Exists(static part => part is Renderer { Enabled: true, IsOpaque: true });

    static Box Intersect(Box a, Box b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return Box.FromCorners(min, Vector2.Max(min, max));
    }
}
