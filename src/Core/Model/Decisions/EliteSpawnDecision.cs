/*
 * Builds the enemy side of a challenge room from a single randomly drawn monster. Spawn places
 * that monster as one giant elite or as three elites, subtracts their density from the room's
 * total, and spends the remainder on normal followers. The elites come first because both the
 * followers' budget and their free space depend on them.
 */
using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>Fills a challenge room with three elites or one giant, and with followers for what is left of the budget.</summary>
public sealed class EliteSpawnDecision(bool isGiantElite, IDecision? nextDecision)
    : SpawnDecision<EliteSpawnDecision>(nextDecision)
{
    private const int EliteCount = 3;

    /// <summary>
    /// A private field is not written to JSON by default; without the attribute a step read back
    /// would lose its kind and place three elites.
    /// </summary>
    [JsonProperty]
    private readonly bool isGiantElite = isGiantElite;

    public override IDecision Copy() => CopiedInto(new(isGiantElite, NextDecision?.Copy()));

    protected override void Spawn(Room room)
    {
        var enemyCodes = room.StageBase.EnemyCodes;
        // Monsters with children are left out. If none remains, the draw gives null and the step
        // throws rather than leave the room without an elite. All three elites are of the one
        // monster drawn.
        var elite =
            enemyCodes
                .Select(DataBase.GetEntityBase<MonsterBase>)
                .Where(monster => monster.Children is null or [])
                .GetRandomItem(RandomGenerator.CreateRandom())
            ?? throw new InvalidOperationException(
                $"[EliteSpawnDecision] Stage {room.Stage} has no monster that can be an elite."
            );

        var (rank, count) = isGiantElite ? (EntityRank.GiantElite, 1) : (EntityRank.Elite, EliteCount);
        // The same list goes to every placement, followers included, so that later ones can take
        // account of the places already used.
        List<Rect> taken = [];
        List<MonsterSpawner> spawners = [];
        for (var i = 0; i < count; i++)
            spawners.Add(
                SpawnerFactory.CreateMonsterSpawner(
                    elite.Code,
                    room,
                    rank,
                    General.TeamType.Red,
                    taken,
                    SpawnerFactory.FacingLeft
                )
            );

        // With a total of 20 and three elites of density 4 each, 8 is left for followers.
        var budget = SpawnerFactory.CalculateTotalDensity(room) - spawners.Sum(spawner => (double)spawner.GetDensity());
        // An elite without followers of its own is joined by the stage's ordinary enemies.
        var followerCodes = elite.Followers is null or [] ? enemyCodes : elite.Followers;
        room.SetRedSpawners([
            .. spawners,
            .. SpawnerFactory.CreateStageNormalMonsterSpawners(followerCodes, budget, room, taken),
        ]);
    }
}
