/*
 * Plays the defense mode through the document's own operations: entering a stage for energy,
 * completing waves, doubling a reward, levelling an aura and buying a hero. The constructor swaps
 * the game's tables for a few small rows, and the numbers expected in the tests come from those.
 * Refusals are checked with AssertRefused, which demands that nothing was recorded.
 */
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;

namespace Vantrel.Tests.Model.Documents;

/// <summary>The defense mode's lasting state: energy in, rewards out, each step refused whole or made whole.</summary>
public sealed class DefenseTests : DocumentTestBase
{
    private const long MythHeroPrice = Vantrel.Model.Data.Game.MythHeroPrice;

    /// <summary>
    /// The base constructor has already put the data in use, so the rows go into the DataBase that
    /// the operations read. Stage 1 has two waves and stage 2 one, only wave 2 of stage 1 has a
    /// reward row, and only aura level 4 has a price.
    /// </summary>
    public DefenseTests()
    {
        var data = DataBase.Instance;
        data.DefenseWaveBases = new()
        {
            ["1.1"] = new() { Stage = 1, Wave = 1 },
            ["1.2"] = new() { Stage = 1, Wave = 2 },
            ["2.1"] = new() { Stage = 2, Wave = 1 },
        };
        data.DefenseWaveRewardBases = new()
        {
            [DefenseWaveRewardBase.GetKey(1, 2)] = new()
            {
                Stage = 1,
                Wave = 2,
                DefenseGold = 40,
                Box = 2,
            },
        };
        data.DefenseHeroBases = new() { ["Myrin"] = new() { Code = "Myrin" } };
        data.DefenseAuraLevelBases = new()
        {
            [DefenseAuraLevelBase.GetKey(4)] = new()
            {
                Level = 4,
                NeedCount = 6,
                NeedGold = 10,
            },
        };
    }

    [Theory]
    [InlineData(32, 17, true)]
    [InlineData(45, 30, false)]
    public void EnteringCostsFifteenAndRestartsTheClockBelowThirty(long held, long left, bool restarts)
    {
        Give(new DefenseEnergy(held - Game.GetCurrencyCount<DefenseEnergy>()));
        // Twenty minutes back, so that a restarted clock can be told from one left alone. Going
        // from 32 to 17 restarts it; going from 45 to 30 does not, as 30 is not below the limit.
        var filled = Game.Defense.LastEnergyFillTime = Clock.Now.AddMinutes(-20);

        Assert.True(Game.EnterDefenseStage(1));

        Assert.Equal(left, Game.GetCurrencyCount<DefenseEnergy>());
        Assert.Equal(restarts ? Clock.Now : filled, Game.Defense.LastEnergyFillTime);
    }

    [Fact]
    public void OnlyTheNextStageCanBeEnteredAndOnlyItsLastWaveClearsIt()
    {
        Give(new DefenseEnergy(30));
        Assert.False(Game.EnterDefenseStage(0));
        Assert.False(Game.EnterDefenseStage(2));
        // A stage that was not entered cannot be completed.
        AssertRefused(() => Assert.Equal(-1, Game.CompleteDefenseStage(1, 2, 0, allowTest: true)));

        Assert.True(Game.EnterDefenseStage(1));
        AssertRefused(() => Assert.Equal(-5, Game.CompleteDefenseStage(1, 2, 100, allowTest: true)));
        // The refused completion left the entry standing, so this one succeeds without entering
        // again. Wave 1 is not the stage's last, so the stage stays uncleared, yet the 3 passed in
        // brings 6 diamonds on top of the 300 a new player has.
        Assert.Equal(0, Game.CompleteDefenseStage(1, 1, 3, allowTest: true));
        Assert.False(Game.Defense.Stages[0].Clear);
        Assert.Equal(6, Game.GetCurrencyCount<Diamond>() - 300);

        Game.EnterDefenseStage(1);
        Assert.Equal(0, Game.CompleteDefenseStage(1, 2, 0, allowTest: true));
        Assert.True(Game.Defense.Stages[0].Clear);
        Assert.Equal(
            (40, 2),
            (Game.GetCurrencyCount<DefenseGold>(), Game.GetCustomItemCount(CustomItemCode.WeaponEquipBox))
        );
        Assert.True(Game.EnterDefenseStage(2));
    }

    /// <summary>
    /// The second doubling is refused with one double still left, so the reason is the reward
    /// already doubled from 40 to 80. The last refusal has a fresh reward but no doubles.
    /// </summary>
    [Fact]
    public void AMatchRewardIsDoubledOnceAndOnlyWhileDoublesAreLeft()
    {
        Game.EnterDefenseStage(1);
        Game.CompleteDefenseStage(1, 2, 0, allowTest: true);

        Game.DoubleDefenseRewardWithAd();
        AssertRefused(Game.DoubleDefenseRewardWithAd);
        Assert.Equal((80, 1), (Game.GetCurrencyCount<DefenseGold>(), Game.Defense.RewardDoubleCount));

        Game.Defense.RewardDoubleCount = 0;
        Game.EnterDefenseStage(1);
        Game.CompleteDefenseStage(1, 2, 0, allowTest: true);
        AssertRefused(Game.DoubleDefenseRewardWithAd);
    }

    [Fact]
    public void AnAuraLevelNeedsItsPiecesAndItsGold()
    {
        const string aura = nameof(BattleSpeedAura);
        Give(AuraAmount.Create(aura, 1 + 6)!); // The first piece unlocks the aura.
        // Set directly, because the only row in the table is the step to level 4.
        Game.Defense.Auras[aura] = 3;
        Give(new DefenseGold(9));

        AssertRefused(() => Game.LevelUpAura(aura));
        // Brings the gold from 9 to the 10 needed. The level then uses up both the gold and the 6
        // pieces.
        Give(new DefenseGold(1));
        Game.LevelUpAura(aura);

        Assert.Equal(
            (4, 0, 0),
            (Game.Defense.Auras[aura], Game.GetCurrencyCount(aura), Game.GetCurrencyCount<DefenseGold>())
        );
    }

    [Fact]
    public void AMythHeroIsBoughtOnceAndOnlyIfItExists()
    {
        // Enough for two heroes, so the second purchase is refused for being a repeat and not for
        // lack of diamonds.
        Give(new Diamond(MythHeroPrice * 2));

        Game.BuyMythHero("Myrin");
        AssertRefused(() => Game.BuyMythHero("Myrin"));
        AssertRefused(() => Game.BuyMythHero("Nobody"));

        Assert.Equal(["Angritte", "Myrin"], Game.Defense.MythHeroes);
        Assert.Equal(MythHeroPrice + 300, Game.GetCurrencyCount<Diamond>());
    }
}
