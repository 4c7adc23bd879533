/*
 * Sifts the static data for creatures, skills, cores, synergies, traits, stages and bosses that
 * could not work in a battle, and yields one message per broken record. ContentChecks finds each
 * public method by its attribute and stores it under its method name, so a name may not recur in
 * another check class. The checks share no state, only read the DataBase they are given, and can
 * run in any order. Most are lazy queries that state their rules as pairs of condition and
 * message, which Faults turns into text; Monster and HeroesOf narrow the entity table to one kind.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Nodes.Tasks;

namespace Vantrel.Content.Checks;

/// <summary>Checks of creatures, skills, traits, synergies and the places where they fight.</summary>
public static class BattleChecks
{
    /// <summary>
    /// The limit is compared with a creature's size after scaling to the StageBoss rank, not with
    /// its plain MapSize.
    /// </summary>
    private const int LargestMonster = 6;

    /// <summary>
    /// NamedMonstersExist looks up each of these codes, so renaming or dropping one of these
    /// monsters in the data is reported even if no stage uses it.
    /// </summary>
    private static readonly string[] MonstersNamedInCode =
    [
        "Portal",
        "Nepenthes",
        "NajashTotem",
        "FloorHitTester",
        "MountainElderRightHand",
        "MountainElderLeftHand",
        "GhostBrideAngela",
        "SandWyrm",
        "Wendigo",
        "Kargath",
        "Vampire",
        "PaleVampire",
        "SpiderHatchling",
        "SpiderWarrior",
        "SpiderLord",
        "LegionSpiderHatchling",
        "LegionSpiderWarrior",
        "LegionSpiderLord",
    ];

    /// <summary>
    /// Covers heroes and monsters alike, as far as they derive from CreatureBase. The conditions
    /// are all computed before Faults is called, so one broken rule does not hide the next. The
    /// collision rule asks for a diameter no smaller than the footprint: a creature of size 2 needs
    /// a radius of at least 1.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> CreaturesCanFight(DataBase data) =>
        data
            .EntityBases.Values.OfType<CreatureBase>()
            .SelectMany(creature =>
                Faults(
                    creature.Code,
                    (creature.EliteDamage >= 1 && creature.CriticalDamage >= 1, "has a damage multiplier below 1"),
                    (creature.Accuracy > 0 && creature.Dodge >= 0, "has no accuracy, or negative dodge"),
                    (
                        creature.AttackSpeed > 0 && creature.MoveSpeed > 0 && creature.SkillCoolPerSec > 0,
                        "has a speed of 0"
                    ),
                    (creature.Scale > 0 && creature.MoveStride > 0, "has no scale or no stride"),
                    (creature.Life > 0 && creature.Attack > 0, "has no life or no attack"),
                    (creature.Density is >= 1 and <= CreatureBase.DensityMax, "has a density outside 1 to 4"),
                    (creature.DeployLine != 0, "has no deploy line"),
                    (creature.CollisionRadius * 2 >= creature.MapSize, "is too thin for its footprint to reach anyone"),
                    (
                        creature.GetScaledMapSize(EntityRank.StageBoss) <= LargestMonster,
                        "does not fit its side of the map"
                    ),
                    (creature.NodeBoardCodes.Contains(StandardBoards.DeathCode), "can never die"),
                    (data.SkillBases.ContainsKey(creature.Skill1Code), "has no known attack"),
                    (
                        creature.Skill2Code == "" || data.SkillBases.ContainsKey(creature.Skill2Code),
                        "has an unknown skill"
                    ),
                    (creature.SynergyCodes.TrueForAll(data.SynergyBases.ContainsKey), "has an unknown synergy")
                )
            );

    /// <summary>
    /// WeaponType is compared with 0 first because HasFlag is true for 0, which would let a hero
    /// without a weapon pass. The second half checks skins: the hero must exist, and the skin's
    /// code must be exactly the hero's code followed by the suffix.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> HeroesFitTheFormationAndTheScreens(DataBase data) =>
        HeroesOf(data)
            .SelectMany(hero =>
                Faults(
                    hero.Code,
                    (hero is { MapSize: 2, Rank: EntityRank.Hero }, "must have size 2 and rank Hero"),
                    (hero.WeaponType != 0 && EquipType.Weapon.HasFlag(hero.WeaponType), "wields no weapon"),
                    (hero.Armor > 0 && hero.Shield > 0, "needs some armour and shield, which the stat help divides by"),
                    (hero.Strength + hero.Dexterity + hero.Intelligence + hero.Vitality > 0, "has no stat to grow"),
                    (hero.Skill2Code != "", "has no skill")
                )
            )
            .Concat(
                from skin in data.SkinBases.Values
                where
                    data.EntityBases.GetValueOrDefault(skin.HeroCode) is not HeroBase
                    || skin.Code != skin.HeroCode + skin.CodeSuffix
                select $"Skin {skin.Code} is not named after a hero"
            );

    /// <summary>
    /// Skill1 is exempt from the cooldown rule; skills of other types need a CoolMax above 0. A
    /// core is looked up among the entities by its own code, so both records must share it, and the
    /// entity's Skill2Code must name a skill in the table.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> SkillsHaveCooldownsAndCoresHaveSkills(DataBase data) =>
        Faults(
                "The skill table",
                (data.SkillBases.Values.Any(skill => skill.Type == SkillType.BossSkill2), "has no boss skill")
            )
            .Concat(
                from skill in data.SkillBases.Values
                where skill.Type != SkillType.Skill1 && skill.CoolMax <= 0
                select $"Skill {skill.Code} has no cooldown"
            )
            .Concat(
                from core in data.CoreBases.Values
                where
                    data.EntityBases.GetValueOrDefault(core.Code) is not CoreEntityBase { MapSize: 0 } spirit
                    || !data.SkillBases.ContainsKey(spirit.Skill2Code)
                select $"Core {core.Code} needs an entity of size 0 with a known skill"
            );

    /// <summary>
    /// The list pattern matches exactly three thresholds, the first above 0, so a missing synergy
    /// or a list of another length is reported too. With thresholds 2, 4 and 6 and only 5 heroes,
    /// the last comparison finds 6 &gt; 5 and the synergy is reported.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> SynergiesCanBeCompleted(DataBase data) =>
        from code in Enum.GetNames<SynergyCode>()
        let requires = data.SynergyBases.GetValueOrDefault(code)?.Requires
        let members = HeroesOf(data).Count(hero => hero.SynergyCodes.Contains(code))
        where
            requires is not [> 0 and var first, var second, var third]
            || first >= second
            || second >= third
            || third > members
        select $"Synergy {code} needs three rising thresholds that its {members} heroes can reach";

    /// <summary>
    /// Each row gives a rank, an inclusive range of points and how many traits must lie within it.
    /// Heroes need enough for the difficulty with the highest TraitCount.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> EveryRankHasTraitsToDraw(DataBase data)
    {
        (EntityRank Rank, int Min, int Max, int Count)[] draws =
        [
            (EntityRank.Normal, -5, -1, 2),
            (EntityRank.Elite, -3, -1, 2),
            (EntityRank.GiantElite, -4, -3, 3),
            (EntityRank.StageBoss, -4, -3, 3),
            (EntityRank.Unique, -5, -3, 5),
            (EntityRank.Hero, -5, 5, data.DifficultyInfos.Values.Max(info => info.TraitCount)),
        ];
        foreach (var (rank, min, max, count) in draws)
        {
            // For StageBoss this counts the traits that target the rank and have -4 or -3 points;
            // two such traits would be reported, three pass.
            if (
                data.TraitBases.Values.Count(trait =>
                    trait.TargetRanks.Contains(rank) && trait.Point >= min && trait.Point <= max
                ) < count
            )
                yield return $"Rank {rank} needs {count} traits of {min} to {max} points";
        }
        // The suffix is compared by case, and one matching trait is enough.
        if (!data.TraitBases.Keys.Any(code => code.EndsWith("Vengeance", StringComparison.Ordinal)))
            yield return "Torment scrolls need a trait whose code ends in Vengeance";
    }

    /// <summary>
    /// Rules for special stages are written as "not that stage, or the condition holds", so other
    /// stages pass them. The last rule compares two truths: a stage with an ActBoss room needs a
    /// boss of rank Unique, and a stage without one must not have such a boss. An unknown boss code
    /// counts as not unique here and is left to NamedMonstersExist.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> StagesCanBePlayed(DataBase data) =>
        data.StageBases.Values.SelectMany(stage =>
            Faults(
                $"Stage {stage.Stage}",
                (stage.Act is >= 1 and <= 4 && stage.BgCode != "", "has no act or no background"),
                (Math.Min(stage.DefaultRowCount, stage.HardcoreRowCount) >= 3, "has fewer than three rows"),
                (
                    stage.EnemyCodes.Exists(code => Monster(data, code) is { Children: [] }),
                    "has no monster that can be an elite"
                ),
                (stage.Stage != 1 || stage.Types.Contains(StageType.HeroStarting), "must start with a hero room"),
                (
                    stage.Stage != DataBase.MaxStage || stage.Types.Contains(StageType.ActBoss),
                    "must end with an act boss"
                ),
                (
                    stage.Types.Contains(StageType.ActBoss)
                        == (Monster(data, stage.BossCode)?.Rank == EntityRank.Unique),
                    "must have a unique boss exactly when it ends an act"
                )
            )
        );

    /// <summary>
    /// Brings the code's own list, the stages, the monsters' children and followers, and the tower
    /// waves into one shape of name and codes, so a single lookup serves them all. A new source of
    /// monster codes only needs another entry in this list.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> NamedMonstersExist(DataBase data) =>
        from user in (IEnumerable<(string Name, IEnumerable<string> Codes)>)
            [
                ("The game's code", MonstersNamedInCode),
                .. data.StageBases.Values.Select(stage =>
                    ($"Stage {stage.Key}", stage.EnemyCodes.Append(stage.BossCode))
                ),
                .. data
                    .EntityBases.Values.OfType<MonsterBase>()
                    .Select(monster => (monster.Code, monster.Children.Concat(monster.Followers))),
                .. data.ChaosOfTowerStageBases.Values.Select(wave =>
                    ($"Tower wave {wave.Key}", Enumerable.Repeat(wave.MonsterCode, 1))
                ),
            ]
        from code in user.Codes
        where Monster(data, code) is null
        select $"{user.Name} names {code}, which is no monster";

    /// <summary>
    /// Works from both sides: each day must be claimed by some boss, and each boss must be sound in
    /// itself.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> EveryDayHasAWorldBoss(DataBase data)
    {
        var bosses = data.WorldBossBases.Values;
        var emptyDays =
            from day in Enum.GetValues<DayOfWeek>()
            where !bosses.Any(boss => boss.DayOfWeeks.Contains(day))
            select $"{day} has no world boss";
        // A boss is counted among those with its own stage number, so a count of 1 means that no
        // other boss has it.
        return emptyDays.Concat(
            bosses.SelectMany(boss =>
                Faults(
                    $"World boss {boss.Code}",
                    (Monster(data, boss.Code)?.Rank == EntityRank.Unique, "is no unique monster"),
                    (bosses.Count(other => other.Stage == boss.Stage) == 1, "shares its stage with another"),
                    (boss.MaxRow >= 1, "has no rows")
                )
            )
        );
    }

    /// <summary>
    /// The groups are taken from the waves themselves, so a single wave is enough to make its group
    /// need a wave with a Count above 0 for each pairing of floor and portal.
    /// </summary>
    [ContentCheck]
    public static IEnumerable<string> EveryTowerPortalHasItsWaves(DataBase data) =>
        from towerGroup in data.ChaosOfTowerStageBases.Values.Select(wave => wave.Group).Distinct()
        from floor in Enumerable.Range(1, Battles.Tower.Floors)
        from portal in Enumerable.Range(1, Battles.Tower.MaxPortals)
        let key = ChaosOfTowerStageBase.GetKey(towerGroup, floor, portal)
        where data.ChaosOfTowerStageBases.GetValueOrDefault(key) is not { Count: > 0 }
        select $"Tower wave {key} is missing or empty";

    /// <summary>
    /// The flag says that the record is sound, so a rule is reported when it is false. Record and
    /// fault are joined by a space, so the fault must read as the rest of a sentence, such as "has
    /// no rows".
    /// </summary>
    internal static IEnumerable<string> Faults(string record, params (bool IsSound, string Fault)[] rules) =>
        rules.Where(rule => !rule.IsSound).Select(rule => $"{record} {rule.Fault}");

    private static IEnumerable<HeroBase> HeroesOf(DataBase data) => data.EntityBases.Values.OfType<HeroBase>();

    /// <summary>
    /// Gives null both for an unknown code and for an entity of another kind, so callers need only
    /// one test.
    /// </summary>
    private static MonsterBase? Monster(DataBase data, string code) =>
        data.EntityBases.GetValueOrDefault(code) as MonsterBase;
}
