using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.MainViews;
using Vantrel.UI.MarketViews;
using Vantrel.UI.ReviewViews;

namespace Vantrel.Scene;

partial class DungeonScene
{
    [Template(ScenePath.Dungeon)]
    static SceneObject Layout(DungeonScene scene) =>
        SceneActivator.Guard(
            new SceneObject()
                .With(scene)
                .Holding(
                    MainHud.BuildRun(),
                    Ui.View<ReviewObserver>(),
                    Ui.View<MarketSuddenObserve>(),
                    Ui.View<MarketAhead>(),
                    RoomFader().Into(out scene.faderCanvas)
                )
        );

    /// <summary>Lies under the interface, so that a change of room does not black out a screen that the player is using.</summary>
    static SceneObject RoomFader() => Fader.Build(SortingLayer.UI, order: -1);
}
