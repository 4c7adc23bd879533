/*
 * Tests the popup that offers a challenge or a sure win, and the room where heroes are readied for
 * a guild war. The account's symbols, the building's defender and the time of the last sure win
 * decide what the popup offers, so each test prepares those before opening it. Buildings are made
 * by hand and belong to no war, and where a screen asks the server, the tests expect a refusal and
 * check what stays open.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.GuildWarViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Guilds;

/// <summary>The attack choice and the waiting room, against a server that does not run wars yet.</summary>
public sealed class GuildWarAttackTests : IDisposable
{
    readonly GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Object;

    /// <summary>
    /// The symbols are put into the stored game's bag before the sign-in, so the client already has
    /// them when the popup opens.
    /// </summary>
    static Account WithSymbols(int count) =>
        Account.New with
        {
            Edit = stored => stored.TryAddItem(new SymbolOfConquest(count), ItemState.Bag),
        };

    /// <summary>
    /// The limit is inclusive: 24 hours are enough, 23.9 hours are six minutes short.
    /// </summary>
    [Theory]
    [InlineData(-25, true)]
    [InlineData(-24, true)]
    [InlineData(-23.9, false)]
    public void ASureWinWaitsADayAfterTheLast(double hoursAgo, bool isReady)
    {
        var now = new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(isReady, GuildWarAttackConfirmPopup.IsSureWinReady(now.AddHours(hoursAgo), now));
    }

    [Fact]
    public void ThreeSymbolsOfferBothWaysOnlyAgainstADefenderAndSpendingOneTakesTheSureWinAway()
    {
        driver.OpenInHand(WithSymbols(3));
        // The player has the same three symbols as below, so the missing defender alone rules out
        // the sure win.
        var empty = driver.Open(() =>
            GuildWarAttackConfirmPopup.Push(Stacker, new GuildWarBuilding { Type = GuildWarBuildingType.Gate })
        );
        Assert.True(empty.CanChallenge);
        Assert.False(empty.CanWinSurely);
        driver.Back().Settle();

        var defended = driver.Open(() =>
            GuildWarAttackConfirmPopup.Push(
                Stacker,
                new GuildWarBuilding { Type = GuildWarBuildingType.Gate, Defender = "rival" }
            )
        );
        Assert.True(defended.CanChallenge);
        Assert.True(defended.CanWinSurely);
        Assert.False(defended.IsTiming);
        var gold = Skins.Button(Tone.Primary);
        // Although both ways are open, just one visible image may wear the primary button's skin.
        Assert.Single(defended.Object.FindAll<Image>(), image => image.Sprite == gold && image.Object.IsActiveInTree);

        driver
            .Run(() =>
            {
                // Adding a count of -1 takes one symbol away. The two that are left still pay for
                // a challenge, but no longer for a sure win.
                Client.Game.TryAddItem(new SymbolOfConquest(-1), ItemState.Bag);
                // Sends the reserved events at once, so the popup that is already open hears of
                // the change.
                PayloadEventPublisherSettings.TriggerReservedEvents();
            })
            .Settle();
        Assert.True(defended.CanChallenge);
        Assert.False(defended.CanWinSurely);
    }

    [Fact]
    public void ASureWinWithinADayShowsATickingTimerAndTheRefusedSureWinClosesThePopup()
    {
        driver.OpenInWorld(WithSymbols(3));
        // The last sure win lies two hours back, so 22 hours remain. Three symbols and a defender
        // are there, which leaves time as the only obstacle.
        driver.EditServerGame(stored => stored.GuildWarForceWinTime = Clock.UtcNow.AddHours(-2));
        var popup = driver.Open(() =>
            GuildWarAttackConfirmPopup.Push(
                Stacker,
                new GuildWarBuilding { Type = GuildWarBuildingType.Center, Defender = "rival" }
            )
        );
        Assert.False(popup.CanWinSurely);
        Assert.True(popup.IsTiming);
        // Emptied by hand, so the text matched after 1.2 seconds can only come from a later tick
        // and not from the opening.
        driver.Run(() => popup.Object.FindChild("timerText")!.Get<Vantrel.Engine.UI.Label>()!.Text = "");
        driver.Wait(1.2);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", popup.TimerText);

        // The button works whatever it looks like; the server refuses, and the popup closes all the same.
        driver.Tap("victoryButton").Tap("okButton").WaitUntilGone<GuildWarAttackConfirmPopup>();
        Assert.NotNull(driver.Settle().Find<ConfirmPopup>());
    }

    [Fact]
    public void TheWaitingRoomListsTheHeroesOfItsModeAndADefenceRefusedKeepsItOpen()
    {
        driver.OpenInWorld(Account.Rich);
        var own = new GuildWarBuilding { Type = GuildWarBuildingType.Hall };
        var defence = driver.Open(() => GuildWarEnterPanel.Push(Stacker, own, false, null));
        Assert.False(defence.IsAttacker);
        // Compares keys in sequence, so the cards must show the same heroes in the same order as
        // the static list.
        Assert.Equal(
            GuildWarEnterPanel.Heroes(Client.Game, isAttacker: false).Select(hero => hero.Key),
            defence.HeroCards.Select(card => card.HeroInfo.Key)
        );
        Assert.All(defence.HeroCards, card => Assert.Equal(DungeonType.GuildWarDefense, card.HeroInfo.DungeonType));
        Assert.False(defence.Object.FindChild("timeWarpPotionView")!.IsActive);

        driver.Tap("enterButton").Settle();
        Assert.NotNull(driver.Find<ConfirmPopup>());
        Assert.NotNull(driver.Find<GuildWarEnterPanel>());
        // After the refusal the button has to be usable again, or the player could not try a
        // second time.
        Assert.True(defence.Object.FindChild("enterButton")!.Get<Vantrel.Engine.UI.Button>()!.Interactable);

        // The message is dismissed first, then a card is tapped, which shows that the room still
        // responds after the refusal.
        driver.Tap("okButton").Settle().Tap(defence.HeroCards[0]).WaitFor<HeroPanel>();
    }
}
