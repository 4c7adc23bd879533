using Vantrel.Model.Data;

namespace Vantrel.Model.Item;

/// <summary>
/// A kind of item that the player's document keeps. The kind itself says whether a gain of it, or with a negative
/// count a payment, can be taken and what taking it does, so that a new kind brings its rule in its own class and
/// the inventory stays one road for all of them.
/// </summary>
public interface IKeptItem : IItem
{
    /// <summary>Whether the gain or payment can be taken. Asking changes nothing.</summary>
    bool CanKeep(Game game, ItemState state);

    /// <summary>Takes the gain or payment; asked only after <see cref="CanKeep"/> has said yes.</summary>
    void Keep(Game game, ItemState state);
}
