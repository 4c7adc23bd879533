namespace Vantrel.Model.Item;

/// <summary>Marks the currencies that are copies of a defense aura.</summary>
public interface IDefenseAura : ICurrencyItem;
