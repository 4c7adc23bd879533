using Vantrel.Connection;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Scene;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Connection;

public sealed class GameInHandTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryDoorOfTheScreensLeadsToWhatWasGiven()
    {
        var guild = new Guild { GuildId = "owls", GuildName = "Owls" };
        var mail = new Mail(ChannelType.Single, "me", false, "Hello", "", [], Clock.UtcNow, TimeSpan.FromDays(7));
        var given = AccountInHand.Create(Account.New) with { Guild = guild, MailBox = new MailBox([mail]) };

        game.Give(given).OpenCanvas();

        Assert.Same(given.Game, Client.Game);
        Assert.Same(guild, Client.Guild);
        Assert.True(Client.GameHub is { IsInHand: true, HubState: HubState.Ready, IsConnected: false });
        Assert.Same(given.MailBox, game.Await(() => Client.SocialLoader.GetMailBox(forceUpdate: false)));
        Assert.True(Client.SocialLoader.HasUnreadMail);
    }

    /// <summary>
    /// The scene that the intro would open stands on a game in hand alone: it neither goes back to the start nor asks
    /// for a sign-in, whatever an earlier game in this process left signed in.
    /// </summary>
    [Fact]
    public void AGameInHandOpensItsOwnSceneAndStaysThere()
    {
        game.PlayInHand(Account.New);
        Assert.NotNull(game.Find<EntranceScene>());
        Assert.True(Client.GameHub is { IsInHand: true, HubState: HubState.Ready });
    }

    public static TheoryData<string, Func<GameHub, Task>> ServerCalls =>
        new()
        {
            { "GetMailBox", hub => hub.GetMailBox() },
            { "GetServerBoard", hub => hub.GetServerBoard() },
            { "OpenDungeon", hub => hub.OpenDungeon() },
        };

    /// <summary>Queued calls and direct ones alike: none may wait for an answer that cannot come.</summary>
    [Theory]
    [MemberData(nameof(ServerCalls))]
    public void ACallForTheServerFailsAtOnceAndSaysWhichItWas(string name, Func<GameHub, Task> call)
    {
        game.OpenInHand();
        Task asked = null!;

        var logged = game.ExpectErrors(() => game.Run(() => asked = call(Client.GameHub)));

        var refusal = Assert.IsType<NoServerException>(asked.Exception?.InnerException);
        Assert.Contains($"'{name}'", refusal.Message);
        Assert.Contains(logged, line => line.Contains($"'{name}'"));
    }

    /// <summary>
    /// A game handed with its world is answered by the server's own hub and stored there, and what the world tells
    /// reaches it as over the wire.
    /// </summary>
    [Fact]
    public void AGameWithItsWorldIsAnsweredStoredAndToldByThatWorld()
    {
        game.Give(WorldInHand.Create(Account.New)).OpenCanvas();
        Assert.True(Client.GameHub is { IsInHand: true, HubState: HubState.Ready, IsConnected: true });
        var gameId = Client.Game.User.GameId;

        var welcome = Assert.Single(game.Await(() => Client.SocialLoader.GetMailBox(forceUpdate: true)).Mails);
        game.Call(hub => hub.GetMailReward(welcome.MailId));
        Assert.True(Client.Game.RewardedMails.ContainsKey(welcome.MailId));
        Assert.False(Client.SocialLoader.HasUnreadMail);
        var stored = WorldInHand.ReadStored(gameId);
        Assert.Equal(Client.Game.PayloadId, stored.PayloadId);
        Assert.True(stored.RewardedMails.ContainsKey(welcome.MailId));

        var gift = new Mail(
            ChannelType.Single,
            gameId,
            true,
            "Hi",
            "",
            [new Diamond(5)],
            Clock.UtcNow,
            TimeSpan.FromDays(7)
        );
        WorldInHand.Send(gameId, gift);
        game.WaitForNews(() => Client.SocialLoader.HasUnreadMail, "the mail's notice");

        // A line that is lost is opened again, and the game goes on where the world has it.
        game.Run(Client.GameHub.Reconnect);
        game.WaitForNews(() => Client.GameHub is { HubState: HubState.Ready, IsConnected: true }, "the reconnection");
        Assert.Equal(stored.PayloadId, Client.Game.PayloadId);
    }

    /// <summary>A world of its own ends with the players seated in it, who are then looked for there no more.</summary>
    [Fact]
    public void AWorldApartLetsGoOfItsPlayersWhenItEnds()
    {
        var apart = WorldInHand.MakeApart();
        var gameId = apart.Create(Account.New).Game.User.GameId;
        Assert.True(WorldInHand.Holds(gameId));

        apart.Dispose();

        Assert.False(WorldInHand.Holds(gameId));
    }

    public static TheoryData<string> Accounts => ["NewRun", "RichRun", "Merchant", "Boss"];

    /// <summary>The random draws differ; where the player stands must not.</summary>
    [Theory]
    [MemberData(nameof(Accounts))]
    public void TheModelMakesThePlayerThatTheServerMakes(string name)
    {
        var account = name switch
        {
            "NewRun" => Account.NewRun,
            "RichRun" => Account.RichRun,
            "Merchant" => Account.InRoom(RoomHiddenType.Merchant),
            _ => Account.RichRun with { Room = RoomHiddenType.Boss },
        };
        var served = Standing(game.SignIn(account));

        var held = Standing(game.LeaveScene().OpenInHand(account));

        Assert.Equal(served, held);
    }

    static string Standing(GameDriver driver)
    {
        var game = Client.Game;
        var room = game.Dungeon.GetCurrentRoom();
        return string.Join(
            " | ",
            game.User.Server,
            game.DataVersion,
            game.Dungeon.State,
            game.Dungeon.Difficult,
            game.Dungeon.Stage,
            room?.ActivatedType,
            room?.State,
            room?.GetCurrentDecision()?.GetType().Name,
            game.GetBattleHeroInfos(DungeonType.Stage).Count(),
            game.Statistics.Tutorials.Count,
            game.Statistics.UnlockedDifficult
        );
    }
}
