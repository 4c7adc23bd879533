using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Item.Dices;

/// <summary>The circumstances of the place where a dice is cast.</summary>
public interface IDiceProvider
{
    DungeonType DungeonType { get; }
    RoomHiddenType ActivatedType { get; }
    int Difficult { get; }

    /// <summary>The torment level; 0 without a scroll.</summary>
    int Level { get; }

    /// <summary>0 where no stage applies.</summary>
    int Stage { get; }
    int Row { get; }
    Fixed GoldFind { get; }
    Fixed EquipFind { get; }
}
