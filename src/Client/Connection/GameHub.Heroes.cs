using Vantrel.Framework.Services;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Connection;

partial class GameHub
{
    public Task<PayloadBundle?> UnlockHero(DungeonType dungeonType, string heroCode)
    {
        Client.Instance.LogEvent(nameof(UnlockHero), "HeroCode", heroCode);
        return RequestPayloadBundle([dungeonType, heroCode]);
    }

    public Task<PayloadBundle?> GradeUpHero(DungeonType dungeonType, string heroCode, int count)
    {
        Client.Instance.LogEvent(nameof(GradeUpHero), ("HeroCode", heroCode), (AnalyticsParameter.ValueName, count));
        return RequestPayloadBundle([dungeonType, heroCode, count]);
    }

    public Task<PayloadBundle?> LevelUpGradeSkill(
        DungeonType dungeonType,
        string heroCode,
        HeroGradeSkillCode gradeSkillCode
    )
    {
        Client.Instance.LogEvent(
            nameof(LevelUpGradeSkill),
            ("HeroCode", heroCode),
            ("SkillCode", gradeSkillCode.ToString())
        );
        return RequestPayloadBundle([dungeonType, heroCode, gradeSkillCode]);
    }

    public Task<PayloadBundle?> ResetHeroGradePoints(DungeonType dungeonType, string heroCode)
    {
        Client.Instance.LogEvent(nameof(ResetHeroGradePoints), "HeroCode", heroCode);
        return RequestPayloadBundle([dungeonType, heroCode]);
    }

    public Task<PayloadBundle?> UpdateHeroDeck(DungeonType dungeonType, string heroCode, bool isInDeck) =>
        RequestPayloadBundle([dungeonType, heroCode, isInDeck]);

    public Task<PayloadBundle?> UpdateHeroPriority(DungeonType dungeonType, string heroCode, int order) =>
        RequestPayloadBundle([dungeonType, heroCode, order]);

    public Task<PayloadBundle?> UpdateHeroSpawnPosition(DungeonType dungeonType, string heroCode, Vector position) =>
        RequestPayloadBundle([dungeonType, heroCode, position]);

    public Task<PayloadBundle?> ResetStat(DungeonType dungeonType, string heroCode) =>
        RequestPayloadBundle([dungeonType, heroCode]);

    /// <param name="executesPayloads">False when the caller has already raised the stat in the document.</param>
    public Task<PayloadBundle?> StatUpHero(
        DungeonType dungeonType,
        string heroCode,
        StatType statType,
        int count,
        bool executesPayloads = true
    ) => RequestPayloadBundle([dungeonType, heroCode, statType, count], executesPayloads);

    public Task<PayloadBundle?> UpdateAutoStat(DungeonType dungeonType, string heroCode, Stat4 stat4, bool isOn) =>
        RequestPayloadBundle([dungeonType, heroCode, stat4, isOn]);

    public Task<PayloadBundle?> UpdateAutoEquip(
        DungeonType dungeonType,
        string heroCode,
        AutoEquipMode equipMode,
        int equipBalance,
        bool isOn
    ) => RequestPayloadBundle([dungeonType, heroCode, equipMode, equipBalance, isOn]);

    public Task<PayloadBundle?> ReplaceEquips(DungeonType dungeonType, string heroCode, string equipIds) =>
        RequestPayloadBundle([dungeonType, heroCode, equipIds]);

    public Task<PayloadBundle?> DeployHeroInBattle(DungeonType dungeonType, DeckState deckState, string heroCardKey)
    {
        if (FindItem(heroCardKey) is HeroCard card)
            Client.Instance.LogEventWithProgress(
                nameof(DeployHeroInBattle) + nameof(HeroCard),
                "HeroCode",
                card.HeroCode
            );
        return RequestPayloadBundle([dungeonType, deckState, heroCardKey]);
    }

    public Task<PayloadBundle?> MountItem(DungeonType dungeonType, string heroCode, string itemKey)
    {
        var item = FindItem(itemKey);
        var code = item switch
        {
            Equip equip => equip.Code,
            Potion potion => potion.Code,
            Trait trait => trait.Code,
            _ => null,
        };
        if (code is not null && item?.GetType().Name is { } kind)
            Client.Instance.LogEventWithProgress(nameof(MountItem) + kind, kind + "Code", code);
        return RequestPayloadBundle([dungeonType, heroCode, itemKey]);
    }

    public Task<PayloadBundle?> MountItemToAll(DungeonType dungeonType, string itemKey, int count) =>
        RequestPayloadBundle([dungeonType, itemKey, count]);

    public Task<PayloadBundle?> UnmountItem(DungeonType dungeonType, string heroCode, string itemKey) =>
        RequestPayloadBundle([dungeonType, heroCode, itemKey]);

    /// <param name="executesPayloads">False when the caller changes the preset in the document itself.</param>
    public Task<PayloadBundle?> ChangeEquipPresetIndex(
        DungeonType dungeonType,
        string heroCode,
        int index,
        bool executesPayloads = true
    ) => RequestPayloadBundle([dungeonType, heroCode, index], executesPayloads);

    public Task<PayloadBundle?> SetSkin(DungeonType dungeonType, string heroCode, string skinCode) =>
        RequestPayloadBundle([dungeonType, heroCode, skinCode]);

    public Task<PayloadBundle?> LockHeroDeck(DungeonType dungeonType, string heroCode, bool isOn) =>
        RequestPayloadBundle([dungeonType, heroCode, isOn]);
}
