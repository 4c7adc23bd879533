using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.ChaosOfTower;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.Scene;

/// <summary>The tower, which shows its result inside the room.</summary>
public sealed class ChaosOfTowerScene() : ModeScene(DungeonType.ChaosOfTower, music: null, BarType.Normal)
{
    /// <summary>Below the currency bar.</summary>
    const float HudTop = 180;

    [Template(ScenePath.ChaosOfTower)]
    static SceneObject Layout(ChaosOfTowerScene scene) =>
        Build(scene, Ui.View<ChaosOfTowerMiddleView>().At(Anchor.TopLeft, Sizes.Gap, -HudTop));
}
