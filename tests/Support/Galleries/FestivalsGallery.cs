/*
 * Opens the festival frame for a rich account and pictures its tabs, then the popups behind three
 * of them. Both entries begin with OpenFrame, which prepares the account through hub calls and
 * taps the festival button, and OpenTab needs that frame to be open. FestivalPopups closes a popup
 * and waits until it is gone before it goes on.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.Festivals;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The festival frame, a picture of each festival's panel, and their popups.</summary>
static class FestivalsGallery
{
    [GalleryEntry]
    static void Festivals(GameDriver game)
    {
        OpenFrame(game);
        var frame = game.Find<FestivalPanel>()!;
        foreach (var festival in frame.Festivals)
            OpenTab(game, festival.FestivalType).Shot(festival.FestivalType.ToString());
    }

    [GalleryEntry]
    static void FestivalPopups(GameDriver game)
    {
        OpenFrame(game);
        // Grants the snowflakes of one reward before the Christmas tab opens, so that the gift
        // button has something to spend.
        game.Call(hub => hub.AddItemTest(new Snowflake(GiftBoxFestivalBehavior.PointForReward)));
        OpenTab(game, FestivalType.Christmas).Tap("giftButton").WaitFor<FestivalOpenerPanel>();
        game.Wait(0.5).Shot("Opener").Back().WaitUntilGone<FestivalOpenerPanel>();
        game.Tap("help", game.Find<FestivalChristmasPanel>()).WaitFor<HelpPanel>();
        game.Shot("Help").Back().WaitUntilGone<HelpPanel>();

        OpenTab(game, FestivalType.Bingo).Tap("missionButton").WaitFor<FestivalBingoMissionPanel>();
        game.Wait(0.3).Shot("BingoMissions").Back().WaitUntilGone<FestivalBingoMissionPanel>();
        game.Tap("rewardButton", game.Find<FestivalBingoPanel>()).WaitFor<FestivalBingoRewardPanel>();
        game.Wait(0.3).Shot("BingoExchange").Back().WaitUntilGone<FestivalBingoRewardPanel>();

        OpenTab(game, FestivalType.Guild).Tap("guildQuestPanelButton").WaitFor<FestivalGuildItemListView>();
        game.Wait(0.3).Shot("GuildMissions").Back().WaitUntilGone<FestivalGuildItemListView>();
        // The guild tab is still open, so it is not tapped again. Missions and rewards use the
        // same view type; without the wait for the first list to go, this WaitFor could find the
        // old one.
        game.Tap("restoreRewardPanelButton").WaitFor<FestivalGuildItemListView>();
        game.Wait(0.3).Shot("GuildRewards");
    }

    static void OpenFrame(GameDriver game)
    {
        game.PlayInWorld(Account.RichRun).Wait(0.5);
        game.Call(hub => hub.AddLastUpdateTimeTest(TimeSpan.FromMinutes(-1)));
        game.Call(hub => hub.AddItemTest(new Gold(1)));
        game.Wait(0.3).Tap("festivalButton").Wait(0.5);
    }

    static GameDriver OpenTab(GameDriver game, FestivalType type)
    {
        var frame = game.Find<FestivalPanel>()!;
        // Inactive toggles are dropped so that positions match frame.Festivals: the festival at
        // index 2 belongs to the third active toggle. A type that the frame lacks gives index -1,
        // and the list access throws.
        var tabs = frame.Object.FindAll<Toggle>().Where(toggle => toggle.Object.IsActive).ToList();
        return game.Tap(tabs[frame.Festivals.ToList().FindIndex(festival => festival.FestivalType == type)].Object)
            .Wait(0.5);
    }
}
