/*
 * Words a rank as a number, as a percentage or as "no record", for players and guilds alike, with
 * RankOrShareText choosing between the forms.
 */
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Presentation;

/// <summary>Rank texts and tiers.</summary>
public static class RankerHelper
{
    /// <summary>Ranks beyond this one are shown as a share of all players.</summary>
    const int LastNumberedRank = 999;

    public static string RankText(long rank) => rank == 0 ? Local.Format("전적 없음") : Local.Format("{0}위", rank);

    public static string GetRankText(this IRanker ranker) => RankOrShareText(ranker.Rank, ranker.RankPercent);

    public static string GetGuildRankText(this Ranker ranker) =>
        RankOrShareText(ranker.GuildRank, ranker.GuildRankPercent);

    public static string GetGuildRankText(this GuildRanker ranker) => GetRankText(ranker);

    public static RankBase? GetRankBase(this IRanker ranker) => DataBase.GetRankBase(ranker);

    /// <summary>
    /// The share is a fraction and is cut, not rounded: rank 1000 with share 0.125 reads 12%. Rank
    /// 999 still shows its number, and rank 0 falls through to the no-record text.
    /// </summary>
    static string RankOrShareText(long rank, float share) =>
        rank > LastNumberedRank ? Local.Format("상위 {0}%", (int)(share * 100)) : RankText(rank);
}
