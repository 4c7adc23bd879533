using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Network;

namespace Vantrel.Model.Data.World;

/// <summary>What the model asks of guilds and their wars.</summary>
public interface IGuildPort
{
    /// <summary>The defender of a building of the opposing guild. The caller changes the entry, so it must be a copy.</summary>
    Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type);

    /// <summary>The buffs of the player's guild; null for a player without one.</summary>
    List<Buff>? GetBuffs();

    List<Buff>? GetGuildWarBuff();

    Ranker GetMyGuildWarRanker();

    /// <summary>Told before the document draws guild quests anew, while the previous ones and their time still stand.</summary>
    void NewDayGuildQuest(Game game, DateTime now);

    void DeployGuildWarDefense(
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    );

    void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room);

    /// <summary>Grants the previous guild-war season's reward.</summary>
    GuildWarCode GetGuildWarRankReward(string gameId);

    /// <summary>Puts items into the purse of the player's guild.</summary>
    void AddGuildItems(string gameId, IEnumerable<IItem> items, string callerMemberName);
}
