/*
 * Turns a hand-written hero list into the hero, skill and myth recipe records of the defense mode.
 * Each entry yields one hero record and one chance-based skill; a hero that also has a myth skill
 * entry gets a second, cooldown-based one. Fighting numbers come from the grade and the attack
 * type, so an entry itself carries little more than hit times and skill texts. The hero code ties
 * the tables together: it finds the main game's entity, the myth skill and the recipe. Add must
 * therefore run after the main game's creatures are in EntityBases, and before the builder writes
 * the language tables.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.Content.DefenseMode;

/// <summary>
/// The heroes of the defense mode. Every one is a hero of the main game, whose figure, portrait and name it borrows;
/// its numbers here are its own. Grades 1 to 4 are ordinary and summoned, grade 5 are the myth heroes.
/// </summary>
internal static class DefenseHeroes
{
    /// <summary>
    /// The highest grade, which selects the last row of Grades and the higher chance of the first
    /// skill. It does not decide who gets a second skill: that depends on having an entry in
    /// MythSkills, so a new hero of this grade needs one there and a recipe in Recipes as well.
    /// </summary>
    public const int MythGrade = 5;

    /// <summary>The skin every figure of the main game has.</summary>
    public const string DefaultSkin = "default";

    /// <summary>Damage, range in world units and attacks a second, by grade.</summary>
    static readonly (int Damage, float Range, float AttackSpeed)[] Grades =
    [
        (14, 3.0f, 1.0f),
        (32, 3.2f, 1.1f),
        (80, 3.5f, 1.2f),
        (200, 3.8f, 1.3f),
        (520, 4.2f, 1.4f),
    ];

    /// <summary>
    /// Replaces the range of the grade for heroes whose attack type is Multi. It is shorter than
    /// the range of any grade, so a higher grade brings these heroes more damage and speed but no
    /// more reach: Ashkern, of grade 4, gets 2.4 and not 3.8.
    /// </summary>
    const float MeleeRange = 2.4f;

    /// <summary>
    /// One hero as written by hand. Grade must be 1 to 5, because it picks a row of Grades.
    /// HitTimes needs at least one element, and those after the third are ignored. SkillValue has
    /// no common unit: it is 100 for Shine's mending of a gate and 0.1 for the skill chance that
    /// Misterious adds. The Korean half of each text becomes its translation key, so both halves
    /// must use the same placeholders to pass the LanguagesAgree check.
    /// </summary>
    public sealed record Entry(
        string Code,
        int Grade,
        HeroType Type,
        AttackType Attack,
        float[] HitTimes,
        Bilingual Skill,
        Bilingual SkillStory,
        float SkillValue
    );

    /// <summary>
    /// Records are added in this order, which runs from grade 1 up to grade 5. Warriors and Tankers
    /// all attack as Multi and so fall under MeleeRange, while the other types attack as Single and
    /// take the range of their grade. Two entries may share a Korean text if the English is the
    /// same too; with different English the first one holds and the sentence is reported in
    /// ConflictingTexts.
    /// </summary>
    public static readonly Entry[] All =
    [
        new(
            "Kyle",
            1,
            HeroType.Warrior,
            AttackType.Multi,
            [0.5f],
            ("질풍 베기", "Gale Slash"),
            (
                "{0} 확률로 일직선의 적을 모두 꿰뚫는 참격을 날립니다.",
                "{0} chance to send a slash through every enemy in a line."
            ),
            2
        ),
        new(
            "Hana",
            1,
            HeroType.Range,
            AttackType.Single,
            [0.5f],
            ("강궁", "Power Shot"),
            (
                "{0} 확률로 일직선의 적을 모두 꿰뚫는 강한 화살을 쏩니다.",
                "{0} chance to shoot a heavy arrow through every enemy in a line."
            ),
            2
        ),
        new(
            "Groll",
            1,
            HeroType.Tanker,
            AttackType.Multi,
            [0.6f],
            ("땅 울리기", "Stomp"),
            ("{0} 확률로 땅을 울려 앞쪽의 적을 기절시킵니다.", "{0} chance to stomp and stun the enemies in front."),
            1
        ),
        new(
            "Iris",
            1,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("불씨 던지기", "Ember"),
            (
                "{0} 확률로 일직선의 적을 모두 꿰뚫는 불씨를 던집니다.",
                "{0} chance to hurl an ember through every enemy in a line."
            ),
            2
        ),
        new(
            "Tanya",
            1,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("폭탄 투척", "Bomb Toss"),
            (
                "{0} 확률로 폭탄을 던져 떨어진 곳의 적에게 피해를 줍니다.",
                "{0} chance to toss a bomb that blasts the enemies where it lands."
            ),
            3
        ),
        new(
            "Scar",
            2,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("광폭화", "Frenzy"),
            (
                "{0} 확률로 앞쪽의 적을 베고 잠시 공격 속도가 빨라집니다.",
                "{0} chance to cut the enemies in front and attack faster for a while."
            ),
            0.5f
        ),
        new(
            "Olivia",
            2,
            HeroType.Range,
            AttackType.Single,
            [0.5f],
            ("독화살", "Venom Arrow"),
            (
                "{0} 확률로 독화살을 쏘아 적에게 지속 피해를 줍니다.",
                "{0} chance to shoot a venom arrow that wounds an enemy over time."
            ),
            3
        ),
        new(
            "Zephyr",
            2,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("돌풍", "Gust"),
            (
                "{0} 확률로 앞쪽의 적을 공격하고 잠시 자신의 공격력을 높입니다.",
                "{0} chance to strike the enemies in front and raise his own damage for a while."
            ),
            2
        ),
        new(
            "Sindar",
            2,
            HeroType.Warrior,
            AttackType.Multi,
            [0.5f],
            ("방패 강타", "Shield Bash"),
            (
                "{0} 확률로 앞쪽의 적을 강타하고 가장 가까운 방벽을 잠시 무적으로 만듭니다.",
                "{0} chance to bash the enemies in front and make the nearest gate invincible for a while."
            ),
            1
        ),
        new(
            "Lunella",
            2,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("달빛", "Moonlight"),
            (
                "{0} 확률로 사거리 안의 모든 적에게 달빛을 쏩니다.",
                "{0} chance to shoot moonlight at every enemy in range."
            ),
            0.5f
        ),
        new(
            "Drakus",
            3,
            HeroType.Tanker,
            AttackType.Multi,
            [0.6f],
            ("용의 울부짖음", "Dragon Roar"),
            ("{0} 확률로 앞쪽의 적을 공포에 빠뜨립니다.", "{0} chance to terrify the enemies in front."),
            1.5f
        ),
        new(
            "Vanessa",
            3,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("그림자 단검", "Shadow Blade"),
            (
                "{0} 확률로 단검을 던져 맞은 적을 기절시킵니다.",
                "{0} chance to throw a blade that stuns the enemy it hits."
            ),
            4
        ),
        new(
            "Florence",
            3,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("독안개", "Miasma"),
            (
                "{0} 확률로 앞쪽의 적을 공격하고, 잠시 주변의 적에게 계속 피해를 주는 독안개를 두릅니다.",
                "{0} chance to strike the enemies in front and wrap herself in a miasma that hurts every enemy around her for a while."
            ),
            2
        ),
        new(
            "RinLin",
            3,
            HeroType.Range,
            AttackType.Single,
            [0.3f, 0.6f],
            ("쌍권총", "Twin Guns"),
            (
                "{0} 확률로 포탄을 쏘아 떨어진 곳의 적에게 피해를 줍니다.",
                "{0} chance to fire a shell that blasts the enemies where it lands."
            ),
            3
        ),
        new(
            "Shine",
            3,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("빛의 축복", "Blessing"),
            ("{0} 확률로 가장 가까운 방벽을 치유합니다.", "{0} chance to mend the nearest gate."),
            100
        ),
        new(
            "Ashkern",
            4,
            HeroType.Warrior,
            AttackType.Multi,
            [0.5f],
            ("대지 가르기", "Earth Splitter"),
            (
                "{0} 확률로 땅을 갈라 적과 그 주변의 적을 벱니다.",
                "{0} chance to split the ground under an enemy and strike every enemy around it."
            ),
            5
        ),
        new(
            "Doom",
            4,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("파멸", "Doom"),
            (
                "{0} 확률로 적과 그 주변의 적을 저주해 지속 피해를 줍니다.",
                "{0} chance to curse an enemy and those around it with damage over time."
            ),
            1
        ),
        new(
            "Estelle",
            4,
            HeroType.Range,
            AttackType.Single,
            [0.5f],
            ("황금 화살", "Golden Arrow"),
            (
                "{0} 확률로 앞쪽의 적을 공격하고 골드를 얻습니다.",
                "{0} chance to strike the enemies in front and earn gold."
            ),
            5
        ),
        new(
            "Misterious",
            4,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("수수께끼", "Riddle"),
            ("{0} 확률로 아군의 스킬 확률을 높입니다.", "{0} chance to raise the skill chance of allies."),
            0.1f
        ),
        new(
            "Agni",
            5,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("화염 폭발", "Flame Burst"),
            ("{0} 확률로 앞쪽의 적을 불길로 휩씁니다.", "{0} chance to sweep the enemies in front with fire."),
            4
        ),
        new(
            "Angritte",
            5,
            HeroType.Warrior,
            AttackType.Multi,
            [0.5f],
            ("처형", "Execution"),
            ("{0} 확률로 적 하나를 단숨에 처형합니다.", "{0} chance to execute an enemy outright."),
            4
        ),
        new(
            "Aska",
            5,
            HeroType.Range,
            AttackType.Single,
            [0.3f, 0.6f],
            ("관통 사격", "Piercing Shot"),
            (
                "{0} 확률로 일직선의 적을 모두 꿰뚫는 화살을 쏩니다.",
                "{0} chance to shoot an arrow through every enemy in a line."
            ),
            3
        ),
        new(
            "Khaladria",
            5,
            HeroType.Tanker,
            AttackType.Multi,
            [0.6f],
            ("수호", "Guardian"),
            (
                "{0} 확률로 구체를 던져 맞은 적과 그 주변의 적에게 피해를 줍니다.",
                "{0} chance to hurl an orb that bursts over an enemy and those around it."
            ),
            2
        ),
        new(
            "Magnus",
            5,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("황금 손", "Midas Touch"),
            (
                "{0} 확률로 앞쪽의 적을 내리치고 골드를 얻습니다.",
                "{0} chance to smite the enemies in front and earn gold."
            ),
            10
        ),
        new(
            "Thathantake",
            5,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("쌍둥이 구체", "Twin Orbs"),
            (
                "{0} 확률로 구체를 던져, 맞은 적의 양옆으로 작은 구체를 퍼뜨립니다.",
                "{0} chance to hurl an orb that throws two small orbs to either side of the enemy it hits."
            ),
            3
        ),
    ];

    /// <summary>The myth heroes' second skill, which their cool time starts.</summary>
    static readonly Dictionary<
        string,
        (Bilingual Name, Bilingual Story, float CoolTime, float CastTime, float Duration, float Value)
    > MythSkills = new()
    {
        ["Agni"] = (
            ("불바다", "Sea of Flames"),
            (
                "기력이 차면 잠시 주변을 불바다로 만듭니다.",
                "When his energy is full, sets the ground around him on fire for a while."
            ),
            10,
            1.2f,
            3,
            6
        ),
        ["Angritte"] = (
            ("전장의 함성", "War Cry"),
            (
                "기력이 차면 잠시 모든 영웅의 사거리를 늘립니다.",
                "When her energy is full, lengthens the range of every hero for a while."
            ),
            12,
            0.8f,
            5,
            0.3f
        ),
        ["Aska"] = (
            ("하늘 가르기", "Sky Splitter"),
            (
                "기력이 차면 앞쪽의 적에게 베기를 연달아 퍼붓습니다.",
                "When her energy is full, unleashes a flurry of slashes on the enemies in front."
            ),
            10,
            1.0f,
            0,
            8
        ),
        ["Khaladria"] = (
            ("충격파", "Shockwave"),
            ("기력이 차면 앞쪽의 적을 기절시킵니다.", "When her energy is full, stuns the enemies in front."),
            15,
            0.8f,
            3,
            0
        ),
        ["Magnus"] = (
            ("황금의 힘", "Golden Might"),
            (
                "기력이 차면 잠시 가진 골드가 많을수록 공격력이 오릅니다.",
                "When his energy is full, raises his damage for a while, the more the gold in hand."
            ),
            14,
            1.0f,
            5,
            0.05f
        ),
        ["Thathantake"] = (
            ("영혼 해방", "Soul Unbound"),
            (
                "기력이 차면 잠시 구체가 적을 꿰뚫습니다.",
                "When his energy is full, his orbs pierce through enemies for a while."
            ),
            12,
            1.0f,
            2,
            5
        ),
    };

    /// <summary>The heroes that a myth hero is made of, on the field.</summary>
    public static readonly Dictionary<string, string[]> Recipes = new()
    {
        ["Agni"] = ["Iris", "Florence", "Drakus"],
        ["Angritte"] = ["Kyle", "Sindar", "Scar"],
        ["Aska"] = ["Hana", "Olivia", "RinLin", "Estelle"],
        ["Khaladria"] = ["Groll", "Groll", "Drakus"],
        ["Magnus"] = ["Tanya", "Vanessa", "Doom"],
        ["Thathantake"] = ["Zephyr", "Lunella", "Shine", "Misterious"],
    };

    /// <summary>
    /// Writes the records straight into the builder's Data, but the skill texts only into the
    /// builder's own dictionary. They reach the language tables when WriteLanguages runs, so a call
    /// after that would leave records whose keys have no translation.
    /// </summary>
    public static void Add(ContentBuilder content)
    {
        var data = content.Data;
        // Each pass adds the hero first, then the first skill, then the second if there is one.
        // Both skills refer to the hero by code and are told apart by Index.
        foreach (var hero in All)
        {
            // Grades start at 1 and the array at 0: grade 1 reads row 0 with 14 damage, grade 5
            // reads row 4 with 520. A grade outside 1 to 5 throws an IndexOutOfRangeException
            // here, before anything of that hero is added.
            var (damage, range, speed) = Grades[hero.Grade - 1];
            // The name is taken as the main game's creature stores it, so it is not registered as
            // a text again; an entity that is not a CreatureBase leaves the bare code as the name.
            // The first hit time fills both HitTime and HitTime1, and an empty array would throw
            // there. Missing later hits become 0: Kyle's [0.5] gives 0.5, 0 and 0 for the three
            // numbered fields, Vanessa's [0.3, 0.6] gives 0.3, 0.6 and 0.
            data.DefenseHeroBases.Add(
                new DefenseHeroBase
                {
                    Code = hero.Code,
                    Skin = DefaultSkin,
                    Grade = hero.Grade,
                    Name = data.EntityBases[hero.Code] is CreatureBase creature ? creature.Name : hero.Code,
                    HeroType = hero.Type,
                    AttackType = hero.Attack,
                    Damage = damage,
                    Range = hero.Attack == AttackType.Multi ? MeleeRange : range,
                    AttackSpeed = speed,
                    HitTime = hero.HitTimes[0],
                    HitTime1 = hero.HitTimes[0],
                    HitTime2 = hero.HitTimes.ElementAtOrDefault(1),
                    HitTime3 = hero.HitTimes.ElementAtOrDefault(2),
                }
            );
            // The first skill goes off by chance, so Chance is set and CoolTime is not. Cast time,
            // range, duration and animation are the same for every hero; apart from the texts,
            // just the value and the chance vary. Agni gets the code Agni_Skill1 with a chance of
            // 0.12, Kyle gets Kyle_Skill1 with 0.1. Name and Description receive the Korean
            // sentence that Text returns, which serves as the key into the language tables.
            data.DefenseSkillBases.Add(
                new DefenseSkillBase
                {
                    Code = $"{hero.Code}_Skill1",
                    Hero = hero.Code,
                    Index = 1,
                    Chance = hero.Grade == MythGrade ? 0.12f : 0.1f,
                    CastTime = 0.8f,
                    Range = 2.5f,
                    Duration = 2,
                    Value = hero.SkillValue,
                    Animation = "skill1",
                    HitTime1 = 0.5f,
                    Name = content.Text(hero.Skill),
                    Description = content.Text(hero.SkillStory),
                }
            );
            // Heroes without a myth skill end their pass here, so code placed further down in the
            // loop runs for myth heroes only. A grade 5 hero that is missing from MythSkills is
            // passed over in silence and keeps a single skill.
            if (!MythSkills.TryGetValue(hero.Code, out var myth))
                continue;
            // The second skill is the reverse of the first: CoolTime is set and Chance is not. Its
            // timing and value come from MythSkills, while range, animation and hit time are
            // shared by all myth heroes; animation and hit time equal those of the first skill.
            // Agni_Skill2 gets a cool time of 10, a cast time of 1.2, a duration of 3 and a value
            // of 6. A duration or value of 0, as for Aska and Khaladria, is passed on as it
            // stands.
            data.DefenseSkillBases.Add(
                new DefenseSkillBase
                {
                    Code = $"{hero.Code}_Skill2",
                    Hero = hero.Code,
                    Index = 2,
                    CoolTime = myth.CoolTime,
                    CastTime = myth.CastTime,
                    Range = 3,
                    Duration = myth.Duration,
                    Value = myth.Value,
                    Animation = "skill1",
                    HitTime1 = 0.5f,
                    Name = content.Text(myth.Name),
                    Description = content.Text(myth.Story),
                }
            );
        }

        // A recipe holds one to four codes, and unused places become an empty string and not null:
        // Agni gives Iris, Florence, Drakus and "". An empty recipe would throw at the first
        // place, and a fifth code would be dropped without notice. A code may be repeated, as
        // Khaladria needs Groll twice. Nothing here compares the codes with the hero list, so a
        // renamed hero must be renamed in Recipes by hand.
        foreach (var (code, recipe) in Recipes)
            data.DefenseMythBases.Add(
                new DefenseMythBase
                {
                    Code = code,
                    Hero1 = recipe[0],
                    Hero2 = recipe.ElementAtOrDefault(1) ?? "",
                    Hero3 = recipe.ElementAtOrDefault(2) ?? "",
                    Hero4 = recipe.ElementAtOrDefault(3) ?? "",
                }
            );
    }
}
