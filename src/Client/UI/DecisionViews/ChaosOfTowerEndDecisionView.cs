using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.UI.ItemViews;
using Vantrel.UI.JournalViews;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.DecisionViews;

/// <summary>The result of a tower run: the floor, the points, what each hero did and what was won. A touch ends the run.</summary>
public sealed partial class ChaosOfTowerEndDecisionView : DecisionView
{
    SceneObject victoryCrest = null!;
    SceneObject defeatCrest = null!;
    Label stageText = null!;
    Label pointText = null!;
    SceneObject meters = null!;
    SceneObject itemTransform = null!;
    SceneObject rewards = null!;
    RoomDriver roomDriver = null!;
    ChaosOfTowerEndDecision decision = null!;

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

    protected override void OnInitializeView()
    {
        victoryCrest.SetActive(decision.Result == BattleResult.Victory);
        defeatCrest.SetActive(decision.Result != BattleResult.Victory);
        stageText.Text = Local.Format("{0}층", decision.Stage);
        pointText.Text = Local.Format("{0}점", decision.Point);
        ShowParty(roomDriver.BattleRenderer!.Controller.GetPartyInSlotOrder());

        rewards.SetActive(decision.Items.Count > 0);
        foreach (var item in JournalViewHelper.SortRewardItems(decision.Items))
            ItemViewFactory.Create(item, itemTransform, ItemViewStyle.DetailLink);
    }

    protected override void Complete()
    {
        CallBack();
        ViewStacker.PopView(this);
    }

    void ShowParty(List<HeroSpawner> party)
    {
        var most = DamageMeterView.GetTotalDamageMax(party);
        foreach (var hero in party)
        {
            CreateView<DamageMeterView>(TemplatePath.UI, meters)
                .UpdateUIWithDisableDamageBar(hero, party, most, roomDriver.Room.GetCombatPreparer());
        }
    }

    void Close()
    {
        if (TryBeginAnswer())
            SendAnswer(decision);
    }
}
