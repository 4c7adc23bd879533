using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;

namespace Vantrel.UI.InventoryViews;

/// <summary>Keeps a view in step with the inventory.</summary>
static class InventoryEvents
{
    /// <summary>Redraws when an entry comes, goes or changes its state. Entries that come later are followed too.</summary>
    /// <param name="concerns">The entries that matter; all of them when null.</param>
    public static void FollowItems(
        this ComponentView view,
        Game game,
        bool active,
        Func<ItemInfo, bool>? concerns = null
    )
    {
        concerns ??= _ => true;
        foreach (var entry in game.GetItemInfos().Where(concerns))
            view.Follow(entry, active, nameof(ItemInfo.State));

        game.ItemInfos.SetListener(
            view,
            active,
            change =>
            {
                Follow(change.OldValue, false);
                Follow(change.NewValue, true);
            }
        );

        void Follow(ItemInfo? entry, bool isHeld)
        {
            if (entry is null || !concerns(entry))
                return;
            view.Follow(entry, isHeld, nameof(ItemInfo.State));
            view.UpdateView();
        }
    }

    /// <summary>Redraws when one of the named properties changes.</summary>
    public static void Follow(
        this ComponentView view,
        IObjectPayloader node,
        bool active,
        params string[] properties
    ) =>
        node.SetListener(
            view,
            active,
            change =>
            {
                if (properties.Contains(change.Key))
                    view.UpdateView();
            }
        );
}
