using SkiaSharp;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Festivals;
using Vantrel.UI.InventoryViews;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>The festival panels of a late account: how fast each opens beside the bag, and the frames of their motion.</summary>
static class FestivalRun
{
    const int Width = 540;
    const int Height = 960;
    const int Openings = 15;
    const int Rolls = 6;
    const int CakePoints = 6000;

    public static IEnumerable<Score> Panels()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var game = OpenFestivals();
        var stacker = UICanvas.Instance.DefaultStacker.Transform;
        var bag = TimeOpening(game, surface.Canvas, () => ViewStacker.PushView<InventoryPanel>(stacker));
        yield return new Score("Bag of a late account opens in", bag, "ms");
        // A festival's panel opens only in the festival frame, on its opaque page, when its tab is tapped: each turn
        // comes to the panel's tab from another one, as a player's tap does.
        var frame = FestivalPanel.Push(stacker);
        game.WaitFor<FestivalView>();
        foreach (var festival in frame.Festivals)
        {
            var other = frame.Festivals.First(shown => shown != festival).FestivalType;
            var panel = TimeTab(game, surface.Canvas, frame, festival.FestivalType, other);
            yield return new Score($"… {festival.FestivalType} panel, against the bag", panel / bag, "×").AtMost(1.5);
        }
        ViewStacker.PopView(frame);
    }

    /// <summary>The median of showing a festival's tab in the frame and drawing its first frame, from another tab.</summary>
    static double TimeTab(GameDriver game, SKCanvas canvas, FestivalPanel frame, FestivalType shown, FestivalType other)
    {
        var times = new List<double>();
        for (var turn = 0; turn < Openings; turn++)
        {
            Tab(frame, other).IsOn = true;
            game.Host.Step();
            game.Wait(0.5);
            var tab = Tab(frame, shown);
            times.Add(
                Timing.Milliseconds(() =>
                {
                    tab.IsOn = true;
                    game.Host.Step();
                    game.Host.Draw(canvas, Width, Height);
                })
            );
        }
        return times.Median();
    }

    static Toggle Tab(FestivalPanel frame, FestivalType type)
    {
        var tabs = frame.Object.FindAll<Toggle>().Where(toggle => toggle.Object.IsActive).ToList();
        return tabs[frame.Festivals.ToList().FindIndex(festival => festival.FestivalType == type)];
    }

    /// <summary>The summer board's walk and the cake's count-up, every frame timed.</summary>
    public static IEnumerable<Score> Motion()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var game = OpenFestivals();
        game.Call(hub => hub.AddItemTest(new Dice(BoardFestivalBehavior.PointForReward * Rolls)));
        var frame = FestivalPanel.Push(UICanvas.Instance.DefaultStacker.Transform);
        var summer = OpenTab<FestivalSummerPanel>(game, frame, FestivalType.Summer);
        var walking = new List<double>();
        for (var roll = 0; roll < Rolls; roll++)
        {
            game.Tap("diceButton", summer);
            while (!summer.IsDiceButtonOn)
                walking.Add(Frame(game, surface.Canvas));
        }
        yield return new Score(
            $"Summer board walking at {Width} × {Height}: p99 of {walking.Count} frames",
            walking.Percentile(0.99),
            "ms"
        ).Under(16);
        yield return new Score("… median frame", walking.Median(), "ms");
        yield return new Score("… frames over 16 ms", walking.Count(time => time >= 16), "");

        // The day's visit is counted first, so that the count runs over the whole way from 0.
        OpenTab<FestivalCakePanel>(game, frame, FestivalType.Cake);
        game.Wait(1);
        ViewStacker.PopView(frame);
        game.EditServerGame(stored =>
            typeof(CakeFestivalBehavior)
                .GetProperty(nameof(CakeFestivalBehavior.FestivalPoint))!
                .SetValue(stored.Festival.Find(FestivalType.Cake)!.FestivalBehavior, CakePoints)
        );
        game.Run(() => Preference.SetInt("Cake", 0));
        frame = FestivalPanel.Push(UICanvas.Instance.DefaultStacker.Transform);
        game.Step();
        OpenTab<FestivalCakePanel>(game, frame, FestivalType.Cake, wait: false);
        // The first frame builds the panel; the count starts with the redraw after it.
        Frame(game, surface.Canvas);
        var counting = new List<double>();
        while (Preference.GetInt("Cake") < CakePoints && counting.Count < 1000)
            counting.Add(Frame(game, surface.Canvas));
        yield return new Score(
            $"… cake counting up to {CakePoints}: p99 of {counting.Count} frames",
            counting.Percentile(0.99),
            "ms"
        ).Under(16);
        ViewStacker.PopView(frame);
    }

    /// <summary>Shows a festival's tab in the frame, as a player taps it.</summary>
    static T OpenTab<T>(GameDriver game, FestivalPanel frame, FestivalType type, bool wait = true)
        where T : FestivalView
    {
        var tabs = frame.Object.FindAll<Toggle>().Where(toggle => toggle.Object.IsActive).ToList();
        var index = frame.Festivals.ToList().FindIndex(festival => festival.FestivalType == type);
        game.Run(() => tabs[index].IsOn = true);
        return wait ? game.WaitFor<T>() : game.Find<T>()!;
    }

    static GameDriver OpenFestivals()
    {
        var game = new GameDriver().Play(Account.RichRun);
        game.Call(hub => hub.AddLastUpdateTimeTest(TimeSpan.FromMinutes(-1)));
        game.Call(hub => hub.AddItemTest(new Gold(1)));
        game.Wait(0.5);
        AwaitQuietStart();
        return game;
    }

    /// <summary>
    /// Lets the jobs that a fresh client runs beside the game in its first seconds (reading the static data, warming
    /// up the serializer) end first: their collections of memory would stop the frames of whatever screen is open,
    /// and the figures are of the screens.
    /// </summary>
    static void AwaitQuietStart()
    {
        const long QuietBytes = 256 * 1024;
        var (look, patience) = (TimeSpan.FromMilliseconds(250), TimeSpan.FromSeconds(15));
        for (var waited = TimeSpan.Zero; waited < patience; waited += look)
        {
            var before = GC.GetTotalAllocatedBytes();
            Thread.Sleep(look);
            if (GC.GetTotalAllocatedBytes() - before < QuietBytes)
                return;
        }
    }

    static double Frame(GameDriver game, SKCanvas canvas) =>
        Timing.Milliseconds(() =>
        {
            game.Host.Step();
            game.Host.Draw(canvas, Width, Height);
        });

    /// <summary>The median of pushing a screen and drawing its first frame; it is closed between the turns.</summary>
    static double TimeOpening(GameDriver game, SKCanvas canvas, Func<ComponentView> open)
    {
        var times = new List<double>();
        for (var turn = 0; turn < Openings; turn++)
        {
            ComponentView view = null!;
            times.Add(
                Timing.Milliseconds(() =>
                {
                    view = open();
                    game.Host.Step();
                    game.Host.Draw(canvas, Width, Height);
                })
            );
            ViewStacker.PopView(view);
            game.Wait(0.5);
        }
        return times.Median();
    }
}
