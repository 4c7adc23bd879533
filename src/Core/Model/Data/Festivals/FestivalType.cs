/*
 * Names the festival kinds; the names are Festival's dictionary keys, so keep them.
 */
namespace Vantrel.Model.Data.Festivals;

/// <summary>The time-limited events.</summary>
public enum FestivalType
{
    Christmas,
    Anniversary,
    Forge,
    Summer,
    Halloween,
    Guild,
    Cake,
    Bingo,
}
