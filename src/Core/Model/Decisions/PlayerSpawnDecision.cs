/*
 * Supplies the opponent that RankerSpawnDecision needs. Its Start calls FindOpponent, which
 * searches the world and falls back on the player's own record, and its Spawn later puts copies of
 * GetTeam's spawners into the room.
 */
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.World;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>Finds the opponent of an honor room. When there is nobody else, the player meets their own team.</summary>
public sealed class PlayerSpawnDecision(IDecision? nextDecision)
    : RankerSpawnDecision<PlayerSpawnDecision>(nextDecision)
{
    public override IDecision Copy() => CopiedInto(new(NextDecision?.Copy()));

    protected override Ranker? FindOpponent(Room room)
    {
        // Without a world there is nobody to search for, and the null leaves EnemyRanker unset.
        if (room.Player.World is not { } world)
            return null;

        var ranker =
            world.SearchMatchRanker(room.Difficult, room.Stage, GetHeroLevel(room)) ?? CreateMirror(room, world);
        if (ranker is null)
            CoreDebug.LogError(
                $"{nameof(PlayerSpawnDecision)} Not Found EnemyRanker Difficult:{room.Difficult} Stage:{room.Stage}"
            );
        return ranker;
    }

    protected override IEnumerable<ISpawner> GetTeam(Ranker enemy) => enemy.Spawners;

    /// <summary>
    /// Stage rooms match by the strongest hero in battle, or 0 when there is none; other rooms
    /// search at the maximum level.
    /// </summary>
    private static int GetHeroLevel(Room room) =>
        room.DungeonType == DungeonType.Stage
            ? room.Player.GetBattleHeroInfos(DungeonType.Stage).Select(info => info.Hero.Level).DefaultIfEmpty().Max()
            : Hero.LevelMax;

    private static Ranker? CreateMirror(Room room, IWorld world)
    {
        var team = SpawnerFactory.CreateBattleHeroSpawners(room.DungeonType, room.Player);
        var own = world.UpdateArenaRanker(
            room.OpenTime,
            room.Difficult,
            room.Stage,
            room.Player.GetArtifacts(),
            team,
            BattleResult.None,
            null
        );
        // Start swaps the team of the ranker it gets, so it is handed a copy and not the world's
        // own record.
        return own?.Copy();
    }
}
