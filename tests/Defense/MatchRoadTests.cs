/*
 * Plays defense matches through the MatchPlay helpers, from paying for the stage to the result
 * panel, and compares the panel with the server's record. MatchRoadTests covers the course of a
 * match: the report, replay, doubling, pause and a lost connection. FieldHandlingTests covers what
 * the player does on the field and in the myth panel. GameManager.Instance, GameManager.Stage and
 * Time.Scale are static and shared by all tests, so the assembly attribute turns parallel runs
 * off; without it, matches would overwrite each other's state.
 */
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Model.Item.Currency;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vantrel.Tests.Defense;

/// <summary>A match played from its first wave to its result panel against the real server.</summary>
public sealed class MatchRoadTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStageIsPlayedByTapsToItsResultAndReportedOnce()
    {
        game.SignIn(Account.New);
        var energy = MatchPlay.Energy;
        var match = game.EnterStage(1);
        Assert.Equal(energy - 15, MatchPlay.Energy);
        game.WaitForBattle();

        // Ends when the match leaves the Battle state, by victory or defeat. The wait is what
        // moves the game on when there is no gold to summon with and no stack to merge.
        while (match.BattleState == BattleState.Battle)
        {
            game.SummonAll().MergeAll().Wait(2);
        }
        var panel = game.WaitFor<BattleResultPanel>(15);
        Assert.Equal(BattleState.Victory, match.BattleState);
        Assert.Equal(match.WaveCount, panel.StageWave);
        Assert.True(game.ServerGame.Defense.Stages.Single(stage => stage.Stage == 1).Clear);
        Assert.Equal(match.WaveCount, game.ServerGame.Defense.LastWave);
        Assert.NotEmpty(panel.Rewards);

        var gold = game.ServerGame.GetCurrencyCount<DefenseGold>();
        // The values the match itself reported, sent again in the same order. The stored gold must
        // not move, which shows that the server pays for a finished match once.
        var report = match.LastReport!;
        game.Call(hub =>
            hub.CompleteDefenseStage(
                report[0],
                report[1],
                report[2],
                report[3],
                report[4],
                report[5],
                report[6],
                report[7],
                report[8],
                report[9],
                report[10],
                report[11],
                report[12],
                report[13]
            )
        );
        Assert.Equal(gold, game.ServerGame.GetCurrencyCount<DefenseGold>());

        // Two presses of replay while its request is on its way pay for one match.
        var energyBefore = MatchPlay.Energy;
        var replay = game.Locate("tryButton");
        game.Tap(replay).Tap(replay);
        // The old match is still the instance until the scene changes, so the wait asks for a
        // different object and not just for any match.
        var next = game.WaitUntil(() => GameManager.Instance is { } again && again != match, "the next match", 10)
            .WaitFor<GameManager>();
        Assert.Equal(energyBefore - 15, MatchPlay.Energy);
        Assert.NotEqual(BattleState.Victory, next.BattleState);
    }

    [Fact]
    public void AMatchEnteredWhileTheConnectionIsNotReadyStandsStillUntilItIs()
    {
        game.SignIn(Account.New);
        // EnterStage is not used here because the hub state has to change between paying for the
        // stage and opening its scene.
        Assert.NotNull(game.Call(hub => hub.EnterDefenseStage(1)));
        var hub = Vantrel.Connection.Client.GameHub!;
        game.Run(() => hub.HubState = Vantrel.Connection.HubState.Connecting);
        GameManager.Stage = 1;
        game.OpenScene(Vantrel.Framework.Resources.ScenePath.DefenseBattle);
        var match = game.WaitFor<GameManager>();
        game.Wait(0.5);
        Assert.Equal(0, Time.Scale);
        // The count of fixed steps shows that the simulation itself stands still, which a zero
        // time scale alone would not prove.
        var steps = Time.Fixed;
        game.Wait(5);
        Assert.Equal(steps, Time.Fixed);
        Assert.Equal(BattleState.Prepare, match.BattleState);

        game.Run(() => hub.HubState = Vantrel.Connection.HubState.Ready);
        // Time runs again as soon as the state is Ready, with no further wait or tap.
        Assert.True(Time.Scale > 0);
        game.WaitForBattle();
    }

    [Fact]
    public void TheResultIsDoubledOnceWithAnAdCoupon()
    {
        game.SignIn(Account.New);
        // The coupon stands in for watching an ad, so the doubling can go through without one
        // being played.
        game.Call(hub => hub.AddItemTest(new AdsCoupon(1)));
        var match = game.EnterStage(1);
        game.WaitForBattle().Run(match.Clear);
        var panel = game.WaitFor<BattleResultPanel>(10);
        // Read after the result panel is up, so it already includes the stage's own reward and the
        // doubling should add that reward exactly once more.
        var gold = game.ServerGame.GetCurrencyCount<DefenseGold>();
        // Single also demands that the list hold exactly one gold entry; two entries would make
        // the sums below ambiguous.
        var reward = Vantrel
            .Connection.Client.Game.GetDefenseRewardList(1, panel.StageWave)
            .OfType<DefenseGold>()
            .Single()
            .Count;
        Assert.Equal("2/2", panel.DoubleCount);

        // The okButton is looked up after the first tap has run, because C# evaluates the left
        // side of a chained call before its argument. Locating both beforehand would search for a
        // button that is not yet there.
        game.Tap(game.Locate("adButton")).Tap(game.Locate("okButton"));
        game.WaitUntil(() => panel.DoubleCount == "1/2", "the doubling", 5);
        Assert.Equal(gold + reward, game.ServerGame.GetCurrencyCount<DefenseGold>());
        Assert.False(panel.IsDoubleOn);
        // The panel shows the whole doubled amount, while the server added just the second half to
        // what it had already paid.
        Assert.Contains(panel.Rewards, view => view.BaseItem is DefenseGold shown && shown.Count == 2 * reward);
        Assert.All(panel.RewardViews, view => Assert.Equal(new Vector2(150, 150), view.Object.Size));

        var gem = panel.Rewards.OfType<DefenseItemView>().First(view => view.BaseItem is Diamond);
        game.Tap(gem.Object).WaitFor<Vantrel.UI.ItemViews.Details.ItemDetailView>();
    }

    [Fact]
    public void ARefusedDoublingShowsTheRewardsOnceAndCanBePressedAgain()
    {
        game.SignIn(Account.New);
        game.Call(hub => hub.AddItemTest(new AdsCoupon(1)));
        var match = game.EnterStage(1);
        game.WaitForBattle().Run(match.Clear);
        var panel = game.WaitFor<BattleResultPanel>(10);
        var reward = Vantrel
            .Connection.Client.Game.GetDefenseRewardList(1, panel.StageWave)
            .OfType<DefenseGold>()
            .Single()
            .Count;
        // Another match begun elsewhere: the server no longer doubles this one.
        game.Call(hub => hub.EnterDefenseStage(1));

        // The refusal has no view to wait for, so a fixed second gives the server's answer time to
        // arrive.
        game.Tap(game.Locate("adButton")).Tap(game.Locate("okButton")).Wait(1);
        Assert.Contains(panel.Rewards, view => view.BaseItem is DefenseGold gold && gold.Count == reward);
        // The button has to come back after a refusal, or the player could not try again.
        Assert.True(panel.IsDoubleOn);
    }

    [Fact]
    public void ADefeatOnTheFirstWaveHasNothingToDoubleAndSpendsNoDoubling()
    {
        game.SignIn(Account.New);
        game.Call(hub => hub.AddItemTest(new AdsCoupon(1)));
        var match = game.EnterStage(1);
        game.WaitForBattle();
        // Reports a defeat on stage 1 with no wave passed straight to the server. The panel is
        // then created by hand with the same stage and wave, as the match itself did not end.
        game.Call(hub => hub.CompleteDefenseStage(1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
        game.Run(() =>
        {
            match.ChallengeMonsterKillCount = 3;
            BattleResultPanel.Create(1, 0, isClear: false);
        });
        var panel = game.WaitFor<BattleResultPanel>();
        // Only the challengers' kill reward, in its wider look, which is never doubled.
        var extra = Assert.Single(panel.RewardViews);
        Assert.True(extra.IsAddReward);
        // Three challengers killed at two diamonds each make 6.
        Assert.Equal(6, Assert.IsType<Diamond>(extra.Item).Count);
        Assert.Equal(new Vector2(223, 150), extra.Object.Size);
        Assert.False(panel.IsDoubleOn);
        Assert.Equal("2/2", panel.DoubleCount);

        // Nor does the server take a doubling or a coupon for it.
        game.Call(hub => hub.DoubleDefenseRewardWithAd());
        Assert.Equal(2, game.ServerGame.Defense.RewardDoubleCount);
        Assert.False(game.ServerGame.Defense.RewardedWithAd);
        // The coupon and both doublings are still there, so a call with nothing to double costs
        // the player nothing.
        Assert.Equal(1, game.ServerGame.GetCurrencyCount<AdsCoupon>());
    }

    [Fact]
    public void PauseHoldsTheMatchUntilTheGameGoesOnAndLeavingReportsNothing()
    {
        game.SignIn(Account.New);
        var match = game.EnterStage(1);
        game.WaitForBattle().Wait(1);
        game.Tap(game.Locate("buttonPause")).WaitFor<BattlePausePopup>();
        Assert.Equal(0, Time.Scale);
        // The value is copied out because match.Wave goes on changing with the match; thirty
        // seconds later the two must still agree.
        var wave = match.Wave.Value;
        game.Wait(30);
        Assert.Equal(wave, match.Wave.Value);
        game.Tap(game.Locate("buttonResume")).WaitUntilGone<BattlePausePopup>();
        Assert.Equal(1, Time.Scale);

        game.Tap(game.Locate("buttonPause")).WaitFor<BattlePausePopup>();
        game.Tap(game.Locate("buttonExit")).WaitUntil(() => GameManager.Instance is null, "the match to be left", 10);
        // A reported result would have closed the match on the server; it still counts as started,
        // so leaving sent none.
        Assert.True(game.ServerGame.Defense.GameStarted);
    }
}

/// <summary>The player's hands on the field: a tap opens the hero tool, a drag moves a stack.</summary>
public sealed class FieldHandlingTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATapOpensTheToolThatSellsAndADragMovesTheStack()
    {
        game.SignIn(Account.New);
        var match = game.EnterStage(1);
        game.WaitForBattle();
        game.Tap(game.Locate("buttonSummon")).Tap(game.Locate("buttonSummon"));
        var slots = match.Map.HeroSlots;
        var from = slots.First(slot => slot.Count > 0);
        // Taking the last empty slot gives the drag a target that is certainly free, so the stack
        // moves and nothing is swapped.
        var to = slots.Last(slot => slot.Count == 0);
        var hero = match.Map.GetHeroEntity(from.Index)!;

        game.Drag(Camera.WorldToScreen(from.Position), Camera.WorldToScreen(to.Position)).Wait(0.2);
        // Comparing the object itself shows that the same hero was moved, not removed and created
        // again.
        Assert.Same(hero, match.Map.GetHeroEntity(to.Index));
        Assert.Equal(0, from.Count);

        // Both numbers are copied before the sale, since the match's own counters change with it.
        var heroes = match.HeroCount.Value;
        var gold = match.Gold.Value;
        game.TapAt(Camera.WorldToScreen(to.Position));
        var tool = game.WaitFor<DefenseHeroToolView>(2);
        Assert.Same(to, tool.Slot);
        game.Tap(tool.SellButton.Object).Wait(0.2);
        Assert.Equal(heroes - 1, match.HeroCount.Value);
        Assert.True(match.Gold.Value > gold);
        game.WaitUntilGone<DefenseHeroToolView>(2);
    }

    [Fact]
    public void TheMythAlertFollowsTheRecipeOnTheFieldAndThePanelSummonsIt()
    {
        game.SignIn(Account.New);
        var match = game.EnterStage(1);
        game.WaitForBattle();
        var bottom = game.Find<DefenseBottomView>()!;
        // Heroes are added directly, without gold or a random draw, so the field holds exactly two
        // of the three the recipe asks for and the alert must stay off.
        foreach (var (code, grade) in new[] { ("Kyle", 1), ("Sindar", 2) })
            game.Run(() => match.TryAddHero(code, grade));
        Assert.False(bottom.IsAlertShown);
        // Scar completes the recipe of Kyle, Sindar and Scar, and the alert comes on at once.
        game.Run(() => match.TryAddHero("Scar", 2));
        Assert.True(bottom.IsAlertShown);
        Assert.Equal(["Kyle", "Sindar", "Scar"], bottom.Heroes);

        game.Tap(game.Locate("mythButton"));
        var panel = game.WaitFor<MythPanel>();
        Assert.Equal("Angritte", panel.Selected!.Code);
        Assert.True(panel.IsSummonShown);
        // The complete recipe is listed first, with its mark, ahead of the myths before it in the table.
        Assert.Equal(("Angritte", true), panel.ItemsShown.First());
        Assert.DoesNotContain(panel.ItemsShown.Skip(1), item => item.IsReady);
        // The pattern checks the form, a base number plus a coloured bonus, and leaves the amounts
        // open so that balance changes do not break the test.
        Assert.Matches(@"^\d+ \+ <color=#78d1ff>\d+</color>$", panel.DamageShown);
        game.Tap(panel.Object.FindAll<DefenseSkillView>()[0].Object);
        Assert.Contains("12.0%", game.WaitFor<DefenseSkillDetailView>().DescriptionShown);
        game.Tap(game.Locate("summonButton")).WaitUntilGone<MythPanel>();
        game.WaitFor<MythHeroCreateView>(1);
        // The summon uses up all three ingredients, so the myth is the one hero left, and with the
        // recipe gone the alert goes out.
        Assert.Equal(["Angritte"], bottom.Heroes);
        Assert.Contains(match.Map.HeroSlots, slot => slot is { Code: "Angritte", Count: 1 });
        Assert.False(bottom.IsAlertShown);
    }

    [Fact]
    public void TheMythPanelMarksEachSlotOfARecipeAndHelpsUntilThePressAfter()
    {
        game.SignIn(Account.New);
        // The diamonds must be there before the purchase, and the myth is bought before the match
        // so that the match starts with it owned.
        game.Call(hub => hub.AddItemTest(new Diamond(5000)));
        game.Call(hub => hub.BuyMythHero("Khaladria"));
        var match = game.EnterStage(1);
        game.WaitForBattle();
        // The grade is read from the data table, so the test follows the hero if its grade changes
        // there.
        var groll = DatabaseManager.Data.DefenseHeroBases["Groll"];
        game.Run(() => match.TryAddHero(groll.Code, groll.Grade));

        game.Tap(game.Locate("mythButton"));
        var panel = game.WaitFor<MythPanel>();
        var khaladria = panel.Object.FindAll<MythItemView>().Single(item => item.MythBase.Code == "Khaladria");
        game.Tap(khaladria.Object).Wait(0.1);
        Assert.True(khaladria.IsFramed);
        // Groll twice and Drakus: one Groll on the field marks the first slot only, and the fourth slot is hidden.
        Assert.Equal(
            [("Groll", true), ("Groll", false), ("Drakus", false)],
            panel.RecipeViews.Where(view => view.Object.IsActive).Select(view => (view.Code, view.IsMarked))
        );
        Assert.Equal(3, panel.RecipeViews.Count(view => view.Object.IsActive));
        // One of three ingredients is on the field, a third, shown as 33 percent.
        Assert.Contains("33", panel.ProgressShown);
        Assert.False(panel.IsSummonShown);

        game.Tap(game.Locate("helpButton", panel));
        Assert.True(panel.IsHelpShown);
        // The press lands on a recipe slot while the help is open: it closes the help alone, and
        // the panel beneath stays.
        game.TapAt(panel.RecipeViews[0].Object.ScreenBox.Center);
        Assert.False(panel.IsHelpShown);
        Assert.NotNull(game.Find<MythPanel>());
    }
}
