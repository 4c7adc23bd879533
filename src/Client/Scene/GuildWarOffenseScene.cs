/*
 * Sets up an attack in the guild war as a ModeScene with its own dungeon type, music and bar; the
 * inherited Build makes the layout, and only the result view is replaced, which receives the
 * action for its closing.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.UI.GuildWarViews;
using Vantrel.UI.MainViews;

namespace Vantrel.Scene;

/// <summary>An attack on a building of the opposing guild.</summary>
public sealed class GuildWarOffenseScene() : ModeScene(DungeonType.GuildWarOffense, "GuildWarBGM", BarType.GuildWar)
{
    [Template(ScenePath.GuildWarOffense)]
    static SceneObject Layout(GuildWarOffenseScene scene) => Build(scene);

    protected override void ShowResult(SceneObject parent, Room endedRoom, Action closed) =>
        GuildWarOffenseResultPanel.Push(parent, endedRoom, closed);
}
