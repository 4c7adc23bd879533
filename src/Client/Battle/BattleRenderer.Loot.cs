/*
 * Shows dropped loot and reports its pick-up to the server in batches. Each drop gets a callback
 * that adds its index to lootItemIndexes and restarts a short timer. When the timer runs out,
 * SendPicks joins the indexes and sends them for the current battle decision.
 */
using Vantrel.Battle.Loot;
using Vantrel.Connection;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Battle;

partial class BattleRenderer
{
    const float PickBatchSeconds = 0.2f;

    readonly List<int> lootItemIndexes = [];
    Routine? pickItemRoutine;

    /// <summary>Shows gold, another currency or equipment, and picks it as it flies off. Other loot is left alone.</summary>
    public void DropLootItem(LootItem lootItem, int index)
    {
        var position = lootItem.Position.ToVector2();
        switch (lootItem.Item)
        {
            case Gold:
                GoldDrop.Create(position, lootItem, dropTransform, () => PickLootItems(index));
                break;
            case ICurrencyItem:
                CurrencyDrop.Create(position, lootItem, dropTransform, () => PickLootItems(index));
                break;
            case Equip equip:
                EquipDrop.Create(position, lootItem, dropTransform, () => PickEquip(equip, index));
                break;
        }
    }

    /// <summary>Adds to the batch, which is sent once the picks pause.</summary>
    public void PickLootItems(int index)
    {
        // Each pick restarts the wait: picks at 0, 0.1 and 0.25 seconds go out together at about
        // 0.45.
        this.StopRoutineWithNull(ref pickItemRoutine);
        lootItemIndexes.Add(index);
        pickItemRoutine = this.RunAfter(PickBatchSeconds, SendPicks);
    }

    void PickEquip(Equip equip, int index)
    {
        PickLootItems(index);
        if (!equip.IsEthereal)
            Client.Instance.LogEventWithEquip("DropEquip", equip);
    }

    void SendPicks()
    {
        // The list is emptied before the send, so later picks form a new batch. Without a battle
        // decision this batch is discarded.
        var itemIndexes = string.Join(',', lootItemIndexes);
        lootItemIndexes.Clear();
        if (Controller.BattleDecision is { } decision)
            this.Run(Client.GameHub.PickDecisionItems(Room.Key, decision.Id, itemIndexes));
    }

    void DropPendingPicks()
    {
        // Indexes left here would join the next batch, and a timer left running would send an
        // empty one.
        lootItemIndexes.Clear();
        this.StopRoutineWithNull(ref pickItemRoutine);
    }
}
