using Vantrel.Model.Data;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Requests;

namespace Vantrel.Server.Hubs;

internal sealed partial class PlayerHub : IGuildWarHub
{
    public Task<PayloadBundle> MountTrait(
        DungeonType dungeonType,
        string heroCode,
        string? key1,
        string? key2,
        string? key3,
        string? key4,
        string? key5
    ) => Run(game => game.ChooseTraits(dungeonType, heroCode, [key1, key2, key3, key4, key5]));

    public Task<(GuildWar? Own, GuildWar? Opponent)> GetGuildWar() => Answer<(GuildWar?, GuildWar?)>((null, null));

    public Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginDefenseBuilding(GuildWarBuildingType building) =>
        RefuseWith(GuildWarCode.InvalidPermission);

    public Task<PayloadBundle> ResetDefenseBuilding(GuildWarBuildingType building) => Refuse();

    public Task<PayloadBundle> DeployObjectInBattle(GuildWarBuildingType building, string objectKey, Vector to) =>
        Refuse();

    public Task<PayloadBundle> UpdateObjectSpawnPosition(
        GuildWarBuildingType building,
        string objectKey,
        Vector from,
        Vector to
    ) => Refuse();

    public Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginOffenseBuilding(
        GuildWarBuildingType building,
        bool isUsePotion,
        bool forceWin
    ) => RefuseWith(GuildWarCode.InvalidPermission);

    public Task<GuildWarCode> MountLogisticsBuff(string? buff1, string? buff2, string? buff3) =>
        Answer(GuildWarCode.InvalidPermission);

    public Task<PayloadBundle> UseGuildCurrencyItem(ICurrencyItem item) => Refuse();

    public Task<PayloadBundle> BuyGuildStoreProduct(string key) => Refuse();

    public Task<List<GuildRanker>> GetGuildWarRankerList(int startRank, int stopRank) => Answer<List<GuildRanker>>([]);

    public Task<GuildRanker?> GetGuildWarRanker(string guildId) => Answer<GuildRanker?>(UnrankedGuild());
}
