/*
 * Turns the client's calls on heroes into operations on the player's game, each answered with a
 * payload bundle. What is checked here is only what the arguments show by themselves, such as a
 * range or a matching code; the rest is left to the game method that is called. These checks are
 * evaluated before the operation is handed over, so they cannot look at the player's game. Where
 * recursiveCall is passed it is fixed to true, so the client has no say in it.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network.Hubs;
using Vantrel.Server.Requests;

namespace Vantrel.Server.Hubs;

internal sealed partial class PlayerHub : IHeroHub
{
    /// <summary>
    /// Inclusive upper end of the balance that UpdateAutoEquip lets through: 0 and 5 pass, -1 and 6
    /// do not.
    /// </summary>
    private const int MaxEquipBalance = 5;

    public Task<PayloadBundle> UnlockHero(DungeonType dungeonType, string heroCode) =>
        Run(game => game.UnlockHero(dungeonType, heroCode));

    public Task<PayloadBundle> GradeUpHero(DungeonType dungeonType, string heroCode, int count) =>
        Run(game => game.GradeUp(dungeonType, heroCode, count));

    public Task<PayloadBundle> LevelUpGradeSkill(
        DungeonType dungeonType,
        string heroCode,
        HeroGradeSkillCode gradeSkillCode
    ) => Run(game => game.LevelUpHeroGradeSkill(dungeonType, heroCode, gradeSkillCode, recursiveCall: true));

    public Task<PayloadBundle> ResetHeroGradePoints(DungeonType dungeonType, string heroCode) =>
        Run(game => game.ResetHeroGradePoints(dungeonType, heroCode));

    public Task<PayloadBundle> UpdateHeroDeck(DungeonType dungeonType, string heroCode, bool isInDeck) =>
        Run(game => game.UpdateHeroDeck(dungeonType, heroCode, isInDeck));

    public Task<PayloadBundle> UpdateHeroPriority(DungeonType dungeonType, string heroCode, int order) =>
        Run(game => game.UpdateHeroPriority(dungeonType, heroCode, order));

    /// <summary>
    /// The check sees only the position, so it says nothing of whether heroCode names a hero in
    /// this player's game.
    /// </summary>
    public Task<PayloadBundle> UpdateHeroSpawnPosition(DungeonType dungeonType, string heroCode, Vector position) =>
        RunIf(HeroRequests.IsOwnCell(position), game => game.UpdateHeroSpawnPosition(dungeonType, heroCode, position));

    public Task<PayloadBundle> ResetStat(DungeonType dungeonType, string heroCode) =>
        Run(game => game.ResetStat(dungeonType, heroCode));

    /// <summary>
    /// The bounds hold for the count of one call, not for the total that the stat reaches. A count
    /// of 0 or StatMax + 1 is refused without touching the game, while 1 and StatMax itself go on.
    /// </summary>
    public Task<PayloadBundle> StatUpHero(DungeonType dungeonType, string heroCode, StatType statType, int count) =>
        count is >= 1 and <= Hero.StatMax
            ? RunAlone(game => game.StatUpHero(dungeonType, heroCode, statType, count, recursiveCall: true))
            : Refuse();

    /// <summary>
    /// One value out of range fails the whole call, so the four stats are taken together or not at
    /// all. Zero is allowed here, unlike in StatUpHero, where the number is an amount to add.
    /// </summary>
    public Task<PayloadBundle> UpdateAutoStat(DungeonType dungeonType, string heroCode, Stat4 stat4, bool isOn) =>
        RunIf(
            stat4.GetValues().All(stat => stat is >= 0 and <= Hero.StatMax),
            game => game.UpdateAutoStat(dungeonType, heroCode, stat4, isOn, recursiveCall: true)
        );

    public Task<PayloadBundle> UpdateAutoEquip(
        DungeonType dungeonType,
        string heroCode,
        AutoEquipMode equipMode,
        int equipBalance,
        bool isOn
    ) =>
        RunIf(
            equipBalance is >= 0 and <= MaxEquipBalance,
            game => game.UpdateAutoEquip(dungeonType, heroCode, equipMode, equipBalance, isOn, recursiveCall: true)
        );

    /// <summary>
    /// The string is split inside the operation, so an error in reading it arises while the
    /// operation runs, not before.
    /// </summary>
    public Task<PayloadBundle> ReplaceEquips(DungeonType dungeonType, string heroCode, string equipIds) =>
        Run(game => game.Wear(dungeonType, heroCode, CommaList.Keys(equipIds)));

    public Task<PayloadBundle> DeployHeroInBattle(DungeonType dungeonType, DeckState deckState, string heroCardKey) =>
        Run(game => game.Deploy(dungeonType, deckState, heroCardKey));

    public Task<PayloadBundle> MountItem(DungeonType dungeonType, string heroCode, string itemKey) =>
        Run(game => game.MountItem(dungeonType, heroCode, itemKey, recursiveCall: true));

    public Task<PayloadBundle> MountItemToAll(DungeonType dungeonType, string itemKey, int count) =>
        Run(game => game.SharePotions(dungeonType, itemKey, count));

    public Task<PayloadBundle> UnmountItem(DungeonType dungeonType, string heroCode, string itemKey) =>
        Run(game => game.UnmountItem(dungeonType, heroCode, itemKey, recursiveCall: true));

    public Task<PayloadBundle> ChangeEquipPresetIndex(DungeonType dungeonType, string heroCode, int index) =>
        RunAlone(game => game.SwitchPreset(dungeonType, heroCode, index));

    /// <summary>
    /// IsSkinOf is given the two codes and no game, so it can only tell whether they belong
    /// together, not whether the player has the skin.
    /// </summary>
    public Task<PayloadBundle> SetSkin(DungeonType dungeonType, string heroCode, string skinCode) =>
        RunIf(
            HeroRequests.IsSkinOf(heroCode, skinCode),
            game => game.SetSkin(dungeonType, heroCode, skinCode, recursiveCall: true)
        );

    public Task<PayloadBundle> LockHeroDeck(DungeonType dungeonType, string heroCode, bool isOn) =>
        Run(game => game.LockHeroDeck(dungeonType, heroCode, isOn, recursiveCall: true));
}
