/*
 * Builds the frame that battle results share: outcome crest and time on top, the subclass's own
 * content in the middle, rewards and a confirm button below. A subclass's Layout has to go through
 * Window, because it sets the switcher, label and reward fields that OnInitializeView uses.
 */
using Vantrel.Engine.UI;
using Vantrel.UI.Common;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.JournalViews.ResultPanel;

partial class BattleResultPanel
{
    /// <summary>
    /// Written into the size tag around the room's age, so it applies to that part of the line and
    /// not to the stage title.
    /// </summary>
    const int AgeSize = 38;
    const string PlaceColor = "#adaecc";
    const string AgeColor = "#76789e";
    const int RewardColumns = 7;
    const float CrestScale = 0.6f;
    const float CrestHeight = 400;

    /// <summary>The window, around what the panel shows between the outcome and the rewards.</summary>
    protected SceneObject Window(params IEnumerable<SceneObject?> body)
    {
        // Both crests are built at once, and the switcher picks one when the result is known.
        // Victory is passed first, matching IsOn being set for a win.
        var victory = Outcome(Crest.Victory, "승리");
        var defeat = Outcome(Crest.Defeat, "패배");
        return Kit.Popup([
                Ui.Column(victory, defeat, Kit.Body().Into(out timeInfoText))
                    .Gap(0)
                    .With(resultSwitcher = new Switcher(victory, defeat)),
                .. body,
                Kit.Section("보상", Kit.List(Ui.Grid(RewardColumns, Sizes.Row).Into(out itemTransform)))
                    .Grow()
                    .Into(out rewardBlock),
                Kit.ButtonRow(Kit.PrimaryButton("확인").WhenClicked(Escape)),
            ])
            .WindowSize(Sizes.WidePopup)
            .WhenBackdropClicked(Escape);
    }

    static SceneObject Outcome(Crest crest, string caption) =>
        Ui.Area(RoomKit.Crest(crest, caption).Scaled(CrestScale)).Height(CrestHeight);
}
