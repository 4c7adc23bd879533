/*
 * Checks the choosing, mounting and taking off of gear and cores on the hero screen, by hand and
 * by the automatic panel. Each test first calls Grant, which fills the stash in the server's game,
 * and then opens the panel through the HeroScreenTest helpers. Taps act on the client, and Stored
 * reads the server's copy of the hero to prove that the change arrived. AssertRequests shows which
 * taps must send nothing.
 */
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.Tests.Screens.Heroes;

public sealed class HeroMountingTests : HeroScreenTest
{
    /// <summary>
    /// Searches the canvas again at each read, so it follows the filters and the sorting; a list
    /// taken before a tap would be stale.
    /// </summary>
    static List<TargetEquipView> Offers => [.. Stacker.FindAll<TargetEquipView>()];

    [Fact]
    public void Equipment_is_filtered_mounted_kept_by_preset_and_taken_off()
    {
        Grant(40, Rewards.GearOfFloor(DifficultyInfo.Normal, 1, EquipGrade.Rare));
        Grant(40, Rewards.GearOfFloor(DifficultyInfo.Normal, 90, EquipGrade.Epic));
        var gear = Game.GetItemInfos().Select(entry => entry.Item).OfType<Equip>().ToList();
        // Takes a part other than the weapon that has at least one piece the leader cannot use, so
        // the required filter has something to hide, and among those the one with the most usable
        // pieces, so that offers remain once one is reserved. If no part qualified, MaxBy would
        // give null and the next step would fail.
        var part = gear.Where(equip => equip.EquipBase.Part != EquipPart.Weapon)
            .GroupBy(equip => equip.EquipBase.Part)
            .Where(group => group.Any(equip => !Leader.AllowsUseItem(equip, Game)))
            .MaxBy(group => group.Count(equip => Leader.AllowsUseItem(equip, Game)))!;
        var reserved = part.First(equip => Leader.AllowsUseItem(equip, Game));
        var benched = Game.GetHeroInfos(DungeonType.Stage).First(hero => !hero.IsInBattle());
        // A piece named in a preset of a hero outside the battle is what the preset filter has to
        // hide. It is set in the client's game.
        Driver.Run(() => benched.EquipPresets[2][part.Key] = reserved.Key);

        Open(Leader);
        Driver.Tap($"{part.Key}").Settle();
        // Before the filters are tapped the whole part is offered, with the unusable pieces and
        // the reserved one.
        Assert.Equal(part.Count(), Offers.Count);
        Driver.Tap("requiredToggle").Tap("presetToggle").Tap("sortingButton").Settle();
        var usable = part.Where(equip => equip != reserved && Leader.AllowsUseItem(equip, Game)).ToHashSet();
        Assert.Equal(usable, Offers.Select(offer => offer.Item).ToHashSet());
        // Compares grades and not pieces, because pieces of equal grade may stand in any order.
        Assert.Equal(usable.Select(equip => equip.Grade).OrderDescending(), Offers.Select(offer => offer.Item.Grade));

        var chosen = Offers[0].Item;
        Driver.Tap(Offers[0]).Tap("Equip").WaitUntilGone<HeroMountingEquipPanel>();
        Assert.Equal(chosen.Key, Stored(Leader).GetUsingEquipId(part.Key));

        // Preset1 is already chosen, so tapping it sends nothing. Preset2 is index 1, and its slot
        // for this part is still empty.
        AssertRequests(0, () => Driver.Tap("Preset1"));
        Driver.Tap("Preset2").Settle();
        Assert.Equal((1, 1), (Leader.EquipPresetIndex, Stored(Leader).EquipPresetIndex));
        Assert.Null(Driver.Locate($"{part.Key}")!.Get<EquipPartView>()!.Equip);

        Driver.Tap("Preset1").Settle().Tap($"{part.Key}").Settle();
        // One less than before, because the mounted piece is not offered again. The count also
        // shows that the filters from the first visit still hold.
        Assert.Equal(usable.Count - 1, Offers.Count);
        Driver.Tap("Unequip").WaitUntilGone<HeroMountingEquipPanel>();
        Assert.Empty(Stored(Leader).UsingEquipSet);
        Driver.Tap($"{part.Key}").Settle().TapAt(new Vector2(720, 2000)).WaitUntilGone<HeroMountingEquipPanel>();
    }

    [Fact]
    public void The_mounted_core_stays_in_view_when_the_compared_one_is_gone()
    {
        Grant(80, Rewards.Cores(EquipGrade.Common));
        Open(Leader);
        Driver.Tap(Driver.Find<CorePartView>()!).Settle();
        var offers = Stacker.FindAll<TargetCoreView>().ToList();
        Assert.All(offers, offer => Assert.True(Leader.Hero.IsValidCoreType(offer.Item)));
        Driver.Tap(offers[0]).Tap("Equip").WaitUntilGone<HeroMountingCorePanel>();
        Assert.Equal(offers[0].Item.Key, Stored(Leader).UsingCore);

        Driver.Tap(Driver.Find<CorePartView>()!).Settle();
        // Taken from the second opening, when the first core is already mounted, so the spare is a
        // different core.
        var spare = Stacker.FindAll<TargetCoreView>().First(offer => offer.Item.Grade == EquipGrade.Common);
        Driver.Tap(spare).WaitForText("Equip");
        Driver.Call(hub => hub.RemoveItem(spare.Item.Key));
        Driver.Settle();
        // Two fewer than at first: one core is mounted and one was removed on the server while it
        // was being compared. The single detail view left is then the mounted core's, which is why
        // Unequip can still be tapped.
        Assert.Equal(offers.Count - 2, Stacker.FindAll<TargetCoreView>().Count());
        Assert.Single(Stacker.FindAll<CoreItemDetailView>());
        Driver.Tap("Unequip").WaitUntilGone<HeroMountingCorePanel>();
    }

    [Fact]
    public void The_best_gear_is_mounted_and_the_automation_stored()
    {
        Grant(20, Rewards.GearOfFloor(DifficultyInfo.Normal, 1, EquipGrade.Rare));
        Open(Leader);
        AssertRequests(
            0,
            () => Driver.Tap("autoEquipButton").Settle().Back().Tap("autoEquipSettingButton").Settle().Back()
        );

        // A point 10 units inside the right edge sends the slider to its end. That is the balance
        // of 5 passed to the expected choice below and found stored at the end.
        var slider = Driver.Tap("autoEquipButton").Settle().Locate("balancingSlider")!.ScreenBox;
        Driver.TapAt(new Vector2(slider.Right - 10, slider.Center.Y)).WaitForText("Very offensive");
        var room = Game.Dungeon.GetCurrentActivatedRoom();
        var best = Game.GetMountableTopPointEquips(Leader, room, Leader.Hero.Stat4, 5, true).Select(equip => equip.Key);
        AssertRequests(2, () => Driver.Tap("mountAllButton").WaitUntilGone<HeroAutoEquipPanel>());
        Assert.NotEmpty(best);
        // Both sides are sorted because the order of the keys says nothing about which gear is
        // worn.
        Assert.Equal(best.Order(), Stored(Leader).UsingEquipSet.Values.Order());

        // Read before the tap on autoEquipGearButton, which flips the switch; the test expects the
        // opposite of this value and does not depend on how the account starts.
        var wasOn = Leader.Auto.IsEquipOn;
        Driver.Tap("autoEquipSettingButton").Tap("Presets").WaitForText("highest-numbered");
        Driver.Back().WaitUntilGone<HeroAutoEquipSettingPanel>().Tap("autoEquipGearButton");
        var auto = Stored(Leader).Auto;
        Assert.Equal((AutoEquipMode.TopPreset, 5, !wasOn), (auto.EquipMode, auto.EquipBalance, auto.IsEquipOn));

        Driver.Tap("autoEquipButton").Tap("unmountAllButton").WaitUntilGone<HeroAutoEquipPanel>();
        Assert.Empty(Stored(Leader).UsingEquipSet);
    }

    /// <summary>
    /// Unpacks count copies of the dice into real items inside the server's game and stashes them.
    /// Afterwards it identifies the whole inventory, not just the new items.
    /// </summary>
    void Grant(int count, IItem dice) =>
        Driver.EditServerGame(game =>
        {
            foreach (
                var item in Enumerable
                    .Repeat(dice, count)
                    .SelectMany(gift => ItemHelper.UnpackSaleItem(gift, game.DefaultCaster))
            )
                game.TryAddItem(item, ItemState.Stash);
            foreach (var entry in game.GetItemInfos())
                entry.Identify();
        });
}
