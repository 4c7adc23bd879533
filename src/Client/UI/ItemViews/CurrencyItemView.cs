using Vantrel.Art;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.Presentation;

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
}
