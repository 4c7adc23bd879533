/*
 * Joins a channel type and an id into one text and takes such a text apart again.
 */
namespace Vantrel.Network;

/// <summary>Addresses of chat channels, such as "Guild.g1".</summary>
public static class Channel
{
    public const char ChannelChar = '.';

    public static string Encode(ChannelType type, string id) => $"{type}{ChannelChar}{id}";

    public static bool TryDecode(string channel, out ChannelType type, out string id)
    {
        // Splitting stops at two parts, so "Guild.a.b" gives the id "a.b". IsDefined refuses
        // numbers such as "99", which TryParse accepts.
        if (
            channel.Split(ChannelChar, 2) is [var name, var rest]
            && Enum.TryParse(name, out type)
            && Enum.IsDefined(type)
        )
        {
            id = rest;
            return true;
        }

        (type, id) = (ChannelType.Single, "");
        return false;
    }
}
