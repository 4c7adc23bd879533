using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews.ResultPanel;

/// <summary>The outcome of a fight with another player's party, both sides face to face.</summary>
public sealed class HonorResultPanel : BattleResultPanel
{
    HonorResultRankerView myRankerView = null!;
    HonorResultRankerView enemyRankerView = null!;

    protected override string TimeLineClosing => ")</Size>";

    public static HonorResultPanel Push(SceneObject parent, Room room, Action? closedAction) =>
        Push<HonorResultPanel>(parent, room, closedAction);

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        if (Battle?.MyRanker is { } me)
            myRankerView.Reinitialize(me, Room.GetCombatPreparer(), isEnemy: false);
        if (Room.FindDecision<PlayerSpawnDecision>()?.EnemyRanker is { } enemy)
            enemyRankerView.Reinitialize(enemy, Room.GetCombatPreparer(), isEnemy: true);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HonorResultPanel view) =>
        view.Window(
            Ui.Grid(
                2,
                Ui.View<HonorResultRankerView>().Hidden().Into(out view.myRankerView),
                Ui.View<HonorResultRankerView>().Hidden().Into(out view.enemyRankerView),
                Kit.Display("VS").At(Anchor.Top, 0, -Sizes.Margin)
            )
        );
}
