/*
 * Shows the result of a finished tower run and answers the room when the player closes it. Push
 * stores the driver and the decision, OnInitializeView hands both to the panel along with Close,
 * and Close sends the answer once. When that request ends, Complete runs.
 */
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.UI.ChaosOfTower;

namespace Vantrel.UI.DecisionViews;

/// <summary>The end of a tower run: its result panel, whose touch answers the end to the server.</summary>
public sealed partial class ChaosOfTowerEndDecisionView : DecisionView
{
    ChaosOfTowerResultPanel resultPanel = null!;
    RoomDriver roomDriver = null!;
    ChaosOfTowerEndDecision decision = null!;

    public ChaosOfTowerResultPanel ResultPanel => resultPanel;

    public static ChaosOfTowerEndDecisionView Push(
        SceneObject parent,
        RoomDriver roomDriver,
        ChaosOfTowerEndDecision decision,
        Action completeAction
    ) =>
        Push<ChaosOfTowerEndDecisionView>(
            parent,
            roomDriver.Room.Key,
            completeAction,
            view => (view.roomDriver, view.decision) = (roomDriver, decision)
        );

    [ShowsDecision]
    static void Show(ChaosOfTowerEndDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, driver, decision, next);

    protected override void OnInitializeView() => resultPanel.Reinitialize(roomDriver, decision, Close);

    protected override void Complete()
    {
        // Calls back before popping, the reverse of the base class, so the completed action runs
        // while this view is still on the stack.
        CallBack();
        ViewStacker.PopView(this);
    }

    void Close()
    {
        if (TryBeginAnswer())
            SendAnswer(decision);
    }
}
