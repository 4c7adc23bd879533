using Vantrel.Model.Base;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;

namespace Vantrel.Tests.Server;

/// <summary>The defense calls as the lobby makes them: energy, entries, auras and the lobby's products.</summary>
public sealed class DefenseTests : ServerFixture
{
    static bool PaysEnergy(PayloadBundle bundle, long before) =>
        bundle.Payloads.Any(payload =>
            payload.GetCommand() == Payload.Command.ObjectSet
            && payload.Data is DefenseEnergy paid
            && paid.Count < before
        );

    [Theory]
    [InlineData(0, 3000)]
    [InlineData(1800.5, 1200)]
    [InlineData(2999.5, 1)]
    [InlineData(3000, 1)]
    [InlineData(4000, 1)]
    public async Task TheEnergyTimerAnswersWholeSecondsAndNeverZero(double secondsSinceFill, int answer)
    {
        var player = await JoinAsync();
        await ArrangeAsync(player, game => game.Defense.LastEnergyFillTime = Clock.Now);
        Time.Advance(TimeSpan.FromSeconds(secondsSinceFill));
        Assert.Equal(answer, await player.AskAsync<int>("GetRemainEnergyTime"));
    }

    [Fact]
    public async Task AnEntryPaysFifteenEnergyInItsBundleAndARefusalIsAnOrdinaryBundle()
    {
        var player = await JoinAsync();
        Assert.Equal(30, player.Game.GetCurrencyCount<DefenseEnergy>());

        var entry = await player.RunAsync("EnterDefenseStage", 1);
        Assert.True(PaysEnergy(entry, 30));
        Assert.Equal(15, player.Game.GetCurrencyCount<DefenseEnergy>());

        // A stage beyond the next one to clear, and then too little energy, answer with no change.
        foreach (var stage in new[] { 3, 0, 1 })
        {
            var before = player.Game.GetCurrencyCount<DefenseEnergy>();
            if (stage == 1)
                await player.RunAsync("EnterDefenseStage", 1);
            var refused = await player.RunAsync("EnterDefenseStage", stage);
            Assert.Single(refused.Payloads);
            Assert.False(PaysEnergy(refused, player.Game.GetCurrencyCount<DefenseEnergy>() + 1));
            Assert.Equal(stage == 1 ? before - 15 : before, player.Game.GetCurrencyCount<DefenseEnergy>());
        }
    }

    [Fact]
    public async Task AMatchLeftUnreportedNeverBlocksTheNextEntry()
    {
        var player = await JoinAsync();
        Assert.True(PaysEnergy(await player.RunAsync("EnterDefenseStage", 1), 30));
        Assert.True(StoredGame.Read(Folder, player.GameId).Defense.GameStarted);

        Assert.True(PaysEnergy(await player.RunAsync("EnterDefenseStage", 1), 15));
        Assert.Equal(0, player.Game.GetCurrencyCount<DefenseEnergy>());
        AssertInStep(player);
    }

    /// <summary>
    /// An ordinary account's report, unlike a tester's, is held to the match's time, 20 s a wave with 5 s of slack, and
    /// like every report to at most 99 challenge monsters killed.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1, 0, false)]
    [InlineData(1, 16, 1, 0, true)]
    [InlineData(2, 16, 1, 99, true)]
    [InlineData(2, 16, 1, 100, false)]
    [InlineData(2, 130, 6, 3, true)]
    [InlineData(2, 130, 7, 3, false)]
    public async Task AnOrdinaryAccountsReportIsHeldToTheMatchsTime(
        int stage,
        int seconds,
        int wave,
        int kills,
        bool isPaid
    )
    {
        await StartAsync(isTestZone: false);
        var player = await JoinAsync();
        Assert.False(player.Game.User.IsTestZone);
        await ArrangeAsync(
            player,
            game =>
            {
                game.Statistics.Tutorials[TutorialCode.DragEquip] = Clock.UtcNow;
                game.Statistics.RebirthCount = 1;
                game.Defense.Stages[0].Clear = true;
            }
        );
        await player.RunAsync("EnterDefenseStage", stage);
        Assert.True(StoredGame.Read(Folder, player.GameId).Defense.GameStarted);
        var diamonds = player.Game.GetCurrencyCount<Diamond>();

        Time.Advance(TimeSpan.FromSeconds(seconds));
        object[] report = [stage, wave, kills, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        await player.RunAsync("CompleteDefenseStage", report);

        var stored = StoredGame.Read(Folder, player.GameId).Defense;
        Assert.Equal((!isPaid, isPaid ? wave : 0), (stored.GameStarted, stored.LastWave));
        Assert.Equal(isPaid && kills > 0, player.Game.GetCurrencyCount<Diamond>() > diamonds);
        AssertInStep(player);
    }

    [Fact]
    public async Task AnAuraLevelIsBoughtOnlyWithItsCopiesAndGold()
    {
        var player = await JoinAsync();
        var level = DataBase.Instance.DefenseAuraLevelBases[DefenseAuraLevelBase.GetKey(2)];
        const string aura = nameof(BattleSpeedAura);
        await ArrangeAsync(
            player,
            game =>
            {
                game.Defense.Auras[aura] = 1;
                game.TryAddItem(new BattleSpeedAura(level.NeedCount), ItemState.Bag);
                game.TryAddItem(new DefenseGold(level.NeedGold - 1), ItemState.Bag);
            }
        );
        var before = Holdings(player.Game);
        Assert.Single((await player.RunAsync("LevelUpAura", aura)).Payloads);
        Assert.Equal(before, Holdings(player.Game));

        await ArrangeAsync(player, game => game.TryAddItem(new DefenseGold(1), ItemState.Bag));
        await player.RunAsync("LevelUpAura", aura);
        Assert.Equal(2, player.Game.Defense.Auras[aura]);
        Assert.Equal(0, player.Game.GetCurrencyCount<DefenseGold>());
        Assert.Equal(0, player.Game.GetCurrencyCount(aura));
    }

    [Fact]
    public async Task AnAuraSummonAnswersWithEachAuraItDrew()
    {
        var player = await JoinAsync();
        await ArrangeAsync(player, game => game.TryAddItem(new DefenseAuraTicket(10), ItemState.Bag));
        var bundle = await player.RunAsync("BuyMarketProduct", MarketProductCode.defense_summon_aura3);
        var auras = bundle.Payloads.Select(payload => payload.Data).OfType<IDefenseAura>().ToList();
        // One value for each die, so that a screen can show each aura drawn.
        Assert.Equal(10, auras.Count);
        // The first copy of an aura unlocks it rather than adding to its stock.
        var stock = player.Game.Currencies.Values.OfType<IDefenseAura>().Sum(value => value.Count);
        Assert.Equal(10, stock + player.Game.Defense.Auras.Count);
        Assert.Equal(auras.Select(value => value.Key).Distinct().Count(), player.Game.Defense.Auras.Count);
        Assert.Equal(0, player.Game.GetCurrencyCount<DefenseAuraTicket>());
    }

    [Fact]
    public async Task EnergyIsBoughtForAnAdAndForDiamonds()
    {
        var player = await JoinAsync();
        await player.RunAsync("EnterDefenseStage", 1);
        await player.RunAsync("BuyMarketProductWithAds", MarketProductCode.defense_energy1);
        Assert.Equal(30, player.Game.GetCurrencyCount<DefenseEnergy>());
        Assert.Equal(Fixed.One, player.Game.MarketProducts[MarketProductCode.defense_energy1].Count);

        var diamonds = player.Game.GetCurrencyCount<Diamond>();
        await player.RunAsync("BuyMarketProduct", MarketProductCode.defense_energy2);
        Assert.Equal(60, player.Game.GetCurrencyCount<DefenseEnergy>());
        Assert.Equal(diamonds - 60, player.Game.GetCurrencyCount<Diamond>());
    }
}
