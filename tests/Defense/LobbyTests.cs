/*
 * Drives the defense lobby through a GameDriver that taps named buttons and steps the game, then
 * checks both what the views show and what the server has stored. A test signs in, adjusts the
 * account through hub calls or EditServerGame, opens the lobby and works through its tabs, popups
 * and panels. Client.Game holds the client's copy and game.ServerGame the server's record, so the
 * tests wait for the client or a view to change before they compare the stored values. Account
 * changes come before OpenLobby where the views must open on them.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.Common;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby;
using Vantrel.DefenseMode.Lobby.Aura;
using Vantrel.DefenseMode.Lobby.Purchase;
using Vantrel.DefenseMode.Lobby.Stage;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.MainViews;
using Client = Vantrel.Connection.Client;

namespace Vantrel.Tests.Defense;

/// <summary>The defense lobby played with taps against the real server: its tabs, energy, stages and auras.</summary>
public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test and data row, so no driver, account
    /// or scene carries over through this field.
    /// </summary>
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The client's count, which follows the server's answer after a delay; that is why the tests
    /// wait on it and read game.ServerGame for the stored amount.
    /// </summary>
    static long Energy => Client.Game.GetCurrencyCount<DefenseEnergy>();

    /// <summary>
    /// Needs a signed-in account. The tab bar's appearance marks the scene as loaded, and the short
    /// wait after it gives the views time to settle before anything is tapped or measured.
    /// </summary>
    void OpenLobby()
    {
        game.OpenScene(ScenePath.DefenseLobby).WaitFor<DefenseMainTabBar>();
        game.Wait(0.3);
    }

    /// <summary>How many labels of a view say a text: a shadowed title is two, its shadow and the label in front.</summary>
    static int LabelsSaying(Component within, string text) =>
        within.Object.Subtree().Count(found => found.Get<Label>() is { } label && label.Text == text);

    /// <summary>Whether a named part of a view is shown, where the driver's finder sees only what is shown.</summary>
    static bool IsShown(Component within, string name) =>
        within.Object.Subtree(includeInactive: true).First(found => found.Name == name).IsActive;

    [Fact]
    public void TheMainScreenFadesIntoTheLobbyWhoseTabsOpenTheirViewsAndTheExitLandsInTheDungeonOnce()
    {
        game.Play(Account.NewRun);
        game.EditServerGame(stored => stored.Statistics.Tutorials[Model.Data.TutorialCode.DragEquip] = default);
        game.Tap(game.WaitFor<DefenseButton>()).WaitFor<StageListPanel>(5);
        // Held in a local because the flags are read again after the exit has been tapped.
        var tabs = DefenseMainTabBar.Instance!;
        // The buttons are compared by position: index 2 is the stage tab, on at entry, and index 3
        // the aura tab.
        Assert.Equal([false, false, true, false, false], tabs.Animations.Select(button => button.On));

        game.Tap("auraTab").WaitFor<AuraListPanel>();
        Assert.Equal([false, false, false, true, false], tabs.Animations.Select(button => button.On));
        game.Tap("stageTab").WaitFor<StageListPanel>();

        // The exit leaves the buttons as they were; pressing about during the fade loads one scene only.
        game.Tap("exitTab").Step();
        Assert.True(tabs.Animations[DefenseMainTabBar.StageTab].On);
        game.Tap("stageTab").Tap("exitTab");
        // A second load would bring a second fader, so a single one shows that the two presses
        // during the fade were ignored.
        Assert.Single(SceneTree.FindAll<Fader>());
        // Both conditions are needed: the new scene can already be current while the fader still
        // covers it.
        game.WaitUntil(() => SceneTree.SceneName == "DungeonScene" && SceneTree.Find<Fader>() is null, "the dungeon");
        // The static instance has to be cleared with its scene, or later code would reach a bar
        // that no longer exists.
        Assert.Null(DefenseMainTabBar.Instance);
    }

    [Fact]
    public void TheEnergyCountdownRunsOnlyBelowTheMostAndAsksForTheRefillWhenItEnds()
    {
        game.SignIn(Account.New);
        OpenLobby();
        var bar = game.WaitFor<DefenseCurrencyBar>();
        game.Wait(3);
        Assert.False(bar.EnergyRemainTime.Object.IsActive);
        // Three seconds at full energy and still one question: the bar asks the server on opening
        // and does not repeat it while nothing is due.
        Assert.Equal(1, bar.EnergyTimeQuestions);

        // An energy already due: the server says one second, and the refill that follows restarts the countdown.
        game.Call(hub => hub.EnterDefenseStage(1));
        // Entering the stage took 15 of the 30 energy. A last fill 51 minutes ago makes one energy
        // due, so the count goes from 15 to 16 and the next wait begins in the forties of minutes.
        game.EditServerGame(stored =>
            stored.Defense.LastEnergyFillTime = TimeProvider.System.GetLocalNow().DateTime.AddMinutes(-51)
        );
        // The lobby is opened anew so that it starts from the edited fill time, and the bar has to
        // be looked up again with it.
        OpenLobby();
        bar = game.WaitFor<DefenseCurrencyBar>();
        game.WaitUntil(() => Energy == 16, "the refill", 5);
        game.WaitUntil(() => bar.EnergyRemainTime.Text.StartsWith("4", StringComparison.Ordinal), "the next wait");
        Assert.True(bar.EnergyRemainTime.Object.IsActive);
        Assert.Equal(16, game.ServerGame.GetCurrencyCount<DefenseEnergy>());

        // The label follows the clock, in minutes and seconds within the hour, and stops at zero.
        var clock = new FakeTimeProvider(TimeProvider.System.GetUtcNow());
        // The fake clock holds for this block alone; the waits after it run on the usual clock
        // again.
        using (Clock.Use(clock))
        {
            bar.EnergyRemainTime.Show(1800);
            game.Step();
            Assert.Equal("30:00", bar.EnergyRemainTime.Text);
            // 1800 seconds less 61 leaves 1739, which is 28 minutes and 59 seconds.
            clock.Advance(TimeSpan.FromSeconds(61));
            game.Step();
            Assert.Equal("28:59", bar.EnergyRemainTime.Text);
            // Two hours go far past the end, which would give a negative time if the label did not
            // stop at zero.
            clock.Advance(TimeSpan.FromHours(2));
            game.Step();
            Assert.Equal("00:00", bar.EnergyRemainTime.Text);
        }

        // The countdown keeps to the bar: the first aura card under it stays in sight.
        game.Tap("auraTab").WaitFor<AuraListPanel>();
        game.Wait(0.5);
        var firstAura = game.Find<AuraListPanel>()!.Rows.First().Object.ScreenBox;
        Assert.False(bar.EnergyRemainTime.Object.ScreenBox.Overlaps(firstAura), "the countdown covers an aura card");

        // Energy bought back to the most hides the countdown at once.
        game.Call(hub => hub.AddItemTest(new DefenseEnergy(14)));
        game.Wait(0.2);
        Assert.False(bar.EnergyRemainTime.Object.IsActive);
    }

    [Fact]
    public void WithoutEnergyTheStartOpensTheRefillWhichSellsForAnAdAndForDiamondsAndOneStartPaysOnce()
    {
        game.SignIn(Account.New);
        game.Call(hub => hub.EnterDefenseStage(1));
        game.Call(hub => hub.EnterDefenseStage(1));
        // Two entries bring 30 energy down to 0, and 14 more leave the player one short of the 15
        // a start costs.
        game.Call(hub => hub.AddItemTest(new DefenseEnergy(14)));
        OpenLobby();

        game.Tap("buttonStartOn").WaitFor<DefenseEnergyPopup>();
        // Opening the refill must not charge anything, so the stored 14 is unchanged.
        Assert.Equal(14, game.ServerGame.GetCurrencyCount<DefenseEnergy>());
        var popup = game.Find<DefenseEnergyPopup>()!;
        Assert.Equal("2/2", popup.AdCount);

        // The ad gives 15, from 14 to 29, and takes one from the stock of two.
        game.Tap("adButton").WaitUntil(() => Energy == 29, "the ad's energy", 10);
        Assert.NotNull(game.Find<DefenseRewardEffect>());
        game.WaitUntil(() => popup.AdCount == "1/2", "the stock");
        Assert.True(popup.IsAdTimeShown);

        // Diamonds are asked for first; the burst plays once the purchase went through.
        var diamonds = Client.Game.GetCurrencyCount<Diamond>();
        game.Tap("diamondButton").WaitFor<DefensePurchaseConfirmPopup>();
        // The purchase adds 30 energy, from 29 to 59, for 60 diamonds. The diamonds were counted
        // before the tap, so the stored amount can be compared with that.
        game.Tap("okButton").WaitUntil(() => Energy == 59, "the diamonds' energy", 10);
        Assert.Equal(diamonds - 60, game.ServerGame.GetCurrencyCount<Diamond>());
        game.WaitUntilGone<DefensePurchaseConfirmPopup>();

        game.Tap("closeButton", popup).WaitUntilGone<DefenseEnergyPopup>();
        game.Call(hub => hub.AddItemTest(new DefenseEnergy(1)));
        // Two presses in one frame: the first takes the button out of use until the server answers.
        var start = game.Locate("buttonStartOn").ScreenBox.Center;
        // The presses go straight to the input, with no frame stepped between them. The position
        // is taken beforehand, so the second press lands on the same spot whatever the first one
        // did to the button.
        game.Host.Input.PointerDown(start);
        game.Host.Input.PointerUp(start);
        game.Host.Input.PointerDown(start);
        game.Host.Input.PointerUp(start);
        game.WaitFor<GameManager>(10);
        // 59 and 1 make 60, enough for several starts, so the balance cannot be what stops the
        // second press: one payment leaves 45, two would leave 30.
        Assert.Equal(45, game.ServerGame.GetCurrencyCount<DefenseEnergy>());
        Assert.Equal(1, GameManager.Stage);
    }

    [Fact]
    public void AStageWonFromTheLobbyIsStoredAndTheLobbyThenOffersTheNext()
    {
        game.SignIn(Account.New);
        OpenLobby();
        var list = game.WaitFor<StageListPanel>();
        Assert.Equal((1, false), (list.Stage, list.IsLocked));
        Assert.Equal(2, LabelsSaying(list, "Stage 1"));

        game.Tap("buttonStartOn");
        var match = game.WaitFor<GameManager>(10);
        Assert.Equal(15, game.ServerGame.GetCurrencyCount<DefenseEnergy>());
        // Clear ends the battle as won without playing its waves; what follows, from the report to
        // the result panel, takes its usual course.
        game.WaitForBattle().Run(match.Clear);
        game.WaitFor<BattleResultPanel>(10);
        Assert.True(game.ServerGame.Defense.Stages.Single(stage => stage.Stage == 1).Clear);
        Assert.True(game.ServerGame.GetCurrencyCount<DefenseGold>() > 0);

        game.Tap("exitButton");
        list = game.WaitFor<StageListPanel>(10);
        Assert.Equal((2, false), (list.Stage, list.IsLocked));
        game.Tap("buttonRight").Wait(0.1);
        // Stage 2 is open because stage 1 was won, while stage 3 can be looked at but stays locked
        // until 2 is cleared.
        Assert.Equal((3, true), (list.Stage, list.IsLocked));
        Assert.Equal(2, LabelsSaying(list, "Stage 3"));
        // IsShown also searches inactive objects and throws when the name is missing, so false
        // means the button exists and is hidden.
        Assert.False(IsShown(list, "buttonStartOn"));
        Assert.True(IsShown(list, "startOff"));
    }

    /// <summary>
    /// The rows are the first stage, one in the middle and the end: after 3 clears the list opens
    /// on 4, but after all 5 it stays on 5, where there is no next stage and the right arrow is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3, 4, false)]
    [InlineData(5, 5, true)]
    public void TheStageListOpensOnTheStageAfterTheLastCleared(int cleared, int shown, bool lastShown)
    {
        game.SignIn(Account.New);
        // A call clears one further stage, so the loop count is the number of stages cleared.
        for (var i = 0; i < cleared; i++)
            game.Call(hub => hub.OpenDefenseStageTest());
        OpenLobby();
        var list = game.WaitFor<StageListPanel>();
        Assert.Equal((shown, false), (list.Stage, list.IsLocked));
        Assert.Equal(!lastShown, IsShown(list, "buttonRight"));
        Assert.Equal(shown > 1, IsShown(list, "buttonLeft"));
    }

    [Fact]
    public void TheBlanksAfterTheLastAurasLeaveRoomBelowThemAndDrawNothing()
    {
        game.SignIn(Account.New);
        OpenLobby();
        game.Tap("auraTab");
        var rows = game.WaitFor<AuraListPanel>().Rows.ToList();
        var blanks = rows.Where(row => row.AuraBase is null).ToList();
        Assert.Equal(4, blanks.Count);
        // Screen positions grow upwards here: the lowest aura has the smallest bottom, and a blank
        // lies below it when its top is no higher than that.
        var lowestAura = rows.Except(blanks).Min(row => row.Object.ScreenBox.Bottom);
        Assert.True(blanks.Max(blank => blank.Object.ScreenBox.Top) <= lowestAura, "a blank stands among the auras");

        var drawn = blanks
            .SelectMany(blank => blank.Object.FindAll<Image>())
            .Where(image => image.Object.IsActiveInTree);
        Assert.Empty(drawn);
    }

    [Fact]
    public void AnAuraIsLevelledOnlyWhenItsCopiesAndGoldCoverTheNextLevel()
    {
        game.SignIn(Account.New);
        // Gives the aura at level 1 without the gold or the copies for level 2, so its card is lit
        // but has no red dot.
        game.Call(hub => hub.AuraGetTest(nameof(BattleSpeedAura)));
        OpenLobby();
        var tabs = DefenseMainTabBar.Instance!;
        Assert.False(tabs.IsAuraAlertShown);
        game.Tap("auraTab");
        var row = game.WaitFor<AuraListPanel>().Rows.Single(row => row.AuraBase?.Code == nameof(BattleSpeedAura));
        Assert.Equal(("Lv.1", false, false), (row.LevelText, row.IsDimmed, row.IsRedDotShown));
        var unowned = game.Find<AuraListPanel>()!.Rows.First(row => row.AuraBase?.Code == nameof(StartingGoldAura));
        Assert.True(unowned.IsDimmed);

        game.Tap(row.Object);
        var panel = game.WaitFor<AuraPanel>();
        Assert.False(panel.IsUpgradeOn);
        // The greyed button answers with a toast and sends no upgrade, which the level still
        // stored as 1 confirms.
        game.Tap("upgradeButtonOff").WaitFor<ToastMessageView>();
        Assert.Equal(1, game.ServerGame.Defense.Auras[nameof(BattleSpeedAura)]);

        game.Call(hub => hub.AddItemTest(new DefenseGold(200)));
        game.Wait(0.2);
        Assert.True(tabs.IsAuraAlertShown);

        // The detail reads the stock and the gold when it is shown and when a level changes.
        game.Tap("closeButton", panel).WaitUntilGone<AuraPanel>().Tap(row.Object);
        panel = game.WaitFor<AuraPanel>();
        Assert.True(panel.IsUpgradeOn);
        game.Tap("upgradeButtonOn").WaitUntil(() => panel.IsEffectShown, "the upgrade effect", 5);
        Assert.Equal(2, game.ServerGame.Defense.Auras[nameof(BattleSpeedAura)]);
        game.WaitUntil(() => row.LevelText == "Lv.2", "the row");
        // The angle brackets tie the match to a whole number between two tags, so 20 inside a
        // longer number would not pass.
        Assert.Contains(">20<", panel.Description, StringComparison.Ordinal);
    }

    /// <summary>
    /// The value is the base plus one step for every level above the first, times the multiplier:
    /// (0.05 + 2 × 0.01) × 100 = 7 at level 3, and level 0 gives 0. Since the doubles are compared
    /// exactly, leftovers of float arithmetic must be rounded away.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.01f, 100, 3, 7)]
    [InlineData(0.05f, 0.01f, 100, 0, 0)]
    [InlineData(10, 10, 1, 1, 10)]
    [InlineData(0.005f, 0.0025f, 100, 2, 0.75)]
    public void AnAurasValueIsShownToTwoPlaces(float baseValue, float step, int multiplier, int level, double shown) =>
        Assert.Equal(
            shown,
            AuraPanel.ValueAt(
                new DefenseAuraBase
                {
                    BaseValue = baseValue,
                    UpgradeValue = step,
                    DisplayMultiplier = multiplier,
                },
                level
            )
        );

    [Fact]
    public void TheTestPanelStepsTheSpeedWithinItsBoundsAndCallsTheTestOperations()
    {
        game.SignIn(Account.New);
        OpenLobby();
        var cheat = game.WaitFor<CanvasCheat>();
        game.Tap("buttonActivate").Wait(0.2);
        Assert.True(cheat.IsOpen);
        for (var i = 0; i < 12; i++)
            game.Tap("buttonGameSpeedMinus");
        // Go by the values, not the button names: pressing the minus button ends at 10 and
        // pressing the plus button at 0. The time scale has to follow the shown speed at both
        // ends.
        Assert.Equal((10, 10f), (cheat.GameSpeed, Time.Scale));
        for (var i = 0; i < 12; i++)
            game.Tap("buttonGameSpeedPlus");
        Assert.Equal((0, 0f), (cheat.GameSpeed, Time.Scale));
        // The last presses left time standing still, so it is set going again before the waits
        // below.
        Time.Scale = 1;

        game.Tap("buttonOpenStage").Tap("buttonEnergyGet").Tap("buttonAuraGet").Wait(0.5);
        var stored = game.ServerGame;
        Assert.True(stored.Defense.Stages.Single(stage => stage.Stage == 1).Clear);
        // The button adds 10 to the 30 energy of a new account.
        Assert.Equal(40, stored.GetCurrencyCount<DefenseEnergy>());
        Assert.Equal(99, stored.GetCurrencyCount(nameof(DealerDamageAura)));
        game.Tap("buttonResetAura").Wait(0.5);
        Assert.Empty(game.ServerGame.Defense.Auras);
    }

    [Fact]
    public void AnOrdinaryAccountNeverSeesTheTestPanel()
    {
        // The panel depends on the account's test zone flag; this account differs from the one in
        // the test above by having it off.
        game.SignIn(new Account { IsTestZone = false });
        OpenLobby();
        Assert.Null(game.Find<CanvasCheat>());
    }
}
