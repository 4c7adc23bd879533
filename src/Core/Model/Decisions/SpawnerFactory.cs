/*
 * Turns a room's stage, row and mode into spawners. For a normal room, CalculateTotalDensity rolls
 * a budget and CreateStageNormalMonsterSpawners spends it, placing each monster through the
 * overload that looks for a free spot. That overload and the one taking the room's level both end
 * in the overload that sets power by mode. The list fullRects is shared between placements and
 * grows with each, so one list must be used for all monsters that are to keep clear of each other.
 * Heroes take a separate path, which only gathers their equipment and core.
 */
using Vantrel.Common.Extension;
using Vantrel.Maps;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions;

/// <summary>Builds the spawners of a room's monsters and of the player's heroes.</summary>
public static class SpawnerFactory
{
    private const float PowerGrowthPerRow = 1.03f;
    private const int LastEasedStage = 5;
    private const int EasingSteps = 7;
    private const int DensityPerPower = 12;
    private const int TormentLevelsPerStep = 10;
    private const int DensityPerTormentStep = 2;
    private const double MinDensityRoll = 0.8;
    private const int MaxDensity = 40;
    private const double ClearedDensityRate = 0.8;
    private const double GroupDensity = 4;
    /// <summary>
    /// Smallest tile used in the search for a spot: a monster of size 1 is placed with 2, one of
    /// size 3 with 3.
    /// </summary>
    private const int MinTileUnit = 2;

    /// <summary>The way the enemy side looks.</summary>
    public static readonly Vector FacingLeft = new(-1, 0);

    /// <summary>The power of elites and bosses: it grows row by row, and the first stages are eased.</summary>
    public static Fixed GetMonsterPowerByRow(IDiceProvider provider)
    {
        // Row 0 gives 1 and row 10 about 1.34. Stage 1 then takes 2/7 of that and stage 5 takes
        // 6/7; from stage 6 on it counts in full.
        var power = new Fixed(Math.Pow(PowerGrowthPerRow, provider.Row));
        return provider.Stage <= LastEasedStage ? power * (new Fixed(provider.Stage + 1) / EasingSteps) : power;
    }

    /// <summary>Rolls how much monster a stage room holds.</summary>
    public static double CalculateTotalDensity(Room room)
    {
        // The division is between integers, so only full steps of ten count: level 25 adds 2 * 2 =
        // 4.
        var expected =
            (double)GetMonsterPowerByRow(room) * DensityPerPower
            + room.Level / TormentLevelsPerStep * DensityPerTormentStep;
        // An expected density of 20 rolls between 16 and 20, cut to a whole number and kept within
        // 1 and 40.
        var density = Math.Clamp((int)(expected * room.DiceCaster.Random.Next(MinDensityRoll, 1.0)), 1, MaxDensity);
        // Applied after the clamp, so a cleared room holds at most 32 and may get a budget below
        // 1, which still yields one monster.
        return room.IsCleared ? density * ClearedDensityRate : density;
    }

    /// <summary>Adds groups of one kind each until the budget is used up; the lighter the kind, the larger its group.</summary>
    public static List<MonsterSpawner> CreateStageNormalMonsterSpawners(
        IEnumerable<string> codes,
        double totalDensity,
        Room room,
        List<Rect> fullRects
    )
    {
        List<MonsterSpawner> spawners = [];
        var used = 0.0;
        while (used < totalDensity)
        {
            var code =
                codes.GetRandomItem(RandomGenerator.CreateRandom())
                ?? throw new ArgumentException("There is no monster to choose from.", nameof(codes));
            var density = (double)DataBase.GetEntityBase<CreatureBase>(code).Density;
            // A density of zero would never use up the budget, and the loop would not end.
            if (density <= 0)
                throw new InvalidOperationException($"[SpawnerFactory] {code} has no density and cannot fill a room.");

            // A density of 1.5 gives 4 / 1.5, rounded up to a group of 3; from 4 upwards a group
            // is a single monster. The budget is checked before each monster, so the last one may
            // exceed it: at density 3 a budget of 4 takes two.
            for (var left = Math.Ceiling(GroupDensity / density); left > 0 && used < totalDensity; left--)
            {
                spawners.Add(
                    CreateMonsterSpawner(code, room, EntityRank.Normal, General.TeamType.Red, fullRects, FacingLeft)
                );
                used += density;
            }
        }
        return spawners;
    }

    /// <summary>A monster with the power that the room's mode gives it.</summary>
    /// <param name="summonCount">How often the tower has summoned this boss before.</param>
    public static MonsterSpawner CreateMonsterSpawner(
        string baseCode,
        int level,
        Room room,
        EntityRank rank,
        General.TeamType team,
        Vector spawnPosition,
        Vector targetVector,
        CoreRandom? random = null,
        string? skill2Code = null,
        List<string>? traitCodes = null,
        int summonCount = 0
    )
    {
        // In the tower only a unique monster gains power, by a factor for each earlier summon, so
        // its first appearance has 1. A world boss replaces the given level with its own stage,
        // and a stage without one keeps the level at power 1. Other modes go by rank.
        var (scaledLevel, power) = room.DungeonType switch
        {
            DungeonType.ChaosOfTower => (
                level,
                rank == EntityRank.Unique
                    ? (Fixed)MathF.Pow(DataBase.Instance.ChaosOfTowerPower, summonCount)
                    : Fixed.One
            ),
            DungeonType.WorldBoss => DataBase.Instance.WorldBossBases.Values.FirstOrDefault(boss =>
                boss.Stage == room.Stage
            )
                is { } worldBoss
                ? (worldBoss.Stage, worldBoss.Power * (Fixed.One + worldBoss.GetPowerByRow(room.Row)))
                : (level, Fixed.One),
            _ => (level, GetRankPower(room, rank)),
        };
        return new MonsterSpawner(
            baseCode,
            scaledLevel,
            room.GetCombatPreparer(),
            power,
            rank,
            team,
            spawnPosition,
            targetVector,
            random,
            skill2Code,
            traitCodes
        );
    }

    /// <summary>A monster of the room's own level.</summary>
    public static MonsterSpawner CreateMonsterSpawner(
        string baseCode,
        Room room,
        EntityRank rank,
        General.TeamType team,
        Vector spawnPosition,
        Vector targetVector,
        CoreRandom? random = null,
        string? skill2Code = null,
        List<string>? traitCodes = null
    ) =>
        CreateMonsterSpawner(
            baseCode,
            room.Stage,
            room,
            rank,
            team,
            spawnPosition,
            targetVector,
            random,
            skill2Code,
            traitCodes
        );

    /// <summary>A monster on the freest spot of the enemy side. Its unscaled footprint joins <paramref name="fullRects"/>.</summary>
    public static MonsterSpawner CreateMonsterSpawner(
        string entityCode,
        Room room,
        EntityRank rank,
        General.TeamType team,
        List<Rect> fullRects,
        Vector direction
    )
    {
        var creature = DataBase.GetEntityBase<CreatureBase>(entityCode);
        // The search uses the size scaled by rank, so a larger elite or boss gets the space it
        // will fill.
        var size = creature.GetScaledMapSize(rank);
        var area = BattleMap.GetSpaciousRect(
            creature.DeployLine,
            DeployArea.Right,
            fullRects,
            size,
            Math.Max(size, MinTileUnit)
        );
        var spawner = CreateMonsterSpawner(entityCode, room, rank, team, (Vector)area.Center, direction);
        // Recorded from the finished spawner's position, so the next call sees this spot as taken.
        fullRects.Add(BattleMap.GetMapRectFromPosition(spawner.SpawnPosition, creature.MapSize));
        return spawner;
    }

    /// <summary>
    /// Takes its power from the caller and multiplies it by the rank's, instead of deriving it from
    /// the summon count. For a normal monster the given power stands alone.
    /// </summary>
    public static MonsterSpawner CreateChaosOfTowerMonsterSpawner(
        string baseCode,
        int level,
        Room room,
        EntityRank rank,
        General.TeamType team,
        Vector spawnPosition,
        Vector targetVector,
        Fixed power,
        CoreRandom? random = null,
        string? skill2Code = null,
        List<string>? traitCodes = null
    ) =>
        new(
            baseCode,
            level,
            room.GetCombatPreparer(),
            power * GetRankPower(room, rank),
            rank,
            team,
            spawnPosition,
            targetVector,
            random,
            skill2Code,
            traitCodes
        );

    /// <summary>
    /// Evaluated lazily: enumerating the result twice builds two sets of spawners.
    /// </summary>
    public static IEnumerable<HeroSpawner> CreateBattleHeroSpawners(DungeonType dungeonType, IPlayer player) =>
        player.GetBattleHeroInfos(dungeonType).Select(info => CreateHeroSpawner(info, player));

    /// <summary>
    /// Null when the player has no such hero for this kind of dungeon.
    /// </summary>
    public static HeroSpawner? CreateHeroSpawner(DungeonType dungeonType, string heroCode, IPlayer player) =>
        player.TryGetHeroInfo(dungeonType, heroCode, out var info) ? CreateHeroSpawner(info, player) : null;

    /// <summary>A deployed hero comes with what it can wear, any other with its whole preset.</summary>
    public static HeroSpawner CreateHeroSpawner(HeroInfo heroInfo, IPlayer player) =>
        new(
            heroInfo,
            heroInfo.IsInBattle() ? heroInfo.GetUsingEquips(player) : heroInfo.GetMountedEquips(player),
            heroInfo.GetUsingCore(player)
        );

    /// <summary>
    /// Normal monsters do not grow stronger by row here; in stage rooms the same row power raises
    /// their number through CalculateTotalDensity.
    /// </summary>
    private static Fixed GetRankPower(Room room, EntityRank rank) =>
        rank == EntityRank.Normal ? Fixed.One : GetMonsterPowerByRow(room);
}
