/*
 * Declares the calls that change heroes: unlocking, grades, stats, decks, positions, equipment and
 * skins. Each answers with a PayloadBundle alone, so no result code tells of a refusal. The
 * dungeon type comes first in each call, and a hero code follows it except in MountItemToAll and
 * DeployHeroInBattle.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Network.Hubs;

/// <summary>Heroes, decks and what they wear. Each call acts on the heroes of one dungeon type.</summary>
public interface IHeroHub
{
    Task<PayloadBundle> UnlockHero(DungeonType dungeonType, string heroCode);
    Task<PayloadBundle> GradeUpHero(DungeonType dungeonType, string heroCode, int count);
    Task<PayloadBundle> LevelUpGradeSkill(DungeonType dungeonType, string heroCode, HeroGradeSkillCode gradeSkillCode);
    Task<PayloadBundle> ResetHeroGradePoints(DungeonType dungeonType, string heroCode);
    /// <summary>
    /// The flag states the wanted result and is not a toggle: true asks for the hero to be in the
    /// deck.
    /// </summary>
    Task<PayloadBundle> UpdateHeroDeck(DungeonType dungeonType, string heroCode, bool isInDeck);
    Task<PayloadBundle> UpdateHeroPriority(DungeonType dungeonType, string heroCode, int order);
    Task<PayloadBundle> UpdateHeroSpawnPosition(DungeonType dungeonType, string heroCode, Vector position);
    Task<PayloadBundle> ResetStat(DungeonType dungeonType, string heroCode);
    Task<PayloadBundle> StatUpHero(DungeonType dungeonType, string heroCode, StatType statType, int count);
    Task<PayloadBundle> UpdateAutoStat(DungeonType dungeonType, string heroCode, Stat4 stat4, bool isOn);
    Task<PayloadBundle> UpdateAutoEquip(
        DungeonType dungeonType,
        string heroCode,
        AutoEquipMode equipMode,
        int equipBalance,
        bool isOn
    );
    /// <summary>
    /// The ids travel in one string, not in a list, as the several keys of IItemHub do.
    /// </summary>
    Task<PayloadBundle> ReplaceEquips(DungeonType dungeonType, string heroCode, string equipIds);
    /// <summary>
    /// Takes a hero card key where its neighbours take a hero code. Both are strings, so the
    /// compiler does not notice a mix-up.
    /// </summary>
    Task<PayloadBundle> DeployHeroInBattle(DungeonType dungeonType, DeckState deckState, string heroCardKey);
    /// <summary>
    /// Hero code comes before item key, here and in UnmountItem; swapped arguments still compile.
    /// </summary>
    Task<PayloadBundle> MountItem(DungeonType dungeonType, string heroCode, string itemKey);

    /// <summary>Mounts <paramref name="count"/> of the item on each eligible hero.</summary>
    Task<PayloadBundle> MountItemToAll(DungeonType dungeonType, string itemKey, int count);
    Task<PayloadBundle> UnmountItem(DungeonType dungeonType, string heroCode, string itemKey);
    Task<PayloadBundle> ChangeEquipPresetIndex(DungeonType dungeonType, string heroCode, int index);
    Task<PayloadBundle> SetSkin(DungeonType dungeonType, string heroCode, string skinCode);
    Task<PayloadBundle> LockHeroDeck(DungeonType dungeonType, string heroCode, bool isOn);
}
