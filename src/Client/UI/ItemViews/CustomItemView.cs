/*
 * Draws a market good as an item icon and words it for descriptions, gain messages and package
 * listings. The view itself only sets the count and the picture. WriteLine holds most of the
 * logic: it picks a sentence by the good's code, since for some goods Count is a number of slots
 * or a percentage and not an amount. It takes its colours from the PackageLine passed in or from
 * the sentence itself.
 */
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MarketViews;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a market good, such as a box or a pass.</summary>
public sealed class CustomItemView : ItemIconView<CustomItem>
{
    [ShowsItem]
    public static CustomItemView Create(CustomItem item, SceneObject? parent, ItemViewStyle style) =>
        Create<CustomItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        // A single good shows no number: a count of 1 gives an empty text, while 5 is written out.
        CountText.Text = Item.Count > 1 ? Item.Count.ToString(IconKit.CountFormat) : "";
        ItemImage.Sprite = CustomItemHelper.GetSprite(Item);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CustomItemView view) => Icon(view);

    [DescribesItem]
    static ItemDescription Describe(CustomItem custom) =>
        new(
            CustomItemHelper.LocalizeTitle(custom),
            Local.Format("상점 상품"),
            CustomItemHelper.LocalizeDescription(custom)
        );

    /// <summary>
    /// These two limits feed only the StellaLantern text in WriteLine, so changing them changes the
    /// wording and nothing else in this class.
    /// </summary>
    const int StellaCrystalLimit = 450;
    const int StellaScrollLimit = 7;

    [AnnouncesItem]
    static string Announce(CustomItem custom) => ToastBox.Gained(CustomItemHelper.LocalizeTitle(custom));

    /// <summary>
    /// Bag and Stash carry their colour tag inside the localized sentence, so StepUp chooses
    /// between two whole sentences. The other coloured lines tag the number with line.Highlight
    /// instead. StellaLantern ignores Count and joins two lines, the coupon shows its title alone,
    /// and codes without an arm fall back to title and amount.
    /// </summary>
    [WritesPackageLine]
    static string? WriteLine(CustomItem item, PackageLine line) =>
        item.Code switch
        {
            CustomItemCode.Bag => Local.Format(
                line.StepUp ? "배낭 <Color=#c76422>{0}</Color>칸 확장" : "배낭 <Color=#d44d0a>{0}</Color>칸 확장",
                PackageLine.Number(item.Count)
            ),
            CustomItemCode.Stash => Local.Format(
                line.StepUp
                    ? "장비보관함 <Color=#c76422>{0}</Color>칸 확장"
                    : "장비보관함 <Color=#d44d0a>{0}</Color>칸 확장",
                PackageLine.Number(item.Count)
            ),
            CustomItemCode.LegendarySetBonus => CollectionBonus(EquipGrade.Legendary, item.Count, line.Highlight),
            CustomItemCode.SetCollectedBonus => CollectionBonus(EquipGrade.Set, item.Count, line.Highlight),
            CustomItemCode.UnlimitedAdsCoupon => item.LocalizeTitle(),
            CustomItemCode.StellaLantern => Local.Format(
                "영혼의 결정 보유 한도 {0}개 증가",
                PackageLine.Number(StellaCrystalLimit).AddColorTag(line.Highlight)
            )
                + "\n"
                + Local.Format(
                    "고행의 두루마리 보유 한도 {0}개 증가",
                    PackageLine.Number(StellaScrollLimit).AddColorTag(line.Highlight)
                ),
            _ => line.Amount(item.LocalizeTitle(), item.Count),
        };

    /// <summary>
    /// Count is used directly as the percentage per collected line, so a count of 3 reads as +3%.
    /// The grade's name brings its own colour, while the number gets the highlight passed in.
    /// </summary>
    static string CollectionBonus(EquipGrade grade, long count, string highlight) =>
        Local.Format(
            "{0} 한 줄 수집당 마법 아이템 발견 확률 +{1}%",
            grade.LocalizeColorText(),
            PackageLine.Number(count).AddColorTag(highlight)
        );
}
