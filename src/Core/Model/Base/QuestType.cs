/*
 * Names the quest lists and pass tracks. QuestBase puts these names into its keys, so renaming a
 * member changes the keys of its quests.
 */
namespace Vantrel.Model.Base;

/// <summary>The list or pass track that a quest belongs to.</summary>
public enum QuestType
{
    [Obsolete("Retired; stored documents may still name it.")]
    DungeonPassFree,

    [Obsolete("Retired; stored documents may still name it.")]
    DungeonPassPaid,

    [Obsolete("Retired; stored documents may still name it.")]
    DungeonPass,

    [Obsolete("Retired; stored documents may still name it.")]
    DungeonGoldPass,
    /// <summary>
    /// Has the number 4 because the retired members above still hold 0 to 3.
    /// </summary>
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
