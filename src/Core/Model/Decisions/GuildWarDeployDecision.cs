namespace Vantrel.Model.Decisions;

/// <summary>The only step of a guild-war defense: confirming it leaves the team with the building.</summary>
public sealed class GuildWarDeployDecision(IDecision? nextDecision)
    : LinearDecision<GuildWarDeployDecision>(nextDecision, hasId: false),
        IDecision
{
    [JsonIgnore]
    public int LimitSeconds => 999;

    public Fixed Finish(Room room, int nextIndex)
    {
        var player = room.Player;
        ChosenIndex = 0;
        var defenders = player.GetBattleHeroInfos(room.DungeonType).ToList();
        foreach (var info in defenders.Where(info => info.GetCurrentAuto().IsStatOn))
            info.Hero.StatUpAuto(player);
        defenders.ForEach(info => info.UpdateCurrentPreset(player));
        EquipAutomatically(defenders, room);

        var heroes = SpawnerFactory.CreateBattleHeroSpawners(room.DungeonType, player).ToList();
        var monsters = player.GetMonsterSpawners().ToList();
        var monsterPositions = JsonConvert.SerializeObject(
            monsters.Select(monster => monster.SpawnPosition.Serialize())
        );
        CoreDebug.LogInfo($"CompleteDefenseBuilding | {player.DescribeGuildWarTeams()} | monster {monsterPositions}");

        room.SetBlueSpawners([.. heroes, .. monsters]);
        player.RequireWorld().DeployGuildWarDefense(room.GuildWarBuildingType, player.GetArtifacts(), heroes, monsters);
        return new Fixed(LimitSeconds);
    }

    /// <summary>Heroes on presets choose first; the rest all undress before any of them picks, in order of priority.</summary>
    private static void EquipAutomatically(List<HeroInfo> defenders, Room room)
    {
        var player = room.Player;
        var byMode = player
            .Dungeon.OrderByHeroPriority(
                defenders.Where(info => info.GetCurrentAuto().IsEquipOn),
                info => info.Hero.Code
            )
            .ToLookup(info => info.GetCurrentAuto().EquipMode);
        foreach (var info in byMode[AutoEquipMode.TopPreset])
            info.ChangePresetAuto(player);
        foreach (var info in byMode[AutoEquipMode.EachFloor])
            info.ClearCurrentPreset(player);
        foreach (var info in byMode[AutoEquipMode.EachFloor])
            player.MountEquipAuto(info, room);
    }
}
