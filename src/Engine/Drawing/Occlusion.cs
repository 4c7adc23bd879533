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
        var isOpaque = target.ComponentList.Exists(static part => part is Renderer { Enabled: true, IsOpaque: true });
        return isOpaque ? target : null;
    }
}
