/*
 * Drives the popups that show one item's details, and the question asked before items are broken
 * down. A test typically takes a held item, opens its popup, taps or holds a button, and then
 * compares the server's stored game with what the screen shows. Items the player lacks are cast
 * from a fixed seed or added through the hub. Popups are opened either on their own, where they
 * may close themselves, or through Embed, where they stay put without tool bar and close button.
 * Refusals are checked as closely as successes: the item must still be stored and no reward may
 * appear.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common.EquipBox;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Items;

public sealed class ItemDetailTests : ItemScreenTest
{
    [Fact]
    public void EquipmentIsIdentifiedLockedMovedAndBrokenDownFromItsPopup()
    {
        var equip = Held<Equip>(ItemState.Unidentified).First();
        var stones = equip.GetEquipStone();
        var stonesBefore = Game.GetCurrencyCount(stones.Key);
        // Asks the server again at each call and gives null once the item is gone, so a single
        // helper serves for lock, place and destruction.
        ItemState? Stored() => Driver.ServerGame.ItemInfos.GetValueOrDefault(equip.Key)?.State;

        // A lock left over from the account would add a flag to the state, and the exact
        // comparison with Stash below would fail.
        Driver.Call(hub => hub.LockItem(equip.Key, false));
        var popup = Inspect<EquipItemDetailView>(equip);
        Assert.Equal(ItemState.Stash, Stored());
        Assert.False(Shows(UICanvas.Instance, "questionMark"));

        // Two seconds would be a serious attempt at breaking the piece down, yet the lock has to
        // win. The hold goes to the button's place on the screen, not to the button itself.
        Driver.Tap("lockToggle").Settle().HoldAt(Driver.Locate("disassembleButton").ScreenBox.Center, 2);
        Assert.Equal(ItemState.Stash | ItemState.Lock, Stored());

        // Moving the piece closes the popup, so it is opened anew after each move; the old
        // reference is of no further use.
        Driver.Tap("lockToggle").Tap("stashOutButton").WaitUntilGone<EquipItemDetailView>();
        Assert.Equal(ItemState.Bag, Stored());
        Driver.Tap("stashInButton", Inspect<EquipItemDetailView>(equip)).WaitUntilGone<EquipItemDetailView>();

        popup = Inspect<EquipItemDetailView>(equip);
        // One second is too short to break the piece down: the hint appears and the piece stays in
        // the stash. The 2.6 seconds held below are enough.
        Driver.Hold(Driver.Locate("disassembleButton", popup), 1).WaitForText("Hold the button to disassemble.");
        // The hint stands long enough to be read.
        Assert.True(Driver.Wait(2).Sees("Hold the button to disassemble."));
        Assert.Equal(ItemState.Stash, Stored());

        Driver.Hold(Driver.Locate("disassembleButton", popup), 2.6).WaitFor<StackableItemUpView>();
        Driver.WaitUntilGone<EquipItemDetailView>().WaitUntilGone<StackableItemUpView>();
        Assert.Null(Stored());
        // The yield was asked of the piece before it was destroyed, so a count of 40 stones and a
        // yield of 2 have to end at 42.
        Assert.Equal(stonesBefore + stones.Count, Driver.ServerGame.GetCurrencyCount(stones.Key));
    }

    [Fact]
    public void AFreeTextDetailNamesItsSubjectOnce()
    {
        var popup = Driver.Open(() =>
            CustomDetailView.Create(
                null,
                "Fear",
                "The monsters are much stronger",
                UICanvas.Instance.DefaultStacker.Object,
                UICanvas.Instance.FullCoverPanel
            )
        );
        // Hidden labels are left out, and the comparison is for the whole text, so a description
        // that merely mentions the subject would not count as a second title.
        var shown = popup
            .Object.FindAll<Label>()
            .Where(label => label.Object.IsActiveInTree)
            .Select(label => label.PlainText);
        Assert.Single(shown, text => text == "Fear");
    }

    [Fact]
    public void AnEmbeddedPopupMountsSharesAndShowsRangesAndSetBonuses()
    {
        var hero = Game.GetBattleHeroInfos(DungeonType.Stage).First();
        // Takes a set with more than three records, so that three pieces can be worn below.
        // Records may share a part, which is why DistinctBy keeps one per part; otherwise two of
        // the three might compete for the same place.
        var set = DataBase
            .Instance.EquipBases.Values.Where(record => record.Grade == EquipGrade.Set)
            .GroupBy(record => record.Set)
            .First(pieces => pieces.Count() > 3);
        var pieces = set.DistinctBy(record => record.Part)
            .Select(record => EquipDice.CastEquip(record, EquipGrade.Set, 1, 1, new CoreRandom(1)))
            .ToList();
        var popup = Embed(pieces[0]);
        int LitBonuses() => Driver.Locate("equipSetLines").FindAll<Label>().Count(line => line.Color == Theme.Text);

        Assert.Equal(0, LitBonuses());
        // Three pieces of the set light two bonus lines. The Common piece rides along to show that
        // a worn item of another grade does not disturb the count.
        Driver.Run(() => popup.SetUsingEquip([.. pieces.Take(3), InBag(EquipGrade.Common)]));
        Assert.Equal(2, LitBonuses());
        Assert.False(Driver.Sees("["));
        // The bracket stands for a value range; it is absent until the zoom toggle is tapped.
        Assert.True(Driver.Tap("zoomToggle").Settle().Sees("["));
        Assert.False(Shows(popup, "toolBar") || Shows(popup, "closeButton"));
        // A tap outside would normally dismiss a popup, but this one was created with
        // DisableSelfDestruction and has to survive it.
        Assert.NotNull(Driver.TapAt(Elsewhere).Find<EquipItemDetailView>());

        var boots = DataBase.Instance.EquipBases.Values.First(record =>
            record is { Type: EquipType.Boots, DropBegin: <= 1 } && !record.Grade.IsUnique()
        );
        var gift = EquipDice.CastEquip(boots, EquipGrade.Common, 1, 1, new CoreRandom(1));
        Driver.Call(hub => hub.AddItemTest(gift));
        // The wearing is checked by the id of the held piece, so the gift is looked up again by
        // its code; Last takes the later one if the player already had such boots.
        var equip = Held<Equip>().Last(held => held.Code == boots.Code);
        bool IsWorn() => Driver.ServerGame.HeroInfos[hero.Key].UsingEquipSet.Values.Contains(equip.Id);

        popup = Embed(equip);
        // The flag tells the popup whether the hero wears the piece: false offers Equip, true
        // offers Unequip. The test passes it by hand, so it has to agree with the hero's real
        // state at that moment.
        Driver.Run(() => popup.SetTargetHero(hero, false)).Tap("Equip");
        Assert.True(IsWorn());
        Driver.Run(() => popup.SetTargetHero(hero, true)).Tap("Unequip");
        Assert.False(IsWorn());

        Driver.Tap("shareButton").Tap("OK").WaitForText("was shared in the chat");
    }

    [Fact]
    public void ACoreIsBrokenDownUnlessAHeroWearsIt()
    {
        var heroes = Game.GetBattleHeroInfos(DungeonType.Stage).ToList();
        // The core is cast with the hero's first synergy code so that the hero can wear it; the
        // search below still asks AllowUseCore, since other Epic cores may be held.
        Driver.Call(hub =>
            hub.AddItemTest(
                new CoreDice(EquipGrade.Epic, EquipGrade.Epic, heroes[0].HeroBase.SynergyCodes[0], 1, 1).Cast(
                    new CoreRandom(1)
                )!
            )
        );
        var core = Held<Core>().Last(held => held.Grade == EquipGrade.Epic && heroes[0].AllowUseCore(held, Game));

        var popup = Inspect<CoreItemDetailView>(core);
        Driver.Run(() => popup.SetTargetHero(heroes[0], false)).Tap("Equip");
        Assert.Equal(core.Id, Driver.ServerGame.HeroInfos[heroes[0].Key].UsingCore);
        // Wearing blocks the button itself, unlike the short hold on equipment, which is answered
        // with a hint. After Unequip the same button works again.
        Assert.False(Driver.Settle().Locate("disassembleButton").Get<Button>()!.Interactable);

        Driver.Run(() => popup.SetTargetHero(heroes[0], true)).Tap("Unequip").Settle();
        Driver.Hold(Driver.Locate("disassembleButton"), 1.9).WaitUntilGone<CoreItemDetailView>();
        // Breaking the core down gives two yields with a view of their own, so the test waits for
        // both instead of the first one to appear.
        Driver.WaitUntil(() => SceneTree.FindAll<StackableItemUpView>().Count() == 2, "both yields");
        Assert.DoesNotContain(core.Key, Driver.ServerGame.ItemInfos.Keys);
    }

    [Fact]
    public void StonesAreCombinedAndWhatCannotBeUsedSaysWhy()
    {
        var setStones = Game.GetCurrencyCount(EquipStone.GetKey(EquipGrade.Set));
        var legendary = new EquipStone(
            EquipGrade.Legendary,
            Game.GetCurrencyCount(EquipStone.GetKey(EquipGrade.Legendary))
        );
        // Three Legendary stones become one Set stone, so a holding of 1,203 has to read 1,200
        // afterwards. The popup is given the real amount, because the new text is derived from it.
        Driver
            .Tap("synthesisButton", Inspect<EquipStoneDetailView>(legendary))
            .WaitForText($"{legendary.Count - 3:#,##0}");
        Assert.Equal(setStones + 1, Driver.ServerGame.GetCurrencyCount(EquipStone.GetKey(EquipGrade.Set)));
        // Set stones offer no synthesis, even with nine of them, which would be enough for three
        // rounds at the Legendary rate.
        Assert.False(Shows(Inspect<EquipStoneDetailView>(new EquipStone(EquipGrade.Set, 9)), "synthesisBlock"));

        (IItem Item, string Toast)[] refusals =
        [
            (new PieceOfBlessing(3), "No hero has fallen."),
            (new PieceOfBlessing(0), "Not enough Pieces of Blessing."),
            (new PieceOfTalaria(0), "Not enough Pieces of Talaria."),
            (new PieceOfConquest(1), "Available from the next guild war."),
            (new CustomItem(CustomItemCode.SecretBox, 1), "Join a guild to use this."),
        ];
        // The items are made up for the popup and need not be owned. No hero has fallen in either
        // Blessing case, yet a count of 0 reports the shortage, so the amount is judged before the
        // need.
        foreach (var (item, toast) in refusals)
            Driver.Tap("Use", Inspect<DetailPopup>(item)).WaitForText(toast);

        Driver
            .Tap("Use", Inspect<DetailPopup>(new CustomItem(CustomItemCode.WeaponEquipBox, 3)))
            .WaitFor<EquipBoxOpenerPanel>();
    }

    [Fact]
    public void ACoreBoxOpensFromItsPopupAndRevealsWhatItHeld()
    {
        Driver.Call(hub => hub.AddCoreBox());
        long Boxes() => Driver.ServerGame.GetCustomItemCount(CustomItemCode.CoreBox);
        // Counted after the gift, so at least the box just added is there to be opened.
        var before = Boxes();

        Driver.Tap("Use", Inspect<DetailPopup>(new CustomItem(CustomItemCode.CoreBox, before)));
        var panel = Driver.WaitFor<CoreBoxConfirmPanel>();
        var closed = false;
        panel.DestroyAction = () => closed = true;
        var prize = Driver.WaitFor<CoreBoxRewardItemView>();
        // The view exists before it is visible, so the test waits for full opacity before it looks
        // at the prize.
        Driver.WaitUntil(() => prize.Object.Opacity == 1, "the prize to be shown");

        Assert.Equal(before - 1, Boxes());
        Assert.Single(panel.Object.FindAll<CoreBoxRewardItemView>());
        var shown = prize.Object.Find<IItemView>()!.BaseItem;
        // What a box holds is left to chance, so either kind passes: a core has to be stored on
        // the server under its key, while anything else must be one of the two stones.
        Assert.True(
            shown is Core core
                ? Driver.ServerGame.ItemInfos.ContainsKey(core.Key)
                : shown is CoreStone or ReforgingStone,
            $"{shown} came out of a core box"
        );
        Driver.Tap("OK").WaitUntilGone<CoreBoxConfirmPanel>();
        Assert.True(closed);
    }

    [Fact]
    public void AScrollStaysOpenBehindItsQuestionAndClosesWhenItIsGone()
    {
        var scroll = Game.TormentScrolls.Values.Last();
        Assert.False(Shows(Inspect<TormentScrollDetailView>(scroll, ItemViewStyle.DetailLink), "disassembleButton"));

        var popup = Inspect<TormentScrollDetailView>(scroll);
        // The tap outside falls while the question is open and must dismiss neither it nor the
        // scroll's popup: Cancel is still there to tap, and the same popup is used again below.
        Driver.Tap("disassembleButton", popup).TapAt(Elsewhere).Tap("Cancel");
        Assert.Contains(scroll.Key, Driver.ServerGame.TormentScrolls.Keys);

        Driver.Tap("disassembleButton", popup).Tap("OK").WaitUntilGone<TormentScrollDetailView>();
        Assert.NotNull(Driver.Find<StackableItemUpView>());
        Assert.DoesNotContain(scroll.Key, Driver.ServerGame.TormentScrolls.Keys);
    }

    [Fact]
    public void ADisassemblyReportsSuccessAndShowsItsRewardOnlyWhenItemsAreGone()
    {
        var answers = new List<bool>();
        // Each closed question adds its result to answers, so the list at the end shows both the
        // outcomes and their order.
        DisassemblyStorableItemConfirmPopup Ask(params IStorableItem[] items) =>
            Driver.Open(() =>
                DisassemblyStorableItemConfirmPopup.Push(Stacker, StorableItemType.Equip, items, answers.Add)
            );

        var locked = InBag(EquipGrade.Legendary);
        Driver.Call(hub => hub.LockItem(locked.Key, true));
        Driver.Tap("OK", Ask(locked)).WaitUntilGone<DisassemblyConfirmPopup>();
        Assert.Contains(locked.Key, Driver.ServerGame.ItemInfos.Keys);
        Assert.Null(Driver.Find<RewardEffect>());

        // An ethereal copy yields nothing, and the question says so beforehand; cancelling it
        // reports false like the refused lock above.
        Ask(locked.CloneToEthereal());
        Driver.WaitForText("No reward").Tap("Cancel");

        Equip[] selection =
        [
            .. Held<Equip>().Where(equip => equip.Grade == EquipGrade.Epic).Take(3),
            InBag(EquipGrade.Rare),
        ];
        var popup = Ask(selection);
        // The preview adds up the stones per grade, lower grade first, although the selection
        // starts with the Epic pieces: three Epic and one Rare give 3 and 1.
        IItem[] preview = [new EquipStone(EquipGrade.Rare, 1), new EquipStone(EquipGrade.Epic, 3)];
        Assert.Equal(preview, popup.Object.FindAll<IItemView>().Select(icon => icon.BaseItem));
        Driver.Tap("OK", popup).WaitFor<RewardEffect>();

        // The locked piece and the cancelled question report false, the real disassembly true.
        Assert.Equal([false, false, true], answers);
        Assert.Empty(selection.Select(equip => equip.Key).Intersect(Driver.ServerGame.ItemInfos.Keys));
    }

    [Fact]
    public void ADisassemblyWhoseAnswerCannotBeAppliedShowsNoReward()
    {
        // Null means that no answer has come yet, which keeps a missing callback apart from a
        // reported failure.
        bool? answer = null;
        Driver.Run(() =>
            DisassemblyStorableItemConfirmPopup.Push(
                Stacker,
                StorableItemType.Equip,
                [InBag(EquipGrade.Rare)],
                isDone => answer = isDone
            )
        );
        // The shift comes after the question is open and before OK, so the client's payload number
        // no longer fits the answer that arrives. The resulting error is expected, hence
        // ExpectErrors around the tap.
        Game.DynamicSet(nameof(Game.PayloadId), Game.PayloadId + 5);

        Driver.ExpectErrors(() => Driver.Tap("OK").WaitUntil(() => answer is not null, "the answer"));

        Assert.False(answer);
        Assert.Null(Driver.Find<RewardEffect>());
    }

    /// <summary>
    /// Empties the overlay first, so that a second call replaces the earlier popup and searches by
    /// name do not meet two of them. Editable keeps the actions such as Equip available, while
    /// DisableSelfDestruction leaves closing to the owner.
    /// </summary>
    EquipItemDetailView Embed(Equip equip) =>
        Driver.Open(() =>
        {
            Assets.ReleaseChildren(UICanvas.Instance.OverlayPanel);
            return EquipItemDetailView.Create(
                equip,
                UICanvas.Instance.OverlayPanel,
                ItemViewStyle.Editable | ItemViewStyle.DisableSelfDestruction
            );
        });
}
