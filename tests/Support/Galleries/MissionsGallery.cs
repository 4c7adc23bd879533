/*
 * Shows the quest lists and guide missions at chosen points of progress. Each entry hands one of
 * the edits at the bottom to the account, so the scores are already in the stored game when play
 * begins, and then taps through the panels and shoots them. The edits write straight into the
 * score tables, so their slot numbers and markers must agree with the model's.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.GuideMissions;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The quests and the guide missions.</summary>
static class MissionsGallery
{
    [GalleryEntry]
    static void Quests(GameDriver game)
    {
        game.PlayInWorld(Account.RichRun with { Edit = HalfDone }).Wait(0.5).Tap(Local.Format("퀘스트")).Shot("Daily");
        game.Tap("Weekly").Shot("Weekly");
        game.Tap("Achievements").Shot("Achievements");
    }

    [GalleryEntry]
    static void GuideMissions(GameDriver game)
    {
        game.PlayInWorld(Account.RichRun with { Edit = HalfStage }).Wait(0.5);
        game.Run(() => GuideMissionPanel.Push(UICanvas.Instance.DefaultStacker.Transform)).Shot("Step");
        // The step popup lies over the board, so the board is shot only once the popup has gone.
        game.Tap("closeButton", game.WaitFor<GuideMissionStepPopup>())
            .WaitUntilGone<GuideMissionStepPopup>()
            .Shot("Board");
        // BoxStep searches stage 0, and the same 0 is passed here, so the guide and the step it
        // explains belong together.
        game.Run(() => GuideMissionHelpPopup.Push(UICanvas.Instance.FullCoverPanel, 0, BoxStep())).Shot("Guide");
    }

    [GalleryEntry]
    static void GuidePackage(GameDriver game)
    {
        game.PlayInWorld(Account.RichRun with { Edit = FinishedStage }).Wait(0.5);
        game.Run(() => GuideMissionPanel.Push(UICanvas.Instance.DefaultStacker.Transform)).Shot("Lock");
        game.Tap("lock2").WaitFor<GuideMissionCompletePopup>();
        game.Shot("Package");
        // Closing the package popup leads to a confirmation, which is the last screen shown.
        game.Tap("closeButton", game.Find<GuideMissionCompletePopup>()).WaitFor<GuideMissionConfirmPopup>();
        game.Shot("Skip");
    }

    /// <summary>
    /// Tries steps 0 to 74 of stage 0 in order and returns the first that scores by opening boxes;
    /// First throws if there is none.
    /// </summary>
    static int BoxStep() =>
        Enumerable
            .Range(0, 75)
            .First(step => Client.Game.GuideMission.GetQuestBase(0, step).ScoreType == ScoreType.BoxOpen);

    /// <summary>Half the first stage claimed, and the step in progress done.</summary>
    static void HalfStage(Game stored)
    {
        var missions = stored.GuideMission;
        // Fills slots 0 to 37, so slot 38 is the step in progress. It gets its full target score
        // instead of Completed, which leaves it done but unclaimed.
        for (var slot = 0; slot < 38; slot++)
            missions.SlotScores[slot] = GuideMission.Completed;
        missions.CurrentStep = 38;
        missions.SlotScores[38] = missions.GetQuestBase(38).TargetScore;
    }

    static void FinishedStage(Game stored)
    {
        var missions = stored.GuideMission;
        // Fills slots 0 to 75, and the current step stays on the last of them.
        for (var slot = 0; slot < 76; slot++)
            missions.SlotScores[slot] = GuideMission.Completed;
        missions.CurrentStep = 75;
    }

    /// <summary>One quest of each kind claimable, one claimed, one half way.</summary>
    static void HalfDone(Game stored)
    {
        foreach (var type in new[] { QuestType.Daily, QuestType.Weekly, QuestType.Achievements })
        {
            // Uses the first three quests of each type, so a type with fewer would fail on the
            // index. The first gets its full target and can be claimed, the second gets -1, the
            // mark of a claimed quest, and the third gets half: a target of 10 gives 5.
            var quests = DataBase.Instance.QuestBases.Values.Where(quest => quest.QuestType == type).ToList();
            stored.QuestScores[quests[0].Key] = quests[0].TargetScore;
            stored.QuestScores[quests[1].Key] = -1;
            stored.QuestScores[quests[2].Key] = quests[2].TargetScore / 2;
        }
    }
}
