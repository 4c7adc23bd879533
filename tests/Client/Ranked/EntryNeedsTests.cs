using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Currency;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DungeonDeckViews;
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
        game.SignIn(Account.NewRun).Call(hub => hub.AddItemTest(new WorldBossTicket(3)));
        game.Run(() => WorldBossPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<WorldBossRankListPanel>();
        game.Settle().Tap("EnterToggle").WaitFor<WorldBossEnterPanel>();
        game.Settle();

        Assert.True(game.Sees("Defeat Kargath first"));
        // The note on each card leaves the hero's grade and level along the portrait's foot in sight.
        foreach (var card in game.Find<WorldBossEnterPanel>()!.Object.FindAll<HeroDeckCardView>())
        {
            var note = card.Object.FindChild("requiredArenaObject")!.FindAll<Label>().Single().Object.ScreenBox;
            foreach (var number in new[] { "level", "gradeView" })
                Assert.False(note.Overlaps(card.Object.FindChild(number)!.ScreenBox), $"the note covers the {number}");
        }

        Assert.True(game.Sees("Only heroes who have defeated Kargath and conquered the dungeon can take part."));
        // A ticket in hand and no hero to send: the button is grey as the arena's would be, and a tap says why.
        Assert.True(game.Find<WorldBossEnterPanel>()!.Object.FindChild("enterButton")!.IsGreyed);
        game.Tap("Challenge", game.Find<WorldBossEnterPanel>());
        game.Wait(2);
        Assert.True(game.Sees("No hero can enter."));
    }

    [Fact]
    public void AConquerorWithoutATicketIsToldThatTheChallengeNeedsOne()
    {
        game.SignInForRankedModes().Run(() => WorldBossPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.WaitFor<WorldBossRankListPanel>();
        game.Settle().Tap("EnterToggle").WaitFor<WorldBossEnterPanel>();
        game.Settle();

        var page = game.Find<WorldBossEnterPanel>()!;
        Assert.False(page.Object.FindChild("enterButton")!.Get<Button>()!.Interactable);
        Assert.True(game.Sees("A challenge needs a ticket."));
        Assert.False(game.Sees("Only heroes who have defeated Kargath"));
    }
}
