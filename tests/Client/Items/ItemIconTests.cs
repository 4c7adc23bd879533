/*
 * Checks which icon and popup each kind of item gets, and how icons, cards, store offers and the
 * equipment book answer taps and drags. Most tests build a view through the Icon and Inspect
 * helpers of the base class or through Driver.Open, act on it with the driver, then read the view
 * or the server's game. The popup test walks a table of cases, each opened over the previous one.
 * Several tests count callbacks in a captured local, so the number of taps and the pauses between
 * them are part of what is checked.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.EquipBookViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.Tests.Screens.Items;

public sealed class ItemIconTests : ItemScreenTest
{
    /// <summary>A currency's kind says its sentences; each is translated alone and they are joined as the kind says.</summary>
    [Fact]
    public void ACurrencyTellsWhatItIsForAsItsKindSays()
    {
        ICurrencyItem[] currencies =
        [
            new ArenaTicket(1),
            new Dice(1),
            new CoreStone(EquipGrade.Rare, 1),
            new EquipStone(EquipGrade.Set, 1),
        ];

        // Sentences are joined by a line break for the first two and by a space for the core
        // stone. The equip stone has no description and yields an empty string, not an error.
        Assert.Equal(
            [
                "A ticket for an Arena match.\nYou can hold up to 3.",
                "Collect dice pieces to roll the dice.\nRemoved when the event ends.",
                "Salvaged from cores. Used to enhance cores.",
                "",
            ],
            currencies.Select(currency => currency.LocalizeDescription())
        );

        // A new kind of currency must say what it is for; these say nothing, and auras and soul crystals are told apart.
        var silent = typeof(ICurrencyItem)
            .Assembly.GetTypes()
            .Where(type =>
                type is { IsAbstract: false, IsInterface: false } && type.IsAssignableTo(typeof(ICurrencyItem))
            )
            .Where(type =>
                !Attribute.IsDefined(type, typeof(CurrencyDescriptionAttribute))
                && !type.IsAssignableTo(typeof(IDefenseAura))
                && type != typeof(SoulCrystal)
            )
            .Select(type => type.Name);
        // Sorted by name because reflection promises no order of types.
        Assert.Equal(["EquipStone", "FestivalPoint", "OrvikCoin"], silent.Order());
    }

    [Fact]
    public void EveryKindOfItemGetsItsIconAndItsPopup()
    {
        var hero = Game.GetHeroInfos(DungeonType.Stage).First().Hero.Code;
        var traits = DataBase.Instance.TraitBases.Keys.Take(2).ToList();
        // Lacks the Editable flag that Owned adds. Pairs of cases below differ only in this: a
        // PieceOfTalaria on show opens the plain popup, an owned one opens CurrencyDetailView.
        const ItemViewStyle shown = ItemViewStyle.DetailLink;
        (IItem Item, ItemViewStyle Style, Type Icon, Type Popup, string Text)[] cases =
        [
            (new Gold(1500), shown, typeof(CurrencyItemView), typeof(ItemDetailView), "Dungeon currency"),
            (new PieceOfTalaria(1), shown, typeof(CurrencyItemView), typeof(ItemDetailView), "Permanent currency"),
            (new PieceOfTalaria(1), Owned, typeof(CurrencyItemView), typeof(CurrencyDetailView), "Dimensional piece"),
            (new PieceOfNepenthes(2), shown, typeof(CurrencyItemView), typeof(ItemDetailView), "2"),
            (new PieceOfNepenthes(2), Owned, typeof(PieceOfNepenthesItemView), typeof(ItemDetailView), "2"),
            (
                new EquipStone(EquipGrade.Set, 4),
                shown,
                typeof(EquipStoneItemView),
                typeof(EquipStoneDetailView),
                "Grade: Set"
            ),
            (
                new CustomItem(CustomItemCode.Stash, 1),
                shown,
                typeof(CustomItemView),
                typeof(ItemDetailView),
                "Shop item"
            ),
            (
                new CustomItem(CustomItemCode.CoreBox, 1),
                Owned,
                typeof(CustomItemView),
                typeof(EquipBoxItemDetailView),
                "Use"
            ),
            (
                new HeroCard(hero, null),
                shown,
                typeof(HeroCardItemView),
                typeof(ItemDetailView),
                ItemDescription.NameOf(new LevelCard(hero, 1))
            ),
            (
                new HeroCard(hero, traits),
                shown,
                typeof(HeroCardItemView),
                typeof(ItemDetailStackView),
                ItemDescription.NameOf(new Trait(traits[1]))
            ),
            (new TormentScrollDice(7, 7), shown, typeof(TormentScrollDiceItemView), typeof(ItemDetailView), "Level: 7"),
            (
                EquipDice.CreateRandom(EquipGrade.Rare, EquipGrade.Epic, EquipType.Helmet),
                shown,
                typeof(EquipDiceItemView),
                typeof(ItemDetailView),
                "Grade: Rare ~ Epic"
            ),
            (Game.Artifacts.First(), shown, typeof(ArtifactItemView), typeof(ArtifactDetailView), "Lv. 10"),
        ];

        foreach (var (item, style, iconType, popupType, text) in cases)
        {
            // Asks for the base type so that any popup is found; its exact type is compared below.
            var popup = Inspect<DetailPopup>(item, style);
            // Icon empties the overlay panel before each new icon, so the one found here belongs
            // to this case.
            var icon = UICanvas.Instance.OverlayPanel.Find<IItemView>()!;
            Assert.Equal((iconType, popupType), (icon.GetType(), popup.GetType()));
            Assert.True(Driver.Sees(text), $"{item} does not show '{text}'");
            // The popup has to leave the icon it explains uncovered.
            Assert.False(popup.Object.WorldBox.Overlaps(icon.SceneObject.WorldBox));
            // A tap 20 units inside the popup's corner must not close it, while the tap on
            // Elsewhere after the loop must.
            Assert.NotNull(Driver.TapAt(popup.Object.ScreenBox.Max - new Vector2(20)).Find<DetailPopup>());
        }

        Assert.Null(Driver.TapAt(Elsewhere).Find<DetailPopup>());
        Assert.IsType<BlankItemView>(Icon(null));
        // Icon asks for Owned by default, so None shows that a level card's icon does not take on
        // the requested style.
        Assert.Equal(ItemViewStyle.None, Icon(new LevelCard(hero, 1)).Style);
    }

    [Fact]
    public void AnIconForwardsDragsAndTapsUntilItIsBoundAnewAndFollowsItsItem()
    {
        var equip = InBag(EquipGrade.Rare);
        var icon = (EquipItemView)Icon(equip, Owned | ItemViewStyle.Draggable);
        var middle = icon.Object.ScreenBox.Center;
        var receiver = new DragLog();
        // Starts and ends 60 units apart, far enough to count as a drag and not as a tap.
        void DragWithin() => Driver.Drag(middle, middle + new Vector2(60, 0));

        icon.DragHandlers.SetDragHandlers(receiver);
        DragWithin();
        // A drag reports one step per move; Distinct folds the repeats and keeps the order begin,
        // drag, end.
        Assert.Equal(["begin", "drag", "end"], receiver.Steps.Distinct());
        // The release that ends a drag must not also count as a click, which would open the popup.
        Assert.Null(Driver.Find<DetailPopup>());

        var taps = 0;
        // The override takes the place of the popup and is not called in addition to it.
        icon.SetOverriddenClickEvent(_ => taps++);
        Assert.Null(Driver.Tap(icon).Find<DetailPopup>());
        Assert.Equal(1, taps);

        receiver.Steps.Clear();
        // Binding again, even to the same item, drops the click override, so the tap below opens
        // the popup once more. The new style also leaves out Draggable.
        Driver.Run(() => icon.ReplaceItem(equip, ItemViewStyle.DetailLink | ItemViewStyle.Simple));
        Assert.NotNull(Driver.Tap(icon).Find<EquipItemDetailView>());
        Assert.Equal(ItemViewSizes.Simple, icon.Object.Width);
        // The receiver is set again on purpose: with it in place, the empty log shows that the
        // missing Draggable flag alone stops the drag.
        icon.DragHandlers.SetDragHandlers(receiver);
        DragWithin();
        Assert.Empty(receiver.Steps);

        Assert.False(Shows(icon, "lockImage"));
        // The lock is changed through the hub and the icon is not bound again, so it has to pick
        // up the change from its item.
        Driver.Call(hub => hub.LockItem(equip.Key, true));
        Driver.Settle();
        Assert.True(Shows(icon, "lockImage"));
    }

    [Fact]
    public void ARefusedHeroCardCanBeTriedAgainAndAPickedOneCannot()
    {
        var hero = Game.GetHeroInfos(DungeonType.Stage).First().Hero.Code;
        var card = Driver.Open(() => HeroCardView.Create(new HeroCard(hero, null), Stacker));
        var tries = 0;
        // The callback's result tells the card whether the pick was accepted. The first tap makes
        // tries 1 and is refused, the second makes it 2 and is accepted, and the third must not
        // reach the callback, so tries stays at 2.
        Driver.Run(() => card.Push(() => ++tries == 2)).Settle();

        for (var tap = 0; tap < 3; tap++)
            Driver.TapAt(card.Object.ScreenBox.Center).Settle();

        Assert.Equal((2, false), (tries, card.Interactable));
    }

    [Fact]
    public void AStoreOfferSellsUntilItIsSoldOut()
    {
        var purchases = 0;
        // Opens a new offer on each call; the offers share the purchases counter.
        Button Offer(bool isSoldOut) =>
            Driver
                .Open(() =>
                    StoreProductView.Create(
                        new(new Potion(PotionBase.SpeedPotion, 1), new Gold(10), isSoldOut),
                        Stacker,
                        true,
                        () => purchases++
                    )
                )
                .Object.Find<Button>()!;

        Driver.Tap(Offer(isSoldOut: false));
        Assert.Equal(1, purchases);
        Assert.False(Offer(isSoldOut: true).Interactable);
        Driver.WaitForText("Purchased");
    }

    [Fact]
    public void FourQuickTapsInABookAskForTheItem()
    {
        var book = Driver.Open(() => ViewStacker.PushView<EquipBookPanel>(Stacker));
        var icon = book.Object.Find<EquipItemView>()!;
        // Counts on the server, so it sees only copies that were really granted, matched by the
        // code of the tapped icon's equipment.
        int Copies() =>
            Driver.ServerGame.GetItemInfos().Count(info => info.Item is Equip equip && equip.Code == icon.Equip.Code);
        var before = Copies();

        // The pause of 0.6 before each tap breaks the series, so four slow taps open the details
        // and grant nothing.
        for (var tap = 0; tap < 4; tap++)
            Assert.NotNull(Driver.Wait(0.6).Tap(icon).Find<EquipItemDetailView>());
        Assert.Equal(before, Copies());

        // Three are enough here: the last slow tap counts as the first of the series, and these
        // follow it without a pause, which makes four and grants one copy.
        for (var tap = 0; tap < 3; tap++)
            Driver.Tap(icon);
        Assert.Equal(before + 1, Copies());
        Driver.Tap("closeButton", book).WaitUntilGone<EquipBookPanel>();
    }

    /// <summary>
    /// Records the calls in order. A drag adds many entries, so tests compare distinct steps and
    /// clear the list between phases.
    /// </summary>
    sealed class DragLog : IDragHandlers
    {
        public List<string> Steps { get; } = [];

        public void OnDragBegin(PointerEvent pointer) => Steps.Add("begin");

        public void OnDrag(PointerEvent pointer) => Steps.Add("drag");

        public void OnDragEnd(PointerEvent pointer) => Steps.Add("end");
    }
}
