using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Consumable;

/// <summary>Levels for one hero of the current run.</summary>
public sealed class LevelCard(string heroCode, long count) : IStackableItem, IKeptItem
{
    public string HeroCode { get; } = heroCode;
    public long Count { get; } = count;

    [JsonProperty]
    public string Key => HeroCode;

    public IItem Copy() => new LevelCard(HeroCode, Count);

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
