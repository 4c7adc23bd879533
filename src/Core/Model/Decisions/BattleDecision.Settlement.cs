/*
 * Applies what a finished battle means outside the fight: ranking entries, mission scores, and the
 * state a lost stage room keeps. Finish calls Settle once Result is decided and the loot
 * collected, and before it retires the controller, whose entities Retreat still reads. Settle
 * picks at most one of the reports by the room's type, and the ranked ones leave the player's
 * entry in MyRanker.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;

namespace Vantrel.Model.Decisions;

public sealed partial class BattleDecision
{
    /// <summary>
    /// False for BattleResult.None as well as for a defeat, so an undecided battle would settle as
    /// a loss.
    /// </summary>
    private bool IsVictory => Result == BattleResult.Victory;

    private void Settle(Room room, BattleController controller)
    {
        if (room.DungeonType == DungeonType.Arena && IsVictory)
            room.Player.AddGuideMissionScore(ScoreType.ArenaVictory, 0, 0);

        // The first match wins, so an activated Honor or WorldBoss room is reported as such
        // whatever its dungeon type. The last branch sees only stages that were not won.
        if (room.ActivatedType == RoomHiddenType.Honor)
            ReportArena(room);
        else if (room.ActivatedType == RoomHiddenType.WorldBoss)
            ReportWorldBoss(room);
        else if (room.DungeonType == DungeonType.GuildWarOffense)
            ReportGuildWar(room);
        else if (room.DungeonType == DungeonType.Stage && IsVictory)
            ScoreTorment(room);
        else if (room.DungeonType == DungeonType.Stage)
            Retreat(room, controller);
    }

    private void ReportArena(Room room)
    {
        if (
            room.GetOpenDecisions().OfType<PlayerSpawnDecision>().FirstOrDefault()
            is not { EnemyRanker: { } enemy } spawn
        )
            return;

        var world = room.Player.RequireWorld();
        // The enemy's current rank and percentile are written into its entry first, because
        // UpdateArenaRanker and the spawn step below both receive that entry.
        enemy.Rank = world.GetArenaRank(room.Difficult, enemy.GameId, out var rankPercent);
        enemy.RankPercent = rankPercent;
        MyRanker = world.UpdateArenaRanker(
            room.OpenTime,
            room.Difficult,
            room.Stage,
            room.Player.GetArtifacts(),
            room.GetBlueHeroSpawners(),
            Result,
            enemy
        );
        spawn.UpdateEnemyRanker(enemy);
    }

    private void ReportWorldBoss(Room room)
    {
        if (
            room.RedSpawners.FirstOrDefault(spawner => spawner.EntityBase is CreatureBase { Rank: EntityRank.Unique })
            is MonsterSpawner boss
        )
            MyRanker = room
                .Player.RequireWorld()
                .UpdateWorldBossRanker(room.OpenTime, room.Row, room.GetBlueHeroSpawners(), Result, boss);
    }

    private void ReportGuildWar(Room room)
    {
        var player = room.Player;
        var world = player.RequireWorld();
        var mine = world.GetMyGuildWarRanker();
        mine.Spawners = room.GetBlueHeroSpawners();
        MyRanker = mine;
        world.UpdateGuildWarResult(room.GuildWarBuildingType, IsVictory, room);

        if (IsVictory)
            player.AddGuideMissionScore(ScoreType.GuildWarVictory, 0, 0);
        // Scored whatever the result: a victory adds both scores, a defeat only this one.
        player.AddGuideMissionScore(ScoreType.GuildWarEnter, 0, 0);

        if (
            room.GetOpenDecisions().OfType<GuildWarSpawnDecision>().FirstOrDefault() is { EnemyRanker: { } enemy } spawn
        )
        {
            enemy.Spawners = [.. room.RedSpawners.OfType<HeroSpawner>()];
            spawn.UpdateEnemyRanker(enemy);
        }
    }

    private static void ScoreTorment(Room room)
    {
        var dungeon = room.Player.Dungeon;
        // Without a torment share for the room's hidden type, or without a valid scroll, nothing
        // is scored.
        if (RoomKind.Of(room.HiddenType).TormentShare is null || !dungeon.TormentScroll.IsValid())
            return;

        var (level, score) = dungeon.CalculateTormentScore();
        if (dungeon.Stage == Dungeon.LastStage)
            room.Player.RequireWorld().UpdateTormentRanker(level, score, room.GetBlueHeroSpawners());
    }

    /// <summary>The monsters stay as they are for the next attempt, and the heroes that did not escape are lost.</summary>
    private void Retreat(Room room, BattleController controller)
    {
        // Gathered into a list at once, because the filter reads the same RedSpawners that
        // SetRedSpawners sets below.
        var enemies = controller.GetEntities().Where(entity => room.RedSpawners.Contains(entity.Spawner)).ToList();
        foreach (var enemy in enemies)
        {
            if (enemy is not { Spawner: MonsterSpawner monster, Combat: { } combat })
                continue;

            // OnEntityDead gives loot only for a spawner not yet marked as dropped, so clearing
            // the mark lets normal monsters drop again on the next attempt. Other ranks keep
            // theirs.
            if (monster.Rank == EntityRank.Normal)
                monster.IsDropped = false;
            monster.MemoriseEnergies(combat);
        }
        room.SetRedSpawners(enemies.Select(enemy => enemy.Spawner));

        // RollEscapes fills this list only on a defeat in a room that IsDeadly accepts. A code
        // without hero info is passed over.
        foreach (var code in ExtinctionHeroes)
            room.Player.GetHeroInfo(DungeonType.Stage, code)?.SetExtinction(room.Player);
    }
}
