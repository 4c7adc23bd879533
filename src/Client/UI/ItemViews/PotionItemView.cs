using Vantrel.Art;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a stack of potions.</summary>
public sealed class PotionItemView : ItemIconView<Potion>
{
    [ShowsItem]
    public static PotionItemView Create(Potion item, SceneObject? parent, ItemViewStyle style) =>
        Create<PotionItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        CountText.Text = Item.Count.ToString(IconKit.CountFormat);
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, Item.PotionBase.Code);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(PotionItemView view) => Icon(view);
}
