/*
 * Matches a player with an arena opponent and turns a finished fight into points on the ladder of
 * its difficulty. A difficulty number is cast straight to its Ladder value. A result changes
 * nothing at once: the team and the ladder entry are deferred until the player's document is
 * stored, while the caller gets a preview of the entry.
 */
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Artifacts;

namespace Vantrel.Server.Worlds;

/// <summary>The arena as one player meets it: opponents, recorded teams and the arena ladders.</summary>
internal sealed partial class PlayerWorld
{
    private const int ArenaWinPoints = 7;
    /// <summary>
    /// CountBattle stops the score at zero, so a loss at score 1 takes 1 point, not 2.
    /// </summary>
    private const int ArenaLossPoints = -2;

    /// <summary>Another player from about the same floor; else a recorded team under the server's name; else a made one.</summary>
    public Ranker? SearchMatchRanker(int difficult, int stage, int heroLevel) =>
        shared.Arena.FindOpponent(GameId, difficult, stage)
        ?? shared.Arena.FindStandIn(difficult, stage)
        ?? SparringTeams.Create(game, difficult, stage, heroLevel);

    public Ranker? UpdateArenaRanker(
        DateTime battleStartTime,
        int difficult,
        int stage,
        List<Artifact> artifacts,
        IEnumerable<HeroSpawner> blueSpawners,
        BattleResult battleResult,
        Ranker? enemyRanker
    )
    {
        // Copied because the deferred writes run later, when the caller's spawners and artifacts
        // may have changed.
        var team = new Ranker
        {
            GameId = GameId,
            Difficult = difficult,
            Spawners = [.. blueSpawners],
            Artifacts = artifacts,
            Buffs = GetBuffs() ?? [],
        }.Copy();
        var season = GetServerBoard().ArenaSeason;
        // With no result yet, the entry is shown with this team and its would-be place, and
        // nothing is stored.
        if (battleResult == BattleResult.None)
        {
            return shared.Rankings.Preview((Ladder)difficult, GameId, TakeTeam);
        }

        // A fight begun before the season turned belongs to the season that is over.
        if (battleStartTime < BoardFactory.GetArenaSeasonStart(season))
        {
            return shared.Rankings.Get((Ladder)difficult, GameId);
        }

        // An empty team is not recorded, yet its result still counts below.
        if (team.Spawners.Count > 0)
        {
            Defer(() => shared.Arena.RecordTeam(team, stage));
        }

        // The callback runs for the preview and again for each try at storing, so it must change
        // only the entry it is given.
        return Record(
            (Ladder)difficult,
            entry =>
            {
                TakeTeam(entry);
                CountBattle(
                    entry,
                    battleResult,
                    battleResult == BattleResult.Victory ? ArenaWinPoints : ArenaLossPoints
                );
            }
        );

        void TakeTeam(Ranker entry) =>
            (entry.Season, entry.Spawners, entry.Artifacts, entry.Buffs) = (
                season,
                team.Spawners,
                team.Artifacts,
                team.Buffs
            );
    }

    /// <summary>
    /// A player without an entry gets rank 0 and a share of 1.
    /// </summary>
    public long GetArenaRank(int difficult, string gameId, out float rankPercent)
    {
        (var rank, rankPercent) = shared.Rankings.GetPlace((Ladder)difficult, gameId);
        return rank;
    }

    /// <summary>
    /// Null means another season; a player without an entry in this one gets an empty entry of rank
    /// 0.
    /// </summary>
    public Ranker? GetArenaRanker(int season, int difficult, string gameId) =>
        season == GetServerBoard().ArenaSeason ? shared.Rankings.Get((Ladder)difficult, gameId) : null;
}
