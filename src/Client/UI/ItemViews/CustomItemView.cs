using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.Presentation;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a market good, such as a box or a pass.</summary>
public sealed class CustomItemView : ItemIconView<CustomItem>
{
    [ShowsItem]
    public static CustomItemView Create(CustomItem item, SceneObject? parent, ItemViewStyle style) =>
        Create<CustomItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        CountText.Text = Item.Count > 1 ? Item.Count.ToString(IconKit.CountFormat) : "";
        ItemImage.Sprite = CustomItemHelper.GetSprite(Item);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CustomItemView view) => Icon(view);
}
