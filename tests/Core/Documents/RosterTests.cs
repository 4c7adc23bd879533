/*
 * Checks the rules for the hero records that the game keeps per dungeon mode: who may attack, join
 * the deck or drink a potion, and which changes spread to the hero's other records. A typical test
 * first shows a refusal through AssertRefused, then meets the missing condition and repeats the
 * call, so the refusal can be tied to that condition. Stage fetches the record of the Stage mode,
 * which serves as the starting point or as the one to compare with.
 */
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Documents;

/// <summary>The heroes' records: which copies change together, and what is refused.</summary>
public sealed class RosterTests : DocumentTestBase
{
    [Fact]
    public void AnAttackerIsNeitherADefenderInBattleNorFallen()
    {
        // Kyle is ruled out through a record of another mode: being in battle as a defender is
        // enough.
        Game.GetHeroInfo(DungeonType.GuildWarDefense, "Kyle")!.SetDeckState(DeckState.Battle1);
        Game.AddGuildWarDeadHero("Shine");

        var attackers = Game.GetHeroInfos(DungeonType.GuildWarOffense).Select(info => info.Hero.Code).ToList();

        Assert.DoesNotContain("Kyle", attackers);
        Assert.DoesNotContain("Shine", attackers);
        // Shows that the list is not simply empty, which would satisfy the two checks above.
        Assert.Contains("Lunella", attackers);
    }

    [Fact]
    public void TheDeckChangesOnlyBetweenRunsAndOnlyForFreeUnlockedHeroes()
    {
        var (kyle, banned, locked) = (Stage("Kyle"), Stage("Shine"), Stage("Crimora"));
        banned.SetDeckStateToBannedForever();

        // Succeeds for a free, unlocked hero between runs, so the refusals below are due to the
        // ban, the lock, the mode or the open run.
        Game.UpdateHeroDeck(DungeonType.Stage, "Kyle", isInDeck: false);
        Assert.Equal(DeckState.Out, kyle.DeckState);
        AssertRefused(() => Game.UpdateHeroDeck(DungeonType.Stage, "Shine", isInDeck: true));
        AssertRefused(() => Game.UpdateHeroDeck(DungeonType.Stage, "Crimora", isInDeck: true));
        AssertRefused(() => Game.UpdateHeroDeck(DungeonType.Arena, "Kyle", isInDeck: false));
        // Confirms that Crimora was still locked when her change was refused.
        Assert.False(locked.Hero.IsUnlock);

        Game.PrepareDungeon(DifficultyInfo.Normal);
        Game.OpenDungeon();
        // The call that worked before the run is refused once the dungeon is open.
        AssertRefused(() => Game.UpdateHeroDeck(DungeonType.Stage, "Kyle", isInDeck: false));
    }

    /// <summary>
    /// An expected value of -1 stands for the last place. Order 99 ends up at Count - 1, order -3
    /// at 0, and order 1 is inside the list and is kept.
    /// </summary>
    [Theory]
    [InlineData(99, -1)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    public void APriorityOutsideTheListIsClampedToItsEnds(int order, int expected)
    {
        Game.PrepareDungeon(DifficultyInfo.Normal);
        var before = Game.Dungeon.GetHeroPriorityList();
        // Starts from the third place, so none of the three rows is met by leaving the hero where
        // it was, as long as the list has more than three heroes.
        var hero = before[2];

        Game.UpdateHeroPriority(DungeonType.Stage, hero, order);

        var after = Game.Dungeon.GetHeroPriorityList();
        Assert.Equal(expected < 0 ? after.Count - 1 : expected, after.IndexOf(hero));
        // Comparing the sorted lists shows that the move neither lost nor doubled a hero.
        Assert.Equal(before.Order(), after.Order());
    }

    [Fact]
    public void GradingUpRaisesEveryCopyAsFarAsTheStonesReach()
    {
        var price = Stage("Kyle").Hero.GetNextGradePrice();
        // Tops the stones up to exactly one grade's price, counting those already held.
        Give(new TimeStone(price.Count - Game.GetCurrencyCount<TimeStone>()));

        // Asks for three grades while the stones pay for one, so the hero stops at grade 2.
        Game.GradeUpHero(DungeonType.GuildWarDefense, "Kyle", 3);

        Assert.All(
            Game.HeroInfos.Values.Where(info => info.Hero.Code == "Kyle"),
            info => Assert.Equal(2, info.Hero.Grade)
        );
        // Nothing is left and nothing is missing: the price was taken once, not once for each
        // record of the hero.
        Assert.Equal(0, Game.GetCurrencyCount<TimeStone>());
    }

    [Fact]
    public void ASkinMustBeOwnedSaveTheNormalOneAndReachesBothWarSides()
    {
        var skin = DataBase.Instance.SkinBases.Values.First(skin => skin.HeroCode == "Kyle").Code;

        // The same call succeeds below, so ownership is what was missing here.
        AssertRefused(() => Game.SetSkin(DungeonType.GuildWarDefense, "Kyle", skin, recursiveCall: true));

        Give(new Skin(skin));
        Game.SetSkin(DungeonType.GuildWarDefense, "Kyle", skin, recursiveCall: true);
        // Setting the skin on the defense side also changes the offense side, while the Stage
        // record keeps the default skin.
        Assert.Equal(
            (skin, skin, Hero.DefaultSkin),
            (
                Game.GetHeroInfo(DungeonType.GuildWarDefense, "Kyle")!.Hero.Skin,
                Game.GetHeroInfo(DungeonType.GuildWarOffense, "Kyle")!.Hero.Skin,
                Stage("Kyle").Hero.Skin
            )
        );
        Assert.Equal(2, Game.GetBonusHeroGradePoint("Kyle"));
    }

    [Fact]
    public void APotionLeavesItsStackOneAtATimeForAHeroInBattle()
    {
        // Single requires the starting document to hold exactly one stack of potions.
        var stack = Game.GetItemInfos().Single(entry => entry.Item is Potion);
        var potion = (Potion)stack.Item;
        // Noted as a number beforehand, because mounting lowers the count on this same potion
        // object.
        var count = potion.Count;
        var kyle = Stage("Kyle");

        // Refused while Kyle is not in battle; the deck state set next is what makes the same call
        // succeed.
        AssertRefused(() => Game.MountItem(DungeonType.Stage, "Kyle", stack.Key, recursiveCall: true));

        kyle.SetDeckState(DeckState.Battle1);
        Game.MountItem(DungeonType.Stage, "Kyle", stack.Key, recursiveCall: true);
        Assert.Equal((count - 1, 1), (potion.Count, kyle.Hero.Potions[PotionBase.TimeWarpPotion]));

        // Reduces the stack to its last potion, so the next mount must remove the entry instead of
        // keeping it with a count of zero.
        potion.Count = 1;
        Game.MountItem(DungeonType.Stage, "Kyle", stack.Key, recursiveCall: true);
        Assert.Null(Game.GetItem(stack.Key));
    }

    private HeroInfo Stage(string code) => Game.GetHeroInfo(DungeonType.Stage, code)!;
}
