/*
 * Lists the guild missions with a countdown to the next reset and a button that draws them anew.
 * Each redraw empties the column, sorts the scores and creates a row for each, giving it
 * OnClickComplete as its claim action. The page listens for scores inserted into the list, while
 * each row follows its own score.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.GuildQuests;

/// <summary>The day's guild missions, with the time until they are drawn anew.</summary>
public sealed partial class GuildQuestItemListView : ComponentView, IEscapable
{
    const float DimmedAlpha = 0.4f;
    const float TimerSeconds = 60;

    SceneObject content = null!;
    Image refreshImage = null!;
    Button refreshButton = null!;
    Button helpButton = null!;
    Label timerText = null!;
    Button closeButton = null!;
    /// <summary>
    /// Holds the list that was listened to, so that hiding the page removes the listener from that
    /// same list.
    /// </summary>
    ListPayloader<GuildQuestScore>? heardScores;

    public static GuildQuestItemListView Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<GuildQuestItemListView>(defaultStackerTransform);

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>Claimed missions first; within each part, by the order of the missions.</summary>
    public static int Sort(GuildQuestScore score1, GuildQuestScore score2) =>
        score1.IsReceived == score2.IsReceived ? Index(score1).CompareTo(Index(score2))
        : score1.IsReceived ? -1
        : 1;

    /// <summary>
    /// Scores carry only a key, so the order comes from the mission's record; the key must be
    /// present in GuildQuestBases.
    /// </summary>
    static int Index(GuildQuestScore score) => DataBase.Instance.GuildQuestBases[score.Key].Index;

    public static bool HasOpenQuest() => Client.Game.GuildQuestScores.Any(score => !score.IsReceived);

    /// <summary>
    /// Only the look changes. A dimmed button still takes clicks and answers them with a toast.
    /// </summary>
    public void UpdateRefreshButton() => refreshImage.Color = Color.White.WithAlpha(HasOpenQuest() ? 1 : DimmedAlpha);

    /// <summary>
    /// Claiming the last open mission leaves nothing to refresh, so the button is tinted again once
    /// the answer is in.
    /// </summary>
    public void OnClickComplete(string key) =>
        UICanvas.Run(Client.GameHub.CompleteGuildQuest(key), _ => UpdateRefreshButton());

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        refreshButton.Clicked.SetListener(() =>
        {
            // The test is made at the click, not taken from the button's tint, so it follows the
            // scores as they are now.
            if (HasOpenQuest())
                ResetConfirmPopup.Push(UICanvas.Instance.DefaultStacker.Object);
            else
                ToastMessageView.Show(Local.Format("일일 미션을 완료했습니다."));
        });
        helpButton.Clicked.SetListener(() => GuildQuestHelpPanel.Create(UICanvas.Instance.OverlayPanel));
        UpdateRefreshButton();
        this.RunEvery(0, TimerSeconds, () => timerText.Text = GuildQuestDay.TimeLeft(DateTimeHelper.ServerNow));
    }

    protected override void OnActiveView(bool active)
    {
        heardScores = active ? Client.Game.GuildQuestScores : heardScores;
        heardScores?.SetListener(
            this,
            active,
            change =>
            {
                // Only an inserted score needs new rows; progress and claims inside a score are
                // redrawn by the row that listens to it.
                if (change.Command == ListCommand.Insert)
                    UpdateView();
            }
        );
        if (active)
            OnUpdateView();
    }

    protected override void OnUpdateView()
    {
        // The old rows must go first, or each redraw would add a second set below them.
        Assets.ReleaseChildren(content);
        var scores = Client.Game.GuildQuestScores.ToList();
        // Sorts the copy made by ToList, so the game's own list keeps its order. For example,
        // claimed 9, open 2 and claimed 4 come out as 4, 9, 2.
        scores.Sort(Sort);
        scores.ForEach(score => GuildQuestItemView.Create(content, score, OnClickComplete));
        UpdateRefreshButton();
    }
}
