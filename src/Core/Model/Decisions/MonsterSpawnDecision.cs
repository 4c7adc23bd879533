/*
 * Fills the enemy side when the base class's Finish calls Spawn: SpawnerFactory rolls a density
 * budget and spends it on normal monsters drawn from the stage's codes.
 */
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>Fills a normal room with the stage's monsters.</summary>
public sealed class MonsterSpawnDecision(IDecision? nextDecision) : SpawnDecision<MonsterSpawnDecision>(nextDecision)
{
    public override IDecision Copy() => CopiedInto(new(NextDecision?.Copy()));

    /// <summary>
    /// The list of taken spots starts empty, so only these monsters make room for each other.
    /// </summary>
    protected override void Spawn(Room room) =>
        room.SetRedSpawners(
            SpawnerFactory.CreateStageNormalMonsterSpawners(
                room.StageBase.EnemyCodes,
                SpawnerFactory.CalculateTotalDensity(room),
                room,
                []
            )
        );
}
