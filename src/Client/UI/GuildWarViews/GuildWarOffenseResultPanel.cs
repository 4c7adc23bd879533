using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.UI.JournalViews;
using Vantrel.UI.JournalViews.ResultPanel;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The outcome of one attack on a building: both fighters, what their heroes did, and the loot.</summary>
public sealed class GuildWarOffenseResultPanel : BattleResultPanel
{
    GuildWarOffenseResultRankerView myGuildWarOffenseResultRankerView = null!;
    GuildWarOffenseResultRankerView enemyGuildWarOffenseResultRankerView = null!;

    protected override string TimeLineClosing => ")</Size>";

    public static GuildWarOffenseResultPanel Push(SceneObject parent, Room room, Action? closedAction) =>
        Push<GuildWarOffenseResultPanel>(parent, room, closedAction);

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        var preparer = Room.GetCombatPreparer();
        myGuildWarOffenseResultRankerView.Object.SetActive(Battle?.MyRanker is not null);
        if (Battle?.MyRanker is { } me)
            myGuildWarOffenseResultRankerView.Reinitialize(me, preparer, isEnemy: false);
        var enemy = Room.FindDecision<GuildWarSpawnDecision>()?.EnemyRanker;
        enemyGuildWarOffenseResultRankerView.Object.SetActive(enemy is not null);
        if (enemy is not null)
            enemyGuildWarOffenseResultRankerView.Reinitialize(enemy, preparer, isEnemy: true);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarOffenseResultPanel view) =>
        view.Window(
            Ui.Grid(
                2,
                Ui.View<GuildWarOffenseResultRankerView>().Hidden().Into(out view.myGuildWarOffenseResultRankerView),
                Ui.View<GuildWarOffenseResultRankerView>().Hidden().Into(out view.enemyGuildWarOffenseResultRankerView),
                Kit.Display("VS").At(Anchor.Top, 0, -Sizes.Margin)
            )
        );
}
