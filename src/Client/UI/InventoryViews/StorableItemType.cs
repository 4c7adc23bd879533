namespace Vantrel.UI.InventoryViews;

/// <summary>The kind of the items that are selected for disassembly.</summary>
public enum StorableItemType
{
    Equip,
    Core,
}
