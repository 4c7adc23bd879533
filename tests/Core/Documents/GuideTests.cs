/*
 * Plays the guide to the end of its first tab, claims the account-link reward and sets the chat
 * language, all through calls on Game. The guide test depends on order: the tab must be finished
 * before its popup can be answered, and answering it moves the guide on, so a second answer is
 * refused. Balances are read before and after an operation, so the checks do not depend on what a
 * new player starts with.
 */
using Vantrel.Model.Data.World;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Documents;

/// <summary>The guide's tab packages, the account-link reward and the chat language.</summary>
public sealed class GuideTests : DocumentTestBase
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFinishedTabSwitchesThePackagesAndSellsItsOfferOnlyWhenAsked(bool purchase)
    {
        var guide = Game.GuideMission;
        AssertRefused(() => Game.CompleteGuideMissionPopupItem(purchase));
        // Completing the last step does not leave the tab: the step stops at the count minus one
        // until the popup is answered, which moves the guide to tab 1.
        for (var step = 0; step < DataBase.GuideMissionSlotCountPerTab; step++)
            Game.ForceCompleteGuideMission();
        Assert.Equal((0, DataBase.GuideMissionSlotCountPerTab - 1), (guide.CurrentTab, guide.CurrentStep));
        var offer = DataBase.Instance.GuideMissionPopupProducts[0];
        // Grants the price before the balance is recorded, so a purchase is affordable and the
        // later difference is the price alone.
        Give(new Diamond(offer.CostItem!.Count));
        var (diamonds, boxes) = (Game.GetCurrencyCount<Diamond>(), Boxes());

        Game.CompleteGuideMissionPopupItem(purchase);

        Assert.Equal((1, DataBase.GuideMissionSlotCountPerTab), (guide.CurrentTab, guide.CurrentStep));
        Assert.True(Game.MarketProducts[MarketProductCode.guide_mission_level_1_package].NotPurchasable);
        Assert.False(Game.MarketProducts[MarketProductCode.guide_mission_level_2_package].NotPurchasable);
        Assert.Equal(purchase ? diamonds - offer.CostItem.Count : diamonds, Game.GetCurrencyCount<Diamond>());
        Assert.Equal(purchase ? 5 : 0, Boxes() - boxes);
        AssertRefused(() => Game.CompleteGuideMissionPopupItem(purchase));

        long Boxes() => Game.GetCustomItemCount(CustomItemCode.WeaponEquipBox);
    }

    [Fact]
    public void TheAccountLinkPaysOnce()
    {
        var diamonds = Game.GetCurrencyCount<Diamond>();

        Game.AccountLinkReward();
        // The second claim must be refused without paying, which leaves exactly 100 diamonds from
        // the two calls.
        AssertRefused(Game.AccountLinkReward);

        Assert.Equal(diamonds + 100, Game.GetCurrencyCount<Diamond>());
        Assert.True(Game.AccountLinkRewarded);
    }

    /// <summary>
    /// The same request for "ja" becomes "ko" in Korea but stands in Europe, where the unknown "xx"
    /// falls back to "en".
    /// </summary>
    [Theory]
    [InlineData(Region.Korea, "ja", "ko")]
    [InlineData(Region.Europe, "ja", "ja")]
    [InlineData(Region.Europe, "xx", "en")]
    public void AChatLanguageMustBeOneOfTheRegions(Region region, string asked, string expected)
    {
        Game = Prepare(DataBase.Copy(Game), region);

        Game.SetChatLanguage(asked);

        Assert.Equal(expected, Game.Settings.ChatGroup);
        Assert.Equal($"{Game.User.Server}.{expected}", Game.GetChatChannelId());
    }
}
