/*
 * Sets up the arena as a ModeScene with its own music and hands the ended room, with the closing
 * callback, to HonorResultPanel.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.UI.JournalViews.ResultPanel;

namespace Vantrel.Scene;

/// <summary>A fight against another player's team.</summary>
public sealed class ArenaScene() : ModeScene(DungeonType.Arena, "PVPBGM")
{
    protected override void ShowResult(SceneObject parent, Room endedRoom, Action closed) =>
        HonorResultPanel.Push(parent, endedRoom, closed);

    [Template(ScenePath.Arena)]
    static SceneObject Layout(ArenaScene scene) => Build(scene);
}
