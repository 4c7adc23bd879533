using Vantrel.Connection;

namespace Vantrel.UI.GuildViews;

/// <summary>The guild screens redraw from the server's guild pushes alone, and only while they are shown.</summary>
static class GuildEvents
{
    public static void Listen(bool active, Action onGuildUpdated)
    {
        Client.SocialLoader.OnGuildUpdated -= onGuildUpdated;
        if (active)
            Client.SocialLoader.OnGuildUpdated += onGuildUpdated;
    }
}
