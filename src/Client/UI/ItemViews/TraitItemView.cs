using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a trait, with the points that it gives or costs.</summary>
public sealed class TraitItemView : ItemIconView<Trait>
{
    [ShowsItem]
    public static TraitItemView Create(Trait item, SceneObject? parent, ItemViewStyle style) =>
        Create<TraitItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        CountText.Text = Item.TraitBase.Point.ToString(IconKit.SignedFormat);
        CountText.Color = TraitHelper.GetColor(Item);
        ItemImage.Sprite = TraitHelper.GetSprite(Item);
        FrameImage.Sprite = TraitHelper.GetFrameSprite(Item);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TraitItemView view) => Icon(view);
}
