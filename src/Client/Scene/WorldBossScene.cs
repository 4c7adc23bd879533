using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.UI.JournalViews.ResultPanel;

namespace Vantrel.Scene;

/// <summary>A fight against the day's world boss.</summary>
public sealed class WorldBossScene() : ModeScene(DungeonType.WorldBoss, "WorldBossBGM")
{
    protected override void ShowResult(SceneObject parent, Room endedRoom, Action closed) =>
        ActBossResultPanel.Push(parent, endedRoom, closed);

    [Template(ScenePath.WorldBoss)]
    static SceneObject Layout(WorldBossScene scene) => Build(scene);
}
