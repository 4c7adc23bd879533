using Vantrel.Engine.Interaction;
using Vantrel.Model.Item;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of an item of any kind.</summary>
public interface IItemView
{
    /// <summary>Null for the blank icon.</summary>
    IItem? BaseItem { get; }
    SceneObject SceneObject { get; }
    SceneObject Transform { get; }
    ItemViewStyle Style { get; }
    DragHandlers DragHandlers { get; }

    /// <summary>Replaces what a tap does, until the icon is bound anew. Null restores it.</summary>
    void SetOverriddenClickEvent(Action<PointerEvent>? action);
}
