/*
 * Exercises the equipment enhancement panel and the core forge, including materials that are
 * locked or vanish after being chosen. Between them the tests compare the server's stored game for
 * stones, levels and ids, the screen for pips, texts and buttons, and the driver's sound list for
 * the attempts made. Pick and Agree carry the repeated steps of choosing a core and answering a
 * confirmation. Where an item is removed through the hub after it was chosen, the panel is left
 * with a selection the server no longer holds.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.CoreForge;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Tests.Screens.Items;

public sealed class ForgeTests : InventoryScreenTest
{
    [Fact]
    public void OnlyAFullChargeStrengthensAndAChainRunsUntilTheStonesAreGone()
    {
        var stones = new EquipStone(EquipGrade.Epic, 4);
        Driver.OpenInWorld(
            Account.New with
            {
                Edit = game =>
                {
                    game.AddCopies(EquipGrade.Epic, 1);
                    game.TryAddItem(stones, ItemState.Bag);
                },
            }
        );
        var equip = Game.Owned<Equip>(EquipGrade.Epic)[0];
        Push(parent => EquipEnhancementPanel.Push(parent, equip));
        Driver.Tap("dimButton").WaitForText("can be enchanted");
        // At +0 no star is filled: the next level's is an outline.
        Assert.Equal((0, 1), Stars());

        // The button is let go after 0.3 seconds; the further wait gives a late attempt time to
        // show before the stones are counted.
        Driver.Hold(Driver.Locate("levelUpButton"), 0.3).Wait(2);
        Assert.Equal(4, Driver.ServerGame.GetCurrencyCount(stones.Key));

        Driver.Hold(Driver.Locate("levelUpButton"), 3);
        Assert.Equal(3, Driver.ServerGame.GetCurrencyCount(stones.Key));
        Assert.Equal(1, Driver.ServerGame.Owned<Equip>(EquipGrade.Epic)[0].Level);
        Assert.Equal((1, 1), Stars());
        Assert.Contains(nameof(UISound.EquipmentEnhanceSuccessSE), Driver.Sounds);

        Driver.Tap("autoToggle").Tap("levelUpButton").Wait(8);
        Assert.Equal(0, Driver.ServerGame.GetCurrencyCount(stones.Key));
        // Three stones were left for the chain, which with the earlier attempt makes four sounds.
        // Counting by prefix takes in sounds for other outcomes than success as well.
        Assert.Equal(4, Driver.Sounds.Count(sound => sound.StartsWith("EquipmentEnhance", StringComparison.Ordinal)));
        Assert.False(CanPress("levelUpButton"));
        Driver.Tap("closeButton").WaitUntilGone<EquipEnhancementPanel>();
    }

    [Fact]
    public void AnEnchantmentTakesTheAttributeOfALockedTwinOnlyAfterAWarning()
    {
        Driver.OpenInWorld(Account.New with { Edit = game => game.AddCopies(EquipGrade.Legendary, 3)[1].Info!.Lock() });
        var copies = Game.Owned<Equip>(EquipGrade.Legendary);
        Push(parent => EquipEnhancementPanel.Push(parent, copies[0]));
        Driver.Tap("enchantToggle");
        Assert.False(CanPress("enchantButton"));

        // The locked middle copy is the first material offered, which is why confirming at once
        // brings up the lock warning.
        Driver.Tap("materialButton").Tap("confirmButton").WaitForText("is locked");
        Agree().Tap("enchantButton");
        Agree().Wait(1);

        var stored = Driver.ServerGame.Owned<Equip>(EquipGrade.Legendary);
        Assert.Equal([copies[0].Id, copies[2].Id], stored.Select(equip => equip.Id));
        var key = Assert.Single(stored[0].EnchantedKeys);
        // The server no longer holds copies[1], but the client object read earlier still carries
        // the attributes to compare with.
        Assert.Equal(copies[1].Attributes[key], stored[0].Attributes[key]);
        var usable = All<EquipEnchantmentAttributeView>().Where(line => line.Object.Get<Toggle>()!.Interactable);
        Assert.Equal(key, Assert.Single(usable).EquipAttributeBase.AttributeType);

        // The chosen copies[2] is removed on the server first, so this attempt has nothing to
        // consume; the single enchantment sound at the end shows that it was not celebrated as a
        // success.
        Driver.Tap("materialButton").Tap("confirmButton").Settle().Call(hub => hub.RemoveItems(copies[2].Key));
        Driver.Tap("enchantButton");
        Agree().Tap("materialButton").WaitForText("no other equipment");
        Assert.Single(Driver.Sounds, nameof(UISound.EquipEnchantmentSE));
    }

    [Fact]
    public void ACoreIsStrengthenedAndRebuilt()
    {
        SignInRich(_ => { });
        var core = Game.Owned<Core>(EquipGrade.Epic)[0];
        var stones = Game.GetCurrencyCount<ReforgingStone>();
        Push(parent => CoreForgePanel.Push(parent, core, 0));
        Driver.Tap("tabSynthesisDim").WaitForText("Only +9 cores").Hold(Driver.Locate("levelUpButton"), 1);
        Driver.Tap("rebuildToggle").Tap("rebuildButton");
        Agree();

        var stored = Driver.ServerGame.Owned<Core>(EquipGrade.Epic)[0];
        Assert.Equal((1, stones - 1), (stored.Level, Driver.ServerGame.GetCurrencyCount<ReforgingStone>()));
        // The attributes a rebuild brings are not known beforehand, so they are taken from the
        // stored core and looked for on the screen.
        foreach (var code in stored.SubAttributes)
        {
            Assert.True(stored.TryGetAttributeBase(code, out var record));
            Assert.Contains(record.LocalizeText(record.ValueBase), Driver.Texts);
        }
    }

    [Fact]
    public void ASynthesisEndsTheForgeOnlyWhenTheGradeRose()
    {
        SignInRich(game =>
        {
            // The copies are added before the last Rare core is locked, so the lock falls on the
            // end of the complete list, cores[3] below. Index 0 is the core to be raised and the
            // one forced to its maximum level.
            var model = game.Owned<Core>(EquipGrade.Rare)[0];
            game.AddStorableItem((Core)model.Clone(), ItemState.Core);
            game.AddStorableItem((Core)model.Clone(), ItemState.Core);
            model.ForceLevelMax();
            game.Owned<Core>(EquipGrade.Rare)[^1].Info!.Lock();
        });
        var cores = Game.Owned<Core>(EquipGrade.Rare);
        Push(parent => CoreForgePanel.Push(parent, cores[0], 1));
        var range = Driver.Locate("mainAttributeText").Get<Label>()!.Text;
        // The raw text is matched because the colour marks are part of the check: both ends of a
        // range such as [12-15] are coloured, and the remainder is not.
        Assert.Matches(@"^<color=#39d619>\[[^<\]-]+</color><color=#39d619>-[^<\]]+\]</color>[^<]+$", range);
        Pick(cores[1]);
        Assert.False(CanPress("synthesisButton"));

        // cores[2] disappears between choice and synthesis. The attempt fails, the forge stays
        // open and cores[1] remains chosen, so one replacement is enough further down.
        Pick(cores[2]).Call(hub => hub.RemoveItems(cores[2].Key));
        Driver.Tap("synthesisButton");
        Agree();
        Assert.Null(Driver.Find<ItemListPopup>());
        Assert.False(CanPress("synthesisButton"));

        Pick(cores[3]).WaitForText("is locked");
        Agree().Tap("synthesisButton");
        Agree().WaitUntilGone<CoreForgePanel>().WaitFor<ItemListPopup>();
        Assert.Empty(Driver.ServerGame.Owned<Core>(EquipGrade.Rare));
        Assert.Contains(Driver.ServerGame.Owned<Core>(EquipGrade.Epic), core => core.Id == cores[0].Id);
    }

    /// <summary>The level pips shown filled in the reached colour, and those shown as an outline.</summary>
    (int Reached, int Outlined) Stars()
    {
        // A filled star in any other colour adds to neither count.
        var pips = Driver
            .Find<EquipEnhancementPanel>()!
            .Object.Subtree()
            .Select(found => found.Get<Image>())
            .Where(image => image is { Object.IsActiveInTree: true })
            .ToList();
        return (
            pips.Count(image =>
                image!.Sprite == Glyphs.Get(Glyph.Star) && image.Color == Color.FromBytes(243, 207, 31)
            ),
            pips.Count(image => image!.Sprite == Glyphs.Get(Glyph.StarOutline))
        );
    }

    /// <summary>
    /// Single fails the test when no cell, or more than one, shows the core.
    /// </summary>
    GameDriver Pick(Core core) => Driver.Tap(All<CoreMaterialView>().Single(cell => cell.Core == core)).Settle();
}
