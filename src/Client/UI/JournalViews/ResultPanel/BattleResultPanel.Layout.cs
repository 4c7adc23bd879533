namespace Vantrel.UI.JournalViews.ResultPanel;

partial class BattleResultPanel
{
    const int AgeSize = 38;
    const string PlaceColor = "#adaecc";
    const string AgeColor = "#76789e";
    const int RewardColumns = 7;

    /// <summary>The window, around what the panel shows between the outcome and the rewards.</summary>
    protected SceneObject Window(params IEnumerable<SceneObject?> body)
    {
        var victory = Outcome(Crest.Victory, "승리", Theme.Gold);
        var defeat = Outcome(Crest.Defeat, "패배", Theme.Bad);
        return Kit.Popup([
                Ui.Column(victory, defeat, Kit.Body().Into(out timeInfoText)).Gap(0).With(resultSwitcher = new Switcher(victory, defeat)),
                .. body,
                Kit.Section("보상", Kit.List(Ui.Grid(RewardColumns, Sizes.Row).Into(out itemTransform))).Grow().Into(out rewardBlock),
                Kit.ButtonRow(Kit.PrimaryButton("확인").WhenClicked(Escape)),
            ])
            .WindowSize(Sizes.WidePopup)
            .WhenBackdropClicked(Escape);
    }

    static SceneObject Outcome(Crest crest, string caption, Color color) =>
        Ui.Row(Ui.Icon(Sizes.ItemCell, RoomKit.GetCrestSprite(crest)), Kit.Display(caption).Colored(color)).Centered();
}
