/*
 * Shows one trait as a touchable icon and opens its details on a tap. Create stores the trait
 * before OnInitializeView looks up its sprite, and Layout supplies the image that receives it.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

/// <summary>A boss's trait. A tap explains it.</summary>
public sealed class TraitIcon : ComponentView, IClickHandler
{
    Image icon = null!;
    Trait item = null!;

    public static TraitIcon Create(Trait trait, SceneObject parent) =>
        CreateView<TraitIcon>(TemplatePath.Battle, parent, view => view.item = trait);

    public void OnClick(PointerEvent pointer)
    {
        // A click that ends a drag is ignored, so dragging across the icon does not open the
        // panel.
        if (!pointer.IsDragging)
            ItemDetailViewFactory.CreateOnFullCoverPanel(item, Object, ItemViewStyle.Simple);
    }

    protected override void OnInitializeView() => icon.Sprite = TraitHelper.GetSprite(item);

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(TraitIcon view) => Ui.Icon(Sizes.Icon).Touchable().Into(out view.icon);
}
