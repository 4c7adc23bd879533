namespace Vantrel.UI.InventoryViews;

/// <summary>The two kinds of collection: legendary lines and sets.</summary>
public enum InventoryCollectionType
{
    LegendCollectionType,
    SetCollectionType,
}
