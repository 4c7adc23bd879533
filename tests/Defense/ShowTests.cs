/*
 * Plays whole matches against the server through a GameDriver and compares what the match, the
 * result panel and the stored data say at the end. The first test wins the five stages in order,
 * gathering in flags which operations worked, then enters stage 1 again and touches nothing until
 * it is lost. PlayToTheEnd is its player: it repeats a round of operations until the battle state
 * changes, and the Try helpers report true when the match itself shows the effect. The second test
 * forces a reconnect in the middle of a wave and checks that the match clock stood still until the
 * hub was ready again.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Defense;

/// <summary>
/// The five stages played in turn against the real server by a seeded player who uses every operation of the
/// match with taps, then a stage lost by doing nothing. Pictures of each stage's busiest moment go to the picture
/// folder when one is named.
/// </summary>
public sealed class ShowTests : IDisposable
{
    const int Stages = 5;

    readonly GameDriver game = new() { PicturePrefix = "DefenseShow" };

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryStageIsWonByPlayAndReportedAndALostOneLeavesItsGatesAndCrystalDestroyed()
    {
        game.SignIn(Account.New);
        game.Call(hub => hub.AddItemTest(new DefenseEnergy(200)));
        var myths = 0;
        for (var stage = 1; stage <= Stages; stage++)
        {
            // The seed differs from stage to stage, 11 for the first and 15 for the fifth, so a
            // failing stage can be played again with the same one.
            var match = game.EnterStage(stage, seed: 10 + stage);
            game.WaitForBattle();
            var used = PlayToTheEnd(match, stage);
            Assert.Equal(BattleState.Victory, match.BattleState);
            // Myth is masked out of both sides, which leaves 127 - 64 = 63: the six other
            // operations must have worked at least once in this very stage. Myths are counted
            // across the stages instead.
            Assert.Equal(Operations.All & ~Operations.Myth, used & ~Operations.Myth);
            myths += used.HasFlag(Operations.Myth) ? 1 : 0;
            var panel = game.WaitFor<BattleResultPanel>(15);
            Assert.Equal(match.WaveCount, panel.StageWave);
            game.WaitForText("Victory");
            Assert.NotEmpty(panel.Rewards);
            var stored = game.ServerGame.Defense;
            Assert.True(stored.Stages.Single(row => row.Stage == stage).Clear, $"stage {stage} stored as cleared");
            Assert.Equal(match.WaveCount, stored.LastWave);
            game.Shot($"Result{stage}");
        }

        // A myth hero needs its recipe on the field, which the seeded summons bring on some stages only.
        Assert.True(myths >= 1, "a myth hero summoned on some stage");

        var lost = game.EnterStage(1, seed: 9);
        game.WaitForBattle();
        // The list is copied while the gates still stand, so the checks after the defeat look at
        // these same gates whatever the manager's own collection holds by then.
        var gates = lost.EntityManager.Gates.ToList();
        var hit = false;
        while (lost.BattleState == BattleState.Battle)
        {
            game.Wait(1);
            // The flag gathers over the polls, because it must show damage seen while the battle
            // was running and not just the state at its end.
            hit |= gates.Any(gate => gate.Hp < gate.MaxHp);
        }
        Assert.Equal(BattleState.Defeat, lost.BattleState);
        Assert.True(hit, "the gates were hit before they fell");
        Assert.All(gates, gate => Assert.True(gate.Hp < 1, "every gate destroyed"));
        Assert.Equal(0, lost.EntityManager.CrystalCount);
        var lostPanel = game.WaitFor<BattleResultPanel>(15);
        // A defeat has to come before the last wave, so the wave reported is strictly below the
        // count, where a victory reports the count itself.
        Assert.True(lostPanel.StageWave < lost.WaveCount);
        game.WaitForText("Defeat");
        Assert.Equal(lostPanel.StageWave, game.ServerGame.Defense.LastWave);
        game.Shot("Defeat");
    }

    [Fact]
    public void AConnectionCutMidWaveHoldsTheMatchUntilItIsBack()
    {
        game.SignIn(Account.New);
        var match = game.EnterStage(1);
        game.WaitForBattle().SummonAll();
        // More than three monsters must be out before the cut, so that there is a running wave for
        // the lost connection to hold.
        game.WaitUntil(() => match.MonsterCount > 3, "a wave on the field", 30);
        var hub = Vantrel.Connection.Client.GameHub!;
        // The connection drops as when the network goes: the client closes it and tries again on its own.
        // Each change of the connection as the match saw it: the state, the time scale and the fixed clock.
        var seen = new List<(Vantrel.Connection.HubState State, float Scale, double Fixed)>();
        // The listener is added before the reconnect so that the first change is caught too. Scale
        // and clock are read inside the handler, as they would have moved on by the time the test
        // thread looked.
        game.Run(() => hub.OnChangedHubState += state => seen.Add((state, Time.Scale, Time.Fixed)));
        var wave = match.Wave.Value;
        // The connection drops as when the network goes: the client closes it and tries again on its own.
        game.Run(hub.Reconnect);
        game.WaitUntil(() => hub.HubState == Vantrel.Connection.HubState.Ready, "the connection to come back", 600);
        var away = seen.Where(change => change.State != Vantrel.Connection.HubState.Ready).ToList();
        // A closed state must be among the changes; without this check an empty list would pass
        // the check of the time scales below.
        Assert.Contains(away, change => change.State == Vantrel.Connection.HubState.Closed);
        Assert.All(away, change => Assert.Equal(0, change.Scale));
        // One distinct clock value over the changes means that no match time passed between the
        // first and the last of them.
        Assert.Single(away.Select(change => change.Fixed).Distinct());
        Assert.True(seen[^1] is { State: Vantrel.Connection.HubState.Ready, Scale: > 0 });
        var heldAt = seen[^1].Fixed;
        game.WaitUntil(() => Time.Fixed > heldAt, "the match to go on", 5);
        Assert.Equal(BattleState.Battle, match.BattleState);
        // The wave may move on once the clock runs again, so it is compared as not lower; a
        // smaller number would mean that the match had started over.
        Assert.True(match.Wave.Value >= wave);
    }

    /// <summary>
    /// Each operation is one bit, so a stage's result can be gathered with "or" and compared as a
    /// set. All is the sum of the bits, 1 + 2 + ... + 64 = 127; a new operation needs the value 128
    /// and All must grow to 255, or the victory check would miss it.
    /// </summary>
    [Flags]
    enum Operations
    {
        None = 0,
        Summon = 1,
        Merge = 2,
        Move = 4,
        Sell = 8,
        Upgrade = 16,
        Gamble = 32,
        Myth = 64,
        All = 127,
    }

    /// <summary>Summons, merges and upgrades throughout; moves, sells, gambles and summons a myth hero when it can.</summary>
    Operations PlayToTheEnd(GameManager match, int stage)
    {
        var used = Operations.None;
        var busiest = 0;
        while (match.BattleState == BattleState.Battle)
        {
            var heroes = match.HeroCount.Value;
            game.SummonAll();
            if (match.HeroCount.Value > heroes)
                used |= Operations.Summon;
            // Counted before the merge, since merging uses the stacks up: a slot with three heroes
            // of grade 3 or lower is what marks the operation as used.
            var stacks = match.Map.HeroSlots.Count(slot => slot.Count == 3 && slot.Grade <= 3);
            game.MergeAll();
            if (stacks > 0)
                used |= Operations.Merge;
            // The sum over the tracks is taken before both ways of upgrading, so the comparison
            // below notices a level gained by either.
            var levels = match.EnforceManager.GetEnforceInfos().Sum(track => track.Level.Value);
            game.UpgradeWhenRich();
            if (!used.HasFlag(Operations.Upgrade))
                UpgradeOnce(match);
            if (match.EnforceManager.GetEnforceInfos().Sum(track => track.Level.Value) > levels)
                used |= Operations.Upgrade;
            // This and the next three operations are tried again each round until one attempt
            // succeeds, and are then left alone for the rest of the stage. The flag is tested
            // first, so a finished operation costs no more taps.
            if (!used.HasFlag(Operations.Move) && TryMove(match))
                used |= Operations.Move;
            if (!used.HasFlag(Operations.Sell) && TrySell(match))
                used |= Operations.Sell;
            if (!used.HasFlag(Operations.Gamble) && TryGamble(match))
                used |= Operations.Gamble;
            if (!used.HasFlag(Operations.Myth) && TrySummonMyth(match))
                used |= Operations.Myth;
            // The operations above let match time pass, so the battle may have ended within this
            // round; the state is read again to keep pictures to a running field. Ten monsters is
            // the least that is worth one, and a new peak saves again under the same name.
            if (match.MonsterCount > busiest && match.BattleState == BattleState.Battle)
            {
                busiest = match.MonsterCount;
                if (busiest >= 10)
                    game.SavePicture($"BusyWave{stage}");
            }
            game.Wait(2);
        }
        return used;
    }

    /// <summary>One level of the first track that the match's gold or soul pays for, through the upgrade panel.</summary>
    void UpgradeOnce(GameManager match)
    {
        // With no track that can be paid for, the search gives null and the round goes on without
        // an upgrade.
        if (match.EnforceManager.GetEnforceInfos().FirstOrDefault(track => track.CanGradeLevelUp()) is not { } track)
            return;
        game.Run(() => track.TryGradeLevelUp());
    }

    /// <summary>
    /// Drags the first occupied slot onto the last empty one and succeeds when the very same hero
    /// entity stands at the goal afterwards. With no hero or no empty slot it returns false, and a
    /// later round tries again.
    /// </summary>
    bool TryMove(GameManager match)
    {
        var slots = match.Map.HeroSlots;
        if (slots.FirstOrDefault(slot => slot.Count > 0) is not { } from)
            return false;
        if (slots.LastOrDefault(slot => slot.Count == 0) is not { } to)
            return false;
        var hero = match.Map.GetHeroEntity(from.Index);
        game.Drag(Camera.WorldToScreen(from.Position), Camera.WorldToScreen(to.Position)).Wait(0.2);
        // The null check matters: without it, nothing at the start and nothing at the goal would
        // compare as equal and count as a move.
        return hero is not null && match.Map.GetHeroEntity(to.Index) == hero;
    }

    /// <summary>
    /// Sells a lone hero of grade 1, so that no stack is broken up, and succeeds when the hero
    /// count is exactly one lower.
    /// </summary>
    bool TrySell(GameManager match)
    {
        if (match.Map.HeroSlots.FirstOrDefault(slot => slot is { Count: 1, Grade: 1 }) is not { } slot)
            return false;
        var heroes = match.HeroCount.Value;
        game.TapAt(Camera.WorldToScreen(slot.Position));
        var tool = game.WaitFor<DefenseHeroToolView>(2);
        game.Tap(tool.SellButton.Object).Wait(0.2);
        game.WaitUntilGone<DefenseHeroToolView>(2);
        return match.HeroCount.Value == heroes - 1;
    }

    bool TryGamble(GameManager match)
    {
        var price = (int)match.SystemBaseValue("GamblePrice_2");
        if (match.Soul.Value < price || !match.Map.TryGetHeroSlot("", 1, out _))
            return false;
        var soul = match.Soul.Value;
        game.Tap(game.Locate("gambleButton"));
        var panel = game.WaitFor<GamblePanel>(2);
        var choice = panel.Object.FindAll<GambleView>().First(view => view.Grade == 2);
        game.Tap(choice.Button.Object).Wait(1.5);
        game.TapAt(new Vector2(12, 330)).Wait(0.3);
        // Paying is what counts as gambling: exactly the price must have gone, whether or not a
        // hero was won.
        return match.Soul.Value == soul - price;
    }

    /// <summary>
    /// The alert on the bottom view is the cheap first test that keeps the panel closed in most
    /// rounds. The panel can still show no summon, which returns false and leaves the operation
    /// open for a later round. Success is one more slot of grade 5 than before.
    /// </summary>
    bool TrySummonMyth(GameManager match)
    {
        var bottom = game.Find<DefenseBottomView>()!;
        if (!bottom.IsAlertShown)
            return false;
        var myths = match.Map.HeroSlots.Count(slot => slot.Grade == 5);
        game.Tap(game.Locate("mythButton"));
        var panel = game.WaitFor<MythPanel>(2);
        if (!panel.IsSummonShown)
        {
            game.TapAt(new Vector2(12, 330)).Wait(0.3);
            return false;
        }
        game.Tap(game.Locate("summonButton")).WaitUntilGone<MythPanel>();
        return match.Map.HeroSlots.Count(slot => slot.Grade == 5) > myths;
    }
}
