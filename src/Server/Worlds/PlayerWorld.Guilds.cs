using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Network;

namespace Vantrel.Server.Worlds;

// The guild of the player and its war, as the model asks for them.
internal sealed partial class PlayerWorld
{
    public List<Buff>? GetBuffs() => shared.Guilds.BuffsOf(GameId);

    public List<Buff>? GetGuildWarBuff() => shared.Wars.BattleBuffsOfPlayer(GameId);

    public Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type) => shared.Wars.DefenderOf(GameId, type);

    public Ranker GetMyGuildWarRanker()
    {
        var card = shared.Arena.GetCard(GameId);
        var profile = shared.Guilds.ProfileOf(GameId);
        (card.GuildId, card.GuildName, card.GuildEmblemMark, card.GuildEmblemFrame) = (
            profile.GuildId,
            profile.GuildName,
            profile.GuildEmblemMark,
            profile.GuildEmblemFrame
        );
        (card.GuildRank, card.GuildRankPercent) = (profile.GuildRank, profile.GuildRankPercent);
        // In a war the player's score is what their own attacks have scored for the guild, not the arena's.
        (card.Score, card.ResultScore) = (shared.Wars.AttackerScoreOf(GameId), 0);
        return card;
    }

    /// <summary>Whether the player's guild reached a tier at the last settlement of the war ranking.</summary>
    public GuildWarCode GetGuildWarRankReward(string gameId) =>
        shared.Wars.RewardTierOf(GameId) is null ? GuildWarCode.EmptySeasonData : GuildWarCode.Ok;

    public void NewDayGuildQuest(Game game, DateTime now) => shared.Guilds.EndQuestDay(this, now);

    public void DeployGuildWarDefense(
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    ) => shared.Wars.RecordDefense(this, type, artifacts, heroes, monsters);

    /// <summary>
    /// Records the battle, and has the player's entry in its room show what it scored: the entry goes out with the
    /// room's change before the battle itself is stored.
    /// </summary>
    public void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room)
    {
        using var reading = shared.Wars.ReadOnce();
        if (room.GetOpenDecisions().OfType<BattleDecision>().FirstOrDefault()?.MyRanker is { } mine)
        {
            var points = shared.Wars.PointsOfBattle(GameId, type, isVictory);
            (mine.Score, mine.ResultScore) = (mine.Score + points, points);
        }

        shared.Wars.RecordBattle(this, type, isVictory, room);
    }

    public void AddGuildItems(string gameId, IEnumerable<IItem> items, string callerMemberName) =>
        shared.Guilds.AddItems(this, items);
}
