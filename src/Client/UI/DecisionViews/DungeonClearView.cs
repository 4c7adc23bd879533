/*
 * Closes a victorious run with a crest and a text that names the conquered difficulty. Layout
 * draws the crest over its rays inside the frame inherited from RunEndView, and OnInitializeView
 * fills the text and then calls Announce.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>The end of a run that has conquered the last floor.</summary>
public sealed class DungeonClearView : RunEndView
{
    public static DungeonClearView Push(SceneObject parent) => ViewStacker.PushView<DungeonClearView>(parent);

    protected override void OnInitializeView()
    {
        // The title is localized on its own first, because the sentence below only inserts it as
        // its {0}.
        var difficulty = Local.Localize(Client.Game.Dungeon.GetDifficultyInfo().Title);
        descriptionText.Text =
            Local.Format("{0} 난이도 던전을 정복했습니다.", difficulty)
            + "\n"
            + Local.Format("환생하여 새로운 난이도에 도전하세요.");
        Announce("DungeonCleared", "DungeonClearBGM");
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DungeonClearView view) =>
        view.Frame(Ui.Stack(RoomKit.Rays(Theme.Gold), RoomKit.Crest(Crest.Victory, "축하합니다!")));
}
