namespace Vantrel.Server.Players;

/// <summary>
/// The order in which one operation takes several queues: a player's own first, then a guild's, then a
/// war's. Two operations that take queues in one order cannot each wait for the other.
/// </summary>
internal enum QueueRank
{
    Player,
    Guild,
    War,
}
