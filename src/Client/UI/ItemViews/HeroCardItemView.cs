/*
 * Shows a hero card as a portrait icon and supplies the card's description and sorting key. The
 * layout fills the grade view and the trait slots once; each update then looks up the player's
 * hero for the card's dungeon type and refreshes grade, portrait and traits from it.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.HeroViews;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a hero card, with the hero's grade and the card's traits.</summary>
public sealed partial class HeroCardItemView : ItemIconView<HeroCard>
{
    /// <summary>
    /// Filled by the layout in slot order, which is also the order in which an update hands out the
    /// traits.
    /// </summary>
    readonly List<(Image Frame, Image Picture)> traitImages = [];
    HeroGradeView gradeView = null!;

    [ShowsItem]
    public static HeroCardItemView Create(HeroCard item, SceneObject? parent, ItemViewStyle style) =>
        Create<HeroCardItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        // A card without item info counts as a stage card.
        var dungeonType = Item.Info?.State.GetDungeonType() ?? DungeonType.Stage;
        var hero = Belongings.FindHero(Item.HeroCode, dungeonType);
        gradeView.SetActive(hero is not null);
        if (hero is not null)
            gradeView.UpdateGrade(hero.Grade);
        // Without a matching hero there is no skin to show, so the portrait falls back to the hero
        // code itself.
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, hero?.GetSkinFullCode() ?? Item.HeroCode);

        // Hides all slots first, since the card shown before may have had more traits.
        foreach (var (frame, _) in traitImages)
            frame.SetActive(false);
        // Zip stops at the shorter side: with two traits the third slot stays hidden, and a fourth
        // trait would not be shown.
        foreach (var ((frame, picture), trait) in traitImages.Zip(Item.GetTraits()))
        {
            picture.Sprite = TraitHelper.GetSprite(trait);
            frame.Sprite = TraitHelper.GetFrameSprite(trait);
            frame.SetActive(true);
        }
    }

    [DescribesItem]
    static ItemDescription Describe(HeroCard card) =>
        new(
            Local.Localize(card.HeroBase.Name),
            string.Join(
                '\n',
                card.HeroBase.SynergyCodes.Select(code => Local.Localize(DataBase.Instance.SynergyBases[code].Title))
            ),
            Belongings.HasState(card, ItemState.Bag)
                ? Local.Format(
                    "전투 배치된 영웅 중 하나를 교체할 수 있습니다. 교체되는 영웅의 장비는 가방으로 옮겨지고 레벨과 기질은 초기화 됩니다."
                )
                : null
        );

    /// <summary>Hero cards lie above the potions of all but huge stacks, below every ranked item.</summary>
    const long SortPlace = 1000;

    [SortsItem]
    static long SortKey(HeroCard card) => SortPlace;
}
