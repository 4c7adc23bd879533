/*
 * Plays real matches of the defense mode and photographs the field, the panels and the banners.
 * Entries call Enter, which opens the wanted stage on the server, fixes the random seed, loads the
 * battle scene and returns its GameManager. They then wait for the state they need, summon heroes
 * by tapping, and where play would take too long change the match directly, such as its gold, soul
 * or kill count. Shots of a moving field pass settles: false, as it does not come to rest.
 */
using Vantrel.Connection;
using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine;
using Vantrel.Framework.Resources;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The battle of the defense mode: its field, its HUD, its panels and its banners.</summary>
static class DefenseGallery
{
    [GalleryEntry]
    static void Battle(GameDriver game)
    {
        var match = Enter(game, stage: 2);
        game.Shot("Prepare", settles: false);
        // Summoning waits until the preparation is over; the last argument limits how long the
        // wait may take.
        game.WaitUntil(() => match.BattleState == BattleState.Battle, "the battle", 10);
        Summon(game, match, 12);
        game.Wait(14).Shot("Wave");
        game.Tap("enforceButton").WaitFor<EnforcePanel>();
        game.Shot("Upgrades");
        game.Tap(game.Locate("helpButton", game.Find<EnforcePanel>()!.Views[3])).WaitFor<EnforceDetailView>();
        game.Shot("UpgradeHelp");
        // Two taps beside the panels: the first closes the help view, the second the upgrade panel
        // under it.
        game.TapAt(new Vector2(100, 300)).TapAt(new Vector2(100, 300)).WaitUntilGone<EnforcePanel>();
        game.Tap("gambleButton").WaitFor<GamblePanel>();
        game.Shot("Gamble");
        // Raised so that the cost does not keep any of the boxes from opening.
        game.Run(() => match.Soul.Value = 10000);
        foreach (var box in game.Find<GamblePanel>()!.Views)
            game.Tap(box.Button.Object);
        // The short wait catches the boxes while they are still opening; the longer one after the
        // shot lets them finish.
        game.Wait(0.25).Shot("GambleOpen", settles: false).Wait(0.6);
        game.TapAt(new Vector2(100, 300)).WaitUntilGone<GamblePanel>();
        game.Tap("mythButton").WaitFor<MythPanel>();
        game.Shot("Myth");
        game.Tap(game.Locate("helpButton", game.Find<MythPanel>())).Shot("MythHelp");
        // The success animation may outlast its panel and would cover the hero slot tapped next,
        // so both must be gone.
        game.TapAt(new Vector2(100, 300)).WaitUntilGone<MythPanel>().WaitUntilGone<GambleSuccessAnimationView>();
        // The slot's place is in the world, so it is turned into a screen point before the tap.
        game.TapAt(Camera.WorldToScreen(match.Map.HeroSlots[0].Position)).WaitFor<DefenseHeroToolView>();
        game.Shot("HeroTool");
        game.TapAt(new Vector2(100, 300)).WaitUntilGone<DefenseHeroToolView>();
        game.Tap("buttonPause").WaitFor<BattlePausePopup>();
    }

    /// <summary>A full field late in a match: twenty heroes, most of them stacked, while a wave walks past.</summary>
    [GalleryEntry]
    static void Crowd(GameDriver game)
    {
        var match = Enter(game, stage: 2);
        game.WaitUntil(() => match.BattleState == BattleState.Battle, "the battle", 10);
        // Summon stops when the gold no longer covers the price, so the match gets plenty for
        // twenty heroes.
        game.Run(() => match.Gold.Value = 100_000);
        Summon(game, match, 20);
        game.Wait(6).Shot("Full", settles: false);
    }

    /// <summary>Two stacks of one hero on neighbouring slots, and a full and a partial one of another, side by side.</summary>
    [GalleryEntry]
    static void Twins(GameDriver game)
    {
        var match = Enter(game, stage: 1);
        game.WaitUntil(() => match.BattleState == BattleState.Battle, "the battle", 10);
        // Adds 3 + 1 + 3 + 4 = 11 heroes in this order, without the chance that a summon brings
        // in. The order decides which stacks come to stand beside each other.
        foreach (
            var (code, times) in (ReadOnlySpan<(string, int)>)[("Tanya", 3), ("Kyle", 1), ("Tanya", 3), ("Kyle", 4)]
        )
        {
            for (var hero = 0; hero < times; hero++)
                game.Run(() => match.TryAddHero(code, 1));
        }
        game.Wait(4).Shot("Stacks", settles: false);
    }

    [GalleryEntry]
    static void Result(GameDriver game)
    {
        var match = Enter(game, stage: 1);
        game.WaitUntil(() => match.BattleState == BattleState.Battle, "the battle", 10);
        Summon(game, match, 8);
        game.Wait(3)
            .Run(() =>
            {
                // Set before the match is cleared, so that the count is in place when the result
                // is worked out.
                match.ChallengeMonsterKillCount = 3;
                match.Clear();
            })
            .WaitFor<BattleResultPanel>(10);
        game.Shot("Panel");
        game.Tap(game.Find<BattleResultPanel>()!.RewardViews[0].Icon!.Object).WaitFor<DefenseItemDetailView>();
        game.Shot("RewardDetail");
    }

    [GalleryEntry]
    static void Banners(GameDriver game)
    {
        // One banner at a time, each once the one before it has gone, as a player sees them.
        var match = Enter(game, stage: 3);
        game.Shot("Challenge", settles: false).WaitUntilGone<MonsterChallengeAnimation>();
        game.WaitUntil(() => match.BattleState == BattleState.Battle, "the battle", 10);
        game.WaitUntilGone<DefenseBattleStateView>().WaitUntilGone<WaveAnimationView>();
        // Shot 0.4 into the animation, while the banner is fully in view, and then left to finish
        // before the next is created.
        game.Run(() => DefenseBattleStateView.Create(BattleState.Victory)).Wait(0.4).Shot("Victory", settles: false);
        game.WaitUntilGone<DefenseBattleStateView>();
        game.Run(() => DefenseBattleStateView.Create(BattleState.Defeat)).WaitUntilGone<DefenseBattleStateView>();
        game.Run(() => MythHeroCreateView.Create(DatabaseManager.Data.DefenseHeroBases["Agni"])).Wait(0.4);
        game.Shot("MythBorn", settles: false);
    }

    /// <summary>
    /// Stages above the first must be opened before they can be entered: stage 3 needs two calls,
    /// stage 1 none.
    /// </summary>
    static GameManager Enter(GameDriver game, int stage)
    {
        game.OpenInWorld(Account.New);
        for (var open = 1; open < stage; open++)
            game.Call(hub => hub.OpenDefenseStageTest());
        game.Call(hub => hub.EnterDefenseStage(stage));
        // Seed and stage are set before the scene loads, so that its start already uses them.
        // Entries of the same stage draw the same random sequence.
        GameRandom.Seed(stage);
        GameManager.Stage = stage;
        game.Await(() => Assets.LoadSceneAsync(ScenePath.DefenseBattle));
        return game.WaitFor<GameManager>();
    }

    /// <summary>
    /// Checks the price anew before each tap, so it may summon fewer than asked: twelve wanted with
    /// gold for five gives five.
    /// </summary>
    static void Summon(GameDriver game, GameManager match, int times)
    {
        for (var i = 0; i < times && match.Gold >= match.SummonPrice; i++)
            game.Tap("buttonSummon").Wait(0.05);
    }
}
