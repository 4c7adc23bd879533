/*
 * Closes a lost run: the layout puts the defeat crest into the frame inherited from RunEndView,
 * and initialisation then writes the farewell text and announces the end under its own name and
 * music key.
 */
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.DecisionViews;

/// <summary>The end of a run in which no hero is left.</summary>
public sealed class GameOverView : RunEndView
{
    public static GameOverView Push(SceneObject parent) => ViewStacker.PushView<GameOverView>(parent);

    protected override void OnInitializeView()
    {
        descriptionText.Text = Local.Format("모든 영웅이 전멸하였습니다.\n당신의 위대한 용기는 길이 기억될 것입니다.");
        Announce("GameOver", "GameOverBGM");
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GameOverView view) => view.Frame(RoomKit.Crest(Crest.Defeat, Local.Format("GAME OVER")));
}
