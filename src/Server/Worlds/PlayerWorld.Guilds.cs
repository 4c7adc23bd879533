using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Network;

namespace Vantrel.Server.Worlds;

// This server keeps no guilds: every player is in none, so there is no purse to pay into and no war to record.
internal sealed partial class PlayerWorld
{
    public List<Buff>? GetBuffs() => null;

    public List<Buff>? GetGuildWarBuff() => null;

    public Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type) => null;

    public Ranker GetMyGuildWarRanker() => shared.Arena.GetCard(GameId);

    public GuildWarCode GetGuildWarRankReward(string gameId) => GuildWarCode.EmptySeasonData;

    public void NewDayGuildQuest(Game game, DateTime now) { }

    public void DeployGuildWarDefense(
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    ) { }

    public void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room) { }

    public void AddGuildItems(string gameId, IEnumerable<IItem> items, string callerMemberName) { }
}
