namespace Vantrel.UI.MainViews;

/// <summary>Which currencies the first two slots of the currency bar show.</summary>
public enum BarType
{
    Normal,
    SpecialMarket,
    Stella,
    GuildWar,
    GuildMarket,
}
