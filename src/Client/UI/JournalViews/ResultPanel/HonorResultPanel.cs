using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;

namespace Vantrel.UI.JournalViews.ResultPanel;

/// <summary>The outcome of a fight with another player's party, both sides face to face.</summary>
public sealed class HonorResultPanel : FaceToFaceResultPanel<HonorResultRankerView>
{
    protected override Ranker? EnemyRanker => Room.FindDecision<PlayerSpawnDecision>()?.EnemyRanker;

    public static HonorResultPanel Push(SceneObject parent, Room room, Action? closedAction) =>
        Push<HonorResultPanel>(parent, room, closedAction);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HonorResultPanel view) => FaceToFace(view);
}
