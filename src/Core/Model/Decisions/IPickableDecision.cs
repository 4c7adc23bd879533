using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions;

/// <summary>A step during which the player takes or buys items.</summary>
public interface IPickableDecision : IDecision
{
    void PickItem(int index, DiceCaster diceCaster);

    /// <summary>Picks on behalf of a player who is away or out of time.</summary>
    void PickItemAuto(DiceCaster diceCaster);
}
