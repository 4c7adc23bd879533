/*
 * Shows the stashed equipment in an inner list under a headline that compares the count with the
 * capacity. Initialization points the inner list at the stash state, and activation ties the
 * headline to the game's items and stash size.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>The stash tab: the equipment that outlasts a run.</summary>
public sealed class StashItemListView : ComponentView
{
    readonly Game game = Client.Game;
    Label countText = null!;
    SceneObject fullAlert = null!;
    InventoryItemListView inventoryItemListView = null!;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView() => inventoryItemListView.Reinitialize(ItemState.Stash);

    protected override void OnActiveView(bool active)
    {
        this.FollowItems(game, active);
        // The size is followed apart from the items, because the capacity text can change while
        // the count stays the same.
        this.Follow(game, active, nameof(Game.StashSize));
    }

    protected override void OnUpdateView()
    {
        var count = game.GetInventoryItemInfos(DungeonType.Stage, ItemState.Stash).Count();
        // The alert is set before the text, since its active state is read back below as the flag
        // for a full stash.
        fullAlert.SetActive(game.IsFullStash());
        countText.Text = InventoryKit.CapacityText(count, game.StashSize, fullAlert.IsActive);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(StashItemListView view) =>
        Ui.Column(
            InventoryKit.Headline(
                Kit.Heading("장비 보관함"),
                InventoryKit.FullAlert().Into(out view.fullAlert),
                Kit.Number().Into(out view.countText)
            ),
            Ui.View<InventoryItemListView>().Grow().Into(out view.inventoryItemListView)
        );
}
