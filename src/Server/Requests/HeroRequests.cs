using Vantrel.Maps;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Server.Requests;

/// <summary>The checked forms of the heroes' operations.</summary>
internal static class HeroRequests
{
    /// <summary>Between the cells heroes could be stacked, and recorded teams take their places to other players.</summary>
    public static bool IsOwnCell(Vector position) =>
        Game.IsInDeployArea(position) && position == BattleMap.FitPosition(position, Game.CellSize, Game.CellSize);

    public static bool IsSkinOf(string heroCode, string skinCode) =>
        skinCode == Hero.DefaultSkin
        || (DataBase.Instance.SkinBases.TryGetValue(skinCode, out var skin) && skin.HeroCode == heroCode);

    /// <summary>The first grade is the unlock, which has a price of its own.</summary>
    public static void GradeUp(this Game game, DungeonType type, string heroCode, int count)
    {
        if (
            count > 0
            && game.GetHeroInfo(DungeonType.Stage, heroCode)?.Hero is { IsUnlock: true, IsMaxGrade: false } hero
            && game.IsEnoughCurrency(hero.GetNextGradePrice())
        )
        {
            game.GradeUpHero(type, heroCode, count);
        }
    }

    public static void Wear(this Game game, DungeonType type, string heroCode, List<string> equipIds)
    {
        var equips = equipIds.Select(game.GetItem).OfType<Equip>().ToList();
        if (
            equips.Count == equipIds.Count
            && game.GetHeroInfo(type, heroCode) is { } info
            && equips.TrueForAll(info.Hero.IsValidEquipType)
        )
        {
            game.ReplaceEquips(type, heroCode, equips, recursiveCall: true);
        }
    }

    public static void Deploy(this Game game, DungeonType type, DeckState slot, string heroCardKey)
    {
        var isSlot =
            type == DungeonType.GuildWarDefense
                ? slot > DeckState.Pile
                : DeckStateExtensions.BattleStates.Contains(slot);
        if (
            isSlot
            && game.TryGetItem<HeroCard>(heroCardKey, out var card)
            && game.GetHeroInfo(type, card.HeroCode) is { DeckState: > DeckState.Out }
        )
        {
            game.DeployHeroInBattle(type, slot, card);
        }
    }

    /// <summary>Gives each hero in battle <paramref name="count"/> of a potion stack, as far as it reaches.</summary>
    public static void SharePotions(this Game game, DungeonType type, string itemKey, int count)
    {
        if (!game.TryGetItem<Potion>(itemKey, out var stack) || count > stack.Count)
        {
            return;
        }

        foreach (var info in game.GetHeroInfos(type).Where(info => info.IsInBattle()).ToList())
        {
            for (var i = 0; i < count; i++)
            {
                game.MountItem(type, info.Hero.Code, itemKey, recursiveCall: true);
            }
        }
    }

    /// <summary>A hardcore run has its own preset, and no other run may use it.</summary>
    public static void SwitchPreset(this Game game, DungeonType type, string heroCode, int index)
    {
        var isHardcore = type == DungeonType.Stage && game.Dungeon.Difficult == DifficultyInfo.Hardcore;
        if (isHardcore ? index == HeroInfo.HardcorePresetIndex : index is >= 0 and < HeroInfo.HardcorePresetIndex)
        {
            game.ChangeEquipPresetIndex(type, heroCode, index, recursiveCall: true);
        }
    }

    /// <summary>Traits are chosen freely only for guild-war and tower heroes; all others earn theirs in a run.</summary>
    public static void ChooseTraits(this Game game, DungeonType type, string heroCode, string?[] slots)
    {
        var keys = slots.OfType<string>().Where(key => key.Length > 0).ToList();
        var areHeroTraits = keys.TrueForAll(key =>
            DataBase.Instance.TraitBases.TryGetValue(key, out var trait) && trait.TargetRanks.Contains(EntityRank.Hero)
        );
        if (
            (type.IsGuildWarDungeon() || type == DungeonType.ChaosOfTower)
            && areHeroTraits
            && keys.Distinct().Count() == keys.Count
        )
        {
            game.MountTrait(type, heroCode, keys, recursiveCall: true);
        }
    }
}
