using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.UI.JournalViews;
using Vantrel.UI.JournalViews.ResultPanel;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The outcome of one attack on a building: both fighters, what their heroes did, and the loot.</summary>
public sealed class GuildWarOffenseResultPanel : FaceToFaceResultPanel<GuildWarOffenseResultRankerView>
{
    protected override Ranker? EnemyRanker => Room.FindDecision<GuildWarSpawnDecision>()?.EnemyRanker;

    public static GuildWarOffenseResultPanel Push(SceneObject parent, Room room, Action? closedAction) =>
        Push<GuildWarOffenseResultPanel>(parent, room, closedAction);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarOffenseResultPanel view) => FaceToFace(view);
}
