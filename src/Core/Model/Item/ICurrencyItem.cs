namespace Vantrel.Model.Item;

/// <summary>An amount of something that prices can be paid in.</summary>
public interface ICurrencyItem : IStackableItem, IKeptItem
{
    /// <summary>The worth of one unit in diamonds.</summary>
    double ExchangeRate { get; }
    string Title { get; }
}
