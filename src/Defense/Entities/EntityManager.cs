using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Data;
using Client = Vantrel.Connection.Client;

namespace Vantrel.DefenseMode.Entities;

/// <summary>
/// Makes every battle entity of a match and keeps the lists of heroes and monsters. Every entity reports its events
/// here; they reach the match's listeners first, and only then do the lists change.
/// </summary>
public sealed class EntityManager : Component, IEntityEventListener
{
    const string GateHpKey = "GateHp";
    const int MythGrade = 5;

    readonly List<Entity> heroes = [];
    readonly List<Entity> monsters = [];
    readonly List<Entity> gates = [];
    readonly List<IEntityEventListener> listeners = [];
    CrystalEntity? crystal;

    public WorldGrid WorldGrid { get; set; } = null!;

    /// <summary>How a match makes its entities' objects; the game's own art unless a test gives others.</summary>
    public IEntityTemplates Templates { get; set; } = new EntityTemplates();

    public IReadOnlyList<Entity> Heroes => heroes;
    public IReadOnlyList<Entity> Monsters => monsters;
    public IReadOnlyList<Entity> Gates => gates;
    public CrystalEntity? Crystal => crystal;

    public int InHeroCount
    {
        get
        {
            var count = 0;
            foreach (var hero in heroes)
                count += ((HeroEntity)hero).Count;
            return count;
        }
    }

    public int MonsterCount => monsters.Count;

    public int CrystalCount => crystal is { Hp: > 0 } ? 1 : 0;

    public void Initialize()
    {
        BuffPool.Prewarm();
        var gateHp = (int)SystemValue(GateHpKey);
        foreach (var position in WorldGrid.GatePositions)
        {
            var gate = Templates.Gate();
            gate.Object.SetParent(Object);
            gate.Object.Position = position;
            gates.Add(gate);
            var info = new EntityInfo
            {
                Entity = gate,
                EntityType = EntityType.Gate,
                Animator = gate.Animator,
                Teams = heroes,
                Enemies = monsters,
                Status = new EntityStatus { MaxHp = gateHp },
            };
            gate.Initialize(this, info, new EntityCreated(info));
        }

        crystal = Templates.Crystal();
        crystal.Object.SetParent(Object);
        crystal.Object.Position = WorldGrid.CrystalPositions;
        var crystalInfo = new EntityInfo
        {
            Entity = crystal,
            EntityType = EntityType.Crystal,
            Animator = crystal.Animator,
            Teams = heroes,
            Enemies = monsters,
            Status = new EntityStatus { MaxHp = 1 },
        };
        crystal.Initialize(this, crystalInfo, new EntityCreated(crystalInfo));
    }

    public void AddListener(IEntityEventListener listener) => listeners.Add(listener);

    public void EntityEvent(IEntityEvent entityEvent)
    {
        foreach (var listener in listeners)
            listener.EntityEvent(entityEvent);

        var info = entityEvent.Info;
        var list = info.EntityType switch
        {
            EntityType.Hero => heroes,
            EntityType.Monster or EntityType.ChallengeMonster => monsters,
            _ => null,
        };
        if (list is null)
            return;
        if (entityEvent is EntityCreated)
            list.Add(info.Entity);
        else if (entityEvent is EntityRemoved)
            list.Remove(info.Entity);
    }

    public HeroEntity CreateHero(string code, int grade, bool isMerge, Vector2 position)
    {
        var data = DatabaseManager.Data;
        // A grade outside the upgrade tracks fails here, before anything is made.
        var multiplier = CurrentDamageFraction(grade);
        var row =
            DatabaseManager.GetData(data.DefenseHeroBases, hero => hero.Code == code && hero.Grade == grade)
            ?? throw new InvalidOperationException($"[EntityManager] No hero {code} of grade {grade}");
        var hero = Templates.Hero(row.Code, grade == MythGrade);
        hero.Object.SetParent(Object);

        var info = new EntityInfo
        {
            Entity = hero,
            Code = code,
            Grade = row.Grade,
            EntityType = EntityType.Hero,
            HeroType = row.HeroType,
            Animator = hero.Animator,
            Teams = heroes,
            Gates = gates,
            Enemies = monsters,
            Status = new EntityStatus(row.Damage, row.Range, 0, row.AttackSpeed)
            {
                EnforceDamageMultiply = multiplier,
                AttackType = row.AttackType,
                HitTimes = row.HitTimes,
                VantrelDamageIncrease = MainGameBonus(code, row.Damage),
            },
        };
        AuraManager.Instance?.UpdateHeroInfo(info);
        hero.Object.Position = position - Object.WorldPosition;
        hero.Initialize(this, info, new EntityCreated(info, isMerge, position));
        hero.Animator.SetSkin(row.Skin);
        return hero;
    }

    public MonsterEntity CreateMonster(DefenseSummonBase waveBase, EntityType type)
    {
        var monster = Templates.Monster(waveBase.Code);
        monster.Object.SetParent(Object);
        monster.Object.Scale = Vector2.One * waveBase.Size;
        var info = new EntityInfo
        {
            Entity = monster,
            EntityType = type,
            MonsterType = waveBase.MonsterType,
            Animator = monster.Animator,
            Teams = monsters,
            Enemies = [.. gates, .. crystal is null ? [] : new Entity[] { crystal }],
            Status = new EntityStatus(waveBase.Damage, waveBase.Range, waveBase.MoveSpeed, waveBase.AttackSpeed)
            {
                MaxHp = waveBase.Hp,
                KillGold = waveBase.KillGold,
                KillSoul = waveBase.KillSoul,
            },
            MovePath = new EntityMovePath { Index = 0, Routes = WorldGrid.GetPath() },
        };
        AuraManager.Instance?.UpdateMonsterInfo(info);
        monster.Object.Position = info.MovePath.Routes[0] - Object.WorldPosition;
        monster.Initialize(this, info, new EntityCreated(info));
        monster.Animator.SetSkin(waveBase.Skin);
        return monster;
    }

    public void Enforce(EntityType entityType, int grade, int level)
    {
        var enforces = DatabaseManager.Data.DefenseEnforceBases;
        if (entityType == EntityType.Gate)
        {
            var row = DatabaseManager.GetData(
                enforces,
                enforce => enforce.Level == level && enforce.EnforceType == EnforceType.Gate
            )!;
            foreach (var gate in gates)
                gate.Enforce((int)row.Value, 0);
            return;
        }
        if (entityType != EntityType.Hero)
            return;

        var track = EnforceManager.TrackOf(grade);
        var heroRow = DatabaseManager.GetData(
            enforces,
            enforce => enforce.Level == level && enforce.EnforceType == track
        )!;
        foreach (var hero in heroes.ToArray())
        {
            if (hero.Info.Grade == grade)
                hero.Enforce(0, heroRow.Value);
        }
    }

    /// <summary>A stack counts once, whatever its size; two slots of one code count twice.</summary>
    public bool ContainMythRecipeHero(DefenseMythBase mythBase)
    {
        var recipe = mythBase.GetRecipeHeroes();
        var sum = 0;
        foreach (var (code, need) in recipe)
            sum += Math.Min(heroes.Count(hero => hero.Code == code), need);
        return sum >= recipe.Values.Sum();
    }

    const int Lanes = 3;
    readonly int[] laneQuotas = new int[Lanes];

    /// <summary>
    /// The share of the present wave's monsters of each of the three lanes. Each monster's spawn point is drawn when it
    /// is made, so the match itself does not read these.
    /// </summary>
    public IReadOnlyList<int> LaneQuotas => laneQuotas;

    /// <summary>Splits a new wave's count over the three lanes as evenly as it goes, the first lanes taking the rest.</summary>
    public void NextWave(int monsterCount)
    {
        var count = Math.Max(0, monsterCount);
        for (var lane = 0; lane < Lanes; lane++)
            laneQuotas[lane] = count / Lanes + (lane < count % Lanes ? 1 : 0);
    }

    static float CurrentDamageFraction(int grade)
    {
        var track = EnforceManager.TrackOf(grade);
        var info = EnforceManager.Instance?.GetGradeInfo(track);
        return info is null || info.Level.Value == 0 ? 0 : info.EnforceBase.Value;
    }

    const float BonusPerGrade = 0.002f;
    const float BonusPerArtifactLevel = 0.00002f;

    static int MainGameBonus(string code, int damage) =>
        Client.Game is { } game ? MainGameBonus(game, code, damage) : 0;

    /// <summary>
    /// What the player's progress in the main game adds to one hero's damage: a share for each grade of the main game's
    /// hero of that code and for each level of every artifact. Reckoned in single precision, as the match does; the
    /// hero panels show the same figure.
    /// </summary>
    public static int MainGameBonus(Game game, string code, int damage)
    {
        var grade = game.GetHeroInfo(DungeonType.Stage, code)?.Hero.Grade ?? 0;
        return MainGameBonus(grade, game.Artifacts.Sum(artifact => artifact.Level), damage);
    }

    public static int MainGameBonus(int grade, int artifactLevels, int damage) =>
        (int)MathF.Ceiling((grade * BonusPerGrade + artifactLevels * BonusPerArtifactLevel) * damage);

    static float SystemValue(string key) =>
        DatabaseManager.GetData(DatabaseManager.Data.DefenseSystemBases, row => row.Code == key)?.Value
        ?? throw new KeyNotFoundException($"[EntityManager] No DefenseSystemBase {key}");
}
