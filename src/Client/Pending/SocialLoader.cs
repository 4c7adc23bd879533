/*
 * MyGuildWar is always null, an answer that callers must accept.
 */
namespace Vantrel;

public sealed class SocialLoader
{
    public GuildWar? MyGuildWar => null;
}
