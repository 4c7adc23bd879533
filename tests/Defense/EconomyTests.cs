/*
 * Checks the sums of a match by setting its gold, soul or aura levels by hand, taking one action
 * and reading the balance and the entities afterwards. Each test makes its own OfflineMatch, which
 * lets the stage differ and keeps purses apart. Purchases report by their result whether they went
 * through, and a refused one must leave the purse untouched. Upgrades and auras are followed
 * further, into the Status of heroes, gates and monsters.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.Tests.Defense;

/// <summary>What a match pays and charges: summons, gambles, upgrades, auras and the pace of its waves.</summary>
public sealed class EconomyTests
{
    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(2, 3.4)]
    public void TheBattleStartsAfterTheIntroAndTheBannerOnTheMatchClock(int stage, double seconds)
    {
        using var field = new OfflineMatch(stage);
        field.Game.WaitForBattle();
        var (prepared, battle) = field.Match.StartTimes;
        // The times come from the match itself. The 0.2 seconds of slack allow for the frame on
        // which the wait ends, yet keep the two stages' delays clearly apart.
        Assert.InRange(battle - prepared, seconds - 0.01, seconds + 0.2);
        Assert.Equal(1, Time.Scale);
        Assert.Equal(0.02f, Time.FixedStep);
    }

    [Fact]
    public void ASummonCostsItsPriceAndRaisesItAndAGambleChargesSoulWhateverItsLuck()
    {
        using var field = new OfflineMatch().UntilBattle();
        var match = field.Match;
        var (gold, price) = (match.Gold.Value, match.SummonPrice.Value);
        Assert.True(field.Game.Open(match.TrySummonHero));
        Assert.Equal(gold - price, match.Gold.Value);
        Assert.Equal(price + 1, match.SummonPrice.Value);

        // One gold short of the price, the nearest amount that must be refused.
        field.Game.Run(() => match.Gold.Value = match.SummonPrice - 1);
        Assert.False(field.Game.Open(match.TrySummonHero));

        field.Game.Run(() => match.Soul.Value = 20);
        var placed = match.HeroCount.Value;
        // Eight gambles cost one soul each, win or lose, so 20 becomes 12. Both results, 1 and -1,
        // must occur, or the charge would be shown for one outcome only.
        var results = Enumerable.Range(0, 8).Select(_ => field.Game.Open(() => match.GambleSummon(2).Result)).ToList();
        Assert.Equal(20 - 8, match.Soul.Value);
        Assert.Contains(1, results);
        Assert.Contains(-1, results);
        // The heroes won are counted after a second, when they have been placed.
        field.Game.Wait(1);
        Assert.Equal(placed + results.Count(result => result == 1), match.HeroCount.Value);
    }

    [Fact]
    public void AnUpgradeIsPaidOnceAndReachesTheHeroesAndGatesOfItsTrack()
    {
        using var field = new OfflineMatch().UntilBattle();
        var match = field.Match;
        field.Add("Kyle", 1).Add("Ashkern", 4);
        var normal = match.EnforceManager.GetGradeInfo(EnforceType.Normal)!;
        var gate = match.EnforceManager.GetGradeInfo(EnforceType.Gate)!;
        field.Game.Run(() => match.Gold.Value = 70);
        // The first upgrade costs 30 of the 70. The 40 left do not pay for the gate's, which must
        // be refused without a charge.
        Assert.True(field.Game.Open(normal.TryGradeLevelUp));
        Assert.Equal(40, match.Gold.Value);
        Assert.Equal(0.1f, match.Map.GetHeroEntity(0)!.Info.Status.EnforceDamageMultiply, 4);
        // The hero on slot 1 belongs to another track and gets nothing.
        Assert.Equal(0, match.Map.GetHeroEntity(1)!.Info.Status.EnforceDamageMultiply);
        Assert.False(field.Game.Open(gate.TryGradeLevelUp));
        Assert.Equal(40, match.Gold.Value);

        field.Game.Run(() => match.Gold.Value = 1000);
        field.Game.Run(() => gate.TryGradeLevelUp()).Run(() => gate.TryGradeLevelUp());
        var gates = match.EntityManager.Gates;
        Assert.All(gates, entity => Assert.Equal(200, entity.Info.Status.HpIncrease));
        // Two upgrades have given the gates 200, while this value is already one step of 100
        // ahead.
        Assert.Equal(300, gate.CalculationValue());
        // Added after the upgrade, so the bonus must also reach heroes that come later.
        field.Add("Hana", 1);
        Assert.Equal(0.1f, match.Map.GetHeroEntity(2)!.Info.Status.EnforceDamageMultiply, 4);
    }

    [Fact]
    public void AurasAddToTheirHeroTypesAndDecideExtraKillRewardsAsMonstersAreMade()
    {
        using var field = new OfflineMatch().UntilBattle();
        var auras = field.Match.AuraManager;
        // Replaced before Initialize, which works out the aura values from these levels.
        auras.LevelOf = code => code is "TankerDamageAura" or "MonsterKillGoldAura" or "StartingGoldAura" ? 4 : 0;
        field.Game.Run(auras.Initialize);
        var tanker = DatabaseManager.Data.DefenseAuraBases["TankerDamageAura"];
        // Level 1 is worth the base value alone, so level 4 adds three upgrade steps.
        Assert.Equal(tanker.BaseValue + (3 * tanker.UpgradeValue), auras.Aura.TankerDamageAura, 5);
        Assert.Equal(40, auras.Aura.StartingGoldAura);

        // One hero of the aura's type and one of another, both added after the auras are set.
        field.Add("Groll", 1).Add("Kyle", 1);
        Assert.Equal(auras.Aura.TankerDamageAura, field.Map.GetHeroEntity(0)!.Info.Status.AuraDamageMultiply);
        Assert.Equal(0, field.Map.GetHeroEntity(1)!.Info.Status.AuraDamageMultiply);

        auras.LevelOf = code => code == "MonsterKillGoldAura" ? 50 : 0;
        // Run again before the monster is made, since its reward is fixed in its Status at
        // creation.
        field.Game.Run(auras.Initialize);
        var wave = DatabaseManager.Data.DefenseWaveBases.Values.First(row =>
            row.Stage == 1 && row.MonsterType == MonsterType.Normal
        );
        var monster = field.Game.Open(() => field.Match.EntityManager.CreateMonster(wave, EntityType.Monster));
        Assert.Equal(wave.KillGold + 1, monster.Info.Status.KillGold);
    }
}
