namespace Vantrel.Model;

public sealed partial class DataBase
{
    public const int MaxStage = 99;
    public const int MaxHeroLevel = 99;
    public const int MaxHeroGrade = 99;
    public const int WorldBossBannedCoolHour = 12;
    public const int RankTicketIntervalHour = 4;
    public const int GameSaveIntervalSeconds = 300;
    public const int ToOfflineSeconds = 300;
    public const int HeartBeatSeconds = 30;
    public const int ContentResetRegionHour = 3;
    public const int GuildQuestResetHour = 5;
    public const int RankUpdateUtcHour = 5;
    public const int MaxChatCount = 30;
    public const string TestZonePrefix = "~";
    public const string DefaultNickNamePrefix = "#";
    public const string DeletedAccountSuffix = "@";
    public const int MaxGuildMarketStashCount = 20;
    public const int GuideMissionTabCount = 4;
    public const int GuideMissionSlotCountPerTab = 76;
    public const int ArtifactBoxCount = 10;
    public const int ArtifactSlotCount = 3;

    /// <summary>The factor by which gold amounts grow from one stage to the next.</summary>
    public static readonly Fixed GoldBaseValue = new(1.025);

    /// <summary>The hours after midnight at which tickets are charged, running on into the next day.</summary>
    public static readonly IReadOnlyList<int> TicketChargingHours =
    [
        .. Enumerable.Range(0, 10).Select(i => i * RankTicketIntervalHour + 1),
    ];
}
