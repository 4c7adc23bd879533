using System.Reflection;
using SkiaSharp;
using Vantrel.DefenseMode.Lobby;
using Vantrel.Engine;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.MarketViews;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>Screens that open against the bag on the same account: the market and the defense lobby with its tabs.</summary>
static class ScreenRuns
{
    const int Width = 540;
    const int Height = 960;
    const int FirstOpenings = 7;
    const int SceneChanges = 8;
    const int RedrawRounds = 5;
    const int RedrawFrames = 60;
    const double RedrawSeconds = 0.1;
    const double FrameSeconds = 1 / 60.0;

    public static IEnumerable<Score> Market()
    {
        var market = new MarketBenchmarks();
        market.SetUp();
        var again = Timing.Compare(seconds: 3, batch: 1, market.OpenBag, market.OpenMarketWithEveryTab);
        var first = new List<double>();
        for (var turn = 0; turn < FirstOpenings; turn++)
        {
            market.EnterTheDungeonAgain();
            first.Add(Timing.Milliseconds(market.OpenMarketFirstTime));
        }
        market.CleanUp();
        var bag = again[0].Milliseconds;
        yield return new Score("Bag of a late account opens in", bag, "ms");
        yield return new Score(
            "… the market with each of its four tabs, first after entering the dungeon, against the bag",
            first.Median() / bag,
            "×"
        ).AtMost(1.5);
        yield return new Score("… the market opened again, against the bag", again[1].Milliseconds / bag, "×").AtMost(
            1.5
        );
        yield return new Score(
            "Market's price buttons redrawn every 0.1 s, supplies tab open: share of a frame",
            PriceButtonsShare() * 100,
            "%"
        ).Under(2);
    }

    /// <summary>What the repeated redraws of every price button on the busiest tab cost, spread over the frames between them.</summary>
    static double PriceButtonsShare()
    {
        var redraw = typeof(PurchaseButtonView).GetMethod(
            "OnUpdateView",
            BindingFlags.Instance | BindingFlags.NonPublic
        )!;
        using var game = new GameDriver().SignIn(Account.RichRun);
        game.Run(() => UICanvas.Instance.CurrencyBar.ShowMarketPanel<MarketItemPanel>()).WaitFor<MarketItemPanel>();
        game.Settle();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var frame = Rounds(() =>
            Timing.Milliseconds(() =>
            {
                for (var i = 0; i < RedrawFrames; i++)
                {
                    game.Host.Step();
                    game.Host.Draw(surface.Canvas, Width, Height);
                }
            }) / RedrawFrames
        );
        var buttons = SceneTree.FindAll<PurchaseButtonView>();
        var redraws = Rounds(() => Timing.Milliseconds(() => buttons.ForEach(button => redraw.Invoke(button, null))));
        return redraws * FrameSeconds / RedrawSeconds / frame;
    }

    static double Rounds(Func<double> measure) =>
        Enumerable.Range(0, RedrawRounds).Select(_ => measure()).ToList().Median();

    /// <summary>
    /// The way into the lobby from the dungeon against the way into the dungeon from the title, taken in turns; then
    /// each tab against the bag. The first turn warms both up and is not counted.
    /// </summary>
    public static IEnumerable<Score> Lobby()
    {
        var scenes = new LobbyOpenBenchmarks();
        scenes.SetUp();
        var (dungeon, lobby) = (new List<double>(), new List<double>());
        for (var turn = 0; turn <= SceneChanges; turn++)
        {
            scenes.OnTitle();
            var toDungeon = Timing.Milliseconds(scenes.DungeonFromTitle);
            scenes.InDungeon();
            var toLobby = Timing.Milliseconds(scenes.LobbyFromDungeon);
            if (turn == 0)
                continue;
            dungeon.Add(toDungeon);
            lobby.Add(toLobby);
        }
        scenes.CleanUp();
        yield return new Score("Dungeon from the title, fade and every frame drawn", dungeon.Median(), "ms");
        yield return new Score(
            "… the defense lobby from the dungeon, against it",
            lobby.Median() / dungeon.Median(),
            "×"
        ).AtMost(1.5);

        // Only one game runs at a time, so the bag and the tabs cannot take turns.
        var inDungeon = new LobbyTabBenchmarks();
        inDungeon.InDungeon();
        var bag = Timing.Compare(seconds: 2, batch: 1, inDungeon.OpenBag)[0].Milliseconds;
        inDungeon.CleanUp();
        yield return new Score("Bag opens in", bag, "ms");
        var inLobby = new LobbyTabBenchmarks();
        inLobby.InLobby();
        foreach (
            var (tab, name) in ((int, string)[])
                [
                    (DefenseMainTabBar.ShopTab, "shop"),
                    (DefenseMainTabBar.HeroTab, "heroes"),
                    (DefenseMainTabBar.AuraTab, "auras"),
                ]
        )
        {
            inLobby.Tab = tab;
            var opened = Timing.Compare(seconds: 2, batch: 1, inLobby.OpenTab)[0].Milliseconds;
            yield return new Score($"… the lobby's {name} tab, against the bag", opened / bag, "×").AtMost(1.5);
        }
        inLobby.CleanUp();
    }

    /// <summary>
    /// The ranking hub and each mode's ranking tab against the bag, all on one account of a server with a full field,
    /// taken in turns.
    /// </summary>
    public static IEnumerable<Score> RankingTabs()
    {
        using var tabs = new RankingTabBenchmarks();
        tabs.SetUp();
        var screens = Enum.GetValues<RankingTabBenchmarks.Screen>();
        var costs = Timing.Compare(
            seconds: 5,
            batch: 1,
            [tabs.OpenBag, .. screens.Select(screen => (Action)(() => tabs.OpenAndClose(screen)))]
        );
        var bag = costs[0].Milliseconds;
        yield return new Score($"Bag opens in, beside {RankingTabBenchmarks.Entrants:N0} ranked players", bag, "ms");
        foreach (var (screen, cost) in screens.Zip(costs[1..]))
        {
            var shown = screen == RankingTabBenchmarks.Screen.Hub ? "the ranking hub" : $"the {screen} ranking tab";
            yield return new Score(
                $"… {shown}, first thirty and own entry, against the bag",
                cost.Milliseconds / bag,
                "×"
            ).AtMost(1.5);
        }
    }
}
