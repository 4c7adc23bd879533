/*
 * Waits for one quest of the free dungeon pass track to be claimed, then opens the review prompt
 * and releases itself. Initialization finds the quest, and while the view is active a listener on
 * the quest scores calls CheckCondition when that quest changes. The prompt is a chain of
 * ReviewPanels: the first answer leads to the store question or to the feedback question. A
 * tutorial record keeps it from being asked again.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Services;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Presentation;

namespace Vantrel.UI.ReviewViews;

/// <summary>Asks once for a store review, when the fourth free reward of the dungeon pass is claimed.</summary>
public sealed class ReviewObserver : ComponentView
{
    const int TargetQuestOrder = 4;
    /// <summary>
    /// The score that marks the target quest's reward as claimed; CheckCondition goes on only at
    /// this value.
    /// </summary>
    const int ClaimedScore = -1;
    const string Later = "다음에 하기";

    QuestBase? targetQuestBase;
    Game game = null!;

    public void CheckCondition()
    {
        if (!TutorialGroup.IsCompleted(TutorialCode.StoreReview))
        {
            // A quest with no score yet reads as the default, which is not -1, so the observer
            // stays and keeps listening.
            if (targetQuestBase is null || game.QuestScores.GetValueOrDefault(targetQuestBase.Key) != ClaimedScore)
                return;
            AskForOpinion();
            // Recorded as soon as the question is opened, whatever the answer; choosing the later
            // button does not bring it back.
            TutorialGroup.Record(TutorialCode.StoreReview);
        }
        // Reached after asking, and also when the record already exists; then the observer goes
        // without a question.
        Assets.ReleaseInstance(this);
    }

    /// <summary>
    /// Holds back the automatic start until the game is loaded, as OnCreateView and
    /// OnInitializeView read its data.
    /// </summary>
    protected override bool AllowsInitOnStart() => Client.IsGameLoaded;

    protected override void OnCreateView() => game = Client.Game;

    protected override void OnInitializeView()
    {
        var freeTrack = QuestTypeHelper.GetDungeonPasses().Free;
        targetQuestBase = DataBase.Instance.QuestBases.Values.FirstOrDefault(quest =>
            quest.QuestType == freeTrack && quest.Order == TargetQuestOrder
        );
        // Without a quest of that track and order there is nothing to wait for.
        if (targetQuestBase is null)
            Assets.ReleaseInstance(this);
    }

    protected override void OnActiveView(bool active) =>
        game.QuestScores.SetListener(
            this,
            active,
            change =>
            {
                // The listener hears the changes of other quests too; only the target's key leads
                // to a check.
                if (change.Key == targetQuestBase?.Key)
                    CheckCondition();
            }
        );

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ReviewObserver view) => Ui.Area().At(Anchor.Center);

    // An answer that would lead nowhere on this device only closes the question.
    static void AskForOpinion() =>
        Ask(
            "즐거운 시간을 보내고 계신가요?",
            "네! 재미있어요!",
            ServiceCenter.CanLinkReview ? AskForReview : null,
            "그냥 그래요",
            ServiceCenter.CanSendEmail ? AskForFeedback : null
        );

    /// <summary>
    /// The second answer carries no action, so it only closes the panel.
    /// </summary>
    static void AskForReview() =>
        Ask(
            "감사합니다.\n스토어에 리뷰를 남겨주세요!\n별점은 업데이트에 큰 힘이 됩니다.",
            "리뷰 남기기",
            ServiceCenter.LinkReview,
            Later,
            null
        );

    static void AskForFeedback() =>
        Ask(
            "죄송합니다.\n불편한 점이나 건의사항을\n저희에게 알려주세요!",
            "건의하기",
            () => ServiceCenter.SendEmailReport(SupportType.Feedback, ""),
            Later,
            null
        );

    /// <summary>
    /// Translates the texts here, so callers pass the Korean sentences as they are. A null action
    /// is allowed: ReviewPanel skips it and just releases itself.
    /// </summary>
    static void Ask(
        string question,
        string firstAnswer,
        Action? firstAction,
        string secondAnswer,
        Action? secondAction
    ) =>
        ReviewPanel.Push(
            UICanvas.Instance.FullCoverPanel,
            Local.Format(question),
            Local.Format(firstAnswer),
            firstAction,
            Local.Format(secondAnswer),
            secondAction
        );
}
