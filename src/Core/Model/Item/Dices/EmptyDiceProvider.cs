using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Item.Dices;

/// <summary>The circumstances of a roll outside any run: the dice picks its own difficulty and stage.</summary>
public sealed class EmptyDiceProvider()
    : DiceProvider(DungeonType.Stage, RoomHiddenType.Normal, 0, 0, 0, 0, Fixed.Zero, Fixed.Zero)
{
    public static readonly EmptyDiceProvider Default = new();
}
