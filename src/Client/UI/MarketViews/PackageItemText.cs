using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.MarketViews;

/// <summary>The line that a banner writes beside one item of a package.</summary>
static class PackageItemText
{
    /// <summary>The highlight of the package and sudden-offer banners.</summary>
    public const string PackageHighlight = "#d44d0a";

    /// <summary>The highlight of the step-up banner.</summary>
    public const string StepUpHighlight = "#c76422";

    const int StellaCrystalLimit = 450;
    const int StellaScrollLimit = 7;

    /// <summary>
    /// Shows a slot and its line for each item of a package and hides the slots beyond them. Each item's icon is made
    /// in its slot and its line written, as the banner's kind does it.
    /// </summary>
    /// <returns>The icons made, in slot order.</returns>
    public static List<IItemView> ShowItems(
        SceneObject[] slots,
        Label[] lines,
        IReadOnlyList<IItem> items,
        Func<IItem, SceneObject, IItemView> createIcon,
        Action<int, IItem> writeLine
    )
    {
        var icons = new List<IItemView>();
        foreach (var (i, slot) in slots.Index())
        {
            var shown = i < items.Count;
            slot.SetActive(shown);
            lines[i].Object.SetActive(shown);
            if (!shown)
                continue;
            icons.Add(createIcon(items[i], slot));
            writeLine(i, items[i]);
        }
        return icons;
    }

    /// <summary>The icon of a package's item, opening its detail when tapped.</summary>
    public static IItemView CreateIcon(IItem item, SceneObject slot) =>
        ItemViewFactory.Create(item, slot, ItemViewStyle.Simple | ItemViewStyle.DetailLink);

    /// <param name="coreCount">The count written for a core dice; null where the banner has no line for one.</param>
    /// <param name="showsSkin">Whether a skin has a line of its own.</param>
    /// <returns>Null for an item that has no line of the banner's kind.</returns>
    public static string? Describe(IItem item, string highlight, long? coreCount, bool showsSkin)
    {
        var stepUp = highlight == StepUpHighlight;
        return item switch
        {
            ICurrencyItem currency => Amount(currency.LocalizeTitle(), currency.Count, stepUp),
            Potion potion => Amount(Local.Localize(potion.PotionBase.Title), potion.Count, stepUp),
            EquipDice dice => Local.Format("{0} 장비", dice.GradeMax.LocalizeColorText()),
            CoreDice dice when coreCount is { } count => Local.Format(
                "{0} 코어 {1}개",
                dice.GradeMax.LocalizeColorText(),
                Number(count)
            ),
            CustomItem custom => DescribeCustom(custom, highlight, stepUp),
            Skin skin when showsSkin => Local.Localize(skin.SkinBase.Name),
            _ => null,
        };
    }

    static string? DescribeCustom(CustomItem item, string highlight, bool stepUp) =>
        item.Code switch
        {
            CustomItemCode.Bag => Local.Format(
                stepUp ? "배낭 <Color=#c76422>{0}</Color>칸 확장" : "배낭 <Color=#d44d0a>{0}</Color>칸 확장",
                Number(item.Count)
            ),
            CustomItemCode.Stash => Local.Format(
                stepUp
                    ? "장비보관함 <Color=#c76422>{0}</Color>칸 확장"
                    : "장비보관함 <Color=#d44d0a>{0}</Color>칸 확장",
                Number(item.Count)
            ),
            CustomItemCode.LegendarySetBonus => CollectionBonus(EquipGrade.Legendary, item.Count, highlight),
            CustomItemCode.SetCollectedBonus => CollectionBonus(EquipGrade.Set, item.Count, highlight),
            CustomItemCode.UnlimitedAdsCoupon => item.LocalizeTitle(),
            CustomItemCode.StellaLantern => Local.Format(
                "영혼의 결정 보유 한도 {0}개 증가",
                Number(StellaCrystalLimit).AddColorTag(highlight)
            )
                + "\n"
                + Local.Format(
                    "고행의 두루마리 보유 한도 {0}개 증가",
                    Number(StellaScrollLimit).AddColorTag(highlight)
                ),
            _ => Amount(item.LocalizeTitle(), item.Count, stepUp),
        };

    static string CollectionBonus(EquipGrade grade, long count, string highlight) =>
        Local.Format(
            "{0} 한 줄 수집당 마법 아이템 발견 확률 +{1}%",
            grade.LocalizeColorText(),
            Number(count).AddColorTag(highlight)
        );

    static string Amount(string title, long count, bool stepUp) =>
        Local.Format(
            stepUp ? "{0} <Color=#c76422>{1}</Color>개" : "{0} <Color=#d44d0a>{1}</Color>개",
            title,
            Number(count)
        );

    // Long amounts are grouped, as everywhere in the game.
    static string Number(long count) => $"{count:#,##0}";
}
