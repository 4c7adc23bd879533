using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;

namespace Vantrel.Server.Worlds;

/// <summary>The gift that waits in every new player's mail box.</summary>
internal static class WelcomeMail
{
    private const int Diamonds = 100;

    private static readonly TimeSpan Lasting = TimeSpan.FromDays(30);

    /// <summary>Its texts are keys, so that each player reads them in the language of the game.</summary>
    public static Mail For(string gameId, DateTime now) =>
        new(
            ChannelType.Single,
            gameId,
            isPush: false,
            AsKey("모험가님, 환영합니다!"),
            AsKey("던전에 오신 것을 환영합니다. 첫 모험에 보탬이 되도록 작은 선물을 보냅니다."),
            [new Diamond(Diamonds)],
            now,
            Lasting
        );

    /// <summary>A mail's text in braces is a key, which the client reads in the player's language.</summary>
    private static string AsKey(string sentence) => "{" + sentence + "}";
}
