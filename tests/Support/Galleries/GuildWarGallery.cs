using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Guilds;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.GuildWar;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The guild war's screens, over wars set into the social cache as a server would push them.</summary>
static class GuildWarGallery
{
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Object;

    /// <summary>A master of a new guild who has donated, so that the member has honor to spend.</summary>
    static void FoundGuild(GameDriver game, string stem)
    {
        var suffix = new string([.. Guid.NewGuid().ToString("N").Where(char.IsLetter).Take(4)]);
        game.SignIn(Account.Rich);
        game.Call(hub => hub.CreateGuild(stem + suffix, 2, 3, GuildJoinType.AutoApproval, ""));
        game.Call(hub => hub.DonateGuild(300));
        game.WaitUntil(() => GuildWarMarketItemView.BuyerHonor() > 0, "the donation's honor");
    }

    [GalleryEntry]
    static void Market(GameDriver game)
    {
        FoundGuild(game, "Foxes");
        game.Run(() => GuildWarMarketPanel.Push(Stacker)).WaitFor<GuildWarMarketPanel>();
        game.Wait(1).Shot("Market");
        var box = game.WaitFor<GuildWarMarketPanel>()
            .Object.FindAll<GuildWarMarketItemView>()
            .Single(cell => cell.Key == "SecretBox");
        game.Tap("buyButton", box).WaitFor<CostConfirmPopup>();
        game.Wait(0.5).Shot("Confirm");
        game.Back()
            .Run(() =>
            {
                Client.SocialLoader.MyGuildWar = new GuildWar
                {
                    State = GuildWarState.Defense,
                    PreviousMarketCorrupted = true,
                };
                game.Find<GuildWarMarketPanel>()!.UpdateView();
            });
        game.Wait(1).Shot("Corrupted");
        game.Run(() => Client.SocialLoader.MyGuildWar = null);
    }
}
