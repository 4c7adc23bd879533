/*
 * Shows a stack of potions with its count and supplies the potion's description, package line and
 * sorting key. The static methods work on the potion alone, through their attributes, and need no
 * icon to exist.
 */
using Vantrel.Art;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MarketViews;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a stack of potions.</summary>
public sealed class PotionItemView : ItemIconView<Potion>
{
    [ShowsItem]
    public static PotionItemView Create(Potion item, SceneObject? parent, ItemViewStyle style) =>
        Create<PotionItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        // Digits are grouped by thousands, so 1234 reads as 1,234 where the culture groups with
        // commas, and 0 still shows as 0.
        CountText.Text = Item.Count.ToString(IconKit.CountFormat);
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, Item.PotionBase.Code);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(PotionItemView view) => Icon(view);

    /// <summary>
    /// The stack's count is passed to the description as its format argument, so the text can vary
    /// with the amount.
    /// </summary>
    [DescribesItem]
    static ItemDescription Describe(Potion potion) =>
        new(
            Local.Localize(potion.PotionBase.Title),
            Local.Format(potion.PotionBase.Description, potion.Count),
            Local.Format("영웅에게 장착시키면 전투가 시작될 때 1개씩 사용합니다.")
        );

    [WritesPackageLine]
    static string? WriteLine(Potion potion, PackageLine line) =>
        line.Amount(Local.Localize(potion.PotionBase.Title), potion.Count);

    /// <summary>A stack of potions lies by its size.</summary>
    [SortsItem]
    static long SortKey(Potion potion) => potion.Count;
}
