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
