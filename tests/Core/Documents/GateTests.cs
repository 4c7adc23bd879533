/*
 * Checks feature gates, tutorial offers and gold passes in the static data against expectations
 * written out here. The gate test keeps one predicate per feature and compares it with
 * Game.IsOpen, while it writes progress values straight into two player documents. The other tests
 * only read DataBase.Instance: lock hints, the tutorial steps that open an offer, and the link
 * from a gold track to its key item and market product. A change to the data that moves an unlock
 * therefore has to be matched by a change here.
 */
using Vantrel.Model.Item;

namespace Vantrel.Tests.Model.Documents;

/// <summary>The gates of the static data open each feature exactly where the screens and checks opened it before.</summary>
public sealed class GateTests : DocumentTestBase
{
    /// <summary>
    /// The expected answers, kept apart from the data under test. Comparisons are strict or
    /// inclusive on purpose: Market needs a stage above 2, so stage 2 is closed and 3 is open,
    /// while Arena already opens at a best stage of 3.
    /// </summary>
    private static readonly Dictionary<Feature, Func<Game, bool>> FormerRules = new()
    {
        [Feature.Quest] = game => game.Statistics.RebirthCount != 0 || game.Dungeon.Stage > 1,
        [Feature.Market] = game => game.Statistics.RebirthCount != 0 || game.Dungeon.Stage > 2,
        [Feature.Rebirth] = game =>
            game.Statistics.RebirthCount != 0 || game.Dungeon.Stage > (game.User.IsTestZone ? 1 : 19),
        [Feature.Guild] = game => game.Statistics.UnlockedDifficult > DifficultyInfo.Nightmare,
        [Feature.Artifact] = game => game.Statistics.UnlockedDifficult >= DifficultyInfo.Hell,
        [Feature.Arena] = game =>
            game.Statistics.RebirthCount != 0
            || game.Statistics.UnlockedDifficult > 0
            || game.Statistics.TopClearStage >= 3,
        [Feature.ChaosOfTower] = game => game.Statistics.UnlockedDifficult > 0 || game.Statistics.TopClearStage >= 40,
        [Feature.WorldBoss] = game => game.Progress.UnlockedWorldBossRow >= 1,
        [Feature.Torment] = game => game.Statistics.UnlockedDifficult >= DifficultyInfo.Hell,
        [Feature.Defense] = game =>
            game.User.IsTestZone
            || game.Statistics.UnlockedDifficult > DifficultyInfo.Normal
            || game.Statistics.TopClearStage >= 19,
    };

    [Fact]
    public void EveryGateAnswersAsItsFormerRuleOverAGridOfPlayers()
    {
        // The loop below runs over this table, so a new Feature without a rule would be skipped
        // unnoticed. Comparing the keys with the enum makes it fail here.
        Assert.Equal(Enum.GetValues<Feature>().Order(), FormerRules.Keys.Order());
        // Rebirth and Defense also read IsTestZone, so the grid runs on a second player. Rebirth,
        // for example, opens at stage 2 for a tester but at stage 20 for others without a rebirth.
        var tester = Prepare(DataBase.Copy(Game.CreateGame()), testZone: true);
        var cases = 0;
        foreach (var game in new[] { Game, tester })
        foreach (var rebirths in new[] { 0, 1 })
        foreach (var difficulty in new[] { 0, 1, 2, 3, 4 })
        foreach (var best in new[] { 0, 2, 3, 18, 19, 39, 40 })
        foreach (var stage in new[] { 1, 2, 3, 19, 20 })
        foreach (var row in new[] { 0, 1 })
        {
            // The grid values sit on both sides of the thresholds in the rules, such as 18 and 19
            // for Defense or 39 and 40 for ChaosOfTower. A rule with a new threshold needs its
            // neighbours added to the lists above.
            game.Statistics.RebirthCount = rebirths;
            game.Statistics.UnlockedDifficult = difficulty;
            game.Statistics.TopClearStage = best;
            game.Dungeon.Stage = stage;
            game.Progress.UnlockedWorldBossRow = row;
            foreach (var (feature, rule) in FormerRules)
            {
                cases++;
                Assert.True(
                    rule(game) == game.IsOpen(feature),
                    $"{feature} for tester {game.User.IsTestZone}, rebirths {rebirths}, difficulty {difficulty}, "
                        + $"best {best}, stage {stage}, row {row}"
                );
            }
        }

        // Guards against a grid that silently shrinks: 1400 players times ten features gives 14000
        // comparisons. Changing a list above means changing its factor here.
        Assert.Equal(2 * 2 * 5 * 7 * 5 * 2 * FormerRules.Count, cases);
    }

    /// <summary>
    /// The floor is the last one that still leaves the feature closed: Rebirth needs a stage above
    /// 19, so its hint is 19. Guild and Artifact word their rules differently, but both hint at
    /// Nightmare.
    /// </summary>
    [Theory]
    [InlineData(Feature.Quest, 1, null)]
    [InlineData(Feature.Market, 2, null)]
    [InlineData(Feature.Rebirth, 19, null)]
    [InlineData(Feature.Guild, null, DifficultyInfo.Nightmare)]
    [InlineData(Feature.Artifact, null, DifficultyInfo.Nightmare)]
    public void ALockHintNamesTheFloorOrElseTheDifficultyToConquer(Feature feature, int? floor, int? difficulty)
    {
        var gate = DataBase.Instance.GetGate(feature);

        // The difficulty counts only when there is no floor, so a gate that carries both still
        // passes with null in second place.
        Assert.Equal((floor, difficulty), (gate.HintFloor, gate.HintFloor is null ? gate.ConqueredDifficulty : null));
    }

    [Fact]
    public void TheOffersStampTheStepsFromTheFirstCoreToLuminasGrowth()
    {
        var stamping = Enum.GetValues<TutorialCode>().Where(DataBase.Instance.OpensOffer);

        // Both sequences come from the same enum order, so the comparison catches a step missing
        // inside the range as well as an extra one outside it. Both ends are included.
        Assert.Equal(
            Enum.GetValues<TutorialCode>()
                .Where(code => code is >= TutorialCode.CoreCommonIdentify and <= TutorialCode.LuminaLevelUp),
            stamping
        );
    }

    [Theory]
    [InlineData(QuestType.DungeonGoldPass2, CustomItemCode.DungeonGoldPass, MarketProductCode.dungeon_gold_pass)]
    [InlineData(QuestType.NormalGoldPass, CustomItemCode.NormalGoldPass, MarketProductCode.normal_gold_pass)]
    [InlineData(QuestType.NightmareGoldPass, CustomItemCode.NightmareGoldPass, MarketProductCode.nightmare_gold_pass)]
    [InlineData(QuestType.HellGoldPass, CustomItemCode.HellGoldPass, MarketProductCode.hell_gold_pass)]
    [InlineData(QuestType.HardcorePass, CustomItemCode.HardcoreGoldPass, MarketProductCode.hardcore_gold_pass)]
    [InlineData(QuestType.TormentGoldPass, CustomItemCode.TormentGoldPass, MarketProductCode.torment_gold_pass)]
    [InlineData(QuestType.GuildGoldPass, CustomItemCode.GuildGoldPass, MarketProductCode.guild_gold_pass)]
    public void AGoldTrackOpensWithTheKeyItemThatItsProductSells(
        QuestType track,
        CustomItemCode key,
        MarketProductCode product
    )
    {
        var pass = DataBase.Instance.FindPassOfGoldTrack(track);

        // The null-conditional reads turn a track without a pass into a failed comparison instead
        // of an exception.
        Assert.Equal((key, product), (pass?.KeyItem, pass?.Product));
        // The pass and the product are separate entries, so matching codes do not prove that the
        // product contains the key; its sale items are searched for it.
        Assert.Contains(
            DataBase.Instance.MarketProductBases[product].SaleItems,
            item => item is CustomItem custom && custom.Code == key
        );
    }
}
