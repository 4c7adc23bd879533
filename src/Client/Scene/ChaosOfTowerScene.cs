using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.MainViews;

namespace Vantrel.Scene;

/// <summary>The tower, which shows its result inside the room.</summary>
public sealed class ChaosOfTowerScene() : ModeScene(DungeonType.ChaosOfTower, music: null, BarType.Normal)
{
    [Template(ScenePath.ChaosOfTower)]
    static SceneObject Layout(ChaosOfTowerScene scene) => Build(scene);
}
