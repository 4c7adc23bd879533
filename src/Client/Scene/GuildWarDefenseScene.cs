using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.UI.MainViews;

namespace Vantrel.Scene;

/// <summary>Where the defence of a guild's building is arranged.</summary>
public sealed class GuildWarDefenseScene() : ModeScene(DungeonType.GuildWarDefense, "GuildWarBGM", BarType.GuildWar)
{
    [Template(ScenePath.GuildWarDefense)]
    static SceneObject Layout(GuildWarDefenseScene scene) => Build(scene);
}
