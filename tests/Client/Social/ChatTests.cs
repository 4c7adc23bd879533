/*
 * Plays the group chat from both ends: the ticker and panel on the player's screen, and the lines
 * a second connected player sends or reads through the server. Tests that need a special server
 * assign it before starting the run, then wait for lines to reach the client before tapping or
 * measuring. Other tests look at geometry, checking stacking order, overlap and which object a tap
 * at a given point would hit. The helpers at the end read the ticker's labels and the chat
 * observer's state.
 */
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChatViews;
using Vantrel.UI.Common;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.RankerViews;

namespace Vantrel.Tests.Screens.Social;

public sealed class ChatTests : IDisposable
{
    /// <summary>
    /// The tags are part of the expected text: the label's plain text must equal this whole string,
    /// so a chat that rendered the markup would fail the comparison.
    /// </summary>
    const string Markup = "Anyone up for the <color=red>arena</color>?";

    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnotherPlayersLineIsShownAsWrittenHiddenWhenBlockedAndTheOwnLineComesBackFromTheServer()
    {
        game.Server = game.Own(new TestServer());
        // A cleared stage of 2 lets the player write; with an unedited new run the input field is
        // not interactable, as the guild channel test shows.
        game.Play(Account.NewRun with { Edit = stored => stored.Statistics.TopClearStage = 2 });
        using var other = OtherPlayer.Join(game, "Mirabel");
        other.Do(player => player.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, Markup, ""));

        // The other player's line arrives by way of the server, so the ticker is polled until it
        // shows the text before the chat is opened.
        game.WaitForNews(() => Ticker().Any(text => text == Markup), "the ticker");
        game.Tap(game.Find<OneChatView>()!).WaitFor<ChatPanel>();
        Assert.True(game.Settle().Sees(Markup));
        Assert.True(game.Sees("Offensive language may lead to sanctions."));

        // The sender's name opens their card, from which the player blocks them.
        var card = game.Tap(other.NickName).WaitFor<RankerDetailPanel>();
        game.Settle();
        Assert.Contains(card.Object.FindAll<Label>(), label => label.PlainText == other.NickName);
        game.Tap("reportButton", card).WaitFor<BanConfirmPanel>();
        game.Tap("Block chat").Tap("Block").Tap("OK").Settle();
        game.Tap("closeButton", card).Settle();
        Assert.Null(game.Find<RankerDetailPanel>());
        // The line was on screen before the block, so its absence shows that blocking also hides
        // messages already received, and the panel falls back to its empty notice.
        Assert.False(game.Sees(Markup));
        Assert.True(game.Sees("No messages yet."), "an empty chat says so");
        Assert.Equal([other.GameId], game.ServerGame.Settings.BlockedUsers);

        game.Tap(game.Find<ChatPanel>()!.Object.FindChild("chatField")!).Type("Hello from the dungeon");
        game.Tap("sendButton").WaitForText("Hello from the dungeon");
        Assert.False(game.Sees("No messages yet."));
        // Reading the chat back through the other player's connection proves that the line reached
        // the server and was not merely drawn locally. Index 0 is the newest line.
        var stored = other.Do(player => player.AskAsync<List<ChatData>>("GetChats", ""));
        Assert.Equal("Hello from the dungeon", stored[0].Message);
        Assert.Equal(Client.Game.User.NickName, stored[0].NickName);

        game.Tap("closeButton", game.Find<ChatPanel>()).Wait(0.2).WaitFor<OneChatView>();
        Assert.Null(game.Find<ChatPanel>());
    }

    [Fact]
    public void ALineSentTooSoonIsRefusedWithoutASanctionAndItsTextStaysToSendAgain()
    {
        // A burst of one leaves room for a single message. The direct hub call below uses it up
        // and gets code 0, so the line typed straight after it is the one refused.
        game.Server = game.Own(new TestServer(chatBurst: 1));
        game.Play(Account.NewRun with { Edit = stored => stored.Statistics.TopClearStage = 2 });
        game.Tap(game.WaitFor<OneChatView>()).WaitFor<ChatPanel>();
        var field = game.Settle().Find<ChatPanel>()!.Object.Find<InputField>()!;

        Assert.Equal(0, game.Call(hub => hub.ChatWithMessage(ChannelType.Group, "first", ""))!.Code);
        game.Tap(field).Type("second").Tap("sendButton");
        game.WaitForText("You are sending messages too fast. Wait a moment and send again.");
        // Being too fast must bring up only the notice, with no popup to confirm, and the typed
        // text must survive in the field so that it can be sent again.
        Assert.Null(game.Find<ConfirmPopup>());
        Assert.Equal("second", field.Text);
        var heard = game.Call(hub => hub.GetChats(""))!;
        Assert.DoesNotContain(heard, line => line.Message == "second");
    }

    [Fact]
    public void AnItemShownInTheChatOpensFromAnywhereOnItsCard()
    {
        game.Server = game.Own(new TestServer());
        game.Play(Account.RichRun);
        // The item comes from the player's own inventory and is sent by its key; First throws if
        // the run holds no equipment, so the test depends on a run that starts with some.
        var equip = Client.Game.GetItemInfos().Select(info => info.Item).OfType<Equip>().First();
        game.Call(hub => hub.ChatWithItem(ChannelType.Group, ChatType.Equip, equip.Key, ""));
        game.WaitUntil(() => Client.SocialLoader.Chats.Count >= 1, "the line");
        game.Tap(game.Find<OneChatView>()!).WaitFor<ChatPanel>();
        game.Settle();

        var name = Local.Localize(equip.EquipBase.Name);
        var card = game.Find<ChatItemView>()!;
        var detail = game.Tap(game.Locate(name, card)).WaitFor<EquipItemDetailView>();
        // The card's words are the detail's: the same name, and the same grade and kind.
        var said = detail.Object.FindAll<Label>().Select(label => label.PlainText).ToList();
        // Inactive and empty labels are left out because they show the player nothing. Each
        // remaining word on the card must occur among the detail's labels, while the detail may
        // say more than the card.
        Assert.All(
            card.Object.FindAll<Label>().Where(label => label.Object.IsActiveInTree && label.PlainText.Length > 0),
            label => Assert.Contains(label.PlainText, said)
        );
    }

    [Fact]
    public void ARestrictedPlayersLineIsRefusedWithTheReasonAndNobodyHearsIt()
    {
        var server = game.Server = game.Own(new TestServer());
        game.Play(Account.NewRun with { Edit = stored => stored.Statistics.TopClearStage = 2 });
        using var other = OtherPlayer.Join(game, "Mirabel");
        // The sanction is keyed by nickname, which is known only once the run has started, and it
        // must be in place before the line is sent.
        server.Sanction(Client.Game.User.NickName, code: 100, days: 3);

        game.Tap(game.WaitFor<OneChatView>()).WaitFor<ChatPanel>();
        game.Tap(game.Find<ChatPanel>()!.Object.FindChild("chatField")!).Type("Not again");
        game.Tap("sendButton").WaitForText("Chat is restricted for this account.");
        Assert.True(game.Sees("Reason: Abusive language"));
        // The second player asks the server for its chat, so an empty list shows that the refused
        // line was not stored for others to read.
        Assert.Empty(other.Do(player => player.AskAsync<List<ChatData>>("GetChats", "")));
    }

    [Fact]
    public void WithoutAGuildTheGuildChannelExplainsItselfAndStaysClosed()
    {
        game.PlayInHand(Account.NewRun);
        game.Tap(game.WaitFor<OneChatView>()).WaitFor<ChatPanel>();
        // The tap must explain the refusal without switching anything: the loader's channel is
        // still Group afterwards.
        game.Tap("dimButton").WaitForText("Join a guild to use this.");
        Assert.Equal(ChannelType.Group, Client.SocialLoader.ChannelType);

        // A new player reads the chat but speaks only after the second act.
        Assert.True(game.Sees("Clear Act 2 to use the chat."));
        Assert.False(game.Find<ChatPanel>()!.Object.FindChild("chatField")!.Get<InputField>()!.Interactable);
    }

    [Fact]
    public void AnothersLineKeepsTheLinesBeingReadInPlaceEvenWhenTheOldestGoesAndTheOwnLineBringsTheNewest()
    {
        game.Server = game.Own(new TestServer());
        game.Play(Account.NewRun with { Edit = stored => stored.Statistics.TopClearStage = 2 });
        using var other = OtherPlayer.Join(game, "Mirabel");
        void Say(string text) =>
            other.Do(player => player.AskAsync<UserBlock>("ChatWithMessage", ChannelType.Group, text, ""));
        for (var i = 0; i < 30; i++)
            Say($"Line {i}");
        game.WaitForNews(() => Client.SocialLoader.Chats is [{ Message: "Line 29" }, ..], "the lines");
        var panel = game.Tap(game.Find<OneChatView>()!).WaitFor<ChatPanel>();
        var scroll = panel.Object.FindAll<ScrollView>().Single();
        // Halfway down the range the reader is at neither end, so a jump to the newest line or a
        // shift caused by losing the oldest would both move the line being read.
        game.Settle().Run(() => scroll.Offset = scroll.Offset with { Y = scroll.Range.Y / 2 });
        // Settling first lets the layout finish before the position is read. Single also demands
        // that exactly one label in the panel carries the text, so a duplicated or missing line
        // throws instead of giving a wrong height.
        float Height(string text) =>
            game.Settle()
                .Find<ChatPanel>()!
                .Object.FindAll<Label>()
                .Single(label => label.PlainText == text)
                .Object.WorldBox.Center.Y;
        var read = Height("Line 15");

        // The list holds 30 lines, so the oldest goes as the new one comes.
        Say("Line 30");
        game.WaitForNews(() => Client.SocialLoader.Chats is [{ Message: "Line 30" }, ..], "the new line");
        Assert.Equal(read, Height("Line 15"), 1);
        // The warning moves one line up with each redraw: it now stands between the newest two lines.
        var warning = Height("Offensive language may lead to sanctions.");
        Assert.InRange(warning, Height("Line 30"), Height("Line 29"));
        Assert.Equal(ChatState.All, ChatObserverState());

        game.Tap(panel.Object.FindChild("chatField")!).Type("Back to the newest");
        game.Tap("sendButton").WaitForText("Back to the newest");
        game.Settle();
        // The offset was about half the range before; sending a line of one's own must carry it to
        // the full range, which is the newest end.
        Assert.Equal(scroll.Range.Y, scroll.Offset.Y, 1);
    }

    [Fact]
    public void TheChatButtonPutsTheChatAwayAndBringsBackWhatWasShown()
    {
        game.PlayInHand(Account.NewRun);
        game.Tap(game.WaitFor<OneChatView>()).WaitFor<ChatPanel>();
        game.Tap("chatButton").Settle();
        Assert.Null(game.Find<ChatPanel>());
        Assert.Null(game.Find<OneChatView>());

        // The second press must restore the open panel and not the ticker; the ticker returns only
        // when the panel is closed with its own button.
        game.Tap("chatButton").Settle();
        Assert.NotNull(game.Find<ChatPanel>());
        Assert.Null(game.Find<OneChatView>());
        game.Tap("closeButton", game.Find<ChatPanel>()).Wait(0.2).Settle();
        Assert.NotNull(game.Find<OneChatView>());
    }

    [Fact]
    public void TheChatStandsBeneathAMerchantsChoices()
    {
        game.Play(Account.RichRun with { Room = RoomHiddenType.Merchant });
        // The greeting covers the ticker too, so the chat, closed or open, stays under the choice.
        var greeting = game.WaitFor<ScenarioDecisionPanel>();
        var decisions = greeting.Object.Parent!;
        // Sibling indexes compare only under one parent, so this climbs from the chat panel to the
        // ancestor that stands beside the decisions. A lower index lies beneath. Inactive objects
        // are searched too, because the chat may be closed.
        int PlaceOfChat()
        {
            var above = SceneTree.FindAll<ChatPanel>(includeInactive: true).Single().Object;
            while (above.Parent != decisions.Parent)
                above = above.Parent!;
            return above.SiblingIndex;
        }
        Assert.True(PlaceOfChat() < decisions.SiblingIndex, "the chat covers the merchant's greeting");

        game.SkipLines().Tap("Browse the wares").WaitFor<MerchantDecisionPanel>();
        Assert.True(PlaceOfChat() < decisions.SiblingIndex, "the chat covers the merchant's wares");
    }

    [Fact]
    public void OnlyTheTickerItselfOpensTheChat()
    {
        game.PlayInHand(Account.NewRun);
        var ticker = game.WaitFor<OneChatView>().Object;
        var box = game.Settle().Find<OneChatView>()!.Object.ScreenBox;
        // Probes lie 3 units either side of an edge. Y grows upwards, so Top - 3 is inside the
        // ticker and Top + 3 is just above it.
        const float hair = 3;
        // HitTop may give null where nothing is hit; comparing with true turns that into false.
        bool Opens(float x, float y) => Input.HitTop(new(x, y))?.IsWithin(ticker) == true;

        Assert.True(Opens(box.Center.X, box.Top - hair) && Opens(box.Left + hair, box.Center.Y));
        Assert.False(Opens(box.Center.X, box.Top + hair), "a tap just above the ticker opens the chat");
        Assert.False(Opens(box.Center.X, box.Bottom - hair), "a tap just below the ticker opens the chat");
        Assert.False(Opens(box.Left - hair, box.Center.Y), "a tap just left of the ticker opens the chat");
        Assert.False(Opens(box.Right + hair, box.Center.Y), "a tap just right of the ticker opens the chat");
    }

    [Fact]
    public void TheBattleButtonLeavesTheWholeTickerInSightAndInReach()
    {
        game.Play(Account.RichRun);
        game.WaitFor<DeployDecisionView>();
        var ticker = game.WaitFor<OneChatView>().Object;
        game.Settle();
        var button = game.Find<DeployDecisionView>()!.Object.FindChild("closeButton")!.ScreenBox;
        var box = ticker.ScreenBox;
        const float hair = 3;

        Assert.False(button.Overlaps(box), $"the battle button {button} stands over the ticker {box}");
        // Boxes that do not overlap say nothing about other objects on top, so a real hit test at
        // the ticker's left end is made as well.
        Assert.True(
            Input.HitTop(new(box.Left + hair, box.Center.Y))?.IsWithin(ticker) == true,
            "a tap on the ticker's start misses it"
        );
    }

    static ChatState ChatObserverState() => SceneTree.FindAll<ChatObserver>().Single().State;

    /// <summary>
    /// Gives an empty list while no ticker exists, so a wait that polls it carries on instead of
    /// throwing.
    /// </summary>
    List<string> Ticker() =>
        [.. game.Find<OneChatView>()?.Object.FindAll<Label>().Select(label => label.PlainText) ?? []];
}
