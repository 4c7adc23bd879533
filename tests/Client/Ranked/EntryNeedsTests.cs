/*
 * Checks what a ranked mode's entry page tells a player who cannot start a challenge: no hero
 * qualifies, a hero is banned, or the ticket is missing. Each test prepares an account with just
 * one of these obstacles, opens the mode's panel from code, switches to its entry tab and reads
 * the texts, the cards and the button. The obstacle is set before the entry tab is opened, so the
 * page is built with it in place. Tests that show notes on cards also check that the notes cover
 * no numbers.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.RankerViews;
using Vantrel.UI.RankListViews;
using Vantrel.UI.WorldBoss;

namespace Vantrel.Tests.Screens.Ranked;

/// <summary>A ranked mode's entry page says what keeps the player from a challenge, on the cards and under them.</summary>
public sealed class EntryNeedsTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewPlayerSeesWhyNoHeroCanGoAndTheChallengeSaysSoForLong()
    {
        // The tickets rule out the other obstacle, so whatever the page complains of comes from
        // the heroes.
        game.OpenInWorld(Account.NewRun).Call(hub => hub.AddItemTest(new WorldBossTicket(3)));
        game.Run(() => WorldBossPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<WorldBossRankListPanel>();
        game.Settle().Tap("EnterToggle").WaitFor<WorldBossEnterPanel>();
        game.Settle();

        Assert.True(game.Sees("Defeat Kargath first"));
        Assert.All(game.Find<WorldBossEnterPanel>()!.Object.FindAll<HeroDeckCardView>(), AssertNoteLeavesNumbers);

        Assert.True(game.Sees("Only heroes who have defeated Kargath and conquered the dungeon can take part."));
        // A ticket in hand and no hero to send: the button is grey as the arena's would be, and a tap says why.
        Assert.True(game.Find<WorldBossEnterPanel>()!.Object.FindChild("enterButton")!.IsGreyed);
        // The button is grey but must still take the tap, since the tap is what brings up the
        // reason.
        game.Tap("Challenge", game.Find<WorldBossEnterPanel>());
        // The message is looked for two seconds after the tap, so one that flashes up and goes at
        // once fails the test.
        game.Wait(2);
        Assert.True(game.Sees("No hero can enter."));
    }

    [Fact]
    public void AHeroBannedThisWeekSaysSoOnItsCard()
    {
        game.SignInForRankedModes().Run(() => RankListPanel.Open(RankType.Arena, null));
        game.WaitFor<RankerListPanel>();
        // Only a hero already in the arena deck will do, and First fails if the account has none
        // there.
        var banned = Client.Game.GetHeroInfos(DungeonType.Arena).First(info => info.DeckState.IsInDeck());
        // The ban is set in the client's own data, before the arena tab is opened and its cards
        // are read.
        game.Run(banned.SetDeckStateToBannedForever);
        game.Tap("ArenaToggle").WaitFor<RankerArenaPanel>();
        game.Settle();

        // Finds the card by the very hero info that was banned, so a note on some other hero's
        // card cannot pass the test.
        var card = game.Find<RankerArenaPanel>()!
            .Object.FindAll<HeroDeckCardView>()
            .Single(view => view.HeroInfo == banned);
        var note = card.Object.FindChild("bannedSceneObject")!;
        Assert.True(note.IsActiveInTree);
        // The label may break between its words, so line ends are turned into spaces before the
        // comparison.
        Assert.Equal("Weekly ban", note.FindAll<Label>().Single().PlainText.ReplaceLineEndings(" "));
        AssertNoteLeavesNumbers(card);
    }

    /// <summary>A card's note leaves the hero's grade and level along the foot of the portrait in sight.</summary>
    static void AssertNoteLeavesNumbers(HeroDeckCardView card)
    {
        // Takes both notes by name without asking whether they are shown, so the layout is held to
        // the rule even for a note this card does not need now.
        var notes = new[] { "requiredArenaObject", "bannedSceneObject" }.Select(name => card.Object.FindChild(name)!);
        foreach (var label in notes.SelectMany(note => note.FindAll<Label>()))
        {
            // Each label is held against both numbers, and the message names the pair that
            // collides.
            foreach (var number in new[] { "level", "gradeView" })
                Assert.False(
                    label.Object.ScreenBox.Overlaps(card.Object.FindChild(number)!.ScreenBox),
                    $"\"{label.PlainText}\" covers the {number}"
                );
        }
    }

    [Fact]
    public void AConquerorWithoutATicketIsToldThatTheChallengeNeedsOne()
    {
        // No ticket is handed out here, unlike in the new player's test, and the account comes
        // with its conquest done.
        game.SignInForRankedModes().Run(() => WorldBossPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<WorldBossRankListPanel>();
        game.Settle().Tap("EnterToggle").WaitFor<WorldBossEnterPanel>();
        game.Settle();

        var page = game.Find<WorldBossEnterPanel>()!;
        // Here the button is truly off, where the new player's is only grey and still answers a
        // tap.
        Assert.False(page.Object.FindChild("enterButton")!.Get<Button>()!.Interactable);
        Assert.True(game.Sees("A challenge needs a ticket."));
        // The conquest message must stay away, so that the ticket is named as the one thing
        // lacking.
        Assert.False(game.Sees("Only heroes who have defeated Kargath"));
    }
}
