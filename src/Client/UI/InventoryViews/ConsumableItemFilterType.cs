namespace Vantrel.UI.InventoryViews;

/// <summary>Which consumables the bag tab shows.</summary>
public enum ConsumableItemFilterType
{
    All,
    Currency,
    Haberdashery,
    TormentScroll,
}
