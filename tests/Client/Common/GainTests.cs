/*
 * Plays real gains and purchases through a driven client and checks their traces: the sounds
 * heard, the toasts and pocket positions on the canvas, and the lines in the local event log. Each
 * test signs in with an account suited to it, acts through the driver's frames or a hub call, and
 * then reads what the driver or the log collected. xUnit builds a new instance for each test, so
 * the driver, its sounds and its server are not carried from one to the next.
 */
using Vantrel.Connection;
using Vantrel.Engine.Platform;
using Vantrel.Framework.Services;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.SettingViews;

namespace Vantrel.Tests.Screens.Common;

/// <summary>What the canvas and the analytics make of the player's gains and purchases.</summary>
public sealed class GainTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void GainsSoundOnceByKindAndLossesAreSilent()
    {
        game.OpenInWorld(Account.NewRun);
        // Re-enabling the canvas before the first gain lets the one-element sound lists below
        // catch a listener that is registered a second time.
        game.Run(() => UICanvas.Instance.SetActive(false)).Run(() => UICanvas.Instance.SetActive(true));
        (IItem Item, UISound Sound)[] gains =
        [
            (new Diamond(5), UISound.GetDiamondSE),
            (new CustomItem(CustomItemCode.CoreBox, 1), UISound.GetStuffSE),
            (EquipDice.CreateRandom(EquipGrade.Common, EquipType.Boots), UISound.GetEquipmentSE),
            (new Skin("KyleRoyal"), UISound.GetSkinSE),
        ];

        foreach (var (item, sound) in gains)
        {
            // Sounds pile up over the session, so without this the second gain would also show the
            // first one's sound.
            game.Sounds.Clear();
            game.Call(hub => hub.AddItemTest(item));
            Assert.Equal([sound.ToString()], game.Sounds);
        }

        game.Sounds.Clear();
        game.Call(hub => hub.Rebirth(isSunStone: false));
        Assert.Equal(2, Client.Game.GetCurrencyCount<MoonStone>());
        // Only the gem sound is ruled out; a rebirth may make others.
        Assert.DoesNotContain(nameof(UISound.GetGemSE), game.Sounds);
    }

    [Fact]
    public void AGainIsAnnouncedAndFliesToWhereItIsKept()
    {
        var canvas = game.PlayInHand(Account.RichRun with { Room = RoomHiddenType.Merchant })
            .Open(() => UICanvas.Instance);
        // Taken from the account's own items, because the bag position is asked for this very
        // item; First throws if the account holds no equipment.
        var equip = Client.Game.ItemInfos.Values.Select(info => info.Item).OfType<Equip>().First();

        game.Run(() => Array.ForEach<IItem>([new Gold(1200), equip], canvas.ToastBox.EnqueueMessage));
        game.WaitForText("Gold +1,200").WaitForText($"Obtained '{equip.LocalizeNameText()}'");

        Assert.True(canvas.CurrencyBar.Object.WorldBox.Contains(canvas.GetItemPocketPosition(new Gold(1))));
        Assert.True(game.Locate("bagTab").WorldBox.Contains(canvas.GetItemPocketPosition(equip)));
    }

    [Fact]
    public void ScreensAndPurchasesAreReported()
    {
        game.OpenInWorld(Account.Rich).Run(() => SettingPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        game.Run(() => AccountDeleteConfirmPopup.Push(UICanvas.Instance.FullCoverPanel));
        // The price is read from the product table, so the expected log line follows a change of
        // price.
        var box = DataBase.Instance.MarketProductBases[MarketProductCode.weapon_equip_box];
        game.Call(hub => hub.BuyMarketProduct(box.Code));

        var log = File.ReadAllText(Path.Combine(Device.DataFolder, LocalEventLog.FileName));
        Assert.Contains("screen_view(screen_name=SettingPanel)", log);
        Assert.Contains("screen_view(screen_name=GameSettingPanel)", log);
        // The popup was pushed just like the panel, yet must leave no screen view.
        Assert.DoesNotContain("screen_name=AccountDeleteConfirmPopup", log);
        Assert.Contains(
            $"spend_virtual_currency(virtual_currency_name=Diamond, item_name={box.Code}, value={box.CostItem!.Count})",
            log
        );
    }
}
