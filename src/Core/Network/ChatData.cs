/*
 * Builds a chat line by copying values out of the sender's profile, and out of the guild profile
 * if there is one, so later changes to either leave the line as it was. Both public constructors
 * end in one private constructor, which draws the id, encodes the channel and stamps the time; an
 * item is first turned into JSON and carried as the message. To read a line, TryDecodeChannel
 * splits the channel again and TryParseItem turns the message back into an item, with Type
 * deciding its class.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Network;

/// <summary>One chat line with the profile that its sender had at the time.</summary>
public sealed class ChatData : IProfile, IGuildProfile, IRanker
{
    public ChatData(
        ChannelType channelType,
        string channelId,
        Profile profile,
        GuildProfile? guildProfile,
        string message
    )
        : this(channelType, channelId, profile, guildProfile, ChatType.Message, message) { }

    /// <summary>
    /// The type must fit the item, such as ChatType.Equip for an Equip, because TryParseItem later
    /// picks the class by the type alone.
    /// </summary>
    public ChatData(
        ChannelType channelType,
        string channelId,
        Profile profile,
        GuildProfile? guildProfile,
        ChatType type,
        IItem item
    )
        : this(channelType, channelId, profile, guildProfile, type, DataBase.SerializeToJson(item, null)) { }

    /// <summary>
    /// Lets Newtonsoft start from an empty line instead of a constructor that would draw a new id
    /// and time.
    /// </summary>
    [JsonConstructor]
    private ChatData() { }

    private ChatData(
        ChannelType channelType,
        string channelId,
        Profile profile,
        GuildProfile? guildProfile,
        ChatType type,
        string message
    )
    {
        ChatId = ShortGuid.NewGuid();
        // The name needs its namespace part, since a bare Channel means the string property here.
        Channel = Network.Channel.Encode(channelType, channelId);
        Type = type;
        Message = message;
        CreatedTime = Clock.UtcNow;

        GameId = profile.GameId;
        NickName = profile.NickName;
        ProfileIcon = profile.ProfileIcon;
        Difficult = profile.Difficult;
        Rank = profile.Rank;
        RankPercent = profile.RankPercent;
        // Without a guild, the guild properties keep their defaults of empty text and zero.
        if (guildProfile is null)
            return;

        GuildId = guildProfile.GuildId;
        GuildName = guildProfile.GuildName;
        GuildEmblemMark = guildProfile.GuildEmblemMark;
        GuildEmblemFrame = guildProfile.GuildEmblemFrame;
        GuildRank = guildProfile.GuildRank;
        GuildRankPercent = guildProfile.GuildRankPercent;
    }

    public string GameId { get; set; } = "";
    public string NickName { get; set; } = "";
    public string ProfileIcon { get; set; } = "";
    public string GuildId { get; set; } = "";
    public string GuildName { get; set; } = "";
    public long GuildRank { get; set; }
    public float GuildRankPercent { get; set; }
    public int GuildEmblemMark { get; set; }
    public int GuildEmblemFrame { get; set; }
    public int Difficult { get; set; }
    public long Rank { get; set; }
    public float RankPercent { get; set; }
    public string ChatId { get; private set; } = "";
    public string Channel { get; private set; } = "";
    public ChatType Type { get; private set; }

    /// <summary>The text, or the JSON of the item on show.</summary>
    public string Message { get; private set; } = "";
    public DateTime CreatedTime { get; private set; }

    public bool TryDecodeChannel(out string id, out ChannelType channelType) =>
        Network.Channel.TryDecode(Channel, out channelType, out id);

    /// <summary>Reads the item of an equipment or core line, when it is asked for as that class.</summary>
    public bool TryParseItem<T>([NotNullWhen(true)] out T? item)
        where T : class
    {
        item = null;
        var itemType = Type switch
        {
            ChatType.Equip => typeof(Equip),
            ChatType.Core => typeof(Core),
            _ => null,
        };
        // A text line gives a null itemType, which equals no T. The match is exact: asking for an
        // Equip line as Core, or as IItem, returns false before the JSON is read.
        if (itemType != typeof(T))
            return false;

        // A message that cannot be read is logged and ends as false, with item still null from the
        // start of the method.
        try
        {
            item = DataBase.DeserializeFromJson<T>(Message);
        }
        catch (Exception exception)
        {
            CoreDebug.LogError($"Invalid Equip Message:{Message} exception:{exception}");
        }
        return item is not null;
    }
}
