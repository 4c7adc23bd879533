/*
 * Lists the equipment in one storage state, the bag unless Reinitialize names another. FilterItems
 * asks the game for the entries in that state and passes their items through itemFilter. The bar
 * edits that same filter object, which is kept when the state changes, so the user's choices carry
 * over.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Item;

namespace Vantrel.UI.InventoryViews;

/// <summary>The equipment of the bag or of the stash.</summary>
public sealed class InventoryItemListView() : CheckableItemGrid(StorableItemType.Equip, GridMetrics.Items)
{
    readonly ItemFilter itemFilter = new();
    ItemFilterBar itemFilterBar = null!;
    ItemState itemStateFlag = ItemState.Bag;

    public void Reinitialize(ItemState itemStateFlag) => Reinitialize(() => this.itemStateFlag = itemStateFlag);

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView()
    {
        base.OnCreateView();
        // Initialize also switches IsAndAttribute off, so calling it again later would undo that
        // choice.
        itemFilter.Initialize();
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        itemFilterBar.Reinitialize(itemFilter, UpdateView);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        Game.CustomItems.SetListener(this, active, _ => UpdateView());
    }

    protected override IEnumerable<IStorableItem> FilterItems() =>
        itemFilter.Filter(Game.GetInventoryItemInfos(DungeonType.Stage, itemStateFlag).Select(entry => entry.Item));

    [Template(TemplatePath.UI)]
    static SceneObject Layout(InventoryItemListView view) =>
        Ui.Column(
            Ui.View<ItemFilterBar>().Into(out view.itemFilterBar),
            view.Shelf("장비가 없습니다."),
            view.ModeBar()
        );
}
