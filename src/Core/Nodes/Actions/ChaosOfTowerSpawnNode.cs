/*
 * Spawns one tower wave over time. Run looks up the wave from the room's decisions and the owner's
 * portal, and fails if there is none. Tick then compares the elapsed time with the next monster's
 * due time and spawns until the wave's count is reached.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Model.Dungeons;

namespace Vantrel.Nodes.Actions;

/// <summary>Releases the wave of the tower portal that owns the board, evenly and at most one monster a tick.</summary>
public sealed class ChaosOfTowerSpawnNode : TimeNode<ChaosOfTowerSpawnNode>
{
    /// <summary>
    /// The wave's length, split evenly: with 7 monsters the gap is 4 seconds, so they are due at 0,
    /// 4, 8 and so on up to 24.
    /// </summary>
    private const float WaveSeconds = 28;

    private ChaosOfTowerStageBase? chaosOfTowerStageBase;
    private int count;

    [Input]
    public int Level { get; set; }

    [Input]
    public Vector SpawnPosition { get; set; }

    [Input]
    public Vector LookingPosition { get; set; }

    /// <summary>
    /// The count is tested before the division, so an empty wave succeeds without dividing by zero.
    /// Success comes on a tick after the last spawn, not with it.
    /// </summary>
    public override void Tick()
    {
        base.Tick();
        if (chaosOfTowerStageBase is not { } wave)
            return;

        // The time of the next monster is taken in single precision.
        if (count >= wave.Count)
            State = State.Success;
        else if (ElapsedTime >= WaveSeconds / wave.Count * count)
            Spawn(wave);
    }

    /// <summary>
    /// The base run sets Running, so the failure must be set after it.
    /// </summary>
    protected override void Run()
    {
        base.Run();
        chaosOfTowerStageBase = FindWave();
        if (chaosOfTowerStageBase is null)
            State = State.Failure;
    }

    /// <summary>
    /// Portals are numbered from 1 here, so an index of -1 becomes 0 and means that the owner is no
    /// portal.
    /// </summary>
    private ChaosOfTowerStageBase? FindWave()
    {
        Room room = BattleController.Room;
        int portal = BattleController.GetPortalIndex(Owner) + 1;
        if (
            portal == 0
            || room.GetCurrentDecision() is not ChaosOfTowerBattleDecision battle
            || room.RootDecision is not IChaosOfTowerDecision root
        )
            return null;

        // The stage is raised by one as well: portal index 0 in DefenseStage 0 looks up stage 1,
        // portal 1. An unknown key gives null, which Run turns into a failure.
        string key = ChaosOfTowerStageBase.GetKey(root.Group, battle.DefenseStage + 1, portal);
        return DataBase.Instance.ChaosOfTowerStageBases.GetValueOrDefault(key);
    }

    private void Spawn(ChaosOfTowerStageBase wave)
    {
        if (DataBase.GetEntityBase(wave.MonsterCode) is not MonsterBase)
            throw new ArgumentOutOfRangeException(nameof(wave), wave.MonsterCode, "A portal releases only monsters.");

        ISpawner spawner = SpawnerFactory.CreateChaosOfTowerMonsterSpawner(
            wave.MonsterCode,
            Level,
            BattleController.Room,
            wave.EntityRank,
            Owner.General.Team,
            SpawnPosition,
            LookingPosition - SpawnPosition,
            wave.Power,
            BattleController.CombatRandom,
            null,
            null
        );
        // Counted only after the spawn, so an exception leaves the count as it was.
        BattleController.SpawnEntity(spawner, Owner);
        count++;
    }
}
