using System.Collections.Concurrent;
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Consumable;

/// <summary>Levels for one hero of the current run.</summary>
public sealed class LevelCard(string heroCode, long count) : IStackableItem, IKeptItem
{
    /// <summary>The most heroes whose single cards are kept for sharing, well above what the game has.</summary>
    private const int SharedHeroes = 512;

    private static readonly ConcurrentDictionary<string, LevelCard> SingleCards = new(StringComparer.Ordinal);

    public string HeroCode { get; } = heroCode;
    public long Count { get; } = count;

    [JsonProperty]
    public string Key => HeroCode;

    public IItem Copy() => new LevelCard(HeroCode, Count);

    /// <summary>
    /// A card equal to this one that every document shares, for a card of a single level: a card never changes, and
    /// the reward steps offer single cards by the handful, each of which would otherwise be one more small object.
    /// </summary>
    public static LevelCard Share(LevelCard card) =>
        card.Count != 1 ? card
        : SingleCards.TryGetValue(card.HeroCode, out var shared) ? shared
        : SingleCards.Count < SharedHeroes ? SingleCards.GetOrAdd(card.HeroCode, card)
        : card;

    public IStackableItem Add(long count) => new LevelCard(HeroCode, Count + count);

    public IStackableItem Reverse() => new LevelCard(HeroCode, -Count);

    /// <summary>Levels are taken only by a hero of the deck that can still grow.</summary>
    public bool CanKeep(Game game, ItemState state) =>
        game.GetHeroInfo(state.GetDungeonType(), HeroCode) is { DeckState: > DeckState.Pile, Hero.IsMaxLevel: false };

    public void Keep(Game game, ItemState state)
    {
        if (game.TryGetHeroInfo(DungeonType.Stage, HeroCode, out var info))
        {
            info.Hero.LevelUp((int)Count);
            game.Dungeon.AddHeroLevelCard((int)Count);
        }
    }
}
