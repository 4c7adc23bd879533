/*
 * Asks about a selection of items, sends their keys and shows the rewards of those that really
 * went. Success is judged by comparing ownership before and after the request, not by reading the
 * returned bundle. Tally serves both the preview and the final gain, so the two are worked out in
 * the same way.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.InventoryViews;

/// <summary>Confirms the disassembly of a selection of equipment or of cores.</summary>
public sealed class DisassemblyStorableItemConfirmPopup : DisassemblyConfirmPopup
{
    StorableItemType storableItemType;
    IStorableItem[] storableItems = [];
    /// <summary>
    /// Items already gone before the request are left out, so they are not taken for disassembled
    /// ones.
    /// </summary>
    IStorableItem[] ownedWhenSent = [];

    /// <param name="closedAction">Hears true once the items are gone, and false otherwise.</param>
    public static DisassemblyStorableItemConfirmPopup Push(
        SceneObject parent,
        StorableItemType storableItemType,
        IEnumerable<IStorableItem> storableItems,
        Action<bool>? closedAction
    ) =>
        ViewStacker.PushView<DisassemblyStorableItemConfirmPopup>(
            parent,
            view =>
            {
                view.storableItemType = storableItemType;
                // Copied, so the popup keeps its selection whatever happens to the caller's
                // collection.
                view.storableItems = [.. storableItems];
                view.ClosedAction = closedAction;
            }
        );

    protected override void OnInitializeView() =>
        Ask(Local.Format("선택한 아이템들을 분해하시겠습니까?"), Tally(storableItems));

    protected override Task<PayloadBundle?> Send()
    {
        // Must be taken before the request goes out. The request itself still names all selected
        // items.
        ownedWhenSent = [.. storableItems.Where(Belongings.IsOwned)];
        return Client.GameHub.RemoveItems(string.Join(',', storableItems.Select(item => item.Key)));
    }

    protected override bool TryShowGain(Vector2 position)
    {
        // If 5 were selected, 4 owned when sent and 3 of those are now gone, the rewards of 3 are
        // shown and the result is true. Partial success therefore counts as success.
        var removed = ownedWhenSent.Where(item => !Belongings.IsOwned(item)).ToList();
        if (removed.Count > 0)
            RewardEffect.Create([.. Tally(removed)], UICanvas.Instance.OverlayPanel, position);
        return removed.Count > 0;
    }

    /// <summary>
    /// Merges rewards of the same key into one entry: 2 of X, 1 of Y and 3 of X give 5 of X and 1
    /// of Y. Entries run in descending ordinal order of key. A group has at least one reward, so
    /// Aggregate can start without a seed.
    /// </summary>
    List<IStackableItem> Tally(IEnumerable<IStorableItem> items) =>
        [
            .. items
                .SelectMany(YieldOf)
                .GroupBy(reward => reward.Key)
                .OrderByDescending(kind => kind.Key, StringComparer.Ordinal)
                .Select(kind => kind.Aggregate((sum, reward) => sum.Add(reward.Count))),
        ];

    /// <summary>
    /// The stated type and the actual item must agree, or nothing is yielded. Equipment whose
    /// stones are null or number zero also yields nothing, which keeps empty rewards out of the
    /// list.
    /// </summary>
    IEnumerable<IStackableItem> YieldOf(IStorableItem item) =>
        (storableItemType, item) switch
        {
            (StorableItemType.Equip, Equip equip) when equip.GetEquipStone() is { Count: > 0 } stones => [stones],
            (StorableItemType.Core, Core core) => core.GetDisassembleCost().OfType<IStackableItem>(),
            _ => [],
        };

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DisassemblyStorableItemConfirmPopup view) => Question(view);
}
