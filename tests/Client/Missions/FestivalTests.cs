using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Festivals;

namespace Vantrel.Tests.Screens.Missions;

public sealed class FestivalTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    static T Behavior<T>(Game stored, FestivalType type)
        where T : class => (stored.Festival.Find(type)!.FestivalBehavior as T)!;

    /// <summary>The document opens its festivals when it next catches up with the clock.</summary>
    /// <remarks>A change to a festival waits until it is open, since opening starts it afresh.</remarks>
    FestivalPanel OpenFrame(Action<Game>? edit = null)
    {
        game.Call(hub => hub.AddLastUpdateTimeTest(TimeSpan.FromMinutes(-1)));
        game.Call(hub => hub.AddItemTest(new Gold(1)));
        if (edit is not null)
            game.EditServerGame(edit).HoldDeployment();
        game.Wait(0.2);
        game.Tap("festivalButton");
        return game.WaitFor<FestivalPanel>();
    }

    GameDriver OpenTab(FestivalType type) =>
        game.Tap(type.TabTitleText() is { Length: > 0 } title ? title : type.ToString()).Wait(0.2);

    [Fact]
    public void TheFrameHasATabForEachRunningFestivalAndOpensTheFirstToEnd()
    {
        game.Play(Account.RichRun).HoldDeployment();
        var frame = OpenFrame();
        Client.Game.Festival.TryGetActivatedFestivals(out var running);
        Assert.Equal(running.Count, frame.Festivals.Count);
        Assert.True(running.Count >= 2);
        Assert.Equal(running.Min(festival => festival.EndTime), frame.Festivals[0].EndTime);
        var shownTabs = frame.Object.FindAll<Toggle>().Count(toggle => toggle.Object.IsActive);
        Assert.Equal(running.Count, shownTabs);
    }

    [Fact]
    public void ADayOfTheAttendanceIsClaimedOnceItsMissionIsDone()
    {
        game.Play(Account.RichRun).HoldDeployment();
        OpenFrame(stored =>
            Behavior<AttendanceFestivalBehavior>(stored, FestivalType.Halloween).FestivalScores[0].Score = 10
        );
        OpenTab(FestivalType.Halloween).WaitFor<FestivalHalloweenPanel>();
        var cards = game.Find<FestivalHalloweenPanel>()!.Object.FindAll<FestivalHalloweenItemView>();
        Assert.Equal(7, cards.Count);
        Assert.True(game.Locate("lockObject", cards[2]).IsActive);
        var claim = game.Locate("itemButton", cards[0]).Get<Button>()!;
        Assert.True(claim.Interactable);
        Assert.False(game.Locate("itemButton", cards[1]).Get<Button>()!.Interactable);

        game.Tap(claim.Object).WaitFor<RewardEffect>();
        game.WaitUntil(
            () => Client.Game.Festival.Find(FestivalType.Halloween)!.FestivalReceivedRewards.Contains(0),
            "the claim"
        );
        Assert.Contains(0, game.ServerGame.Festival.Find(FestivalType.Halloween)!.FestivalReceivedRewards);
        Assert.False(claim.Interactable);
    }
}
