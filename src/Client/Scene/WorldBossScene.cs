using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.UI.JournalViews.ResultPanel;
using Vantrel.UI.Styling;
using Vantrel.UI.WorldBoss;

namespace Vantrel.Scene;

/// <summary>A fight against the day's world boss.</summary>
public sealed class WorldBossScene() : ModeScene(DungeonType.WorldBoss, "WorldBossBGM")
{
    /// <summary>Below the currency bar and the room's own line.</summary>
    const float InfoTop = 320;

    protected override void ShowResult(SceneObject parent, Room endedRoom, Action closed) =>
        ActBossResultPanel.Push(parent, endedRoom, closed);

    [Template(ScenePath.WorldBoss)]
    static SceneObject Layout(WorldBossScene scene) =>
        Build(scene, Ui.View<WorldBossInfoView>().At(Anchor.TopRight, -Sizes.Gap, -InfoTop));
}
