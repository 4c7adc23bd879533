/*
 * Declares the test calls that change a game, its items, its guild or the season directly, without
 * the play that would normally lead there. Calls that alter the player's data mostly answer with a
 * PayloadBundle, while several others return only a bool. Two return domain objects instead: a
 * list of guilds and a UserBlock for a chat line.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.Network.Hubs;

/// <summary>Calls that the server accepts from test accounts only.</summary>
public interface ITestHub
{
    Task<bool> RemoveGameTest();
    Task<bool> LoadGameTest(string keyword);
    Task<PayloadBundle> JumpStageTest(int stage);
    Task<PayloadBundle> DecideInRoomTest();
    /// <summary>
    /// Takes the whole Room rather than a room key, so the room must survive serialization by the
    /// hub's protocol.
    /// </summary>
    Task<PayloadBundle> RecordRoomTest(Room room);
    /// <summary>
    /// The parameter is an interface, which cannot be instantiated, so the reader of the call needs
    /// a way to learn the concrete item type.
    /// </summary>
    Task<PayloadBundle> AddItemTest(IItem item);
    Task<PayloadBundle> ProceedQuestTest(int remainScore);
    Task<PayloadBundle> AddLastUpdateTimeTest(TimeSpan timeSpan);
    Task<PayloadBundle> AddLastFestivalUpdateTimeTest(TimeSpan timeSpan);
    Task<PayloadBundle> UnlockDifficultTest();
    Task<PayloadBundle> PlayAutoTest(int roomCount);
    Task<PayloadBundle> ResetAllHeroLevelTest(int count);
    Task<PayloadBundle> ResetAllHeroGradeTest(int grade);
    Task<PayloadBundle> AddAllEquipsTest(EquipGrade grade);
    Task<PayloadBundle> AddPartyEquipsTest(EquipGrade grade);
    /// <summary>
    /// Both grades share one type, so swapping the minimum and the maximum compiles; keep their
    /// order at the call.
    /// </summary>
    Task<PayloadBundle> AddRandomEquipsTest(
        int count,
        double bonusChance,
        EquipGrade minGrade,
        EquipGrade maxGrade,
        EquipType equipType
    );
    Task<PayloadBundle> CreateWorldBossDungeonRoomTest(int row);
    Task<PayloadBundle> AddForgePointTest(int point);
    Task<PayloadBundle> AddTormentDiceTest();
    Task<PayloadBundle> SetRandomTormentScrollTest(int level);
    Task<PayloadBundle> CompleteChaosOfTowerRoomTest(int stage, int point);
    /// <summary>
    /// Not every call here ends in Test, so a search by that suffix misses this one and a few
    /// others.
    /// </summary>
    Task<PayloadBundle> AddCoreBox();
    Task<bool> AddGuildPointTest(int point);
    Task<bool> ShutdownGuildBuffInMinuteTest(string code);
    Task<bool> RemoveGuildBuffTest(string code);
    Task<List<Guild>> PlainListGuildTest(string keyword);
    Task<UserBlock> PlainChatTest(ChannelType channelType, string message, string? guildId);
    Task<bool> NextSeason();
    Task<bool> NextMonth();
    Task<bool> SimulateSecretBox();
    Task<PayloadBundle> ScoreGuideMission(ScoreType scoreType, int scoreValue1, int scoreValue2);
    Task<PayloadBundle> ClearGuideMissionTest();
    Task<PayloadBundle> ForceClearGuideMissionTest();
    Task<PayloadBundle> OpenDefenseStageTest();
    Task<PayloadBundle> GetEnergyTest();
    Task<PayloadBundle> ResetAuraTest();
    Task<PayloadBundle> AuraGetTest(string aura);
    Task<bool> ForceChaosOfTowerValueChangeTest(int portalCount, int groupIndex);
    Task<PayloadBundle> ForceAllCoreMaxLevelTest();
}
