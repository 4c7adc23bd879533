/*
 * Wraps an item's icon in a cell that reacts to taps in two ways. OnCreateView builds the icon and
 * replaces its click event with OnTap, which opens the details or, in check mode, flips the tick
 * and reports it through changedAction. Tick and dimming have no fields of their own: they are the
 * visibility of two overlays.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.InventoryViews;

/// <summary>A cell of the inventory: an icon that opens its details, or in check mode is ticked.</summary>
public sealed class CheckableItemContainer : ComponentView
{
    SceneObject itemViewContainer = null!;
    SceneObject checkedObject = null!;
    SceneObject dimmedObject = null!;
    Action? changedAction;

    public IStorableItem Item { get; private set; } = null!;

    /// <summary>
    /// Setting it does not invoke changedAction and does not test IsProtected; only OnTap does
    /// both. Code that ticks many cells has to test protection itself.
    /// </summary>
    public bool IsChecked
    {
        get => checkedObject.IsActive;
        set => checkedObject.SetActive(value);
    }

    public bool IsDimmed
    {
        get => dimmedObject.IsActive;
        set => dimmedObject.SetActive(value);
    }

    /// <summary>Setting it clears the tick.</summary>
    public bool IsCheckMode
    {
        get;
        // Each assignment, even of the same value, clears the tick and works out the dimming anew.
        // Leaving check mode therefore removes both overlays.
        set
        {
            field = value;
            IsChecked = false;
            IsDimmed = value && IsProtected(Item);
        }
    }

    public static CheckableItemContainer Create(IStorableItem item, SceneObject parent, Action? changedAction) =>
        CreateView<CheckableItemContainer>(
            TemplatePath.UI,
            parent,
            view => (view.Item, view.changedAction) = (item, changedAction)
        );

    /// <summary>Locked items and worn cores are kept out of bulk work.</summary>
    public static bool IsProtected(IStorableItem item) =>
        Belongings.HasState(item, ItemState.Lock) || (item is Core core && Belongings.IsWorn(core));

    /// <summary>
    /// Needs Item, which the callback in Create supplies.
    /// </summary>
    protected override void OnCreateView() =>
        ItemViewFactory.Create(Item, itemViewContainer, ItemViewStyle.Editable).SetOverriddenClickEvent(_ => OnTap());

    void OnTap()
    {
        if (!IsCheckMode)
            ItemDetailViewFactory.CreateOnFullCoverPanel(Item, Object, ItemViewStyle.Editable);
        else if (!IsProtected(Item))
        {
            // Flipped before the callback, so a listener that counts ticked cells sees the new
            // state. Protected items never get here, as their state is tested at the tap and not
            // taken from the dimming.
            IsChecked = !IsChecked;
            changedAction?.Invoke();
        }
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CheckableItemContainer view) =>
        Ui.Stack(
                Ui.Stack().Into(out view.itemViewContainer),
                Kit.Cover().Hidden().Into(out view.dimmedObject),
                Ui.Stack(Kit.Selection(), Kit.Medal(Glyph.CheckBold, Theme.Green)).Hidden().Into(out view.checkedObject)
            )
            .Size(ItemViewSizes.Normal);
}
