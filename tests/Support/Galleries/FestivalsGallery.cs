using Vantrel.Connection;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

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
        foreach (var type in Client.Game.Festival.Festivals.Values.Select(festival => festival.FestivalType))
            if (type.TabTitleText() is { Length: > 0 } title)
                game.Tap(title).Wait(0.5).Shot(type.ToString());
    }
}
