namespace Vantrel.UI.DecisionViews;

/// <summary>The pause before a floor of the tower.</summary>
public sealed class ChaosOfTowerWaitingDecisionView : TowerInterludeView
{
    public static ChaosOfTowerWaitingDecisionView Push(
        SceneObject parent,
        Room room,
        ChaosOfTowerWaitingDecision decision,
        Action completedAction
    ) =>
        Push<ChaosOfTowerWaitingDecisionView>(
            parent,
            room.Key,
            completedAction,
            view => (view.Room, view.Decision) = (room, decision)
        );

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerWaitingDecisionView view) => view.Notice(Glyph.TimerSand, "전투 준비중");
}
