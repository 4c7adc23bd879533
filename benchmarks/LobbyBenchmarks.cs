using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vantrel.DefenseMode.Lobby;
using Vantrel.Engine;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.InventoryViews;

namespace Vantrel.Benchmarks;

/// <summary>
/// The way into the defense lobby from the dungeon, fade and all, against the way into the dungeon from the title, on
/// one account. Every frame of the change is stepped and drawn.
/// </summary>
[MemoryDiagnoser]
[MinIterationCount(15)]
[MaxIterationCount(40)]
public class LobbyOpenBenchmarks
{
    const int Width = 540;
    const int Height = 960;

    GameDriver game = null!;
    SKSurface surface = null!;

    [GlobalSetup]
    public void SetUp()
    {
        game = new GameDriver().SignIn(Account.RichRun);
        surface = SKSurface.Create(new SKImageInfo(Width, Height));
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        surface.Dispose();
        game.Dispose();
    }

    [IterationSetup(Target = nameof(DungeonFromTitle))]
    public void OnTitle() => game.OpenScene(ScenePath.Intro);

    [IterationSetup(Target = nameof(LobbyFromDungeon))]
    public void InDungeon() => game.OpenScene(ScenePath.Dungeon);

    [Benchmark(Baseline = true)]
    public void DungeonFromTitle() => FadeTo(ScenePath.Dungeon);

    [Benchmark]
    public void LobbyFromDungeon() => FadeTo(ScenePath.DefenseLobby);

    /// <summary>Changes the scene through black, as the title and the defense button do, until the cover is gone.</summary>
    void FadeTo(ScenePath scene)
    {
        var fade = Fader.InitiateFader(Color.Black, Fader.SceneSpeed, () => Assets.LoadSceneAsync(scene));
        while (!fade.IsCompleted)
        {
            game.Host.Step();
            game.Host.Draw(surface.Canvas, Width, Height);
        }
    }
}

/// <summary>Each tab of the defense lobby opened from the battle tab, against opening the bag, on one account.</summary>
[MemoryDiagnoser]
[MinIterationCount(15)]
[MaxIterationCount(60)]
public class LobbyTabBenchmarks
{
    GameDriver game = null!;

    [Params(DefenseMainTabBar.ShopTab, DefenseMainTabBar.HeroTab, DefenseMainTabBar.AuraTab)]
    public int Tab { get; set; }

    [GlobalSetup(Target = nameof(OpenBag))]
    public void InDungeon() => game = new GameDriver().SignIn(Account.RichRun);

    [GlobalSetup(Target = nameof(OpenTab))]
    public void InLobby()
    {
        game = new GameDriver().SignIn(Account.RichRun);
        game.OpenScene(ScenePath.DefenseLobby).WaitFor<DefenseMainTabBar>();
    }

    [GlobalCleanup]
    public void CleanUp() => game.Dispose();

    [Benchmark(Baseline = true)]
    public void OpenBag()
    {
        var stacker = UICanvas.Instance.DefaultStacker;
        InventoryPanel.Push(stacker.Transform, activeDestructionView: true);
        game.Host.Step();
        stacker.PopView(null);
        game.Host.Step();
    }

    /// <summary>The tab and back to the battle tab, as the bag is opened and closed.</summary>
    [Benchmark]
    public void OpenTab()
    {
        var tabs = DefenseMainTabBar.Instance!;
        tabs.SelectTab(Tab);
        game.Host.Step();
        tabs.SelectTab(DefenseMainTabBar.StageTab);
        game.Host.Step();
    }
}
