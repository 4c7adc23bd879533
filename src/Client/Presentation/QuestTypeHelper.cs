using Vantrel.Model.Base;

namespace Vantrel.Presentation;

/// <summary>Which quest types are in use.</summary>
public static class QuestTypeHelper
{
    /// <summary>The two tracks of the dungeon pass. The earlier pairs are retired.</summary>
    public static (QuestType Free, QuestType Gold) GetDungeonPasses() =>
        (QuestType.DungeonPass2, QuestType.DungeonGoldPass2);
}
