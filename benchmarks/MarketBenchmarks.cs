using BenchmarkDotNet.Attributes;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.MarketViews;

namespace Vantrel.Benchmarks;

/// <summary>
/// Opening the market with each of its tabs shown once, against opening the bag, on one late account. A closed market
/// is kept and opens again as it was left; opening it afresh, as the first time after the start, is measured beside.
/// </summary>
[MemoryDiagnoser]
public class MarketBenchmarks
{
    GameDriver game = null!;
    UIViewStacker stacker = null!;

    [GlobalSetup]
    public void SetUp()
    {
        game = new GameDriver().SignIn(Account.RichRun);
        stacker = UICanvas.Instance.DefaultStacker;
    }

    [GlobalCleanup]
    public void CleanUp() => game.Dispose();

    [Benchmark(Baseline = true)]
    public void OpenBag()
    {
        InventoryPanel.Push(stacker.Transform, activeDestructionView: true);
        game.Host.Step();
        stacker.PopView(null);
        game.Host.Step();
    }

    [Benchmark]
    public void OpenMarketWithEveryTab() => OpenMarket(afresh: false);

    [Benchmark]
    public void OpenMarketAfresh() => OpenMarket(afresh: true);

    void OpenMarket(bool afresh)
    {
        var market = MarketPanel.Push(stacker.Transform, activeDestructionView: true);
        market.SelectTab<MarketGemPanel>();
        market.SelectTab<MarketItemPanel>();
        market.SelectTab<MarketSpecialPanel>();
        game.Host.Step();
        stacker.PopView(null);
        if (afresh)
            market.Object.Destroy();
        game.Host.Step();
    }
}
