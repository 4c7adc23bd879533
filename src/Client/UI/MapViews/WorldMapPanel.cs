/*
 * Puts a stage view into each holder of the map, opens the map scrolled to the current stage and
 * keeps the pointer there. Initialization must run before the first update, because CurrentPoint
 * indexes the views made there. Later dungeon changes move the pointer but leave the scroll alone.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;

namespace Vantrel.UI.MapViews;

/// <summary>Every floor of the game along one road, with a pointer on the floor that the run has reached.</summary>
public sealed partial class WorldMapPanel : ComponentView
{
    readonly List<WorldStageView> worldStageViews = [];

    SceneObject worldStagePoint = null!;
    SceneObject stageViewsTransform = null!;
    ScrollView scroll = null!;

    /// <summary>
    /// Stage 0 gives the first view, and a stage beyond the last gives the last one. At least one
    /// view must exist.
    /// </summary>
    SceneObject CurrentPoint =>
        worldStageViews[Math.Clamp(Client.Game.Dungeon.Stage, 1, worldStageViews.Count) - 1].Parent;

    protected override void OnInitializeView()
    {
        // ToList takes a copy, since MoveToFirst reorders the children during the loop. The order
        // ends up reversed, so lower stages overlap higher ones.
        foreach (var (index, point) in stageViewsTransform.Children.ToList().Index())
        {
            point.MoveToFirst();
            worldStageViews.Add(WorldStageView.Create(point, index + 1));
        }

        var halfWindow = scroll.Viewport.Height / 2;
        var distance = CurrentPoint.Position.Y - halfWindow;
        // With a window 1000 high, a stage at 900 lies 400 above the middle, within half a window,
        // so the map stays at its lower end. A stage at 1200 moves it up by 700, which centres the
        // stage.
        var climbed = distance <= halfWindow ? 0 : Math.Min(distance, scroll.Content.Height - halfWindow);
        scroll.Offset = new Vector2(0, scroll.Range.Y - climbed);
    }

    protected override void OnActiveView(bool active) =>
        Client.Game.Dungeon.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView() => worldStagePoint.Position = CurrentPoint.Position;
}
