using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Network;

namespace Vantrel.Server.Worlds;

// The guild of the player, as the model asks for it. There are no wars yet, so none is recorded.
internal sealed partial class PlayerWorld
{
    public List<Buff>? GetBuffs() => shared.Guilds.BuffsOf(GameId);

    public List<Buff>? GetGuildWarBuff() => null;

    public Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type) => null;

    public Ranker GetMyGuildWarRanker() => shared.Arena.GetCard(GameId);

    public GuildWarCode GetGuildWarRankReward(string gameId) => GuildWarCode.EmptySeasonData;

    public void NewDayGuildQuest(Game game, DateTime now) => shared.Guilds.EndQuestDay(this, now);

    public void DeployGuildWarDefense(
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    ) { }

    public void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room) { }

    public void AddGuildItems(string gameId, IEnumerable<IItem> items, string callerMemberName) =>
        shared.Guilds.AddItems(this, items);
}
