/*
 * Damages a current document by hand so that it looks like an older one, migrates it over a narrow
 * version range and checks the repair. The Migrate helper sets the document's version and the
 * content version, then calls MigrationData, so only steps after the first and up to the second
 * take part. The damage has to be done before that call. Tests also plant values that a step must
 * leave alone, to show that it does not reach too far.
 */
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Documents;

/// <summary>Single repairs of a stored document, each run from the version just before it.</summary>
public sealed class MigrationStepTests : DocumentTestBase
{
    private static readonly DungeonType[] GuildWarSides = [DungeonType.GuildWarOffense, DungeonType.GuildWarDefense];

    [Fact]
    public void OnlyTheStepsAfterTheStoredVersionAndUpToTheContentRun()
    {
        // A tower score stored among the general quests, which must turn up under
        // ChaosOfTowerQuest after the migration.
        var towerQuest = QuestBase.GetKey(QuestType.ChaosOfTowerClear, ScoreType.ChaosOfTowerClear, 0, 5);
        Game.QuestScores[towerQuest] = 3;
#pragma warning disable CS0618 // The retired offer that the step removes.
        const MarketProductCode retired = MarketProductCode.chance_core_first_identify_1;
#pragma warning restore CS0618
        Game.MarketProducts.Add(retired, new MarketProduct(retired, Fixed.One, 0, false));
        Game.HeroInfos.Remove(HeroInfo.GetKey(DungeonType.ChaosOfTower, "Kyle"));

        Migrate("1.64.2", "1.64.5");

        Assert.Equal(3, Game.ChaosOfTowerQuest.QuestScores[towerQuest]);
        Assert.False(Game.MarketProducts.ContainsKey(retired));
        // The missing hero is still missing, because the step that restores it belongs to 1.64.6,
        // just past this range.
        Assert.Null(Game.GetHeroInfo(DungeonType.ChaosOfTower, "Kyle"));
        Assert.Equal(new Version(1, 64, 5), Game.DataVersion);

        // Starts where the last run ended, so only the 1.64.6 step is left to run.
        Migrate("1.64.5", "1.64.6");

        Assert.True(
            Game.GetHeroInfo(DungeonType.ChaosOfTower, "Kyle") is { DeckState: DeckState.Pile, Hero.Level: 99 }
        );
    }

    [Fact]
    public void ListedFinishedPassStepsMayBeTakenAgain()
    {
        var quests = DataBase.Instance.QuestBases;
        QuestBase[] listed =
        [
            new(1, QuestType.FirstTime, ScoreType.BossKillHigh, 4, 99, "", new Diamond(1)),
            new(1, QuestType.HardcorePass, ScoreType.BossKillHigh, 4, 29, "", new Diamond(1)),
        ];
        // Entered in the shared quest table so that the migration can look these steps up by key.
        foreach (var quest in listed)
            quests[quest.Key] = quest;
        var daily = quests.Values.First(quest => quest.QuestType == QuestType.Daily).Key;
        (Game.QuestScores[listed[0].Key], Game.QuestScores[listed[1].Key]) = (Game.CompletedScore, 5);
        // A finished quest of a type that the step does not list, as a control.
        Game.QuestScores[daily] = Game.CompletedScore;

        Migrate("1.42.0", "1.42.1");

        // The finished step falls back from the completed mark to 99, the number its quest was
        // built with, so it can be claimed again. The unfinished 5 and the daily quest stay as
        // they were.
        Assert.Equal(
            (99, 5, Game.CompletedScore),
            (Game.QuestScores[listed[0].Key], Game.QuestScores[listed[1].Key], Game.QuestScores[daily])
        );
    }

    [Fact]
    public void PotionsOfOneCodeBecomeOneLockedStack()
    {
        foreach (var count in (int[])[4, 6])
        {
            var potion = new Potion(PotionBase.TimeWarpPotion, count);
            // Writing to ItemInfos directly avoids the merging that happens when an item is given,
            // and so creates separate stacks of one code.
            Game.ItemInfos.Add(potion.Key, new ItemInfo(potion, ItemState.Bag));
        }

        Migrate("1.28.0", "1.28.3");

        var stack = Assert.Single(Game.GetItemInfos(), entry => entry.Item is Potion);
        // The added stacks were in the bag without a lock, so the lock on the merged stack must
        // survive or be set by the migration.
        Assert.Equal((40, true), (((Potion)stack.Item).Count, stack.HasState(ItemState.Lock)));
    }

    [Fact]
    public void AGuildWarSeasonRebuildsBothSidesFromTheMainHeroes()
    {
        var board = new ServerBoard(1, ["Kyle"], [], 1, 5, "Forest", Clock.UtcNow);
        board.UpdateGuildWarSeason(season: 4, month: 3, state: 0, prevMonth: 2);
        Game.UpdateServerBoard(board);
        // Puts Kyle back in the pile after the board was applied, so the ban checked below can
        // only come from the migration.
        foreach (var side in GuildWarSides)
            Game.GetHeroInfo(side, "Kyle")!.SetDeckState(DeckState.Pile);
        // Shine is broken in two ways, missing on offense and out on defense, and both sides must
        // end with the same usable hero.
        Game.HeroInfos.Remove(HeroInfo.GetKey(DungeonType.GuildWarOffense, "Shine"));
        Game.GetHeroInfo(DungeonType.GuildWarDefense, "Shine")!.SetDeckState(DeckState.Out);
        Game.Currencies["GuildHonor"] = new GuildHonor(50);

        Migrate("1.47.0", "1.47.1");

        foreach (var side in GuildWarSides)
        {
            Assert.True(Game.GetHeroInfo(side, "Shine") is { DeckState: DeckState.Pile, Hero.Level: 99 });
            Assert.Equal(DeckState.Banned, Game.GetHeroInfo(side, "Kyle")!.DeckState);
        }

        // The season before the running one counts as rewarded: season 4 gives 3.
        Assert.Equal((3, false), (Game.Progress.GuildWarRewardedSeason, Game.Currencies.ContainsKey("GuildHonor")));
    }

    [Fact]
    public void TheRefreshFillsGapsAndForgetsOldMail()
    {
        // One day on either side of a 365-day limit, so only the 366-day-old mail is forgotten.
        var now = Clock.UtcNow;
        (Game.RewardedMails["old"], Game.RewardedMails["recent"]) = (now.AddDays(-366), now.AddDays(-364));
        const MarketProductCode oneTime = MarketProductCode.beginner_package;
        Game.MarketProducts[oneTime] = new MarketProduct(oneTime, Fixed.One, 1, false);
        var presets = Game.GetHeroInfo(DungeonType.Stage, "Iris")!.EquipPresets;
        // Removes from the back, since taking out index 3 first would shift the one behind it.
        presets.RemoveAt(4);
        presets.RemoveAt(3);

        Migrate("1.71.1", "1.72.0");

        Assert.Equal(["recent"], Game.RewardedMails.Keys);
        Assert.Equal(Fixed.Zero, Game.MarketProducts[oneTime].Count);
        // This list was fetched before the migration, so the presets must be refilled in place and
        // not in a new list.
        Assert.Equal(HeroInfo.PresetCount, presets.Count);
    }

    [Fact]
    public void AnOldDocumentWithoutACheckTimeKeepsItsUpdateTime()
    {
        var (updated, arena, worldBoss) = (
            Game.LastUpdatedTime,
            Game.GetCurrencyCount<ArenaTicket>(),
            Game.GetCurrencyCount<WorldBossTicket>()
        );

        Migrate("1.22.0", "1.23.1");

        Assert.Equal(updated, Game.LastUpdatedTime);
        // The same migration hands out three tickets of both kinds.
        Assert.Equal(
            (arena + 3, worldBoss + 3),
            (Game.GetCurrencyCount<ArenaTicket>(), Game.GetCurrencyCount<WorldBossTicket>())
        );
        // The kept update time must not block the daily update once a day has passed.
        Time.Advance(TimeSpan.FromDays(1));
        Assert.True(Game.TryUpdateContents());
    }

    /// <summary>
    /// Runs the steps after the stored version, up to and including the content version. The
    /// content version lives on the shared DataBase instance, so it stays changed for the rest of
    /// the test.
    /// </summary>
    private void Migrate(string stored, string content)
    {
        Game.DataVersion = Version.Parse(stored);
        DataBase.Instance.Version = Version.Parse(content);
        Game.MigrationData();
    }
}
