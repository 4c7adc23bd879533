/*
 * Shows the marker between two rewards, as a floor or as a level depending on the quest type of
 * its record. Create stores the caption and record, OnActiveView follows that record's score
 * through PassKit, and each change leads to OnUpdateView, which picks the shape and lights its
 * mark.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.UI.GoldPassViews;

/// <summary>The level or floor between the two rewards of a row, marked once it is reached.</summary>
public sealed partial class GoldPassLevelView : ComponentView
{
    const float FloorFontSize = 33;
    const float LevelFontSize = 42;

    string level = "";
    QuestBase questBase = null!;
    Label levelText = null!;
    SceneObject levelFrame = null!;
    SceneObject stageFrame = null!;
    SceneObject normalLevelMark = null!;
    SceneObject stageMark = null!;
    Game? heardGame;

    public static GoldPassLevelView Create(string level, QuestBase questBase, SceneObject parent) =>
        CreateView<GoldPassLevelView>(
            TemplatePath.UI,
            parent,
            view => (view.level, view.questBase) = (level, questBase)
        );

    protected override void OnInitializeView() => levelText.Text = level;

    protected override void OnActiveView(bool active) =>
        heardGame = PassKit.FollowQuest(this, heardGame, active, questBase.Key);

    protected override void OnUpdateView()
    {
        var isFloor = questBase.QuestType == QuestType.FirstTime;
        stageFrame.SetActive(isFloor);
        levelFrame.SetActive(!isFloor);
        levelText.FontSize = isFloor ? FloorFontSize : LevelFontSize;
        // Only the mark of the shape in use may light, so the other is switched off on each
        // update.
        var mark = isFloor ? stageMark : normalLevelMark;
        (isFloor ? normalLevelMark : stageMark).SetActive(false);
        // A claimed record counts -1, which is below any positive target, so it is tested apart:
        // with a target of 100, 99 stays dark while 100 and -1 light the mark.
        if (Client.Game.QuestScores.TryGetValue(questBase.Key, out var count))
            mark.SetActive(count == -1 || count >= questBase.TargetScore);
    }
}
