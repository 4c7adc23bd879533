namespace Vantrel.Content.Battles.Boards;

/// <summary>
/// When each kind of board runs within an entity's tick. Boards that an entity is born with may share an order;
/// one that is added later evicts whatever has its order, so each of those has its own.
/// </summary>
internal static class BoardOrder
{
    /// <summary>May still call a death off.</summary>
    public const int LastStand = 10;
    public const int Deathbed = 20;

    /// <summary>Stops every later board of the dead, so none of them has to ask.</summary>
    public const int Death = 100;
    public const int Passive = 200;

    /// <summary>The first of the orders handed out to ailments and auras.</summary>
    public const int Lingering = 300;
    public const int Rollback = 1100;

    /// <summary>Keeps a creature under test from fighting; its own order, so that no ailment evicts it.</summary>
    public const int Held = 1150;
    public const int Stun = 1200;
    public const int Frozen = 1210;
    public const int Skill = 1300;
    public const int Attack = 1400;
}
