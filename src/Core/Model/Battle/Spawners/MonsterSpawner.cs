/*
 * Describes one monster as it is stored between battles and turns it into a battle entity. A stage
 * boss's missing skill and the random traits are drawn in the constructors and stored, so loading
 * or copying repeats no draw. CreateEntity in Spawner makes the entity and calls Build, which
 * places and scales it, has UpdateCombat work out its stats, then adds its boards. The remembered
 * energies link battles: the first UpdateCombat stores them full, MemoriseEnergies replaces them,
 * and a later UpdateCombat starts from them plus recovery.
 */
using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle.Spawners;

/// <summary>A monster with its level, rank, skill and traits. It keeps its wounds from one attempt at a room to the next.</summary>
public sealed partial class MonsterSpawner : Spawner
{
    /// <summary>
    /// Counts the scroll's traits and the drawn ones together, but only limits the drawing: a
    /// longer scroll list is not cut.
    /// </summary>
    private const int MaxTraitCount = 5;
    private const string VengeanceSuffix = "Vengeance";
    private const double VengeanceChance = 0.6;

    private MonsterBase? monsterBase;

    public MonsterSpawner() { }

    /// <summary>A monster without traits.</summary>
    public MonsterSpawner(
        string baseCode,
        int level,
        Fixed power,
        EntityRank rank,
        TeamType team,
        Vector spawnPosition,
        Vector targetVector,
        CoreRandom? random = null,
        string? skill2Code = null
    )
        : base(baseCode, team, spawnPosition, targetVector)
    {
        var record = DataBase.GetEntityBase<MonsterBase>(baseCode);
        Level = level;
        Power = power;
        // A record of rank Unique overrides the requested rank. The constructor with traits reads
        // Rank only after this one has run, so its draw uses the quota of the settled rank.
        Rank = record.Rank == EntityRank.Unique ? EntityRank.Unique : rank;
        // An empty code counts as missing. Only a stage boss whose record names no skill either
        // goes on to a random one.
        Skill2Code = string.IsNullOrEmpty(skill2Code) ? record.Skill2Code : skill2Code;
        if (Rank == EntityRank.StageBoss && string.IsNullOrEmpty(Skill2Code))
            Skill2Code = GetRandomBossSkill(Rank);
    }

    /// <summary>A monster with the given traits, or else with traits drawn for its rank.</summary>
    public MonsterSpawner(
        string baseCode,
        int level,
        CombatPreparer combatPreparer,
        Fixed power,
        EntityRank rank,
        TeamType team,
        Vector spawnPosition,
        Vector targetVector,
        CoreRandom? random = null,
        string? skill2Code = null,
        List<string>? traitCodes = null
    )
        : this(baseCode, level, power, rank, team, spawnPosition, targetVector, random, skill2Code) =>
        TraitCodes = Shared(
            traitCodes ?? GetRandomTraits(Rank, combatPreparer, random ?? RandomGenerator.CreateRandom())
        );

    private MonsterSpawner(MonsterSpawner source)
        : base(source)
    {
        Level = source.Level;
        Power = source.Power;
        Rank = source.Rank;
        Skill2Code = source.Skill2Code;
        TraitCodes = source.TraitCodes is null ? null : Shared([.. source.TraitCodes]);
        // Copied by value, so wounds later remembered by one spawner do not reach the other.
        energies = source.energies;
    }

    /// <summary>
    /// Growth is raised to Level - 1, so a level 1 monster has every growth factor at 1.
    /// </summary>
    [JsonProperty]
    public int Level { get; private set; }

    /// <summary>Multiplies attack and energies.</summary>
    [JsonProperty]
    public Fixed Power { get; private set; }

    [JsonProperty]
    public EntityRank Rank { get; private set; }

    [JsonProperty]
    public string? Skill2Code { get; private set; }

    /// <summary>Never changed once made; most monsters have none, and those share one empty list.</summary>
    [JsonProperty]
    public IReadOnlyList<string>? TraitCodes { get; private set; }

    /// <summary>
    /// Looked up on first use, because BaseCode is still empty while the parameterless constructor
    /// runs. The record is then kept, and nothing clears it.
    /// </summary>
    [JsonIgnore]
    public MonsterBase MonsterBase => monsterBase ??= DataBase.GetEntityBase<MonsterBase>(BaseCode);

    [JsonIgnore]
    public override IEntityBase EntityBase => MonsterBase;

    public override ISpawner Copy() => new MonsterSpawner(this);

    /// <summary>Not drawn from the battle seed: the choice is stored with the spawner.</summary>
    public static string? GetRandomBossSkill(EntityRank rank) =>
        DataBase
            .Instance.SkillBases.Values.Where(skill => skill.Type == SkillType.BossSkill2)
            .GetRandomItem(RandomGenerator.CreateRandom())
            ?.Code;

    /// <summary>The torment scroll's traits, then random ones until the rank's count or point budget is spent.</summary>
    public static List<string> GetRandomTraits(EntityRank rank, CombatPreparer combatPreparer, CoreRandom random)
    {
        var (count, minPoint, maxPoint) = GetTraitQuota(rank, combatPreparer.Difficulty);
        var traits = DataBase.Instance.TraitBases;
        // ToList settles the chance rolls once, before the shuffle draws from the same random
        // source; a lazy query would roll again at each reading.
        var codes = combatPreparer.MonsterTraits.Where(code => traits.ContainsKey(code) && IsKept(code)).ToList();
        count = Math.Min(count, MaxTraitCount - codes.Count);
        if (count < 1)
            return codes;

        var candidates = traits
            .Values.Where(trait => trait.TargetRanks.Contains(rank) && !codes.Contains(trait.Code))
            .Where(trait => trait.Point >= minPoint && trait.Point <= maxPoint)
            .Shuffle(random);
        // Points in the quotas are negative, so adding them spends the budget. A Unique monster
        // drawing 5 from -5 to -3 starts with 5 * (8 / 2) = 20; four traits of -5 bring it to 0
        // and the fifth is not drawn.
        var budget = count * (Math.Abs(minPoint + maxPoint) / 2);
        foreach (var trait in candidates.Take(count))
        {
            codes.Add(trait.Code);
            budget += trait.Point;
            if (budget < 1)
                break;
        }
        return codes;

        // Codes without the suffix always pass and use no random number. The others are dropped
        // above Elite, which relies on the numeric order of EntityRank.
        bool IsKept(string code) =>
            !code.EndsWith(VengeanceSuffix, StringComparison.Ordinal)
            || (rank <= EntityRank.Elite && random.NextChance(VengeanceChance));
    }

    /// <summary>The monster's weight in a room's budget and in its gold.</summary>
    public Fixed GetDensity() =>
        (Fixed)(
            Rank switch
            {
                EntityRank.Normal => MonsterBase.Density,
                EntityRank.Elite => 6,
                EntityRank.GiantElite => 18,
                EntityRank.StageBoss => 24,
                EntityRank.Unique => 32,
                _ => throw NotAMonsterRank(Rank),
            }
        );

    /// <summary>
    /// Takes effect at the next Build; an entity already made is not moved.
    /// </summary>
    public void SetSpawnPosition(Vector position) => SpawnPosition = position;

    protected override void Build(Entity entity)
    {
        var general = entity.General;
        general.Rank = Rank;
        general.Level = Level;
        general.HoldPosition(SpawnPosition);
        var scaledSize = MonsterBase.GetScaledMapSize(Rank);
        if (scaledSize != MonsterBase.MapSize)
            general.AdjustScaleRate((Fixed)scaledSize / general.MapSize);

        // Multiplies the stats in place, so a second call on the same Combat would scale them
        // again. With 40 of 100 life remembered and a recovery rate of 0.25, the monster starts at
        // 40 + 60 * 0.25 = 55.
        UpdateCombat(entity.Combat!, entity.BattleController.CombatPreparer);
        var skill2Code = string.IsNullOrEmpty(Skill2Code) ? MonsterBase.Skill2Code : Skill2Code;
        entity.Behavior.AddOwnNodeBoards(Skills.BoardCodes(MonsterBase.Skill1Code));
        entity.Behavior.AddOwnNodeBoards(Skills.BoardCodes(skill2Code));
        entity.Behavior.AddOwnNodeBoards(TraitCodes);
    }

    /// <summary>
    /// Both point bounds are inclusive. Elites get 0, 1 or 2 traits at difficulties 1, 2 and 3,
    /// Unique monsters 3, 4 or 5.
    /// </summary>
    private static (int Count, int MinPoint, int MaxPoint) GetTraitQuota(EntityRank rank, int difficulty) =>
        rank switch
        {
            EntityRank.Normal => (0, 0, 0),
            EntityRank.Elite => (Math.Clamp(difficulty - 1, 0, 2), -3, -1),
            EntityRank.GiantElite or EntityRank.StageBoss => (Math.Clamp(difficulty, 1, 3), -4, -3),
            EntityRank.Unique => (Math.Clamp(difficulty + 2, 3, 5), -5, -3),
            _ => throw NotAMonsterRank(rank),
        };

    /// <summary>
    /// A filled list is kept, not copied, so a caller that passes one in must not change it
    /// afterwards.
    /// </summary>
    private static IReadOnlyList<string> Shared(List<string> codes) => codes.Count == 0 ? Array.Empty<string>() : codes;

    private static ArgumentOutOfRangeException NotAMonsterRank(EntityRank rank) =>
        new(nameof(rank), rank, "A monster cannot have this rank.");
}
