/*
 * Draws item icons, shop offers, detail views, filters and the item books, one picture for each
 * group. Show lays a plain page over the screen, lets a callback fill it and destroys it after the
 * shot; ShowView does the same for a view that opens itself. The small finders Gear, CoreOf and
 * OtherItems take samples from the running game, so they work only once an account is open, and
 * Icons and Details use Decorate to vary the gear beforehand.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.EquipBookViews;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>Item icons, their detail popups, the filters and the item books.</summary>
static class ItemsGallery
{
    const ItemViewStyle Owned = ItemViewStyle.Editable | ItemViewStyle.DisableSelfDestruction;

    static Game Game => Client.Game;

    static HeroInfo Leader => Game.GetBattleHeroInfos(DungeonType.Stage).First();

    /// <summary>
    /// The first two trait codes in the data, used wherever a sample needs traits, so no code is
    /// written out here.
    /// </summary>
    static List<string> TraitCodes => [.. DataBase.Instance.TraitBases.Keys.Take(2)];

    [GalleryEntry]
    static void Icons(GameDriver game)
    {
        game.OpenInHand(Account.RichRun with { Edit = Decorate });
        Show(
            game,
            "Every",
            page =>
            {
                // The last fourteen pieces, whose levels and locks Decorate has varied.
                AddIcons(
                    page,
                    [.. Game.GetItemInfos().Select(info => info.Item).OfType<Equip>().TakeLast(14)],
                    ItemViewStyle.Simple
                );
                AddIcons(page, OtherItems(), ItemViewStyle.DetailLink);
            }
        );
        Show(
            game,
            "Offers",
            page =>
            {
                var cards = Part(page, Ui.Row().Centered());
                // The index is also the number of traits: the first card has none, the second one,
                // the third both.
                foreach (var (index, hero) in Game.GetHeroInfos(DungeonType.Stage).Take(3).Index())
                    HeroCardView.Create(new HeroCard(hero.Hero.Code, [.. TraitCodes.Take(index)]), cards).Push(null);

                var levels = Part(page, Ui.Row().Centered());
                // The first offer is made shiny, and the fifth gets the true flag if the party has
                // that many heroes.
                foreach (var (index, hero) in Game.GetBattleHeroInfos(DungeonType.Stage).Index())
                    StoreProductView
                        .Create(new(new LevelCard(hero.Hero.Code, 1), new Gold(1200), index == 4), levels, true, null)
                        .SetShiny(index == 0);

                var goods = Part(page, Ui.Grid(2));
                // Each Prepend puts its item in front, so the order is the rare piece, the set
                // piece and then four other items. The price is 9000 * index, from 0 for the rare
                // piece to 45000 for the last, and the flag at index 1 falls on the set piece.
                foreach (
                    var (index, item) in OtherItems()
                        .Take(4)
                        .Prepend(Gear(EquipGrade.Set))
                        .Prepend(Gear(EquipGrade.Rare))
                        .Index()
                )
                    StoreProductView.Create(new(item, new Gold(9000 * index), index == 1), goods, false, null);
            }
        );
    }

    [GalleryEntry]
    static void Details(GameDriver game)
    {
        game.OpenInHand(Account.RichRun with { Edit = Decorate });
        Show(
            game,
            "Equipment",
            page =>
            {
                // The set piece has the left column to itself, and the legendary piece and the
                // ethereal copy share the right one.
                var (left, right) = Columns(page);
                EquipItemDetailView.Create(Gear(EquipGrade.Set), left, Owned).SetTargetHero(Leader, false);
                EquipItemDetailView
                    .Create(Gear(EquipGrade.Legendary), right, ItemViewStyle.Editable)
                    .SetTargetHero(Leader, true);
                // A copy is shown here, so the player's own common piece is left as it is.
                EquipItemDetailView.Create(Gear(EquipGrade.Common).CloneToEthereal(), right, ItemViewStyle.None);
            }
        );
        Show(
            game,
            "Cores",
            page =>
                AddDetails(
                    page,
                    CoreOf(EquipGrade.Legendary),
                    CoreOf(EquipGrade.Uncommon),
                    new HeroCard(Leader.Hero.Code, TraitCodes),
                    Game.Artifacts.First()
                )
        );
        Show(
            game,
            "Goods",
            page =>
                AddDetails(
                    page,
                    new EquipStone(EquipGrade.Rare, 1),
                    new CustomItem(CustomItemCode.UncommonEquipBox, 3),
                    new PieceOfBlessing(3),
                    new PieceOfTalaria(0),
                    new Gold(1200),
                    new Skin(DataBase.Instance.SkinBases.Keys.First())
                )
        );
        // The fixed seed 7 casts the same scroll on each run, which keeps the picture comparable.
        Show(
            game,
            "Scroll",
            page => TormentScrollDetailView.Create(page, new TormentScrollDice(35, 35).Cast(new CoreRandom(7)), Owned)
        );
    }

    [GalleryEntry]
    static void Filters(GameDriver game)
    {
        game.OpenInHand(Account.Rich);
        // One filter serves both the bar and the popup below, so the popup opens with the stage
        // range and attribute already chosen.
        var filter = new ItemFilter { StageMin = 11, StageMax = 25 };
        game.Run(filter.Initialize);
        // Comes after Initialize, because the key is taken from the filter's own attribute list.
        filter.SetAttributeFilter(filter.AttributeBases.Keys.First(), true);
        Show(
            game,
            "Bars",
            page =>
            {
                Part(page, Ui.View<ItemFilterBar>()).Get<ItemFilterBar>()!.Reinitialize(filter, null);
                Part(page, Ui.View<CoreItemFilterBar>())
                    .Get<CoreItemFilterBar>()!
                    .Reinitialize(new CoreItemFilter(), null);
            }
        );
        ShowView(game, "Popup", parent => EquipFilterView.Create(filter, parent, null));
        ShowView(
            game,
            "Disassembly",
            parent =>
                DisassemblyStorableItemConfirmPopup.Push(
                    parent,
                    StorableItemType.Equip,
                    Game.GetItemInfos().Select(info => info.Item),
                    null
                )
        );
        // First throws on an empty collection, so the account has to own a scroll.
        ShowView(
            game,
            "ScrollDisassembly",
            parent => DisassemblyTormentScrollConfirmPopup.Push(parent, Game.TormentScrolls.Values.First(), null)
        );
        ShowView(game, "List", parent => ItemListPopup.Push(parent, OtherItems().Take(7)));
        ShowView(game, "EquipBook", parent => ViewStacker.PushView<EquipBookPanel>(parent));
        ShowView(game, "TraitBook", parent => ViewStacker.PushView<TraitBookPanel>(parent));
    }

    /// <summary>
    /// Gives the gear variety by position. The index counts equipment only: piece 7 gets 7 % 4 = 3
    /// levels and no lock, while piece 10 gets two levels and is locked because 10 % 5 is 0.
    /// </summary>
    static void Decorate(Game game)
    {
        game.DiceFailedCounts.Set(nameof(CustomItemCode.UncommonEquipBox), 12);
        foreach (var (index, info) in game.GetItemInfos().Where(info => info.Item is Equip).Index())
        {
            for (var level = 0; level < index % 4; level++)
                ((Equip)info.Item).LevelUp();
            if (index % 5 == 0)
                info.Lock();
        }
    }

    /// <summary>
    /// Takes the last piece of the grade and throws if there is none, so a picture that asks for a
    /// grade depends on the account owning it. CoreOf works alike but takes the first match.
    /// </summary>
    static Equip Gear(EquipGrade grade) =>
        Game.GetItemInfos().Select(info => info.Item).OfType<Equip>().Last(equip => equip.Grade == grade);

    static Core CoreOf(EquipGrade grade) =>
        Game.GetItemInfos().Select(info => info.Item).OfType<Core>().First(core => core.Grade == grade);

    /// <summary>
    /// Builds the samples anew at each call. The order matters to callers that cut it short:
    /// Take(4) in the offers gives the potion, trait, hero card and scroll, and Take(7) in the list
    /// popup goes on to the gold, time stone and equipment stone.
    /// </summary>
    static IItem[] OtherItems() =>
        [
            new Potion(PotionBase.SpeedPotion, 3),
            new Trait(TraitCodes[0]),
            new HeroCard(Game.GetHeroInfos(DungeonType.Stage).First().Hero.Code, TraitCodes),
            Game.TormentScrolls.Values.Last(),
            new Gold(123_456),
            new TimeStone(1_234_567),
            new EquipStone(EquipGrade.Epic, 12),
            new CustomItem(CustomItemCode.WeaponEquipBox, 2),
            new Skin(DataBase.Instance.SkinBases.Keys.First()),
            new LevelCard(Game.GetHeroInfos(DungeonType.Stage).Last().Hero.Code, 1),
            new TormentScrollDice(10, 19),
            new CoreDice(EquipGrade.Uncommon, EquipGrade.Legendary, null, Core.RandomAttributeLevel, 3),
            EquipDice.CreateRandom(EquipGrade.Rare, EquipGrade.Legendary, EquipType.Weapon),
            EquipDice.CreateRandom(EquipGrade.Rare, EquipGrade.Epic, Gear(EquipGrade.Rare).EquipBase.Line, null),
            EquipDice.CreateRandom(EquipGrade.Rare, EquipGrade.Set, null, Gear(EquipGrade.Set).Code),
            Gear(EquipGrade.Epic).CloneToEthereal(),
            .. Game.Artifacts.Take(3),
            .. Game.GetItemInfos().Select(info => info.Item).OfType<Core>().TakeLast(7),
        ];

    static void AddIcons(SceneObject page, IEnumerable<IItem> items, ItemViewStyle style)
    {
        var holder = Part(page, Ui.Flow());
        foreach (var item in items)
            ItemViewFactory.Create(item, holder, style);
    }

    /// <summary>
    /// Deals the items out to the two columns in turn, even positions left and odd ones right, so
    /// the fourth item lands second on the right.
    /// </summary>
    static void AddDetails(SceneObject page, params IItem[] items)
    {
        var (left, right) = Columns(page);
        foreach (var (index, item) in items.Index())
            ItemDetailViewFactory.CreateDetailView(item, index % 2 == 0 ? left : right, ItemViewStyle.Editable);
    }

    static (SceneObject Left, SceneObject Right) Columns(SceneObject page)
    {
        var row = Part(page, Ui.Row(Ui.Column(), Ui.Column()).Gap(0).Top());
        // The children come back in the order in which the columns were given to the row.
        return (row.Children[0], row.Children[1]);
    }

    /// <summary>
    /// Returns the part it has attached, so a caller can create, place and keep it in one
    /// expression.
    /// </summary>
    static SceneObject Part(SceneObject page, SceneObject part)
    {
        part.SetParent(page);
        return part;
    }

    static void Show(GameDriver game, string name, Action<SceneObject> fill)
    {
        var page = Ui.Column().Pad(Sizes.Margin).Gap(Sizes.WideGap).Background(Theme.Panel);
        // Filling happens inside Run, after the page has been attached to the overlay. Destroying
        // it after the shot leaves the overlay free for the next page.
        game.Run(() => fill(Part(UICanvas.Instance.OverlayPanel, page))).Shot(name).Run(page.Destroy);
    }

    static void ShowView(GameDriver game, string name, Func<SceneObject, ComponentView> open)
    {
        // The opened view is kept, because it is this instance that has to be released once the
        // picture is taken.
        var view = game.Open(() => open(UICanvas.Instance.DefaultStacker.Transform));
        game.Shot(name).Run(() => Assets.ReleaseInstance(view));
    }
}
