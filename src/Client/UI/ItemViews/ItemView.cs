using Vantrel.Engine.Interaction;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.ItemViews;

/// <summary>A view of one item that follows the item's changes, opens its details and forwards its drags.</summary>
public abstract class ItemView<T> : ComponentView, IItemView, IClickHandler
    where T : IItem
{
    IObjectPayloader[] followed = [];

    public IItem? BaseItem => Item;

    public SceneObject SceneObject => Object;

    public SceneObject Transform => Object;

    public ItemViewStyle Style { get; private set; }

    public DragHandlers DragHandlers => field ??= Object.GetOrAdd<DragHandlers>();

    protected T Item { get; private set; } = default!;

    protected Action<PointerEvent>? OnOverriddenClickEvent { get; private set; }

    /// <summary>Shows another item. The tap override and the drag receiver are dropped.</summary>
    public void ReplaceItem(T item, ItemViewStyle style) => Reinitialize(() => CreateAction(item, style));

    public void SetOverriddenClickEvent(Action<PointerEvent>? action)
    {
        OnOverriddenClickEvent = action;
        UpdateTouchability();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (OnOverriddenClickEvent is not null)
            OnOverriddenClickEvent(pointer);
        else if (!pointer.IsDragging && Style.HasFlag(ItemViewStyle.DetailLink))
            ItemDetailViewFactory.CreateOnFullCoverPanel(Item, Object, Style);
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    protected static TView Create<TView>(T item, SceneObject? parent, ItemViewStyle style)
        where TView : ItemView<T> => CreateView<TView>(TemplatePath.UI, parent, view => view.CreateAction(item, style));

    protected void CreateAction(T data, ItemViewStyle style)
    {
        Item = data;
        Style = style;
        DragHandlers.Enabled = style.HasFlag(ItemViewStyle.Draggable);
        UpdateTouchability();
    }

    protected override void OnActiveView(bool active)
    {
        // The entry may have left the inventory by the time the listeners are dropped, so it is remembered.
        if (active)
            followed = [.. TrackedParts().OfType<IObjectPayloader>().Distinct()];
        foreach (var node in followed)
            node.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnFinalizeView()
    {
        DragHandlers.SetDragHandlers(null);
        OnOverriddenClickEvent = null;
    }

    object?[] TrackedParts() =>
        Item is IStorableItem stored ? [stored, stored.Info, Belongings.EntryOf(stored)] : [Item];

    // An icon that has no use for touches lets them through to the button that it decorates.
    void UpdateTouchability() =>
        Object.CatchesHits =
            OnOverriddenClickEvent is not null || (Style & (ItemViewStyle.DetailLink | ItemViewStyle.Draggable)) != 0;
}
