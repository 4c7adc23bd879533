using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Consumable;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Registries;

namespace Vantrel.UI.ItemViews;

/// <summary>Marks the static method, beside an icon view, that makes the icon of one kind of item.</summary>
/// <remarks>It takes the item, the parent and the style, and answers the view.</remarks>
public sealed class ShowsItemAttribute(params Type[] kinds) : ShowsAttribute(kinds);

/// <summary>Makes the right icon for any item: the one that a view has marked for the item's kind.</summary>
public static class ItemViewFactory
{
    static readonly KindRegistry views = KindRegistry.Of<ShowsItemAttribute>(
        typeof(ItemViewFactory).Assembly,
        typeof(IItemView),
        typeof(SceneObject),
        typeof(ItemViewStyle)
    );

    public static KindRegistry Registry => views;

    /// <summary>An item that no view shows, and a missing one, get an empty cell.</summary>
    public static IItemView Create(IItem? item, SceneObject? parent, ItemViewStyle style) =>
        item is not null && views.TryShow(item, [parent, style], out var view)
            ? (IItemView)view!
            : BlankItemView.Create(parent);

    /// <summary>Makes the icon the only child of a holder.</summary>
    public static IItemView Replace(IItem? item, SceneObject holder, ItemViewStyle style)
    {
        Assets.ReleaseChildren(holder);
        return Create(item, holder, style);
    }
}
