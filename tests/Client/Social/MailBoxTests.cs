/*
 * Follows a mail from the bar's button through the list and its detail panel to the read tab,
 * comparing the screen with the rewards the server records. The long test depends on its order:
 * the welcome mail must be claimed before the unread tab can be empty and a new mail can light the
 * dot again. The theory checks the remaining-time texts directly.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.MailViews;

namespace Vantrel.Tests.Screens.Social;

public sealed class MailBoxTests : IDisposable
{
    readonly GameDriver game = new();

    /// <summary>
    /// Works only while the mail panel is open, since Find would otherwise give null and the lookup
    /// would throw.
    /// </summary>
    bool IsNotified => game.Find<MailPanel>()!.Object.FindChild("Dot")!.IsActive;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBarOpensTheBoxWhereAClaimMovesTheMailToTheReadTabAndANewMailArrivesWhileOpen()
    {
        game.Server = game.Own(new TestServer());
        game.Play();
        var diamonds = Client.Game.GetCurrencyCount<Diamond>();
        Assert.True(game.Locate("mailBoxButton").FindChild("Dot")!.IsActive);

        game.Tap("mailBoxButton").WaitFor<MailPanel>();
        game.WaitForText("Welcome, adventurer!");
        Assert.True(IsNotified);

        // The row opens the mail as its button does.
        game.Tap("Welcome, adventurer!").WaitFor<MailDetailPanel>();
        game.Back();
        game.Tap("Claim").WaitFor<MailDetailPanel>();
        Assert.True(game.Sees("From the Vantrel team") && game.Sees("29 d left"));
        // The row behind has a Claim button too, so the tap is confined to the detail panel.
        game.Tap("Claim", game.Find<MailDetailPanel>()).WaitForText("No unread mail.");
        Assert.Equal(diamonds + 100, game.Settle().ServerGame.GetCurrencyCount<Diamond>());
        Assert.Single(game.ServerGame.RewardedMails);
        Assert.False(IsNotified);

        game.Tap("ReadMailToggle").WaitForText("Welcome, adventurer!");
        Assert.True(game.Sees("Claimed"));
        game.Tap("Details").WaitFor<MailDetailPanel>();
        Assert.False(game.Find<MailDetailPanel>()!.Object.FindChild("rewardButton")!.Get<Button>()!.Interactable);
        game.Back().Tap("UnReadMailToggle").WaitForText("No unread mail.");

        // This mail carries three rewards, and the screen must then show "+3".
        game.Server.MailEveryone("Apology", "Sorry for the wait.", "Diamond:5", "SunStone:1", "Gold:10");
        game.WaitForText("Apology");
        Assert.True(IsNotified);
        Assert.True(game.Sees("+3"));
    }

    /// <summary>
    /// Row and detail round differently: 1 day 5 hours is 24 + 5 = 29 h in the row but 1 d in the
    /// detail. Below an hour the row says 0 h while the detail counts minutes, with 40 seconds
    /// rounded up to 1 min.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, 0, "<color=#52a89e>29 h</color> left", "<color=#52a89e>1 d</color> left")]
    [InlineData(3, 4, 0, 0, "<color=#52a89e>3 d</color> left", "<color=#52a89e>3 d</color> left")]
    [InlineData(0, 0, 40, 0, "<color=#52a89e>0 h</color> left", "<color=#52a89e>40 min</color> left")]
    [InlineData(0, 0, 0, 40, "<color=#52a89e>0 h</color> left", "<color=#52a89e>1 min</color> left")]
    public void TheTimeLeftIsToldInDaysHoursOrMinutes(
        int days,
        int hours,
        int minutes,
        int seconds,
        string row,
        string detail
    )
    {
        game.OpenCanvas();
        var left = new TimeSpan(days, hours, minutes, seconds);
        Assert.Equal((row, detail), (MailTimes.RowText(left), MailTimes.DetailText(left)));
    }
}
