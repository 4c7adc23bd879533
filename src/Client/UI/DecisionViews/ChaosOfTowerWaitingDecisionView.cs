using Vantrel.Battle;
using Vantrel.Decisions;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Dungeons;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

/// <summary>The pause before a floor of the tower.</summary>
public sealed class ChaosOfTowerWaitingDecisionView : TowerInterludeView
{
    /// <summary>A key of its own: the Korean word is also that of features still to come.</summary>
    const string CaptionKey = "Tower.Waiting";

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

    [ShowsDecision]
    static void Show(ChaosOfTowerWaitingDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, driver.Room, decision, next);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerWaitingDecisionView view) =>
        view.Notice(Glyph.TimerSand, Local.Format(CaptionKey));
}
