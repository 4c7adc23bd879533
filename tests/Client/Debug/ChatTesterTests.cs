using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.DebugView.Tester;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Debug;

public sealed class ChatTesterTests
{
    [Fact]
    public void OwnLinesAndLinksShowUntilTheSecondPressOfTheBlockButton()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        game.Tap("settingButton").Tap("debugActiveButton").WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle채팅");
        var panel = game.WaitFor<ChatTestPanel>();

        game.Tap("inputField").Type("hello from the tester").Tap("sendMessageButton");
        game.WaitUntil(() => panel.Listing.Contains("hello from the tester"), "the line");
        const string Markup = "<color=#ff0000>red</color> <size=300>big";
        game.Tap("inputField").Type(Markup).Tap("sendMessageButton");
        game.WaitUntil(() => panel.Shown.Contains(Markup), "the line with its tags as text");
        game.Tap("sendEquipButton").WaitUntil(() => panel.Listing.Contains("<color=#"), "the link");
        // The link alone is coloured: the only tag left in sight is the player's own.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(panel.Shown, "<color="));
        var nickName = Client.Game.User.NickName;
        Assert.Contains($"-- {nickName} ", panel.Listing);
        game.Shot("Lines");

        // A shared core is a link too.
        var core = Client.Game.ItemInfos.Values.Select(info => info.Item).OfType<Core>().First();
        game.Await(() => Client.GameHub.ChatWithItem(ChannelType.Group, ChatType.Core, core.Key, ""));
        game.WaitUntil(() => panel.Listing.Contains(core.CoreBase.Name), "the core's link");

        var blocked = Client.Game.Settings.BlockedUsers.Count;
        game.Tap("blockAndReportButton").Settle();
        Assert.Equal(blocked, Client.Game.Settings.BlockedUsers.Count);

        // Our server keeps a player from blocking himself, so the filter is watched on the listing itself.
        var gameId = Client.Game.User.GameId;
        Assert.DoesNotContain(nickName, ChatTestPanel.BuildListing(Client.SocialLoader.Chats, [gameId]));
        Assert.Contains(nickName, ChatTestPanel.BuildListing(Client.SocialLoader.Chats, []));
        game.Tap("blockAndReportButton").Tap("unblockButton").Settle();
        Assert.Contains("hello from the tester", panel.Listing);
    }
}
