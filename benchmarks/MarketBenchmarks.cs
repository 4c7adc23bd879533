using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.MarketViews;

namespace Vantrel.Benchmarks;

/// <summary>
/// Opening the market with each of its tabs shown once, against opening the bag, on one late account in the dungeon.
/// A closed market is kept and opens again as it was left. The first opening is measured as a player meets it: the
/// dungeon is entered anew, stands idle until it has built the market ahead, and only then is the market opened.
/// </summary>
[MemoryDiagnoser]
public class MarketBenchmarks
{
    GameDriver game = null!;

    static UIViewStacker Stacker => UICanvas.Instance.DefaultStacker;

    [GlobalSetup]
    public void SetUp()
    {
        game = new GameDriver().Play(Account.RichRun);
        AwaitMarketBuiltAhead();
    }

    [GlobalCleanup]
    public void CleanUp() => game.Dispose();

    /// <summary>Enters the dungeon again, as after a start, and lets it stand idle until the market is built.</summary>
    [IterationSetup(Target = nameof(OpenMarketFirstTime))]
    public void EnterTheDungeonAgain()
    {
        game.OpenScene(ScenePath.Dungeon);
        AwaitMarketBuiltAhead();
    }

    void AwaitMarketBuiltAhead() =>
        game.WaitUntil(() => SceneTree.Find<MarketAhead>() is { IsReady: true }, "the market built ahead").Settle();

    [Benchmark(Baseline = true)]
    public void OpenBag()
    {
        InventoryPanel.Push(Stacker.Transform, activeDestructionView: true);
        game.Host.Step();
        Stacker.PopView(null);
        game.Host.Step();
    }

    [Benchmark]
    public void OpenMarketWithEveryTab() => OpenMarket();

    [Benchmark]
    public void OpenMarketFirstTime() => OpenMarket();

    void OpenMarket()
    {
        var market = MarketPanel.Push(Stacker.Transform, activeDestructionView: true);
        market.SelectTab<MarketGemPanel>();
        market.SelectTab<MarketItemPanel>();
        market.SelectTab<MarketSpecialPanel>();
        game.Host.Step();
        Stacker.PopView(null);
        game.Host.Step();
    }
}
