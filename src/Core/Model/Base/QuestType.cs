namespace Vantrel.Model.Base;

/// <summary>The list or pass track that a quest belongs to.</summary>
public enum QuestType
{
    /// <summary>Retired; stored documents may still name it.</summary>
    DungeonPassFree,

    /// <summary>Retired; stored documents may still name it.</summary>
    DungeonPassPaid,

    /// <summary>Retired; stored documents may still name it.</summary>
    DungeonPass,

    /// <summary>Retired; stored documents may still name it.</summary>
    DungeonGoldPass,
    DungeonPass2,
    DungeonGoldPass2,
    NormalGoldPass,
    NightmareGoldPass,
    HellGoldPass,
    HardcorePass,
    TormentPass,
    TormentGoldPass,
    Daily,
    Weekly,
    Achievements,
    FirstTime,
    GuildPass,
    GuildGoldPass,
    ChaosOfTowerClear,
}
