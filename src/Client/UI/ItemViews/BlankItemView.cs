/*
 * Meets the IItemView contract with an empty slot of normal icon size, so that callers need no
 * special case where there is no item to show.
 */
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews;

/// <summary>The empty place that stands for no item, or for one that has no icon.</summary>
public sealed class BlankItemView : ComponentView, IItemView
{
    public IItem? BaseItem => null;

    public SceneObject SceneObject => Object;

    public SceneObject Transform => Object;

    public ItemViewStyle Style => ItemViewStyle.None;

    /// <summary>
    /// Reading this adds the handlers to the object if it has none yet.
    /// </summary>
    public DragHandlers DragHandlers => Object.GetOrAdd<DragHandlers>();

    public static BlankItemView Create(SceneObject? parent) => CreateView<BlankItemView>(TemplatePath.UI, parent);

    /// <summary>
    /// The action is dropped, so a tap on a blank place never reaches it.
    /// </summary>
    public void SetOverriddenClickEvent(Action<PointerEvent>? action) { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(BlankItemView view) => Kit.Slot().Size(ItemViewSizes.Normal);
}
