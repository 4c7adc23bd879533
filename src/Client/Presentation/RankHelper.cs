/*
 * Splits a tower ranking score by scaling it down and cutting the whole part in two at a unit that
 * depends on season and zone.
 */
using Vantrel.Connection;
using Vantrel.Model.Data;

namespace Vantrel.Presentation;

/// <summary>Reads the numbers that are packed into a ranking score.</summary>
public static class RankHelper
{
    const double TowerScoreScale = 1e8;
    const int FirstWideSeason = 51;
    const int WideUnit = 1_000_000;
    const int NarrowUnit = 10_000;

    public static (int Value, int High, int Low) GetChaosOfTowerRankInfo(this Ranker ranker)
    {
        var value = (int)(ranker.Score / TowerScoreScale);
        // Value 12000345 splits into 12 and 345 with the wide unit; 120345 does so with the narrow
        // one.
        var unit = ranker.Season < FirstWideSeason && !Client.Game.User.IsTestZone ? NarrowUnit : WideUnit;
        return (value, value / unit, value % unit);
    }
}
