/*
 * Checks how the client's social state follows what the server pushes: chat lines, mail notices,
 * the server board and guild notices. Tests sign a `GameDriver` in, subscribe to the loader's
 * events, cause the pushes and compare the events and state that result. Where a test makes up the
 * push itself, it creates a `FaultyLink` before signing in and sends through that. Pushes arrive
 * in their own time, so a test waits for the effect of the last one before it asserts.
 */
using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Connection;

public sealed class SocialLoaderTests : IDisposable
{
    readonly GameDriver game = new();

    static SocialLoader Social => Client.SocialLoader;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnotherPlayersChatIsHeardOnceAfterAReconnection()
    {
        game.SignIn(Account.Rich);
        game.Run(Client.GameHub.Reconnect).WaitUntil(() => Client.GameHub.HubState == HubState.Ready).Settle();
        var updates = 0;
        // Subscribed after the reconnection, so the count covers the 31 lines alone; a chat
        // message handled twice would show as extra updates.
        Social.OnChatUpdated += () => updates++;
        game.WithOtherPlayer(
            guest: null,
            async other =>
            {
                for (var line = 1; line <= 31; line++)
                    await other.AskAsync<UserBlock>(
                        nameof(IWorldHub.ChatWithMessage),
                        ChannelType.Group,
                        $"안녕 {line}",
                        ""
                    );
            }
        );
        game.WaitForRealTime(() => Social.Chats is [{ Message: "안녕 31" }, ..]);

        Assert.Equal((31, 30, "안녕 2"), (updates, Social.Chats.Count, Social.Chats[^1].Message));
    }

    [Fact]
    public void AMailNoticeCountsAsUnreadUntilTheBoxIsFetched()
    {
        var link = game.Own(new FaultyLink(game));
        // The mail "old" is stored as already rewarded, so its notice must raise no event, while
        // that of "new" must.
        game.SignIn(Account.New with { Edit = stored => stored.RewardedMails["old"] = Clock.UtcNow });
        // Every new player has a welcome gift waiting, which would count as unread.
        foreach (var welcome in game.Call(hub => hub.GetMailBox())!.Mails)
            game.Call(hub => hub.GetMailReward(welcome.MailId));
        var notices = 0;
        Social.OnReceivedNotifyData += () => notices++;

        foreach (var id in (string[])["old", "new"])
            link.Push(
                nameof(INotificationHub.NotifyMessage),
                new NotifyData(NotifyType.ReceivedMail, ChannelType.Single, "", id)
            );
        game.WaitForRealTime(() => Social.HasUnreadMail);
        // Only a notice was pushed for "new", and the welcome mails are already claimed, so the
        // fetched box leaves nothing unread.
        game.Await(() => Social.GetMailBox(forceUpdate: true));

        Assert.Equal((1, false), (notices, Social.HasUnreadMail));
    }

    [Fact]
    public void APushedBoardReachesTheDocumentAndOpensTheOffence()
    {
        var link = game.Own(new FaultyLink(game));
        // Changes go to a copy, so the server's own board stays as it is.
        var board = DataBase.Copy(game.SignIn().ServerGame.ServerBoard);
        // The client starts at state 0 and the pushed board has state 1 for the same season, so
        // the state is what changes.
        Client.Game.ServerBoard.UpdateGuildWarSeason(season: 1, month: 1, state: 0, prevMonth: 0);
        board.UpdateGuildWarSeason(season: 1, month: 1, state: 1, prevMonth: 0);
        (Social.MyGuildWar, Social.OpponentGuildWar) = (
            new() { State = GuildWarState.Defense },
            new() { State = GuildWarState.Defense }
        );

        link.Push(nameof(INotificationHub.UpdateServerBoardMessage), board);
        game.WaitForRealTime(() => Client.Game.ServerBoard.GuildWarState == 1);

        Assert.All([Social.MyGuildWar, Social.OpponentGuildWar], war => Assert.Equal(GuildWarState.Offense, war.State));
        // The connection must still answer calls after the push.
        Assert.NotNull(game.Call(hub => hub.UpdateGameHeartBeat(forceSave: false)));
    }

    [Fact]
    public void GuildNoticesReachTheRightSideOfTheWar()
    {
        var link = game.Own(new FaultyLink(game));
        game.SignIn();
        var events = new List<string>();
        Social.OnGuildUpdated += () => events.Add("guild");
        Social.OnGuildWarUpdated += () => events.Add("war");
        Social.OnMyBuildingUpdated += building => events.Add($"my {building.Type}");
        Social.OnOpponentBuildingUpdated += building => events.Add($"their {building.Type}");

        Notify(GuildNotifyType.GuildWarChanged, (War("them"), War("")));
        Notify(GuildNotifyType.GuildWarBuildingChanged, War("strangers"));
        Notify(GuildNotifyType.GuildWarBuildingChanged, War("them"));
        Notify(GuildNotifyType.GuildWarBuildingChanged, War(""));
        Notify(GuildNotifyType.GuildWarBuffChanged, War("strangers"));
        Notify(GuildNotifyType.GuildChanged, new Guild { GuildId = "us" });
        // The guild notice goes last, so its effect shows that the five before it have been
        // handled.
        game.WaitForRealTime(() => Client.Guild.IsInGuild);

        // Six notices give four events: the two about "strangers" belong to neither side of the
        // war and raise none.
        Assert.Equal(["war", "their Gate", "my Gate", "guild"], events);
        Assert.Equal(("", "them"), (Social.MyGuildWar?.GuildId, Social.OpponentGuildWar?.GuildId));

        // Only the guild's id is set; a building read from this reports `Gate` as its type, which
        // the expected events rely on.
        static GuildWar War(string guildId) => new() { GuildId = guildId };

        void Notify(GuildNotifyType type, object changed)
        {
            // Serialized twice: the changed object becomes a string inside the guild notice, and
            // that notice becomes the message text of the outer one.
            var message = DataBase.SerializeToJson(new GuildNotifyData(type, DataBase.SerializeToJson(changed)));
            link.Push(
                nameof(INotificationHub.NotifyMessage),
                new NotifyData(NotifyType.GuildChanged, ChannelType.Guild, "", message)
            );
        }
    }
}
