/*
 * Plays the lobby's chat as a user would, with a second player on the same server to speak and to
 * read back what was stored. A test signs in, enters the lobby and opens the panel from the
 * ticker, in that order, and a server of its own has to be set before the sign-in. The three tests
 * cover an account that may chat, a guild member who switches channels, and a new player who may
 * only read.
 */
using Vantrel.DefenseMode.Lobby.Chat;
using Vantrel.Engine.UI;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Tests.Support.Galleries;
using Vantrel.UI.ChatViews;
using Client = Vantrel.Connection.Client;

namespace Vantrel.Tests.Defense;

/// <summary>The chat of the defense lobby, against a server of its own.</summary>
public sealed class ChatPanelTests : IDisposable
{
    const string Greeting = "Anyone up for a defense run?";

    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The lobby must have been entered, since the panel is reached by tapping its ticker. The game
    /// settles before the return, so that later taps meet a panel at rest.
    /// </summary>
    DefenseChatPanel OpenChat()
    {
        game.WaitUntil(() => game.Find<OneChatView>() is not null, "the ticker");
        game.Tap(game.Find<OneChatView>()!);
        var panel = game.WaitFor<DefenseChatPanel>();
        game.Settle();
        return panel;
    }

    /// <summary>
    /// Needs an open panel. The tap on the field comes first so that the typing goes into it, and
    /// the call returns once the text is on screen.
    /// </summary>
    void Say(string text)
    {
        game.Tap(game.Find<DefenseChatPanel>()!.Object.FindChild("chatField")!).Type(text);
        game.Tap("sendButton").WaitForText(text);
    }

    [Fact]
    public void TheGroupReadsOthersAndTheOwnLineWithItsItemCardAndTheWarningOnce()
    {
        game.Server = game.Own(new TestServer());
        game.SignIn(Account.Rich);
        using var other = OtherPlayer.Join(game, "Mirabel");
        // Said before the chat is opened, so the panel has to show a line that was already there.
        other.Do(player => player.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, Greeting, ""));
        DefensePanelHost.EnterLobby(game, null);
        var panel = OpenChat();
        game.WaitForText(Greeting);
        Assert.True(game.Sees("Offensive language may lead to sanctions."));

        // The sender's name opens nothing here.
        Assert.False(game.Locate(other.NickName).Get<Button>()!.Interactable);

        var equip = Client.Game.GetItemInfos().Select(info => info.Item).OfType<Equip>().First();
        game.Call(hub => hub.ChatWithItem(ChannelType.Group, ChatType.Equip, equip.Key, ""));
        // The view must be active as well as found, and it is looked up again because the wait
        // hands back the game.
        var card = game.WaitUntil(() => game.Find<DefenseChatEquipView>() is { Object.IsActive: true }, "the item card")
            .Find<DefenseChatEquipView>()!;
        // Compared with the localized name, so the test does not depend on the language.
        Assert.Equal(Vantrel.Framework.Local.Localize(equip.EquipBase.Name), card.NameShown);

        Say("Hello from the lobby");
        // Asked for by the other player, which proves that the line reached the server. The newest
        // line comes first: the greeting and the item were sent earlier.
        var stored = other.Do(player => player.AskAsync<List<ChatData>>("GetChats", ""));
        Assert.Equal("Hello from the lobby", stored[0].Message);

        // The warning is shown once in a run of the game: the next chat to open finds it spent.
        Assert.Equal("False", Vantrel.Framework.Preference.GetString(Vantrel.Framework.PreferenceKeys.ChatWarning));
        game.Tap("closeButton", panel).Wait(0.3).WaitFor<OneChatView>();
        // Closing hides the panel and does not destroy it.
        Assert.False(panel.Object.IsActive);
    }

    [Fact]
    public void AGuildMemberSpeaksInTheGuildAndSeesTheGroupsNewLinesMarked()
    {
        game.Server = game.Own(new TestServer());
        game.SignIn(Account.Rich);
        var answer = game.Await(() => Client.GameHub.CreateGuild("Defenders", 0, 0, GuildJoinType.AutoApproval, ""));
        Assert.Equal(GuildError.Ok, answer.Error);
        // The answer to the creation does not yet tell the client that it is in a guild. The guild
        // tab depends on that, so the news is awaited before the lobby is entered.
        game.WaitForNews(() => Client.SocialLoader.Guild.IsInGuild, "the guild");
        using var other = OtherPlayer.Join(game, "Mirabel");
        DefensePanelHost.EnterLobby(game, null);
        var panel = OpenChat();

        var guildTab = panel.Object.FindChild("guildChatToggle")!.Get<Toggle>()!;
        Assert.True(guildTab.Interactable);
        game.Tap(guildTab).Settle();
        // The channel must have changed before the line is said, or it would go to the group.
        Assert.Equal(ChannelType.Guild, Client.SocialLoader.ChannelType);
        Say("Guild only");

        other.Do(player => player.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, Greeting, ""));
        // Awaited before the next check: without the mark, an unseen greeting could simply mean
        // that it had not arrived yet.
        game.WaitUntil(() => panel.IsGroupMarked, "the group's mark", 5);
        Assert.False(game.Sees(Greeting));
    }

    [Fact]
    public void ANewPlayerReadsButCannotSpeakNorChooseTheGuild()
    {
        game.SignIn(Account.New);
        DefensePanelHost.EnterLobby(game, null);
        var panel = OpenChat();
        Assert.True(game.Sees("Clear Act 2 to use the chat."));
        Assert.False(panel.Object.FindChild("chatField")!.Get<InputField>()!.Interactable);
        // The tap on the dimmed button must bring the notice and leave the channel as it was.
        game.Tap("dimButton", panel).WaitForText("Join a guild to use this.");
        Assert.Equal(ChannelType.Group, Client.SocialLoader.ChannelType);
    }
}
