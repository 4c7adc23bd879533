/*
 * Shows a floor number and, while its quest is open, the quest's reward. The view redraws whenever
 * the tower quest or its scores notify it, and it listens only while active.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>One floor of the tower and the reward of its first clear, until it has been taken.</summary>
public sealed partial class ChaosOfTowerStageInfoView : ComponentView
{
    /// <summary>
    /// The score that marks a quest whose reward has been taken.
    /// </summary>
    const int Rewarded = -1;

    int stage;
    Label stageText = null!;
    SceneObject item = null!;

    public int Stage => stage;

    public static ChaosOfTowerStageInfoView Create(SceneObject parent, int stage) =>
        CreateView<ChaosOfTowerStageInfoView>(TemplatePath.UI, parent, view => view.stage = stage);

    protected override void OnActiveView(bool active)
    {
        var quest = Client.Game.ChaosOfTowerQuest;
        quest.SetListener(this, active, _ => UpdateView());
        quest.QuestScores.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        Assets.ReleaseChildren(item);
        // The floor's quest is the tower-clear quest whose target score equals the floor number;
        // there may be none.
        var quest = DataBase.Instance.QuestBases.Values.FirstOrDefault(quest =>
            quest.QuestType == QuestType.ChaosOfTowerClear && quest.TargetScore == stage
        );
        // A quest without a score entry counts as closed. A score of 0 shows the reward, while -1
        // hides it.
        var open =
            quest is not null
            && Client.Game.ChaosOfTowerQuest.QuestScores.TryGetValue(quest.Key, out var score)
            && score != Rewarded;
        item.SetActive(open);
        if (open)
            ItemViewFactory.Create(quest!.Item, item, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        stageText.Text = $"{stage}";
    }
}
