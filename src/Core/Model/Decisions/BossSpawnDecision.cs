/*
 * Fills the red side of a room for a boss fight. Init empties the room's list of red spawners and
 * Spawn adds to that list, so the clearing has to come first. Outside a world-boss room Spawn
 * places the boss of the stage alone; in one it reads the boss from the server board and places
 * each member of the formation that GetFormation gives.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>Places the stage's boss, or the day's world boss with its companions.</summary>
public sealed class BossSpawnDecision(IDecision? nextDecision) : SpawnDecision<BossSpawnDecision>(nextDecision)
{
    private const int TotemAct = 3;
    private const int HandsAct = 4;

    public override IDecision Copy() => CopiedInto(new(NextDecision?.Copy()));

    public override void Init(Room room)
    {
        base.Init(room);
        // Spawn never replaces the list, so whatever an earlier step left here would otherwise
        // fight beside the boss.
        room.RedSpawners.Clear();
    }

    protected override void Spawn(Room room)
    {
        if (room.DungeonType != DungeonType.WorldBoss)
        {
            room.RedSpawners.Add(
                SpawnerFactory.CreateMonsterSpawner(
                    room.StageBase.BossCode,
                    room,
                    EntityRank.StageBoss,
                    General.TeamType.Red,
                    [],
                    SpawnerFactory.FacingLeft
                )
            );
            return;
        }

        // The boss and its companions take the boss's own Stage, not the room's, and stand at
        // fixed positions.
        var boss = room.Player.RequireWorld().GetServerBoard().WorldBossBase;
        foreach (var (code, rank, position) in GetFormation(boss))
            room.RedSpawners.Add(
                SpawnerFactory.CreateMonsterSpawner(
                    code,
                    boss.Stage,
                    room,
                    rank,
                    General.TeamType.Red,
                    position,
                    SpawnerFactory.FacingLeft
                )
            );
    }

    /// <summary>
    /// Chosen by the boss's act. In act 4 the boss stands at (12, 8) with the hands at heights 13
    /// and 3, five above and five below it; in act 3 it moves back to x = 14 and shares the room
    /// with the totem; in any other act it stands alone.
    /// </summary>
    private static (string Code, EntityRank Rank, Vector Position)[] GetFormation(WorldBossBase boss) =>
        boss.Act switch
        {
            HandsAct =>
            [
                (boss.Code, EntityRank.Unique, new(12, 8)),
                ("MountainElderRightHand", EntityRank.Normal, new(13, 13)),
                ("MountainElderLeftHand", EntityRank.Normal, new(13, 3)),
            ],
            TotemAct => [(boss.Code, EntityRank.Unique, new(14, 8)), ("NajashTotem", EntityRank.Normal, new(14, 1))],
            _ => [(boss.Code, EntityRank.Unique, new(12, 8))],
        };
}
