namespace Vantrel.Model.Item;

/// <summary>Anything that can be granted, stored, priced or shown as a reward.</summary>
public interface IItem;
