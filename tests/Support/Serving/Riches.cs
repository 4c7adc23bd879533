/*
 * Raises a game in place to late-game wealth, through separate entry points for what the account
 * keeps and for what the current run needs. Every gift goes through Grant, which unpacks it and
 * offers the resulting items to the game. IdentifyAll works on whatever the game holds when it is
 * called, so the order of grants around it decides which items it reaches.
 */
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Support.Serving;

/// <summary>What a late-game test account owns.</summary>
static class Riches
{
    const int Plenty = 25_000;
    const int Few = 12;
    const int HeroGrade = 5;
    const int GearFloor = 20;
    const int PartySize = 5;

    static readonly int[] ScrollLevels = [1, 1, 4, 9];
    /// <summary>
    /// Enum.GetValues sorts by value, so the lowest grade comes first and the highest last;
    /// GetGear().Take(1) and GetGear().Last() rely on that.
    /// </summary>
    static readonly EquipGrade[] Grades = [.. Enum.GetValues<EquipGrade>().Where(grade => grade != EquipGrade.None)];

    /// <summary>What outlasts a run.</summary>
    public static void GrantLasting(Game game)
    {
        // The upper bound is exclusive, so Hardcore gets no high score here.
        for (var difficulty = DifficultyInfo.Normal; difficulty < DifficultyInfo.Hardcore; difficulty++)
            game.SetHighScore(ScoreType.BossKillHigh, difficulty, DataBase.MaxStage);
        // GradeUp is given the difference, not the target: a hero at grade 2 gets 3.
        foreach (var hero in game.HeroInfos.Values.Select(info => info.Hero))
            hero.GradeUp(HeroGrade - hero.Grade);

        Grant(game, ItemState.Bag, GetCurrencies());
        Grant(game, ItemState.Bag, [new CustomItem(CustomItemCode.Bag, 1), new CustomItem(CustomItemCode.Stash, 2)]);
        Grant(
            game,
            ItemState.Bag,
            [Rewards.EquipBoxes(3), Rewards.WeaponBoxes(3), Rewards.ArmorBoxes(3), Rewards.CoreBoxes(3)]
        );
        Grant(game, ItemState.Bag, ScrollLevels.Select(level => new TormentScrollDice(level, level)));
        Grant(game, ItemState.Bag, DataBase.Instance.SkinBases.Keys.Take(3).Select(code => new Skin(code)));
        Grant(game, ItemState.Stash, [.. GetGear(), .. GetGear(), .. GetGear()]);
        Grant(game, ItemState.Bag, [.. GetCores(), .. GetCores()]);
        IdentifyAll(game, ItemState.Stash | ItemState.Core);
        // Granted after the identification above, so this piece of the highest grade and the two
        // cores below are not identified here.
        Grant(game, ItemState.Stash, [GetGear().Last()]);
        Grant(game, ItemState.Bag, GetCores().Take(2));
        // The first four artifacts get 10, 20, 30 and 40 in turn.
        foreach (var (index, artifact) in game.Artifacts.Index().Take(4))
            artifact.LevelUp(10 * (index + 1));
    }

    /// <summary>Gives a hardcore run the equipment that it asks for.</summary>
    public static void FillEquipDeck(Game game)
    {
        // Only the game's own check ends the loop, so each added piece has to count towards the
        // deck.
        while (game.IsInvalidEquipDeckCount())
            Grant(game, ItemState.Stash | ItemState.Deck, GetGear().Take(1));
    }

    /// <summary>Fills the party. The run must be on a step at which heroes can join.</summary>
    public static void Recruit(Game game)
    {
        // Takes at most five heroes still in the pile, without counting those already in the
        // party.
        var waiting = game.GetHeroInfos(DungeonType.Stage).Where(info => info.DeckState == DeckState.Pile);
        Grant(game, ItemState.Bag, [.. waiting.Take(PartySize).Select(info => new HeroCard(info.Hero.Code, null))]);
    }

    /// <summary>What a run has gathered by its current floor.</summary>
    public static void GrantForRun(Game game)
    {
        foreach (var info in game.GetBattleHeroInfos(DungeonType.Stage))
            info.Hero.LevelUp(game.Stage);

        // Potions come after the identification, which also covers items the bag held before this
        // call.
        Grant(game, ItemState.Bag, [new Gold(Plenty), .. GetGear(), new TraitDice(game.Stage, 1)]);
        IdentifyAll(game, ItemState.Bag);
        Grant(game, ItemState.Bag, DataBase.Instance.PotionBases.Keys.Select(code => new Potion(code, 3)));
    }

    static IEnumerable<IItem> GetCurrencies() =>
        [
            new Diamond(Plenty),
            new TimeStone(Plenty * 1000L),
            new Orichalcum(Plenty),
            new EgoDigest(Plenty),
            new HonorCoin(Plenty),
            new SoulCrystal(Plenty),
            new ReforgingStone(Plenty),
            new PrismStone(Plenty),
            new MoonStone(Few),
            new SunStone(Few),
            new AdsCoupon(Few),
            new NicknameTicket(1),
            new HardcoreTicket(2),
            .. Grades.Select(grade => new EquipStone(grade, Plenty)),
            .. Grades.Select(grade => new CoreStone(grade, Plenty)),
        ];

    /// <summary>
    /// Lazily evaluated: each enumeration asks for new gear, so spreading it three times gives
    /// three pieces per grade.
    /// </summary>
    static IEnumerable<IItem> GetGear() =>
        Grades.Select(grade => Rewards.GearOfFloor(DifficultyInfo.Normal, GearFloor, grade));

    static IEnumerable<IItem> GetCores() =>
        Grades.Where(grade => grade <= EquipGrade.Legendary).Select(grade => Rewards.Cores(grade));

    static void IdentifyAll(Game game, ItemState places)
    {
        // One shared flag is enough: Stash | Core matches items in either place.
        foreach (var info in game.GetItemInfos().Where(info => (info.State & places) != 0))
            info.Identify();
    }

    static void Grant(Game game, ItemState place, IEnumerable<IItem> gifts)
    {
        // The result of TryAddItem is ignored, so a refused item does not stop the rest.
        foreach (var item in gifts.SelectMany(gift => ItemHelper.UnpackSaleItem(gift, game.DefaultCaster)))
            game.TryAddItem(item, place);
    }
}
