namespace Vantrel.Model.Data;

/// <summary>A hero's place in the deck of one mode. The order matters: states are compared.</summary>
public enum DeckState
{
    Banned,

    /// <summary>Owned, but not in the deck.</summary>
    Out,

    /// <summary>In the deck, waiting to be deployed.</summary>
    Pile,

    /// <summary>Deployed, without a slot of its own.</summary>
    Battle,
    Battle1,
    Battle2,
    Battle3,
    Battle4,
    Battle5,
}
