using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Festivals;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The festival frame and a picture of each festival's panel.</summary>
static class FestivalsGallery
{
    [GalleryEntry]
    static void Festivals(GameDriver game)
    {
        game.Play(Account.RichRun).Wait(0.5);
        game.Call(hub => hub.AddLastUpdateTimeTest(TimeSpan.FromMinutes(-1)));
        game.Call(hub => hub.AddItemTest(new Gold(1)));
        game.Wait(0.3).Tap("festivalButton").Wait(0.5);
        var frame = game.Find<FestivalPanel>()!;
        var tabs = frame.Object.FindAll<Toggle>().Where(toggle => toggle.Object.IsActive).ToList();
        foreach (var (tab, festival) in tabs.Zip(frame.Festivals))
            game.Tap(tab.Object).Wait(0.5).Shot(festival.FestivalType.ToString());
    }
}
