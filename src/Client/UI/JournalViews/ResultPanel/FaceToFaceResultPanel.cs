using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews.ResultPanel;

/// <summary>One fighter's side of a result between two players.</summary>
public interface IFighterView
{
    SceneObject Object { get; }

    void Reinitialize(Ranker ranker, CombatPreparer combatPreparer, bool isEnemy);

    /// <summary>The score, and for the player's own side what this fight changed of it.</summary>
    static string ScoreText(Ranker ranker, bool isEnemy) =>
        $"{ranker.Score:#,##0}"
        + (isEnemy ? "" : $"({(long)Math.Round(ranker.ResultScore, MidpointRounding.AwayFromZero):+0;-#})");
}

/// <summary>The outcome of a fight between two players' parties, the two sides face to face.</summary>
public abstract class FaceToFaceResultPanel<TFighter> : BattleResultPanel
    where TFighter : ComponentView, IFighterView
{
    TFighter myFighterView = null!;
    TFighter enemyFighterView = null!;

    protected override string TimeLineClosing => ")</Size>";

    /// <summary>The other side, as the room's spawn recorded it.</summary>
    protected abstract Ranker? EnemyRanker { get; }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        var preparer = Room.GetCombatPreparer();
        Show(myFighterView, Battle?.MyRanker, preparer, isEnemy: false);
        Show(enemyFighterView, EnemyRanker, preparer, isEnemy: true);
    }

    static void Show(TFighter view, Ranker? ranker, CombatPreparer preparer, bool isEnemy)
    {
        view.Object.SetActive(ranker is not null);
        if (ranker is not null)
            view.Reinitialize(ranker, preparer, isEnemy);
    }

    protected static SceneObject FaceToFace(FaceToFaceResultPanel<TFighter> view) =>
        view.Window(
            Ui.Grid(
                2,
                Ui.View<TFighter>().Hidden().Into(out view.myFighterView),
                Ui.View<TFighter>().Hidden().Into(out view.enemyFighterView),
                Kit.Display("VS").At(Anchor.Top, 0, -Sizes.Margin)
            ),
            // Both sides' meters share their colours, so one key under them tells both apart.
            DamageMeters.Key()
        );
}
