using Vantrel.Model;
using Vantrel.Model.Base;

namespace Vantrel.Presentation;

/// <summary>Which quest types are in use.</summary>
public static class QuestTypeHelper
{
    const string DungeonPass = "Dungeon";

    /// <summary>The two tracks of the dungeon pass. The earlier pairs are retired.</summary>
    public static (QuestType Free, QuestType Gold) GetDungeonPasses()
    {
        var pass = DataBase.Instance.PassBases[DungeonPass];
        return (pass.FreeTrack, pass.GoldTrack);
    }
}
