/*
 * Completes a guild-war defense in one answer. Finish first brings the defending heroes up to
 * date, then builds spawners from them and from the player's monsters, and finally hands both to
 * the room and to the world. The order matters: spawners made earlier would not be built from the
 * final stats and equipment.
 */
using Newtonsoft.Json;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>The only step of a guild-war defense: confirming it leaves the team with the building.</summary>
public sealed class GuildWarDeployDecision(IDecision? nextDecision)
    : LinearDecision<GuildWarDeployDecision>(nextDecision, hasId: false),
        IDecision
{
    [JsonIgnore]
    public int LimitSeconds => 999;

    public IDecision Copy() => CopiedInto(new(NextDecision?.Copy()));

    public Fixed Finish(Room room, int nextIndex)
    {
        var player = room.Player;
        ChosenIndex = 0;
        // Listed once, so that the stat, preset and equipment steps all work on the same heroes.
        var defenders = player.GetBattleHeroInfos(room.DungeonType).ToList();
        // Stat points are spent only for heroes whose current auto setting has stats on; presets
        // and equipment are updated for all defenders.
        foreach (var info in defenders.Where(info => info.GetCurrentAuto().IsStatOn))
            info.Hero.StatUpAuto(player);
        defenders.ForEach(info => info.UpdateCurrentPreset(player));
        player.EquipAutomatically(defenders, room);

        var heroes = SpawnerFactory.CreateBattleHeroSpawners(room.DungeonType, player).ToList();
        var monsters = player.GetMonsterSpawners().ToList();
        CoreDebug.LogInfo(() =>
            $"CompleteDefenseBuilding | {player.DescribeGuildWarTeams()} | monster {JsonConvert.SerializeObject(monsters.Select(monster => monster.SpawnPosition.Serialize()))}"
        );

        // The room and the world receive the same spawner objects, not separate copies.
        room.SetBlueSpawners([.. heroes, .. monsters]);
        player.RequireWorld().DeployGuildWarDefense(room.GuildWarBuildingType, player.GetArtifacts(), heroes, monsters);
        return new Fixed(LimitSeconds);
    }
}
