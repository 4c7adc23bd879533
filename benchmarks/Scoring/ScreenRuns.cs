using System.Reflection;
using SkiaSharp;
using Vantrel.DefenseMode.Lobby;
using Vantrel.Engine;
using Vantrel.Framework.Resources;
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
    const int FirstOpenings = 16;
    const int SceneChanges = 8;
    const int RedrawRounds = 5;
    const int MarketFrameTurns = 7;
    const int SceneFrames = 30;
    const int RedrawFrames = 60;
    const double RedrawSeconds = 0.1;
    const double FrameSeconds = 1 / 60.0;

    public static IEnumerable<Score> Market()
    {
        var market = new MarketBenchmarks();
        market.SetUp();
        var again = Timing.Compare(seconds: 3, batch: 1, market.OpenBag, market.OpenMarketWithEveryTab);
        // Each first opening is held against the bag opened once in the same turn, the one straight after the
        // dungeon's entry and the other after it, by turns, so that the two share the stretch of the machine, what the
        // entry left to collect and the state of the caches, and each is one reading as the other.
        var (first, bags) = (new List<double>(), new List<double>());
        for (var turn = 0; turn < FirstOpenings; turn++)
        {
            market.EnterTheDungeonAgain();
            if (turn % 2 == 0)
                first.Add(Timing.Milliseconds(market.OpenMarketFirstTime));
            bags.Add(Timing.Milliseconds(market.OpenBag));
            if (turn % 2 == 1)
                first.Add(Timing.Milliseconds(market.OpenMarketFirstTime));
        }
        market.CleanUp();
        var bag = again[0].Milliseconds;
        yield return new Score("Bag of a late account opens in", bag, "ms");
        yield return new Score(
            "… the market with each of its four tabs, first after entering the dungeon, against the bag",
            first.Median() / bags.Median(),
            "×"
        ).AtMost(1.5);
        yield return new Score("… the market so, a first opening", first.Median(), "ms");
        yield return new Score("… the bag in the same turns", bags.Median(), "ms");
        yield return new Score("… the market opened again, against the bag", again[1].Milliseconds / bag, "×").AtMost(
            1.5
        );
        yield return new Score(
            "Market's price buttons redrawn every 0.1 s, supplies tab open: share of a frame",
            PriceButtonsShare() * 100,
            "%"
        ).Under(2);
        var (ahead, opening) = SlowestMarketFrames();
        yield return new Score(
            "Market built ahead while the dungeon stands idle: its slowest frame on the game's thread, median of turns",
            ahead,
            "ms"
        ).Under(16);
        yield return new Score(
            "… the market opened on its packages with nothing built ahead: the same",
            opening,
            "ms"
        ).Under(16);
    }

    /// <summary>
    /// The slowest frame, stepped and drawn, among those in which the idle dungeon builds the market ahead; then among
    /// those in which the market opens on its first tab, and adds to it, in a dungeon on the screen for a while that
    /// has built nothing ahead. The dungeon's own frames in between are not the market's and are not counted.
    /// </summary>
    static (double Ahead, double Opening) SlowestMarketFrames()
    {
        using var game = new GameDriver().Play(Account.RichRun);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        // The game's own thread: the other work of a loaded machine stretches the wall clock far more than this.
        double Frame(Action? first = null) =>
            Timing.ThreadMilliseconds(() =>
            {
                first?.Invoke();
                game.Host.Step();
                game.Host.Draw(surface.Canvas, Width, Height);
            });
        // A frame builds when the market's views are more, or fewer as it is parked, after it than before.
        static int MarketViews() =>
            SceneTree
                .FindAll<MarketPanel>(includeInactive: true)
                .Sum(market => market.Object.FindAll<ComponentView>(includeInactive: true).Count);
        double SlowestBuilding(Action? first, Func<bool> isDone)
        {
            var slowest = 0.0;
            do
            {
                var before = MarketViews();
                var time = Frame(first);
                if (first is not null || MarketViews() != before)
                    slowest = Math.Max(slowest, time);
                first = null;
            } while (!isDone());
            return slowest;
        }

        var (ahead, opening) = (new List<double>(), new List<double>());
        for (var turn = 0; turn <= MarketFrameTurns; turn++)
        {
            game.OpenScene(ScenePath.Dungeon);
            var slowest = SlowestBuilding(null, () => SceneTree.Find<MarketAhead>() is { IsReady: true });
            if (turn > 0)
                ahead.Add(slowest);

            game.OpenScene(ScenePath.Dungeon);
            SceneTree.Find<MarketAhead>()!.Enabled = false;
            for (var frame = 0; frame < SceneFrames; frame++)
                Frame();
            var opened = 0;
            slowest = SlowestBuilding(
                () => MarketPanel.Push(UICanvas.Instance.DefaultStacker.Transform, activeDestructionView: true),
                () => ++opened >= SceneFrames
            );
            UICanvas.Instance.DefaultStacker.PopView(null);
            game.Settle();
            if (turn > 0)
                opening.Add(slowest);
        }
        return (ahead.Median(), opening.Median());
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
        // Each screen beside the plainest way to what it shows, the bag and the screen's own questions to the server,
        // taken in the same turns.
        var costs = Timing.Compare(
            seconds: 5,
            batch: 1,
            [
                tabs.OpenBag,
                .. screens.SelectMany(screen =>
                    new Action[] { () => tabs.OpenAndClose(screen), () => tabs.OpenBagAndAsk(screen) }
                ),
            ]
        );
        var bag = costs[0].Milliseconds;
        yield return new Score($"Bag opens in, beside {RankingTabBenchmarks.Entrants:N0} ranked players", bag, "ms");
        foreach (var (screen, index) in screens.Select((screen, index) => (screen, index)))
        {
            var (cost, plain) = (costs[1 + 2 * index].Milliseconds, costs[2 + 2 * index].Milliseconds);
            var shown = screen == RankingTabBenchmarks.Screen.Hub ? "the ranking hub" : $"the {screen} ranking tab";
            // Each opening asks the server afresh and the bag asks it nothing: the target stands against the bag and
            // the same questions.
            yield return new Score(
                $"… {shown}, first thirty and own entry, against the bag (which asks the server nothing)",
                cost / bag,
                "×"
            );
            yield return new Score(
                "… against the bag and the same questions put to the server, their answers shown nowhere",
                cost / plain,
                "×"
            ).AtMost(1.5);
            yield return new Score("… the bag and those questions", plain, "ms");
        }
    }
}
