using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Item.Dices;

/// <summary>A live view of another provider without its gold and equipment find.</summary>
public sealed class BonusRemovedDiceProvider(IDiceProvider provider) : IDiceProvider
{
    public DungeonType DungeonType => provider.DungeonType;
    public RoomHiddenType ActivatedType => provider.ActivatedType;
    public int Difficult => provider.Difficult;
    public int Level => provider.Level;
    public int Stage => provider.Stage;
    public int Row => provider.Row;
    public Fixed GoldFind => Fixed.Zero;
    public Fixed EquipFind => Fixed.Zero;
}
