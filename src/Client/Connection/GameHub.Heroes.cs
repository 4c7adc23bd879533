/*
 * Logs what the player does with heroes and sends the calls that raise a stat or switch an equip
 * preset. The log hooks are partial methods that send nothing to the server. Most event names come
 * from nameof, so renaming a hub method also renames its event in the analytics. The deploy and
 * mount hooks look their item up in the held game by key, so the item must still be there when
 * they run.
 */
using Vantrel.Framework.Services;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Connection;

partial class GameHub
{
    partial void LogUnlockHero(DungeonType dungeonType, string heroCode)
    {
        Client.Instance.LogEvent(nameof(UnlockHero), "HeroCode", heroCode);
    }

    partial void LogGradeUpHero(DungeonType dungeonType, string heroCode, int count)
    {
        Client.Instance.LogEvent(nameof(GradeUpHero), ("HeroCode", heroCode), (AnalyticsParameter.ValueName, count));
    }

    partial void LogLevelUpGradeSkill(DungeonType dungeonType, string heroCode, HeroGradeSkillCode gradeSkillCode)
    {
        Client.Instance.LogEvent(
            nameof(LevelUpGradeSkill),
            ("HeroCode", heroCode),
            ("SkillCode", gradeSkillCode.ToString())
        );
    }

    partial void LogResetHeroGradePoints(DungeonType dungeonType, string heroCode)
    {
        Client.Instance.LogEvent(nameof(ResetHeroGradePoints), "HeroCode", heroCode);
    }

    /// <param name="executesPayloads">False when the caller has already raised the stat in the document.</param>
    public Task<PayloadBundle?> StatUpHero(
        DungeonType dungeonType,
        string heroCode,
        StatType statType,
        int count,
        bool executesPayloads = true
    ) => RequestPayloadBundle([dungeonType, heroCode, statType, count], executesPayloads);

    /// <summary>
    /// The event is named DeployHeroInBattleHeroCard. A key that finds no hero card logs nothing.
    /// </summary>
    partial void LogDeployHeroInBattle(DungeonType dungeonType, DeckState deckState, string heroCardKey)
    {
        if (FindItem(heroCardKey) is HeroCard card)
            Client.Instance.LogEventWithProgress(
                nameof(DeployHeroInBattle) + nameof(HeroCard),
                "HeroCode",
                card.HeroCode
            );
    }

    partial void LogMountItem(DungeonType dungeonType, string heroCode, string itemKey)
    {
        var item = FindItem(itemKey);
        // Each of the three kinds is matched by itself to reach its Code; another kind, or an item
        // not found, gives null and is not logged. A new mountable kind must be added here to be
        // logged.
        var code = item switch
        {
            Equip equip => equip.Code,
            Potion potion => potion.Code,
            Trait trait => trait.Code,
            _ => null,
        };
        // The kind is the item's runtime type name and shapes both names: an item whose type is
        // exactly Equip logs MountItemEquip with the parameter EquipCode. Renaming the class, or
        // mounting a subclass, changes both.
        if (code is not null && item?.GetType().Name is { } kind)
            Client.Instance.LogEventWithProgress(nameof(MountItem) + kind, kind + "Code", code);
    }

    /// <param name="executesPayloads">False when the caller changes the preset in the document itself.</param>
    public Task<PayloadBundle?> ChangeEquipPresetIndex(
        DungeonType dungeonType,
        string heroCode,
        int index,
        bool executesPayloads = true
    ) => RequestPayloadBundle([dungeonType, heroCode, index], executesPayloads);
}
