using System.Runtime.CompilerServices;
using Vantrel.Connection.Requests;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Network;

namespace Vantrel.Connection;

partial class GameHub
{
    public Task<(GuildWar? Own, GuildWar? Opponent)> GetGuildWar() => RequestWithCallerName<(GuildWar?, GuildWar?)>([]);

    public Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginDefenseBuilding(GuildWarBuildingType building) =>
        BeginBuilding([building]);

    public Task<PayloadBundle?> ResetDefenseBuilding(GuildWarBuildingType building) => RequestPayloadBundle([building]);

    public Task<PayloadBundle?> MountTrait(
        DungeonType dungeonType,
        string heroCode,
        string? key1,
        string? key2,
        string? key3,
        string? key4,
        string? key5
    ) => RequestPayloadBundle([dungeonType, heroCode, key1, key2, key3, key4, key5]);

    public Task<PayloadBundle?> DeployObjectInBattle(GuildWarBuildingType building, string objectKey, Vector to) =>
        RequestPayloadBundle([building, objectKey, to]);

    public Task<PayloadBundle?> UpdateObjectSpawnPosition(
        GuildWarBuildingType building,
        string objectKey,
        Vector from,
        Vector to
    ) => RequestPayloadBundle([building, objectKey, from, to]);

    public Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginOffenseBuilding(
        GuildWarBuildingType building,
        bool isUsePotion,
        bool forceWin
    ) => BeginBuilding([building, isUsePotion, forceWin]);

    public Task<GuildWarCode> MountLogisticsBuff(string? buff1, string? buff2, string? buff3) =>
        RequestWithCallerName([buff1, buff2, buff3], GuildWarCode.ServerError);

    public Task<PayloadBundle?> UseGuildCurrencyItem(ICurrencyItem item) => RequestPayloadBundle([item]);

    public Task<PayloadBundle?> BuyGuildStoreProduct(string key)
    {
        LogPurchase(key, DataBase.Instance.GuildStoreProducts);
        return RequestPayloadBundle([key]);
    }

    public Task<List<GuildRanker>?> GetGuildWarRankerList(int startRank, int stopRank) =>
        RequestWithCallerName<List<GuildRanker>>([startRank, stopRank]);

    public Task<GuildRanker?> GetGuildWarRanker(string guildId) => RequestWithCallerName<GuildRanker>([guildId]);

    public Task<List<GuildWarResult>?> GetGuildWarHistory(string guildId) =>
        RequestWithCallerName<List<GuildWarResult>>([guildId]);

    public Task<GuildWarResult?> GetPreviousGuildWarResult(string guildId) =>
        RequestWithCallerName<GuildWarResult>([guildId]);

    /// <summary>A queued call whose bundle is applied as it is delivered, like every other bundle of the queue.</summary>
    Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginBuilding(
        object?[] args,
        [CallerMemberName] string callerMemberName = ""
    ) =>
        RequestWithLoop(
            new HubRequest<(GuildWarCode Code, PayloadBundle? Bundle)>(callerMemberName, args)
            {
                DroppedValue = (GuildWarCode.ServerError, null),
                Receive = answer =>
                {
                    if (answer.Code == GuildWarCode.Ok)
                        ApplyBundle(answer.Bundle, executesPayloads: true, callerMemberName);
                    else
                        SocialLoader.ShowGuildWarError(answer.Code);
                    return answer;
                },
            }
        );
}
