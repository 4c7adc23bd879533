/*
 * Offers hero cards and picks among them when the player does not. CreateProducts asks
 * DrawHeroCodes for a shuffled pool, takes the first ItemCount heroes and gives each card its own
 * traits from DrawTraits. GetAutoOrder ranks the unsold offers by hero priority, and the base
 * class buys from the front of that order until the picks run out. Both draws use the random
 * source of the room's dice caster.
 */
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Decisions;

/// <summary>The first visit to a hero room: free cards for heroes of the deck.</summary>
public sealed class HeroCardDecision(int itemCount, int limitCount, IDecision? nextDecision)
    : CardDecision<HeroCardDecision>(limitCount, nextDecision)
{
    private const int SingleCardSeconds = 7;
    private const int ChoiceSeconds = 300;
    private const int MaxFightersForStarters = 3;

    /// <summary>The starter who is not offered as a party's very first hero.</summary>
    private const string SupportStarter = "Shine";

    private static readonly string[] Starters = ["Kyle", "Khaladria", "Lunella", SupportStarter, "Estelle"];

    /// <summary>How many cards are offered.</summary>
    public int ItemCount { get; private set; } = itemCount;
    /// <summary>
    /// With a single card there is nothing to compare, so the wait is short.
    /// </summary>
    public override int LimitSeconds => ItemCount == 1 ? SingleCardSeconds : ChoiceSeconds;

    public override IDecision Copy() => CopiedInto(new(ItemCount, LimitCount, NextDecision?.Copy()));

    protected override void Buy(StoreProduct product, DiceCaster diceCaster) =>
        product.BuyItem(diceCaster, isAutoIdentify: false);

    /// <summary>
    /// The index is attached before sold offers are filtered out, so it still points into
    /// StoreProducts: if offer 0 is sold, the others remain 1 and 2. The cast holds because
    /// CreateProducts makes nothing but hero cards.
    /// </summary>
    protected override IEnumerable<int> GetAutoOrder(IPlayer player) =>
        player
            .Dungeon.OrderByHeroPriority(
                StoreProducts.Index().Where(offer => !offer.Item.IsSoldOut),
                offer => ((HeroCard)offer.Item.SaleItem).HeroCode
            )
            .Select(offer => offer.Index);

    protected override IEnumerable<StoreProduct> CreateProducts(Room room)
    {
        var difficulty = DataBase.Instance.DifficultyInfos[room.Difficult];
        // A pool smaller than ItemCount simply gives fewer offers.
        return DrawHeroCodes(room)
            .Take(ItemCount)
            .Select(code =>
                StoreProductFactory.Offer(new HeroCard(code, DrawTraits(difficulty, room.DiceCaster.Random)), null)
            );
    }

    /// <summary>A random first trait, then those that best bring the points back to zero.</summary>
    private static List<string>? DrawTraits(DifficultyInfo difficulty, CoreRandom random)
    {
        if (difficulty.TraitCount < 1)
            return null;

        // The shuffle makes the first trait random and, as OrderBy is stable, also decides between
        // traits that are equally good. The pool must hold at least TraitCount hero traits, or the
        // loop runs out and throws.
        var pool = DataBase
            .Instance.TraitBases.Values.Where(trait => trait.TargetRanks.Contains(EntityRank.Hero))
            .Shuffle(random)
            .ToList();
        var total = difficulty.TraitPoint;
        List<string> codes = [];
        while (codes.Count < difficulty.TraitCount)
        {
            // The sum starts at the difficulty's TraitPoint. From 2, a first trait of +3 gives 5;
            // the next is the one nearest to -5, and if that is -4 the sum becomes 1.
            var chosen = codes.Count == 0 ? pool[0] : pool.OrderBy(trait => Math.Abs(total + trait.Point)).First();
            pool.Remove(chosen);
            total += chosen.Point;
            codes.Add(chosen.Code);
        }
        return codes;
    }

    /// <summary>The heroes that may be offered, shuffled. A full party may meet its own members again.</summary>
    private string[] DrawHeroCodes(Room room)
    {
        var fighters = room.Player.GetBattleHeroInfos(room.DungeonType).Count();
        var isPartyFull = fighters >= DeckStateExtensions.BattleStates.Length;
        // Until the party is full, only heroes still in the pile are offered; after that, only
        // those in the deck.
        var pool = room
            .Player.GetHeroInfos(room.DungeonType)
            .Where(info => isPartyFull ? info.DeckState.IsInDeck() : info.DeckState == DeckState.Pile)
            .Select(info => info.Hero.Code)
            .Shuffle(room.DiceCaster.Random);
        // The starter rule is for players without a rebirth whose party has at most three
        // fighters.
        if (room.Player.Statistics.RebirthCount > 0 || fighters > MaxFightersForStarters)
            return pool;

        var starters = Array.FindAll(pool, code => Starters.Contains(code) && (fighters > 0 || code != SupportStarter));
        // Starters are used only if they can fill the whole offer: with ItemCount 3 and two
        // starters left in the pool, the draw comes from the full pool instead.
        return starters.Length >= ItemCount ? starters : pool;
    }
}
