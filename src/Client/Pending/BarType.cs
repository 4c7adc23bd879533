/*
 * Tells three kinds of bar apart; Normal is the default value.
 */
namespace Vantrel;

public enum BarType
{
    Normal,
    GuildWar,
    Stella,
}
