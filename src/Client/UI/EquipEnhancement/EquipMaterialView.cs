/*
 * Draws one inventory entry as a tappable cell for the material list. Create stores the entry and
 * the callback, and a tap passes both the cell and its entry back, so the list knows what was
 * chosen and where to show the choice.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.EquipEnhancement;

/// <summary>One candidate in the list of enchantment materials.</summary>
public sealed class EquipMaterialView : ComponentView, IClickHandler
{
    SceneObject itemContent = null!;
    ItemInfo itemInfo = null!;
    Action<EquipMaterialView, ItemInfo>? clickAction;

    public static EquipMaterialView Create(
        SceneObject parent,
        ItemInfo itemInfo,
        Action<EquipMaterialView, ItemInfo>? clickAction
    ) =>
        CreateView<EquipMaterialView>(
            TemplatePath.UI,
            parent,
            view => (view.itemInfo, view.clickAction) = (itemInfo, clickAction)
        );

    /// <summary>
    /// Without a callback the tap is ignored.
    /// </summary>
    void IClickHandler.OnClick(PointerEvent pointer) => clickAction?.Invoke(this, itemInfo);

    protected override void OnInitializeView() =>
        ItemViewFactory.Replace(itemInfo.Item, itemContent, ItemViewStyle.None);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipMaterialView view) => Ui.Stack(Ui.Stack().Into(out view.itemContent)).Touchable();
}
