using System.Globalization;
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Presentation;

/// <summary>Names, scores, shields, buffs and the phase timer of a guild war.</summary>
public static class GuildWarHelper
{
    const int PhaseChangeUtcHour = 5;

    /// <summary>The words of a war's outcome, from the sweeping win to the rout, untranslated.</summary>
    public static readonly string[] ResultWords = ["완승", "승리", "무승부", "패배", "완패"];

    /// <summary>The part of the war map in view. The device remembers it by name.</summary>
    public enum MapSceneType
    {
        Home,
        Enemy,
        FullScreen,
        None,
    }

    public static string LocalizeBuildTitle(this GuildWarBuildingType type) =>
        type switch
        {
            GuildWarBuildingType.Hall => Local.Format("회랑"),
            GuildWarBuildingType.Market => Local.Format("암시장"),
            GuildWarBuildingType.Logistics => Local.Format("병참"),
            GuildWarBuildingType.Gate => Local.Format("성문"),
            GuildWarBuildingType.Center => Local.Format("성소"),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public static int GetGuildWarScore(this GuildWarBuildingType type) => GuildWar.ScoreOf(type);

    /// <summary>The battle buffs of the switches that are on.</summary>
    public static List<Buff> GetLogisticsBuffs(this LogisticsBuffs buffs) =>
        [
            .. buffs
                .GetBattleBuffCodes()
                .Select(DataBase.Instance.BuffBases.GetValueOrDefault)
                .OfType<BuffBase>()
                .Select(buffBase => new Buff(buffBase)),
        ];

    /// <summary>The records of the switches that are on, in the order in which they were mounted.</summary>
    public static List<LogisticsBuff> GetLogisticsBuff(this LogisticsBuffs buffs) =>
        [
            .. LogisticsBuffs
                .Names.Where(buffs.IsOn)
                .Select(DataBase.Instance.LogisticsBuffs.GetValueOrDefault)
                .OfType<LogisticsBuff>()
                .OrderBy(record => buffs.MountedBuffs.IndexOf(record.Key)),
        ];

    /// <summary>Without a war, an empty building of the type.</summary>
    public static GuildWarBuilding? GetGuildWarBuilding(this GuildWar? war, GuildWarBuildingType type) =>
        war is null ? new GuildWarBuilding { Type = type } : war.Buildings.Find(building => building.Type == type);

    public static Sprite? GetLogisticsSprite(string code) =>
        Assets.GetSprite(PreloadAtlas.GuildAttribute, "Icon_Logistics_" + code);

    public static void SaveMapPosition(MapSceneType type)
    {
        Preference.SetString(PreferenceKeys.MapSceneType, type.ToString());
        Preference.Save();
    }

    /// <summary>What the attackers have scored against this side's buildings.</summary>
    public static int GetScore(this GuildWar war) => war.GetScoreAgainst();

    /// <summary>The time until the next phase of the player's war, which the server's clock turns.</summary>
    public static TimeSpan GetDiffTimeSpan() =>
        GetDiffTimeSpan(Client.SocialLoader.MyGuildWar, Client.GameHub.ServerUtcNow);

    /// <summary>Zero while the war has not caught up with the day's phase.</summary>
    public static TimeSpan GetDiffTimeSpan(GuildWar? war, DateTime utcNow)
    {
        var isEarly = utcNow.Hour < PhaseChangeUtcHour;
        var days = war is null
            ? DaysToNextWar(utcNow.DayOfWeek, isEarly)
            : DaysToNextPhase(utcNow.DayOfWeek, isEarly, war.State);
        var span = utcNow.Date.AddDays(days).AddHours(PhaseChangeUtcHour) - utcNow;
        return span > TimeSpan.Zero ? span : TimeSpan.Zero;
    }

    public static string GetRemainTimeText()
    {
        var span = GetDiffTimeSpan();
        // A phase that this clock says is over, though the server has not turned it yet, ends soon rather than in 0m.
        return span.TotalMinutes < 1 ? Local.Format("잠시 후 종료")
            : span.TotalHours < 1 ? Local.Format("{0}분 남음", span.Minutes)
            : Local.Format("{0:00}시간{1:00}분 남음", (int)span.TotalHours, span.Minutes);
    }

    /// <summary>The shields that a building has left; none without a war.</summary>
    public static int GetShieldCount(this GuildWar? war, GuildWarBuildingType type) => war?.GetShieldsLeft(type) ?? 0;

    public static (GuildProfile Mine, GuildProfile Opponent) ConvertGuildProfiles(this GuildWarResult result) =>
        (
            new()
            {
                GuildId = result.GuildId,
                GuildName = result.MyGuildName,
                GuildEmblemMark = result.MyGuildEmblemMark,
                GuildEmblemFrame = result.MyGuildEmblemFrame,
            },
            new()
            {
                GuildId = result.OpponentGuildId,
                GuildName = result.OpponentGuildName,
                GuildEmblemMark = result.OpponentGuildEmblemMark,
                GuildEmblemFrame = result.OpponentGuildEmblemFrame,
            }
        );

    /// <summary>The place in <see cref="ResultWords"/> of the outcome for a side that scored this against that.</summary>
    public static int GetResultIndex(long score, long opponentScore) => GuildWar.GetOutcome(score, opponentScore);

    /// <summary>The result's scores are whole numbers written as text; one that is not counts as 0.</summary>
    public static int GetResultIndex(this GuildWarResult result) =>
        GetResultIndex(ParseScore(result.Score), ParseScore(result.OpponentScore));

    public static string LocalizeResult(this GuildWarResult result) =>
        Local.Format(ResultWords[GetResultIndex(result)]);

    static long ParseScore(string score) =>
        long.TryParse(score, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static bool HasGuildWarRankRewards()
    {
        var board = Client.Game.ServerBoard;
        return board.HasGuildWarRankRewards(Client.Game.Progress.GuildWarRewardedSeason)
            && Client.SocialLoader.MyGuildWar?.Season == board.GuildWarSeason;
    }

    static int DaysToNextPhase(DayOfWeek day, bool isEarly, GuildWarState state) =>
        day switch
        {
            DayOfWeek.Sunday => 1,
            _ when isEarly => 0,
            DayOfWeek.Saturday => state == GuildWarState.Defense ? 2 : 0,
            DayOfWeek.Tuesday or DayOfWeek.Thursday => state == GuildWarState.Defense ? 1 : 0,
            _ => state == GuildWarState.Offense ? 1 : 0,
        };

    static int DaysToNextWar(DayOfWeek day, bool isEarly) =>
        day switch
        {
            DayOfWeek.Tuesday or DayOfWeek.Thursday => isEarly ? 0 : 2,
            DayOfWeek.Saturday => 3,
            DayOfWeek.Sunday => 2,
            _ => 1,
        };
}
