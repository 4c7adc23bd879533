/*
 * Checks the guild war market's cells: asking before a purchase, locking, the countdown and
 * selling out. The panel tests start from OpenMarketOfNewGuild, change the client's cached war or
 * purchase counts, then call UpdateView and Settle before reading the cells. The countdown test
 * calls the static time helpers directly with UTC times and needs no panel.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.GuildWarViews;

namespace Vantrel.Tests.Screens.Guilds;

/// <summary>The black market of the guild war, on the real server, with the wars set into the social cache.</summary>
public sealed class GuildWarMarketTests : IDisposable
{
    readonly GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// The order matters: a guild must exist before the donation, and the donation must have
    /// reached the client as honour before the market opens, since the purchase test needs a
    /// product the buyer can afford.
    /// </summary>
    GuildWarMarketPanel OpenMarketOfNewGuild()
    {
        driver.OpenInWorld(Account.Rich);
        Guilders.Found(driver, Guilders.UniqueName("Stoats"), GuildJoinType.AutoApproval, 1, 1);
        driver.Call(hub => hub.DonateGuild(300));
        driver.WaitForNews(() => GuildWarMarketItemView.BuyerHonor() > 0, "the donation's honor");
        return driver.Open(() => GuildWarMarketPanel.Push(UICanvas.Instance.DefaultStacker.Object));
    }

    /// <summary>
    /// Finds the cell anew on each call, and fails unless exactly one cell has the key.
    /// </summary>
    GuildWarMarketItemView Cell(string key) =>
        driver.Find<GuildWarMarketPanel>()!.Object.FindAll<GuildWarMarketItemView>().Single(cell => cell.Key == key);

    [Fact]
    public void AnAffordableProductAsksFirstAndAWarPieceIsRefusedWhileTheMarketLiesDestroyed()
    {
        OpenMarketOfNewGuild();
        var confirmation = driver.Tap("buyButton", Cell("SecretBox")).WaitFor<CostConfirmPopup>();
        Assert.Contains(
            confirmation.Object.FindAll<Label>(),
            label => label.PlainText.StartsWith("Secret Box", StringComparison.Ordinal)
        );
        // Leaves the question without confirming, so nothing is bought before the lock is tested.
        driver.Back().Settle();

        driver.Run(() =>
        {
            // Replaces the cached war on the client only; the cells follow once UpdateView runs.
            // The Stash cell is checked as well, to show that the lock falls on the war piece and
            // not on the whole market.
            Client.SocialLoader.MyGuildWar = new GuildWar
            {
                State = GuildWarState.Defense,
                PreviousMarketCorrupted = true,
            };
            driver.Find<GuildWarMarketPanel>()!.UpdateView();
        });
        driver.Settle();
        Assert.True(Cell("PieceOfConquest").Object.FindChild("locked")!.IsActive);
        Assert.False(Cell("Stash").Object.FindChild("locked")!.IsActive);
    }

    // 2026-12-28 is a Monday.
    [Theory]
    [InlineData("2026-12-28T04:30:00Z", "00:30")] // a war day before five: until five
    [InlineData("2026-12-28T05:30:00Z", "00:00")] // between five and six nothing is left
    [InlineData("2026-12-28T06:00:00Z", "00:00")]
    [InlineData("2026-12-29T05:59:00Z", "00:00")] // a preparation day before six
    [InlineData("2026-12-29T06:00:00Z", "23:00")] // then until five the next day
    [InlineData("2027-01-02T05:00:00Z", "48:00")] // Saturday: until Monday
    [InlineData("2027-01-03T04:00:00Z", "25:00")] // Sunday: still until Monday
    public void AnOrdinaryProductCountsDownToTheNextPhaseBoundary(string utc, string shown) =>
        Assert.Equal(
            shown,
            GuildWarMarketItemView.HoursText(
                GuildWarMarketItemView.PhaseTimeLeft(DateTime.Parse(utc).ToUniversalTime())
            )
        );

    [Fact]
    public void TheTwentiethStashRowSoldOutTheCell()
    {
        OpenMarketOfNewGuild();
        driver.Run(() =>
        {
            // Sets the count straight to the limit instead of buying. The 20/20 asserted below
            // also pins MaxStashPurchases at 20, so changing the limit breaks this test.
            Client.Game.GuildWarProducts["Stash"] = GuildWarMarketItemView.MaxStashPurchases;
            driver.Find<GuildWarMarketPanel>()!.UpdateView();
        });
        driver.Settle();
        var stash = Cell("Stash");
        Assert.Contains(stash.Object.FindAll<Vantrel.Engine.UI.Label>(), label => label.PlainText == "20/20");
        Assert.True(stash.Object.FindChild("complete")!.IsActive);
        Assert.False(stash.Object.FindChild("buyButton")!.Get<Vantrel.Engine.UI.Button>()!.Interactable);
    }
}
