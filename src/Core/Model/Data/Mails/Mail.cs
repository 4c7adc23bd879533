using Newtonsoft.Json;
using Vantrel.Model.Item;
using Vantrel.Network;

namespace Vantrel.Model.Data.Mails;

/// <summary>A message with rewards, for one player or a whole channel. The document remembers which were claimed.</summary>
public sealed class Mail : IKey
{
    public Mail() { }

    public Mail(
        ChannelType channelType,
        string id,
        bool isPush,
        string title,
        string description,
        List<IItem> rewardData,
        DateTime sendTime,
        TimeSpan expireTimeSpan
    )
    {
        MailId = ShortGuid.NewGuid().ToString();
        Channel = Network.Channel.Encode(channelType, id);
        IsPush = isPush.ToString();
        Title = title;
        Description = description;
        RewardData = DataBase.SerializeToJson(rewardData);
        SendTime = sendTime;
        ExpireTime = sendTime + expireTimeSpan;
        CreatedTime = Clock.UtcNow;
    }

    public string MailId { get; set; } = string.Empty;
    public string? Channel { get; set; }

    /// <summary>"True" when the mail is also announced by a push message, else "False".</summary>
    public string IsPush { get; set; } = string.Empty;
    public string Title { get; set; } = string.Empty;
    public string Description { get; set; } = string.Empty;

    /// <summary>The rewards, as the JSON text of a list of items.</summary>
    public string RewardData { get; set; } = string.Empty;
    public DateTime SendTime { get; set; }
    public DateTime ExpireTime { get; set; }
    public DateTime CreatedTime { get; set; }

    [JsonProperty]
    public string Key => MailId;

    /// <summary>A mail that lasts <paramref name="maintenancePeriod"/> hours. An unknown channel type leaves it unaddressed.</summary>
    public static Mail CreateMail(
        string channelType,
        string id,
        bool isPush,
        string title,
        string description,
        List<IItem> rewardData,
        DateTime sendTime,
        int maintenancePeriod
    )
    {
        var isKnown = Enum.TryParse(channelType, out ChannelType type) && Enum.IsDefined(type);
        var mail = new Mail(
            type,
            id,
            isPush,
            title,
            description,
            rewardData,
            sendTime,
            TimeSpan.FromHours(maintenancePeriod)
        );
        if (!isKnown)
            mail.Channel = null;
        return mail;
    }
}
