/*
 * Shows a stack of enhancement stones on the shared square icon: the base class lays out frame,
 * picture and count label, and each update refills the count and the sprite found under the item's
 * key.
 */
using Vantrel.Art;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of the enhancement stones of one grade.</summary>
public sealed class EquipStoneItemView : ItemIconView<EquipStone>
{
    [ShowsItem]
    public static EquipStoneItemView Create(EquipStone item, SceneObject? parent, ItemViewStyle style) =>
        Create<EquipStoneItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        CountText.Text = Item.Count.ToString(IconKit.CountFormat);
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, Item.Key);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipStoneItemView view) => Icon(view);
}
