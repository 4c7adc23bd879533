using Vantrel.Engine.UI;

namespace Vantrel.UI.GuildViews;

/// <summary>Where the guild's text panels stand while they are typed in: at the top, clear of the keyboard.</summary>
static class InputWindow
{
    const float TopOffset = -400;

    /// <summary>Moves the window of a popup (its backdrop stays) to the top centre of the screen.</summary>
    public static void MoveToTop(SceneObject popup) => popup.Children[^1].At(Anchor.Top, 0, TopOffset);
}
