/*
 * Draws a currency amount as an item icon and supplies the wording for it elsewhere in the
 * interface. Create makes the normal icon, and CreateWithoutCount makes the same one with its
 * number hidden. The static methods tagged with attributes turn a currency into a description, a
 * gain message and a package line, and need no view to do so.
 */
using Vantrel.Art;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MarketViews;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of an amount of a currency.</summary>
public sealed class CurrencyItemView : ItemIconView<ICurrencyItem>
{
    [ShowsItem]
    public static CurrencyItemView Create(ICurrencyItem item, SceneObject? parent, ItemViewStyle style) =>
        Create<CurrencyItemView>(item, parent, style);

    public static CurrencyItemView CreateWithoutCount(ICurrencyItem item, SceneObject? parent, ItemViewStyle style)
    {
        var view = Create(item, parent, style);
        // OnUpdateView sets the text of the count but not its visibility, so the number stays
        // hidden through later updates of this class.
        view.CountText.SetActive(false);
        return view;
    }

    protected override void OnUpdateView()
    {
        CountText.Text = CurrencyHelper.GetCountText(Item, false);
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, Item.Key);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CurrencyItemView view) => Icon(view);

    /// <summary>
    /// Gold alone is labelled as dungeon currency; every other currency counts as permanent.
    /// </summary>
    [DescribesItem]
    static ItemDescription Describe(ICurrencyItem currency) =>
        new(
            CurrencyHelper.LocalizeTitle(currency),
            currency is Gold ? Local.Format("던전 재화") : Local.Format("영구 재화"),
            CurrencyHelper.LocalizeDescription(currency)
        );

    /// <summary>
    /// The plus sign is part of the format string, which is why the count is requested with isAbs
    /// and not with a sign of its own.
    /// </summary>
    [AnnouncesItem]
    static string Announce(ICurrencyItem currency) =>
        Local.Format(
            "{0} +{1} 획득",
            CurrencyHelper.LocalizeTitle(currency),
            CurrencyHelper.GetCountText(currency, isAbs: true)
        );

    [WritesPackageLine]
    static string? WriteLine(ICurrencyItem currency, PackageLine line) =>
        line.Amount(currency.LocalizeTitle(), currency.Count);
}
