using Vantrel.Model.Data;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

/// <summary>The teams that players took into arena battles, kept by floor to be met again by others.</summary>
internal sealed class Arena
{
    private const int FloorReach = 2;

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS teams (
            game_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE, difficulty INTEGER NOT NULL,
            stage INTEGER NOT NULL, recorded INTEGER NOT NULL, entry BLOB NOT NULL, PRIMARY KEY (game_id, difficulty, stage));
        CREATE INDEX IF NOT EXISTS teams_floor ON teams (difficulty, stage);
        """;

    private readonly IStorage store;
    private readonly Rankings rankings;
    private readonly ServerOptions options;

    public Arena(IStorage store, Rankings rankings, ServerOptions options)
    {
        (this.store, this.rankings, this.options) = (store, rankings, options);
        store.Define(Tables);
    }

    public void RecordTeam(Ranker team, int stage) =>
        store.Execute(
            $"REPLACE INTO teams VALUES ({team.GameId}, {team.Difficult}, {stage}, {options.UtcNow.Ticks}, {Blob.Pack(team)})"
        );

    /// <summary>The last team that the player was recorded with; null when there is none.</summary>
    public Ranker? LastTeamOf(string gameId) =>
        ReadTeam($"SELECT entry FROM teams WHERE game_id = {gameId} ORDER BY recorded DESC LIMIT 1")
            is { Spawners.Count: > 0 } team
            ? team
            : null;

    /// <summary>Another player's team from about the same floor; null when there is none.</summary>
    public Ranker? FindOpponent(string gameId, int difficult, int stage) =>
        ReadTeam(
            $"""
            SELECT entry FROM teams WHERE difficulty = {difficult} AND stage BETWEEN {stage - FloorReach} AND {stage
                + FloorReach}
                AND game_id <> {gameId} ORDER BY random() LIMIT 1
            """
        )
            is { } team
            ? WithTeam(rankings.Get((Ladder)difficult, team.GameId), team)
            : null;

    /// <summary>
    /// A team that once fought on the difficulty, the nearest floor first and the player's own among them, to stand in
    /// for a player when none is near; null when none has been recorded. It is shown as the server's, not as a person.
    /// </summary>
    public Ranker? FindStandIn(int difficult, int stage) =>
        ReadTeam(
            $"""
            SELECT entry FROM teams WHERE difficulty = {difficult}
            ORDER BY abs(stage - {stage}), random() LIMIT 1
            """
        )
            is { Spawners.Count: > 0 } team
            ? SparringTeams.StandIn(team)
            : null;

    /// <summary>
    /// The player's place on the hardest arena ladder entered, without the team that a card shows: what a chat line
    /// shows beside its speaker.
    /// </summary>
    public Ranker GetStanding(string gameId) => rankings.GetStanding(FindHardestLadder(gameId), gameId);

    /// <summary>How a player is shown to others: the entry of the hardest arena entered, else the last team known.</summary>
    public Ranker GetCard(string gameId)
    {
        var ladder = FindHardestLadder(gameId);
        var card = rankings.Get(ladder, gameId);
        return
            card.Rank == 0
            && ReadTeam($"SELECT entry FROM teams WHERE game_id = {gameId} ORDER BY recorded DESC LIMIT 1") is { } team
            ? WithTeam(card, team)
            : card;
    }

    private static Ranker WithTeam(Ranker entry, Ranker team)
    {
        entry.Spawners = team.Spawners;
        entry.Artifacts = team.Artifacts;
        entry.Buffs = team.Buffs;
        return entry;
    }

    private Ladder FindHardestLadder(string gameId) =>
        Rankings.ArenaLadders.FirstOrDefault(ladder => rankings.GetRank(ladder, gameId) > 0, Ladder.ArenaNormal);

    private Ranker? ReadTeam(FormattableString sql) =>
        store.Query(sql, row => row[0]) is [var entry] ? Blob.Unpack<Ranker>(entry) : null;
}
