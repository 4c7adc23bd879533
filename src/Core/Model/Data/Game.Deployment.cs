/*
 * Decides who stands where in a battle formation. A hero has both a slot, its DeckState, and a
 * spawn position, and the two change separately: the update methods only move or swap positions,
 * while DeployHeroInBattle fills a slot. It asks CanDeployHeroInBattle first, then goes through
 * ReplaceInSlot or TakeFreeSlot, and finally uses up the card. In guild-war defense, monsters from
 * GuildWarMonsterInfos share the field with the heroes.
 */
using System.Diagnostics.CodeAnalysis;
using Vantrel.Maps;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    /// <summary>How many heroes and monsters may stand in a guild-war defense before no more heroes fit.</summary>
    public const int GuildWarDefenseLimit = 24;

    /// <summary>The side of a formation cell, in tiles.</summary>
    public const int CellSize = 2;

    /// <summary>Whether the formation cell around a position lies on the player's side of the map.</summary>
    public static bool IsInDeployArea(Vector position) =>
        BattleMap.GetDeployRect(DeployArea.Left).Contains(GetCell(position));

    public IEnumerable<MonsterSpawner> GetMonsterSpawners() =>
        GuildWarMonsterInfos.Select(monster => monster.MonsterSpawner);

    /// <summary>The hero, other than the one named, that stands in the formation cell around a position.</summary>
    public HeroInfo? GetOverlappingHero(DungeonType dungeonType, string? heroCode, Vector position)
    {
        // Outside the player's area no hero is reported, so callers must not read null as proof
        // that the place can be used.
        if (!IsInDeployArea(position))
        {
            return null;
        }

        var cell = (RectF)GetCell(position);
        // Leaving out the named hero keeps it from blocking its own move within a cell. Passing
        // null as the code considers every battle hero.
        return GetBattleHeroes(dungeonType)
            .Find(info => info.Hero.Code != heroCode && cell.Contains((PointF)info.SpawnPosition));
    }

    /// <summary>Moves a hero; whoever stood there takes its old place.</summary>
    public void UpdateHeroSpawnPosition(DungeonType dungeonType, string heroCode, Vector position)
    {
        // A missing hero, or one still in the pile, holds no place to give up in a swap.
        if (GetHeroInfo(dungeonType, heroCode) is not { DeckState: > DeckState.Pile } info)
        {
            return;
        }

        // Whoever is in the way moves first, while the hero's old position can still be read from
        // it.
        GetOverlappingHero(dungeonType, heroCode, position)?.MoveSpawnPosition(info.SpawnPosition);
        if (dungeonType == DungeonType.GuildWarDefense)
        {
            GetMonsterAt(position)?.SetSpawnPosition(info.SpawnPosition);
        }

        info.MoveSpawnPosition(position);
    }

    /// <summary>Moves the defense monster that stands on <paramref name="from"/>, swapping with whoever is in the way.</summary>
    public void UpdateObjectSpawnPosition(DungeonType dungeonType, string objectKey, Vector from, Vector to)
    {
        // All three are looked up before anyone moves; otherwise the search at the target could
        // find the monster that has just arrived there.
        var hero = GetOverlappingHero(dungeonType, null, to);
        var (moved, displaced) = (GetMonsterAt(from), GetMonsterAt(to));
        hero?.MoveSpawnPosition(from);
        moved?.SetSpawnPosition(to);
        displaced?.SetSpawnPosition(from);
    }

    public void DeployMonsterInBattle(DungeonType dungeonType, string objectKey, Vector to)
    {
        var isFree =
            IsInDeployArea(to) && GetOverlappingHero(dungeonType, null, to) is null && GetMonsterAt(to) is null;
        if (dungeonType != DungeonType.GuildWarDefense || !isFree)
        {
            return;
        }

        var spawner = new MonsterSpawner(
            objectKey,
            1,
            Fixed.One,
            EntityRank.Normal,
            General.TeamType.Blue,
            to,
            to,
            RandomGenerator.CreateRandom(),
            null
        );
        // Paying comes after the checks on mode and place, so a refused monster costs nothing, and
        // a failed payment adds none.
        if (TryPay(new PieceOfNepenthes(1)))
        {
            var monster = new MonsterInfo(spawner);
            monster.SetSpawnPosition(to);
            GuildWarMonsterInfos.Add(monster);
        }
    }

    public bool CanDeployHeroInBattle(
        DungeonType dungeonType,
        DeckState battleDeckState,
        HeroCard heroCard,
        [NotNullWhen(true)] out HeroInfo? newHeroInfo,
        out HeroInfo? previousHeroInfo
    )
    {
        // Both results are meant to be used only when the method returns true, and even then
        // previousHeroInfo is null for an empty slot.
        newHeroInfo = null;
        previousHeroInfo = null;
        // A card with an item entry must come from the dungeon it is played in. A card without one
        // has no origin to compare.
        if (heroCard.Info is { } entry && entry.State.GetDungeonType() != dungeonType)
        {
            return false;
        }

        if (!TryGetHeroInfo(dungeonType, heroCard.HeroCode, out newHeroInfo) || !IsDeployTime(dungeonType))
        {
            return false;
        }

        // A hero in battle may not jump to another slot by card, but playing it onto its own slot
        // passes.
        var holdsOtherSlot = newHeroInfo.IsInBattle() && newHeroInfo.DeckState != battleDeckState;
        if (holdsOtherSlot || (dungeonType == DungeonType.GuildWarOffense && DeadHeroInfos.Contains(heroCard.HeroCode)))
        {
            return false;
        }

        previousHeroInfo = GetHeroInfos(dungeonType).FirstOrDefault(info => info.DeckState == battleDeckState);
        return true;
    }

    /// <summary>Spends a hero card to put its hero into a battle slot, in place of whoever holds it.</summary>
    public void DeployHeroInBattle(DungeonType dungeonType, DeckState battleDeckState, HeroCard heroCard)
    {
        if (!CanDeployHeroInBattle(dungeonType, battleDeckState, heroCard, out var info, out var previous))
        {
            return;
        }

        // A replacement leaves the number on the field unchanged, so the limit is checked only for
        // an empty slot: at 24 heroes and monsters a swap still works, while a further hero is
        // turned away with its card unspent.
        if (previous is not null)
        {
            ReplaceInSlot(previous, info, heroCard);
        }
        else if (
            dungeonType == DungeonType.GuildWarDefense
            && GetBattleHeroes(dungeonType).Count + GuildWarMonsterInfos.Count >= GuildWarDefenseLimit
        )
        {
            return;
        }
        else
        {
            TakeFreeSlot(battleDeckState, info, heroCard);
        }

        info.UpdateCurrentPreset(this);
        if (heroCard.Info is not null)
        {
            ItemInfos.Remove(heroCard.Key);
        }
    }

    /// <summary>
    /// IsInDeployArea and GetOverlappingHero both take the cell from here, so they agree on its
    /// borders.
    /// </summary>
    private static Rect GetCell(Vector position) =>
        BattleMap.GetMapRectFromPosition(BattleMap.FitPosition(position, CellSize, CellSize), CellSize);

    private static void ApplyCard(HeroInfo info, HeroCard card, int levels)
    {
        info.Hero.LevelUp(levels);
        foreach (var trait in card.GetTraits())
        {
            info.Hero.AddTrait(trait);
        }
    }

    /// <summary>
    /// Compares exact positions, not cells as for heroes, so a point elsewhere in the monster's
    /// cell finds nothing.
    /// </summary>
    private MonsterInfo? GetMonsterAt(Vector position) =>
        GuildWarMonsterInfos.FirstOrDefault(monster => monster.SpawnPosition == position);

    /// <summary>
    /// Except keeps the order of BattleStates, so the free slots come out in that order.
    /// </summary>
    private List<DeckState> GetFreeBattleSlots(DungeonType type) =>
        [.. DeckStateExtensions.BattleStates.Except(GetBattleHeroes(type).Select(info => info.DeckState))];

    /// <summary>
    /// A dungeon type other than that of the current room can be arranged at any time; for the
    /// room's own type, one of the deploy or hero card decisions must be pending.
    /// </summary>
    private bool IsDeployTime(DungeonType type)
    {
        var room = Dungeon.GetCurrentActivatedRoom();
        return room.DungeonType != type
            || room.GetCurrentDecision() is DeployDecision or HeroCardDecision or GuildWarDeployDecision;
    }

    private void ReplaceInSlot(HeroInfo previous, HeroInfo info, HeroCard card)
    {
        // These values are copied first because the reset and the slot changes below act on the
        // hero they come from. The newcomer takes over slot, position and level.
        var (type, slot, position, level) = (
            previous.DungeonType,
            previous.DeckState,
            previous.SpawnPosition,
            previous.Hero.Level
        );
        if (type == DungeonType.Stage)
        {
            previous.ResetDungeonData(Dungeon.Difficult);
        }

        // The old hero leaves before the new one enters, so two never hold the slot at once, and a
        // hero played onto its own slot still ends up in it.
        previous.SetDeckState(DeckState.Pile);
        info.SetDeckState(slot);
        info.SetSpawnPosition(position);
        ApplyCard(info, card, level);
        if (type.IsExtraDungeon())
        {
            // In the extra dungeons the replaced hero returns to the player as a card and can be
            // deployed again.
            TryAddItem(new HeroCard(previous.Hero.Code, null), type.GetDefaultItemState());
        }

        previous.UpdateCurrentPreset(this);
    }

    private void TakeFreeSlot(DeckState slot, HeroInfo info, HeroCard card)
    {
        var type = info.DungeonType;
        var taken = GetBattleHeroes(type).Select(other => (other.SpawnPosition, other.HeroBase.MapSize));
        if (type == DungeonType.GuildWarDefense)
        {
            taken = taken.Union(GuildWarMonsterInfos.Select(monster => (monster.SpawnPosition, CellSize)));
        }

        // The list is built before the hero gets its slot and a new position, so its own old place
        // is not counted as taken.
        var places = taken.ToList();
        info.SetDeckState(slot);
        info.DeploySpaciousArea(places);
        // With no predecessor to take a level from, a hero gets the maximum in extra dungeons and
        // the hero card average in the stage run.
        ApplyCard(info, card, type.IsExtraDungeon() ? Hero.LevelMax : Dungeon.GetHeroLevelCardAvg());
    }
}
