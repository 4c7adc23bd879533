/*
 * Runs the quest panel with one list page per quest type. ChangeTab turns the chosen tab into a
 * type, sets the title and pushes a QuestViewListPanel. While the panel is active, changes in the
 * player's quest scores lead to OnUpdateView, which works out the three badges again through
 * IsClearQuest.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.UI.QuestViews;

/// <summary>The daily, weekly and lifelong quests, one tab each, with a mark on the tabs that have a claim.</summary>
public sealed partial class QuestPanel : UITabView
{
    /// <summary>
    /// In the order of the tabs in Layout.
    /// </summary>
    readonly List<string> tabTitles = [Local.Format("일일"), Local.Format("주간"), Local.Format("업적")];

    Label titleText = null!;
    SceneObject dailyBadgeIcon = null!;
    SceneObject weeksBadgeIcon = null!;
    SceneObject achievementsBadgeIcon = null!;

    /// <summary>Whether a quest of the list has reached its target and waits to be claimed.</summary>
    public static bool IsClearQuest(IEnumerable<QuestBase> questScores, bool constraint) =>
        constraint
        && questScores.Any(quest =>
            Client.Game.QuestScores.TryGetValue(quest.Key, out var score) && score >= quest.TargetScore
        );

    protected override void OnCreateView()
    {
        base.OnCreateView();
        // Gives the active labels under a toggle the tab's localized caption; labels that are
        // inactive at this point keep their text.
        foreach (var (index, tab) in TabInfos.Index())
        foreach (var label in tab.Toggle.Object.FindAll<Label>().Where(label => label.Object.IsActive))
            label.Text = tabTitles[index];
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        Client.Game.QuestScores.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // A claimed quest has a score of -1, so it no longer lights the badge: with a target of 5,
        // a score of 5 does and -1 does not. A quest without a score does not count either.
        dailyBadgeIcon.SetActive(IsClearQuest(Game.GetQuests(QuestType.Daily), true));
        weeksBadgeIcon.SetActive(IsClearQuest(Game.GetQuests(QuestType.Weekly), true));
        achievementsBadgeIcon.SetActive(IsClearQuest(Game.GetQuests(QuestType.Achievements), true));
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        // A null tab gives an empty name, which matches no type, so the method returns null and
        // leaves title and page alone.
        var name = tabInfo?.Toggle.Object.Name ?? "";
        (QuestType Type, string Title)? shown = name switch
        {
            _ when name.Contains(nameof(QuestType.Daily)) => (QuestType.Daily, "일일 퀘스트"),
            _ when name.Contains(nameof(QuestType.Weekly)) => (QuestType.Weekly, "주간 퀘스트"),
            _ when name.Contains(nameof(QuestType.Achievements)) => (QuestType.Achievements, "업적"),
            _ => null,
        };
        if (shown is not var (type, title))
            return null;

        titleText.Text = Local.Format(title);
        // The old page is popped before the new one is pushed, so that pages replace each other
        // instead of piling up.
        TabViewStacker.PopView(null);
        return QuestViewListPanel.Push(TabViewStacker.Transform, type);
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);
}
