using Vantrel.Network;

namespace Vantrel.Server.Worlds;

/// <summary>
/// A guild change refused where it is written, in the transaction that stores the player's document: the guild no
/// longer allows what its check allowed a moment before. The store takes the whole operation back, and the caller
/// answers with <see cref="Error"/> as the check would have.
/// </summary>
internal sealed class GuildRefusedException(GuildError error)
    : Exception($"The guild refused the change as it was stored: {error}.")
{
    public GuildError Error => error;
}
