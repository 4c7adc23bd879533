/*
 * Drives the guide mission card, board and popups as a player would and checks the client against
 * the server's record. A test of the screens starts the game with an account whose Edit, one of
 * the static methods at the end of the class, prepares the stored scores; the panel is then opened
 * by the card or pushed directly, and buttons are tapped. Missions reads the client's copy and
 * game.ServerGame the server's. Tabs and steps count from 0. One test opens no panel and checks
 * the helper pictures that belong to the mission data.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.GuideMissions;
using Vantrel.UI.MainViews;

namespace Vantrel.Tests.Screens.Missions;

public sealed class GuideMissionTests : IDisposable
{
    /// <summary>
    /// Index of the last step, so the first stage holds LastStep + 1 = 76 steps and the second one
    /// begins at step 76.
    /// </summary>
    const int LastStep = 75;

    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    static GuideMission Missions => Client.Game.GuideMission;

    /// <summary>
    /// The toggle is tapped first to bring up the card. C# evaluates the argument of the last Tap
    /// after the calls before it, so Find runs once the toggle has been tapped and 0.2 seconds have
    /// passed.
    /// </summary>
    GameDriver TapCard() => game.Tap("guideMissionToggle").Wait(0.2).Tap(game.Find<MainGuideMissionView>()!);

    [Fact]
    public void TheCardOpensTheBoardOnTheStepInProgressWhichIsClaimedOnceDone()
    {
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Normal) with { Edit = FulfilFirst }).HoldDeployment();
        // Step 0 is already done, so this tap on the card claims it; the next tap finds step 1
        // unfinished and opens the board instead.
        TapCard().WaitFor<RewardEffect>();
        Assert.Equal(1, game.ServerGame.GuideMission.CurrentStep);

        game.Wait(0.5).Tap(game.Find<MainGuideMissionView>()!).WaitFor<GuideMissionPanel>();
        var popup = game.WaitFor<GuideMissionStepPopup>();
        Assert.Equal(1, popup.Step);
        var confirm = game.Locate("confirmButton", popup).Get<Button>()!;
        Assert.False(confirm.Interactable);

        var mission = Missions.GetQuestBase(0, 1);
        // Scores the mission until the client shows the target. The bound of 10 calls ends the
        // loop if the score does not rise, and the wait below then reports the failure.
        for (var tries = 0; tries < 10 && Missions.GetScore(0, 1) < mission.TargetScore; tries++)
            game.Call(hub => hub.ScoreGuideMission(mission.ScoreType, mission.ScoreValue1, mission.ScoreValue2));
        game.WaitUntil(() => confirm.Interactable, "the claimable step");
        game.Tap(confirm.Object).WaitFor<RewardEffect>();
        game.WaitUntilGone<GuideMissionStepPopup>();
        Assert.Equal(2, game.ServerGame.GuideMission.CurrentStep);

        var cells = game.Find<GuideMissionListPanel>()!.Object.FindAll<GuideMissionItemView>();
        Assert.Equal(LastStep + 1, cells.Count);
        Assert.True(game.Locate("checkIcon", cells[1]).IsActive);
        Assert.True(game.Locate("lockIcon", cells[3]).IsActive);
        AssertSnake(cells);
    }

    /// <summary>Each step stands beside the one before it, and a row's first step right below the last one's end.</summary>
    static void AssertSnake(IReadOnlyList<GuideMissionItemView> cells)
    {
        for (var step = 1; step < cells.Count; step++)
        {
            var (before, after) = (cells[step - 1].Object.WorldPosition, cells[step].Object.WorldPosition);
            // Even rows run to the right and odd ones to the left. Were SlotCount 5, step 5 would
            // open row 1 right below step 4, and step 6 would stand to the left of step 5.
            var row = step / GuideMissionItemView.SlotCount;
            if (step % GuideMissionItemView.SlotCount == 0)
                Assert.True(Math.Abs(after.X - before.X) < 1 && after.Y < before.Y, $"step {step} below {step - 1}");
            else
                Assert.True(row % 2 == 0 ? after.X > before.X : after.X < before.X, $"step {step} beside {step - 1}");
        }
    }

    [Fact]
    public void APictureGuideTurnsItsPagesAndALaterStepCannotBeClaimed()
    {
        OpenPastTheStepShownFirst();

        var box = BoxStep();
        var cell = game.Find<GuideMissionListPanel>()!.Object.FindAll<GuideMissionItemView>()[box];
        game.Run(() => game.Find<GuideMissionListPanel>()!.Object.Find<ScrollView>()!.ScrollTo(cell.Object));
        game.Tap(cell).WaitFor<GuideMissionHelpPopup>();
        var help = game.Find<GuideMissionHelpPopup>()!;
        // The box step's score is fulfilled, yet an earlier step is still in progress, so the
        // confirm button must stay off.
        Assert.False(game.Locate("confirmButton", help).Get<Button>()!.Interactable);
        Assert.True(game.Locate("nextButton", help).IsActive);
        // Searching the subtree accepts a button that is inactive as well as one that is absent.
        // After one turn the next button is gone, so this guide has two pages.
        Assert.DoesNotContain(help.Object.Subtree(), found => found.Name == "previousButton" && found.IsActive);
        game.Tap("nextButton", help).Wait(0.1);
        Assert.True(game.Locate("previousButton", help).IsActive);
        Assert.DoesNotContain(help.Object.Subtree(), found => found.Name == "nextButton" && found.IsActive);
    }

    [Fact]
    public void TheBackKeyClosesThePanelWithoutAskingToQuit()
    {
        OpenPastTheStepShownFirst();

        game.Back().WaitUntilGone<GuideMissionPanel>();
        Assert.Null(game.Find<ConfirmPopup>());
    }

    /// <summary>A page that is not drawn shows an empty frame, and a page beyond the dots has no dot to show it.</summary>
    [Fact]
    public void EveryStepWithAPictureGuideHasDrawnPagesEachWithItsDot()
    {
        game.PlayInHand(Account.New);
        var kinds = DataBase
            .Instance.GuideMissionBases.Values.Where(mission => mission.IsHelperPopup())
            .Select(mission => mission.ScoreType)
            .Distinct()
            .ToList();
        Assert.NotEmpty(kinds);
        // A kind without a guide gets an empty page list and so counts as a fault. The faults are
        // joined into one string, which lets a failure name all of them at once.
        var faults =
            from kind in kinds
            let guide = GuideMissionHelperSprite.All.FirstOrDefault(guide => guide.IsEquip(kind))
            let pages = guide?.GuideMissionSprites ?? []
            where
                pages.Count == 0
                || pages.Count > GuideMissionHelpPopup.DotCount
                || pages.Any(page => page is null || page.Width <= 0)
            select $"{kind}: {pages.Count} pages, {pages.Count(page => page is null || page.Width <= 0)} not drawn";
        Assert.Equal("", string.Join(", ", faults));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFinishedStageOpensTheNextThroughItsPackage(bool buys)
    {
        game.PlayInWorld(Account.RichRun with { Edit = FinishFirstStage }).HoldDeployment();
        var diamonds = Client.Game.GetCurrencyCount<Diamond>();
        game.Run(() => GuideMissionPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<GuideMissionPanel>();
        game.Wait(0.3);
        Assert.Null(game.Find<GuideMissionStepPopup>());

        // The third stage does not answer while the second is closed; lock2 is the one that brings
        // up the package.
        game.Tap("lock3").Wait(0.1);
        Assert.Null(game.Find<GuideMissionCompletePopup>());
        game.Tap("lock2").WaitFor<GuideMissionCompletePopup>();
        // Buying and declining both lead to the second stage and differ in the diamonds: a
        // purchase takes the cost of product 0, a refusal leaves the count as it was.
        if (buys)
            game.Tap("confirmButton", game.Find<GuideMissionCompletePopup>()).Tap("okButton");
        else
            game.Tap("closeButton", game.Find<GuideMissionCompletePopup>())
                .Tap("confirmButton", game.WaitFor<GuideMissionConfirmPopup>());
        game.WaitUntilGone<GuideMissionCompletePopup>();

        game.WaitUntil(() => Missions.CurrentTab == 1, "the second stage");
        var server = game.ServerGame;
        Assert.Equal(1, server.GuideMission.CurrentTab);
        Assert.Equal(LastStep + 1, server.GuideMission.CurrentStep);
        var cost = DataBase.Instance.GuideMissionPopupProducts[0].CostItem!.Count;
        Assert.Equal(buys ? diamonds - cost : diamonds, server.GetCurrencyCount<Diamond>());
        game.WaitUntil(() => game.Find<GuideMissionListPanel>()?.Tab == 1, "the board of the second stage");
    }

    /// <summary>Opens the guide missions of a player with a box step to fulfil, and closes the step they show first.</summary>
    void OpenPastTheStepShownFirst()
    {
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Normal) with { Edit = FulfilBox }).HoldDeployment();
        game.Run(() => GuideMissionPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<GuideMissionStepPopup>();
        game.Tap("closeButton", game.Find<GuideMissionStepPopup>()).WaitUntilGone<GuideMissionStepPopup>();
    }

    static int BoxStep() =>
        Enumerable.Range(0, LastStep).First(step => Missions.GetQuestBase(0, step).ScoreType == ScoreType.BoxOpen);

    static void FulfilFirst(Game stored) =>
        stored.GuideMission.SlotScores[0] = stored.GuideMission.GetQuestBase(0).TargetScore;

    static void FulfilBox(Game stored)
    {
        // Has to find the same step as BoxStep, which searches the client's copy. First throws if
        // no box step is found.
        var box = Enumerable
            .Range(0, LastStep)
            .First(step => stored.GuideMission.GetQuestBase(0, step).ScoreType == ScoreType.BoxOpen);
        stored.GuideMission.SlotScores[box] = stored.GuideMission.GetQuestBase(box).TargetScore;
    }

    static void FinishFirstStage(Game stored)
    {
        var missions = stored.GuideMission;
        // The bound is inclusive so that all 76 slots are completed. CurrentStep stays on the last
        // step, from which opening the next stage moves it to 76.
        for (var slot = 0; slot <= LastStep; slot++)
            missions.SlotScores[slot] = GuideMission.Completed;
        missions.CurrentTab = 0;
        missions.CurrentStep = LastStep;
    }
}
