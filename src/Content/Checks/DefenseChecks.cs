/*
 * Checks that the defense mode's tables are complete and agree with each other and with the main
 * game's entities. Each check walks one group of tables and yields a message per fault, carrying
 * on after a fault so that one run lists as many as it can. Times are turned into whole steps by
 * cutting off the fraction, since several rules depend on which step a hit falls in. The constants
 * hold the expected sizes of the tables, so adding a stage, a grade or an aura level to the data
 * means changing them as well.
 */
using System.Globalization;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency.DefenseAura;

namespace Vantrel.Content.Checks;

/// <summary>Checks of the defense mode's records: its tuning values, heroes, skills, stages, upgrades and auras.</summary>
public static class DefenseChecks
{
    /// <summary>
    /// The length of one step in the unit of CastTime and Duration. It makes 50 steps to the unit,
    /// which is where the 50 divided by AttackSpeed below comes from.
    /// </summary>
    const float Step = 0.02f;
    const int StageCount = 5;
    const int MythGrade = 5;
    const int AuraLevels = 50;
    /// <summary>
    /// What each summon level takes off SummonChance_1 in the check of the highest level.
    /// </summary>
    const float SummonStep = 0.0421f;

    /// <summary>
    /// The placeholder takes a grade from 1 to 4, which gives keys such as SellGold_3.
    /// </summary>
    static readonly string[] GradedKeys = ["SellGold_{0}", "SellSoul_{0}"];

    /// <summary>
    /// The second argument of Range is a count, so Range(2, 3) means grades 2, 3 and 4: grade 1
    /// needs no gamble keys.
    /// </summary>
    static IEnumerable<string> RequiredKeys =>
        [
            "StartingGold",
            "SummonGold",
            "SummonGoldIncrease",
            "HeroMaxCount",
            "GateHp",
            "EnterStatus",
            "PowerCompareValue",
            "PowerTestHeroLevel",
            "PowerTestArtifactLevel",
            .. Enumerable.Range(1, 4).Select(grade => $"SummonChance_{grade}"),
            .. GradedKeys.SelectMany(key =>
                Enumerable.Range(1, 4).Select(grade => string.Format(CultureInfo.InvariantCulture, key, grade))
            ),
            .. Enumerable.Range(2, 3).SelectMany(grade => new[] { $"GambleChance_{grade}", $"GamblePrice_{grade}" }),
        ];

    [ContentCheck]
    public static IEnumerable<string> SettingsAreComplete(DataBase data)
    {
        var values = data.DefenseSystemBases;
        foreach (var key in RequiredKeys.Where(key => !values.ContainsKey(key)))
            yield return $"DefenseSystemBase {key} is missing";
        // A missing EnterStatus is already reported by the loop above, so only a present value of
        // 0 is reported here.
        if (values.TryGetValue("EnterStatus", out var status) && status.Value == 0)
            yield return "DefenseSystemBase EnterStatus closes every stage";
        // A missing chance counts as 0, so the sums below still work and may add a second message
        // for the same gap.
        var chances = Enumerable
            .Range(1, 4)
            .Select(grade => values.GetValueOrDefault($"SummonChance_{grade}")?.Value ?? 0)
            .ToArray();
        // The four chances must add up to 1, within a small tolerance for float rounding: 0.7, 0.2
        // and 0.08 leave 0.02 for the fourth.
        if (Math.Abs(chances[3] - (1 - chances[0] - chances[1] - chances[2])) > 1e-4f)
            yield return "DefenseSystemBase SummonChance_4 is not what the other three leave";
        var top = data
            .DefenseEnforceBases.Values.Where(row => row.EnforceType == EnforceType.Summon)
            .Select(row => row.Level)
            .DefaultIfEmpty(0)
            .Max();
        // With a first chance of 0.5, level 11 leaves 0.5 - 0.4631 = 0.0369 and passes, while
        // level 12 would take off 0.5052 and be reported.
        if (chances[0] - (SummonStep * top) < 0)
            yield return $"DefenseSystemBase SummonChance_1 falls below 0 at summon level {top}";
    }

    [ContentCheck]
    public static IEnumerable<string> HeroesAreMainGameHeroes(DataBase data)
    {
        foreach (var hero in data.DefenseHeroBases.Values)
        {
            if (data.EntityBases.GetValueOrDefault(hero.Code) is not HeroBase)
                yield return $"DefenseHeroBase {hero.Code} is no hero of the main game";
            if (hero.Grade is < 1 or > MythGrade)
                yield return $"DefenseHeroBase {hero.Code} has grade {hero.Grade}";
            if (hero.AttackSpeed <= 0 || hero.Range <= 0 || hero.Damage <= 0)
                yield return $"DefenseHeroBase {hero.Code} cannot fight";
            // The attack period in whole steps. An AttackSpeed of 2 gives 25, so hits at 0.3 and
            // 0.31 both land on step 7 and are reported, while 0.3 and 0.4 land on 7 and 10.
            var period = (int)(50 / hero.AttackSpeed);
            var ticks = hero.HitTimes.Select(time => (int)(time * period)).ToArray();
            // Each hit is paired with the one after it, so a hero with one hit or none has no
            // pairs to fail. The order is tested on steps, not on the raw times, because two
            // different times can fall in the same step.
            if (
                hero.HitTimes.Any(time => time is <= 0 or >= 1)
                || ticks.Zip(ticks.Skip(1)).Any(pair => pair.First >= pair.Second)
            )
                yield return $"DefenseHeroBase {hero.Code} has hit times that are not ascending steps below 1";
        }
        // Every grade from 1 to MythGrade needs at least one hero.
        for (var grade = 1; grade <= MythGrade; grade++)
        {
            if (!data.DefenseHeroBases.Values.Any(hero => hero.Grade == grade))
                yield return $"No DefenseHeroBase of grade {grade}";
        }
    }

    [ContentCheck]
    public static IEnumerable<string> SkillsAreComplete(DataBase data)
    {
        foreach (var hero in data.DefenseHeroBases.Values)
        {
            var skills = data.DefenseSkillBases.Values.Where(skill => skill.Hero == hero.Code).ToList();
            if (!skills.Any(skill => skill.Index == 1))
                yield return $"DefenseHeroBase {hero.Code} has no first skill";
            // Only myth heroes must have a second skill, and its CoolTime must be above 0.
            if (hero.Grade == MythGrade && !skills.Any(skill => skill.Index == 2 && skill.CoolTime > 0))
                yield return $"DefenseHeroBase {hero.Code} is a myth hero without a second skill that comes round";
            foreach (var skill in skills)
            {
                // A skill without a cast time of its own is measured against its hero's attack
                // period.
                var cast = skill.CastTime != 0 ? (int)(skill.CastTime / Step) : (int)(50 / hero.AttackSpeed);
                // A cast of 50 steps turns a hit at 0.01 into step 0, which is reported; a hit at
                // 0.1 falls on step 5.
                if (skill.HitTimes.Any(time => (int)(time * cast) < 1))
                    yield return $"DefenseSkillBase {skill.Code} has a hit before the first step of its cast";
                // The number is the skill's chance; a skill that comes round by its cool time has none to show.
                if (skill.CoolTime == 0 && !skill.Description.Contains("{0}", StringComparison.Ordinal))
                    yield return $"DefenseSkillBase {skill.Code} has a description without its number";
                if (skill.CastTime < 0 || skill.Duration < 0)
                    yield return $"DefenseSkillBase {skill.Code} has a negative time";
            }
        }

        (string Code, Func<DefenseSkillBase, float> Time)[] shortest =
        [
            ("Agni_Skill2", skill => skill.CastTime),
            ("Aska_Skill2", skill => skill.CastTime),
            ("Florence_Skill1", skill => skill.Duration),
            ("Thathantake_Skill2", skill => skill.Duration),
        ];
        // Each entry picks the one time that must last at least a step for that skill, so a time
        // of 0 is reported too. A code missing from the table is passed over.
        foreach (var (code, time) in shortest)
        {
            if (data.DefenseSkillBases.TryGetValue(code, out var skill) && time(skill) < Step)
                yield return $"DefenseSkillBase {code} lasts less than one step";
        }
    }

    [ContentCheck]
    public static IEnumerable<string> MythRecipesAreOrdinaryHeroes(DataBase data)
    {
        foreach (var hero in data.DefenseHeroBases.Values.Where(hero => hero.Grade == MythGrade))
        {
            if (!data.DefenseMythBases.TryGetValue(hero.Code, out var myth))
            {
                yield return $"Myth hero {hero.Code} has no DefenseMythBase";
                // Without the record there is no recipe to read, so the check goes on to the next
                // hero.
                continue;
            }
            // The recipe has four slots, 0 to 3, and those with an empty code are left out.
            var recipe = Enumerable.Range(0, 4).Select(myth.GetHeroCode).Where(code => code.Length > 0).ToList();
            if (recipe.Count is < 1 or > 4)
                yield return $"DefenseMythBase {myth.Code} needs 1 to 4 heroes";
            // The pattern fails for an unknown hero as well as for one of myth grade, so a myth
            // hero cannot be an ingredient of another.
            foreach (
                var code in recipe.Where(code =>
                    data.DefenseHeroBases.GetValueOrDefault(code) is not { Grade: < MythGrade }
                )
            )
                yield return $"DefenseMythBase {myth.Code} needs {code}, which is no ordinary defense hero";
        }
    }

    [ContentCheck]
    public static IEnumerable<string> StagesAreComplete(DataBase data)
    {
        var stages = data.DefenseWaveBases.Values.Select(wave => wave.Stage).Distinct().Order().ToList();
        // The sorted stage numbers must be exactly 1 to StageCount, so a missing stage and an
        // extra one are both reported.
        if (!stages.SequenceEqual(Enumerable.Range(1, StageCount)))
            yield return $"The defense mode has stages {string.Join(", ", stages)}, not 1 to {StageCount}";
        foreach (var stage in stages)
        {
            var waves = data
                .DefenseWaveBases.Values.Where(wave => wave.Stage == stage)
                .OrderBy(wave => wave.Wave)
                .ToList();
            // Waves must count up from 1. Waves 1, 2 and 4 are compared with 1, 2 and 3 and
            // reported, and a repeated number fails in the same way.
            if (!waves.Select(wave => wave.Wave).SequenceEqual(Enumerable.Range(1, waves.Count)))
                yield return $"Stage {stage} has gaps among its waves";
            foreach (
                var wave in waves.Where(wave =>
                    wave.Count < 1 || wave.MoveSpeed <= 0 || wave.Range <= 0 || wave.Hp <= 0 || wave.AttackSpeed <= 0
                )
            )
                yield return $"DefenseWaveBase {wave.Key} has no monsters, or monsters that cannot walk, reach, last or strike";
            // Only each tenth wave must name a monster of the main game; the codes of other waves
            // are not looked up.
            foreach (
                var wave in waves.Where(wave =>
                    wave.Wave % 10 == 0 && data.EntityBases.GetValueOrDefault(wave.Code) is not MonsterBase
                )
            )
                yield return $"DefenseWaveBase {wave.Key} brings {wave.Code}, which is no monster of the main game";
            if (waves.LastOrDefault() is { MonsterType: not MonsterType.Boss } last)
                yield return $"DefenseWaveBase {last.Key} ends stage {stage} without a boss";
            // Rewards are found by stage and wave number, so adding a wave also means adding its
            // reward record.
            foreach (
                var wave in waves.Where(wave =>
                    !data.DefenseWaveRewardBases.ContainsKey(DefenseWaveRewardBase.GetKey(stage, wave.Wave))
                )
            )
                yield return $"DefenseWaveBase {wave.Key} pays nothing when it is reached";
        }
        var challenged = data.DefenseMonsterChallengeBases.Values.Select(row => row.Stage).Order().ToList();
        // Stages 2 to 5 need exactly one challenge row each. The list is not made distinct, so two
        // rows for one stage are reported.
        if (!challenged.SequenceEqual(Enumerable.Range(2, StageCount - 1)))
            yield return $"Challenge monsters stand in stages {string.Join(", ", challenged)}, not 2 to {StageCount}";
    }

    [ContentCheck]
    public static IEnumerable<string> UpgradesHaveEveryLevel(DataBase data)
    {
        foreach (var type in Enum.GetValues<EnforceType>())
        {
            var rows = data.DefenseEnforceBases.Values.Where(row => row.EnforceType == type).ToList();
            // A track without rows gets -1, so the loop over levels does not run and only the
            // missing track is reported.
            var top = rows.Select(row => row.Level).DefaultIfEmpty(-1).Max();
            for (var level = 0; level <= top; level++)
            {
                if (!data.DefenseEnforceBases.ContainsKey(DefenseEnforceBase.GetKey(level, type)))
                    yield return $"DefenseEnforceBase {DefenseEnforceBase.GetKey(level, type)} is missing";
            }
            // Level 0 is the starting row, so a track needs at least level 1 to offer anything.
            if (top < 1)
                yield return $"The upgrade track {type} has no level to buy";
            // The two comparisons are equal when both prices are set or neither is. The top row is
            // exempt from having a price.
            foreach (var row in rows.Where(row => row.Level < top && (row.Gold > 0) == (row.Soul > 0)))
                yield return $"DefenseEnforceBase {row.Code} must cost gold or soul, and not both";
        }
    }

    [ContentCheck]
    public static IEnumerable<string> AurasAreComplete(DataBase data)
    {
        // The codes are the names of the concrete AuraAmount classes, found by reflection, so a
        // new or renamed class needs a record under exactly that name.
        var codes = typeof(AuraAmount)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(AuraAmount)) && !type.IsAbstract)
            .Select(type => type.Name);
        foreach (var code in codes.Where(code => !data.DefenseAuraBases.ContainsKey(code)))
            yield return $"Aura {code} has no DefenseAuraBase";
        // Levels run from 1 to AuraLevels without a gap; there is no level 0.
        foreach (
            var level in Enumerable
                .Range(1, AuraLevels)
                .Where(level => !data.DefenseAuraLevelBases.ContainsKey(DefenseAuraLevelBase.GetKey(level)))
        )
            yield return $"DefenseAuraLevelBase {DefenseAuraLevelBase.GetKey(level)} is missing";
    }
}
