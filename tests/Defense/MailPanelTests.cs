/*
 * Opens the lobby's mail box and follows mail from its arrival through the claim to the read tab.
 * Open gives the driver a test server, signs in and taps the mail button, and the tests then send
 * further mail through that server while the panel is open. Cells and details are checked on the
 * client, and the claimed reward in the server's record.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby.Mails;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Galleries;
using Client = Vantrel.Connection.Client;

namespace Vantrel.Tests.Defense;

/// <summary>The lobby's mail box over the player's mail, against a server of its own.</summary>
public sealed class MailPanelTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The server must be set before the sign-in, which connects to it.
    /// </summary>
    DefenseMailPanel Open()
    {
        // The operator's mail goes to a real server, so the player signs in to it rather than to a world in hand.
        game.Server = game.Own(new TestServer());
        game.SignIn(Account.New);
        DefensePanelHost.EnterLobby(game, null);
        game.Tap("mailButton");
        return game.WaitFor<DefenseMailPanel>();
    }

    [Fact]
    public void AClaimTakesTheMailToTheReadTabAndANewMailArrivesWhileOpen()
    {
        var panel = Open();
        // Counted before the claim, since the welcome mail's reward adds 100.
        var diamonds = Client.Game.GetCurrencyCount<Diamond>();
        game.WaitForText("Welcome, adventurer!");
        Assert.True(panel.IsNotificationShown);
        var cell = game.WaitFor<DefenseMailItemView>();
        Assert.Equal("Claim", cell.ButtonShown);

        game.Tap("rewardButton", cell);
        var detail = game.WaitFor<DefenseMailDetailPanel>();
        Assert.True(detail.IsClaimable);
        Assert.True(game.Sees("From the Vantrel team"));
        game.Tap("rewardButton", detail);
        Assert.NotNull(game.Find<DefenseRewardEffect>());
        game.WaitForText("No unread mail.");
        // Settle lets outstanding work finish before the stored amount is read.
        Assert.Equal(diamonds + 100, game.Settle().ServerGame.GetCurrencyCount<Diamond>());
        Assert.Single(game.ServerGame.RewardedMails);
        Assert.True(game.Find<DefenseUnReadMailPanel>()!.IsDimShown);
        Assert.False(panel.IsNotificationShown);

        game.Tap("ReadMailToggle").WaitForText("Welcome, adventurer!");
        var read = game.WaitFor<DefenseMailItemView>();
        Assert.Equal(("Claimed", "Details"), (read.ExpireShown, read.ButtonShown));
        game.Tap("rewardButton", read);
        Assert.False(game.WaitFor<DefenseMailDetailPanel>().IsClaimable);
        Assert.Equal("", game.Find<DefenseMailDetailPanel>()!.RemainShown);
        // The detail is closed first so that it does not cover the tab tapped next.
        game.Run(() => game.Find<DefenseMailDetailPanel>()!.Escape()).Settle();

        game.Tap("UnReadMailToggle").WaitForText("No unread mail.");
        game.Server.MailEveryone("Apology", "Sorry for the wait.", "Diamond:5", "SunStone:1", "Gold:10");
        game.WaitForText("Apology");
        Assert.True(panel.IsNotificationShown);
        // The mail carries three items, and the cell shows their number, not the sum of their
        // amounts.
        Assert.Equal("+3", game.WaitFor<DefenseMailItemView>().CountShown);
    }

    [Fact]
    public void MailSentLaterStandsFirst()
    {
        var panel = Open();
        game.WaitForText("Welcome, adventurer!");
        game.Server.MailEveryone("Second", "Later.", "Diamond:5");
        game.WaitForText("Second");
        var cells = game.Find<DefenseUnReadMailPanel>()!.Cells.ToList();
        Assert.Equal(2, cells.Count);
        // Two mails may share a send time, so equality is allowed here and the title below settles
        // which one stands first.
        Assert.True(cells[0].Mail.SendTime >= cells[1].Mail.SendTime);
        Assert.Equal("Second", cells[0].Mail.Title);
        Assert.NotNull(panel);
    }
}
