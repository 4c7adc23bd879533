using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// Builds the market while the dungeon stands idle, one page a frame (a page that spreads its cells waits for them),
/// under a holder that is laid out and never drawn or hit, and parks it in the pool, so that the first opening takes
/// it from there as it would a closed market. A frame in which a room or a decision starts, or a screen stands open
/// over the dungeon (a player watching its motion), begins the wait anew, and nothing is built once the market has
/// been opened.
/// </summary>
public sealed class MarketAhead : Component
{
    /// <summary>How long the dungeon must have stood still before the building starts: half a second of frames.</summary>
    const int QuietFrames = 30;

    int quietFrames;
    SceneObject? holder;
    MarketPanel? panel;
    int nextPage;
    bool busyFrame;
    bool finished;

    /// <summary>Whether the market has been built and parked.</summary>
    public bool IsReady => finished && panel is not null;

    protected override void OnEnabled()
    {
        RoomLauncher.OnRoomChanged += OnRoomChanged;
        RoomLauncher.OnDecisionStackChanged += OnDecisionStackChanged;
    }

    protected override void OnDisabled()
    {
        RoomLauncher.OnRoomChanged -= OnRoomChanged;
        RoomLauncher.OnDecisionStackChanged -= OnDecisionStackChanged;
    }

    void OnRoomChanged(RoomDriver _) => busyFrame = true;

    void OnDecisionStackChanged(ComponentView? _) => busyFrame = true;

    protected override void OnFrame()
    {
        if (finished)
            return;
        if (
            busyFrame
            || RoomLauncher.Existing is not { } launcher
            || launcher.GetCurrentRoomDriver() is null
            || UICanvas.Instance.DefaultStacker.GetStackCount() > 0
        )
        {
            (busyFrame, quietFrames) = (false, 0);
            return;
        }
        if (++quietFrames < QuietFrames)
            return;
        if (panel is null && SceneTree.Find<MarketPanel>(includeInactive: true) is not null)
        {
            finished = true;
            return;
        }

        if (panel is null)
        {
            panel = MarketPanel.BeginPreparing(Holder());
            nextPage = 0;
        }
        else if (panel.IsBuildingPage)
        {
            // The page of the last frame adds its remaining cells on its own.
        }
        else if (nextPage < panel.TabCount)
        {
            panel.PreparePage(nextPage++);
        }
        else
        {
            panel.FinishPreparing();
            finished = true;
        }
    }

    /// <summary>
    /// A screen-sized canvas that is switched off and clear: what stands in it is laid out, but not drawn or hit.
    /// </summary>
    SceneObject Holder()
    {
        if (holder is not null)
            return holder;
        var canvas = new Canvas { Mode = CanvasMode.Screen };
        holder = new SceneObject(nameof(MarketAhead)) { Opacity = 0 }
            .With(canvas)
            .SetParent(Object);
        canvas.Enabled = false;
        return holder;
    }

    protected override void OnDestroyed()
    {
        if (panel is not null && !finished)
            Assets.ReleaseInstance(panel);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketAhead view) => Ui.Area();
}
