using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GoldPassViews;

/// <summary>The measures of the pass tracks.</summary>
static class PassKit
{
    /// <summary>The height of one reward row, which places the markers beside their rewards.</summary>
    public const float RowHeight = 208;
    public const float RowGap = Sizes.TightGap;
    public const float TrackWidth = 520;
    public const float MarkerWidth = 176;
    public const float SkinSize = 176;
    public const float BannerHeight = 280;

    /// <summary>The looks of a row, by state: claimed, claimable, in progress.</summary>
    public static Sprite[] RowLooks(Color track) =>
        [Skins.Slab(Theme.Well), Skins.Slab(track), Skins.Slab(track.Darken(0.45f))];

    /// <summary>
    /// Has a view redraw when one quest's score changes. It listens to the game it began with, so that the listener
    /// is let go from that game even after a new sign-in; the answer is the game now heard.
    /// </summary>
    public static Game? FollowQuest(ComponentView view, Game? heard, bool active, string questKey)
    {
        heard = active ? Client.Game : heard;
        heard?.QuestScores.SetListener(
            view,
            active,
            change =>
            {
                if (change.Key == questKey)
                    view.UpdateView();
            }
        );
        return heard;
    }
}
