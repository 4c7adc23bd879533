using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Connection;

// The server obeys these calls for test accounts only.
partial class GameHub
{
    public async Task<bool> RemoveGameTest()
    {
        if (!await RequestWithCallerName<bool>([]))
            return false;

        // The removed document stays readable until the app has quit: the views still open read it as they close.
        game?.StopLocal();
        return true;
    }

    public Task<bool> LoadGameTest(string keyword) => RequestWithCallerName<bool>([keyword]);

    public Task<PayloadBundle?> JumpStageTest(int stage) => RequestPayloadBundle([stage]);

    public Task<PayloadBundle?> DecideInRoomTest() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> RecordRoomTest(Room room) => RequestPayloadBundle([room]);

    public Task<PayloadBundle?> AddItemTest(IItem item) => RequestPayloadBundle([item]);

    public Task<PayloadBundle?> ProceedQuestTest(int remainScore) => RequestPayloadBundle([remainScore]);

    public Task<PayloadBundle?> AddLastUpdateTimeTest(TimeSpan timeSpan) => RequestPayloadBundle([timeSpan]);

    public Task<PayloadBundle?> AddLastFestivalUpdateTimeTest(TimeSpan timeSpan) => RequestPayloadBundle([timeSpan]);

    public Task<PayloadBundle?> UnlockDifficultTest() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> PlayAutoTest(int roomCount) => RequestPayloadBundle([roomCount]);

    public Task<PayloadBundle?> ResetAllHeroLevelTest(int count) => RequestPayloadBundle([count]);

    public Task<PayloadBundle?> ResetAllHeroGradeTest(int grade) => RequestPayloadBundle([grade]);

    public Task<PayloadBundle?> AddAllEquipsTest(EquipGrade grade) => RequestPayloadBundle([grade]);

    public Task<PayloadBundle?> AddPartyEquipsTest(EquipGrade grade) => RequestPayloadBundle([grade]);

    public Task<PayloadBundle?> AddRandomEquipsTest(
        int count,
        double bonusChance,
        EquipGrade minGrade,
        EquipGrade maxGrade,
        EquipType equipType
    ) => RequestPayloadBundle([count, bonusChance, minGrade, maxGrade, equipType]);

    public Task<PayloadBundle?> CreateWorldBossDungeonRoomTest(int row) => RequestPayloadBundle([row]);

    public Task<PayloadBundle?> AddForgePointTest(int point) => RequestPayloadBundle([point]);

    public Task<PayloadBundle?> AddTormentDiceTest() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> SetRandomTormentScrollTest(int level) => RequestPayloadBundle([level]);

    public Task<PayloadBundle?> CompleteChaosOfTowerRoomTest(int stage, int point) =>
        RequestPayloadBundle([stage, point]);

    public Task<PayloadBundle?> AddCoreBox() => RequestPayloadBundle([]);

    public Task<bool> AddGuildPointTest(int point) => RequestWithCallerName<bool>([point]);

    public Task<bool> ShutdownGuildBuffInMinuteTest(string code) => RequestWithCallerName<bool>([code]);

    public Task<bool> RemoveGuildBuffTest(string code) => RequestWithCallerName<bool>([code]);

    public Task<bool> NextSeason() => RequestOnce<bool>([]);

    public Task<bool> NextMonth() => RequestOnce<bool>([]);

    public Task<bool> SimulateSecretBox() => RequestOnce<bool>([]);

    public Task<PayloadBundle?> ScoreGuideMission(ScoreType scoreType, int scoreValue1, int scoreValue2) =>
        RequestPayloadBundle([scoreType, scoreValue1, scoreValue2]);

    public Task<PayloadBundle?> ClearGuideMissionTest() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> ForceClearGuideMissionTest() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> OpenDefenseStageTest() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> GetEnergyTest() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> ResetAuraTest() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> AuraGetTest(string aura) => RequestPayloadBundle([aura]);

    public Task<bool> ForceChaosOfTowerValueChangeTest(int portalCount, int groupIndex) =>
        RequestWithCallerName<bool>([portalCount, groupIndex]);

    public Task<PayloadBundle?> ForceAllCoreMaxLevelTest() => RequestPayloadBundle([]);
}
