using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Server.Requests;

namespace Vantrel.Tools.Simulation;

sealed partial class Bot
{
    const int PartySize = 5;
    const int BenchSize = 5;

    /// <summary>A grade for a hero on the bench is bought when it costs this many times less than one for the five favourites.</summary>
    const int BenchPriceFactor = 2;
    const int KeptInStash = 90;
    const int FloorsOnProbation = 3;

    /// <summary>For each piece of equipment, the floors on which it was worn; older runs count for less.</summary>
    readonly Dictionary<string, double> wear = [];

    List<Hero> Heroes =>
        [.. game.GetHeroInfos(DungeonType.Stage).Select(info => info.Hero).Where(hero => hero.IsUnlock)];

    List<Equip> Equipment => [.. game.GetItemInfos().Select(info => info.Item).OfType<Equip>()];

    List<Equip> WornEquipment => [.. Party.SelectMany(info => info.GetUsingEquips(game))];

    void ClaimQuests()
    {
        game.CatchUpWithClock();
        foreach (var key in DataBase.Instance.QuestBases.Keys)
            game.ClaimQuest(key);
        Equipment.ForEach(equip => game.IdentifyItem(equip.Key));
    }

    /// <summary>Lets days pass until the free stock has brought one of a currency.</summary>
    void WaitFor<T>()
        where T : ICurrencyItem
    {
        while (game.GetCurrencyCount<T>() == 0)
        {
            clock.Advance(TimeSpan.FromDays(1));
            game.CatchUpWithClock();
            game.BuyProductWithAds(MarketProductCode.moon_stone1);
        }
    }

    void PrepareForHardcore()
    {
        WaitFor<HardcoreTicket>();
        Equipment.ForEach(equip => equip.Info!.AddDeck());
    }

    /// <summary>Looks at the floor's loot, and breaks down what nobody has put on for a few floors.</summary>
    void TidyBag()
    {
        foreach (var equip in WornEquipment)
            wear[equip.Id] = wear.GetValueOrDefault(equip.Id) + 1;
        foreach (var equip in Equipment.Where(equip => equip.Info!.HasState(ItemState.Bag)))
        {
            game.IdentifyItem(equip.Key);
            if (
                !wear.ContainsKey(equip.Id)
                && !equip.Grade.IsUnique()
                && equip.Stage < Dungeon.Stage - FloorsOnProbation
            )
                game.RemoveItem(equip, ignoreLock: false);
        }
    }

    /// <summary>Keeps what was worn longest, with a preference for the high floors, where it is needed.</summary>
    void TidyStash()
    {
        var byWorth = Equipment.OrderByDescending(equip => (1 + wear.GetValueOrDefault(equip.Id)) * equip.MainValue);
        foreach (var equip in byWorth.Skip(KeptInStash))
            game.RemoveItem(equip, ignoreLock: true);
        foreach (var id in wear.Keys.ToList())
            wear[id] /= 2;
    }

    void EnhanceWornEquipment()
    {
        while (
            WornEquipment
                .Where(equip =>
                    !equip.IsMaxLevel && !equip.IsEthereal && game.IsEnoughCurrency(equip.GetCostToLevelUp())
                )
                .MinBy(equip => equip.Level)
                is { } equip
        )
            game.LevelUpEquip(equip.Id);
    }

    void RaiseGrades(List<string> lastParty)
    {
        var deck = Heroes
            .OrderByDescending(hero => hero.Grade)
            .ThenByDescending(hero => lastParty.Contains(hero.Code))
            .Take(PartySize + BenchSize)
            .ToList();
        while (
            deck.Where(hero => !hero.IsMaxGrade)
                .MinBy(hero => hero.GetNextGradePrice().Count * (deck.IndexOf(hero) < PartySize ? 1 : BenchPriceFactor))
                is { } hero
            && game.IsEnoughCurrency(hero.GetNextGradePrice())
        )
            game.GradeUpHero(DungeonType.Stage, hero.Code, 1);

        foreach (var hero in deck)
            game.SpendGradePointsForBattle(hero.Code);
    }
}
