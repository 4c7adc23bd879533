/*
 * Declares the guild-war calls: reading both sides, defending and attacking buildings, placing
 * objects, buffs, purchases and rankings. Starting a defense or an offense returns a GuildWarCode
 * with a nullable bundle, while calls such as ResetDefenseBuilding return a bundle alone and have
 * no code to report a refusal with.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;

namespace Vantrel.Network.Hubs;

/// <summary>The guild war. A bundle comes only with <see cref="GuildWarCode.Ok"/>.</summary>
public interface IGuildWarHub
{
    Task<(GuildWar? Own, GuildWar? Opponent)> GetGuildWar();
    Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginDefenseBuilding(GuildWarBuildingType building);
    Task<PayloadBundle> ResetDefenseBuilding(GuildWarBuildingType building);
    /// <summary>
    /// Takes exactly five keys; null is allowed for each, so a caller with two keys still passes
    /// five arguments.
    /// </summary>
    Task<PayloadBundle> MountTrait(
        DungeonType dungeonType,
        string heroCode,
        string? key1,
        string? key2,
        string? key3,
        string? key4,
        string? key5
    );
    Task<PayloadBundle> DeployObjectInBattle(GuildWarBuildingType building, string objectKey, Vector to);
    /// <summary>
    /// Both ends of the move are Vectors, with the old position first, so a swap still compiles.
    /// </summary>
    Task<PayloadBundle> UpdateObjectSpawnPosition(
        GuildWarBuildingType building,
        string objectKey,
        Vector from,
        Vector to
    );
    Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginOffenseBuilding(
        GuildWarBuildingType building,
        bool isUsePotion,
        bool forceWin
    );
    Task<GuildWarCode> MountLogisticsBuff(string? buff1, string? buff2, string? buff3);
    /// <summary>
    /// The parameter is an interface, so its JSON must tell the reader which class to create.
    /// </summary>
    Task<PayloadBundle> UseGuildCurrencyItem(ICurrencyItem item);
    Task<PayloadBundle> BuyGuildStoreProduct(string key);
    Task<List<GuildRanker>> GetGuildWarRankerList(int startRank, int stopRank);
    Task<GuildRanker?> GetGuildWarRanker(string guildId);
    Task<RankBase?> GetPreviousRankBase(RankType rankType);
    Task<List<GuildWarResult>> GetGuildWarHistory(string guildId);
    Task<GuildWarResult?> GetPreviousGuildWarResult(string guildId);
}
