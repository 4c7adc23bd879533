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

    const float MeleeRange = 2.4f;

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

    public static readonly Entry[] All =
    [
        new(
            "Kyle",
            1,
            HeroType.Warrior,
            AttackType.Multi,
            [0.5f],
            ("회전 베기", "Whirl"),
            ("{0} 확률로 주변의 적을 벱니다.", "{0} chance to cut every enemy around."),
            2
        ),
        new(
            "Hana",
            1,
            HeroType.Range,
            AttackType.Single,
            [0.5f],
            ("속사", "Rapid Shot"),
            ("{0} 확률로 화살을 연달아 쏩니다.", "{0} chance to loose a volley."),
            2
        ),
        new(
            "Groll",
            1,
            HeroType.Tanker,
            AttackType.Multi,
            [0.6f],
            ("땅 울리기", "Stomp"),
            ("{0} 확률로 땅을 울려 적을 기절시킵니다.", "{0} chance to stun the ground around."),
            1
        ),
        new(
            "Iris",
            1,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("불씨 던지기", "Ember"),
            ("{0} 확률로 적을 불태웁니다.", "{0} chance to set an enemy alight."),
            2
        ),
        new(
            "Tanya",
            1,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("급소 찌르기", "Vital Stab"),
            ("{0} 확률로 급소를 찌릅니다.", "{0} chance to strike a weak spot."),
            3
        ),
        new(
            "Scar",
            2,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("광폭화", "Frenzy"),
            ("{0} 확률로 공격 속도가 빨라집니다.", "{0} chance to attack faster for a while."),
            0.5f
        ),
        new(
            "Olivia",
            2,
            HeroType.Range,
            AttackType.Single,
            [0.5f],
            ("관통 화살", "Piercing Arrow"),
            ("{0} 확률로 적을 꿰뚫는 화살을 쏩니다.", "{0} chance to shoot through a line of enemies."),
            3
        ),
        new(
            "Zephyr",
            2,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("돌풍", "Gust"),
            ("{0} 확률로 적을 밀어냅니다.", "{0} chance to blow enemies back."),
            2
        ),
        new(
            "Sindar",
            2,
            HeroType.Warrior,
            AttackType.Multi,
            [0.5f],
            ("방패 강타", "Shield Bash"),
            ("{0} 확률로 적을 기절시킵니다.", "{0} chance to stun an enemy."),
            1
        ),
        new(
            "Lunella",
            2,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("달빛", "Moonlight"),
            ("{0} 확률로 아군의 사거리를 늘립니다.", "{0} chance to lengthen the range of allies."),
            0.5f
        ),
        new(
            "Drakus",
            3,
            HeroType.Tanker,
            AttackType.Multi,
            [0.6f],
            ("용의 울부짖음", "Dragon Roar"),
            ("{0} 확률로 적을 공포에 빠뜨립니다.", "{0} chance to frighten enemies around."),
            1.5f
        ),
        new(
            "Vanessa",
            3,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("그림자 단검", "Shadow Blades"),
            ("{0} 확률로 칼날을 던집니다.", "{0} chance to throw a fan of blades."),
            4
        ),
        new(
            "Florence",
            3,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("독안개", "Miasma"),
            ("{0} 확률로 적에게 지속 피해를 줍니다.", "{0} chance to poison an enemy over time."),
            2
        ),
        new(
            "RinLin",
            3,
            HeroType.Range,
            AttackType.Single,
            [0.3f, 0.6f],
            ("쌍권총", "Twin Guns"),
            ("{0} 확률로 총알을 퍼붓습니다.", "{0} chance to empty both guns."),
            3
        ),
        new(
            "Shine",
            3,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("빛의 축복", "Blessing"),
            ("{0} 확률로 방벽을 치유합니다.", "{0} chance to mend the gates."),
            100
        ),
        new(
            "Ashkern",
            4,
            HeroType.Warrior,
            AttackType.Multi,
            [0.5f],
            ("대지 가르기", "Earth Splitter"),
            ("{0} 확률로 땅을 갈라 적을 벱니다.", "{0} chance to split the ground under enemies."),
            5
        ),
        new(
            "Doom",
            4,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("파멸", "Doom"),
            ("{0} 확률로 적을 즉사시킵니다.", "{0} chance to slay an enemy outright."),
            1
        ),
        new(
            "Estelle",
            4,
            HeroType.Range,
            AttackType.Single,
            [0.5f],
            ("황금 화살", "Golden Arrow"),
            ("{0} 확률로 골드를 얻습니다.", "{0} chance to earn gold with a shot."),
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
            ("화염구", "Fireball"),
            ("{0} 확률로 불덩이를 던집니다.", "{0} chance to hurl a fireball."),
            4
        ),
        new(
            "Angritte",
            5,
            HeroType.Warrior,
            AttackType.Multi,
            [0.5f],
            ("분노의 일격", "Wrathful Blow"),
            ("{0} 확률로 주변을 내려찍습니다.", "{0} chance to smash everything around."),
            4
        ),
        new(
            "Aska",
            5,
            HeroType.Range,
            AttackType.Single,
            [0.3f, 0.6f],
            ("폭풍 화살", "Storm Arrows"),
            ("{0} 확률로 화살비를 내립니다.", "{0} chance to rain arrows."),
            3
        ),
        new(
            "Khaladria",
            5,
            HeroType.Tanker,
            AttackType.Multi,
            [0.6f],
            ("수호", "Guardian"),
            ("{0} 확률로 주변의 적을 기절시킵니다.", "{0} chance to stun enemies around."),
            2
        ),
        new(
            "Magnus",
            5,
            HeroType.Dealer,
            AttackType.Single,
            [0.3f, 0.6f],
            ("황금 손", "Midas Touch"),
            ("{0} 확률로 일격마다 골드를 얻습니다.", "{0} chance to earn gold with a blow."),
            10
        ),
        new(
            "Thathantake",
            5,
            HeroType.Mage,
            AttackType.Single,
            [0.5f],
            ("저주", "Curse"),
            ("{0} 확률로 적을 저주합니다.", "{0} chance to curse an enemy."),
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
            ("주변을 불바다로 만듭니다. ({0})", "Sets the ground around on fire. ({0})"),
            10,
            1.2f,
            3,
            6
        ),
        ["Angritte"] = (
            ("전장의 함성", "War Cry"),
            ("아군의 공격력을 높입니다. ({0})", "Raises the damage of allies. ({0})"),
            12,
            0.8f,
            5,
            0.3f
        ),
        ["Aska"] = (
            ("하늘 가르기", "Sky Splitter"),
            ("하늘에서 화살을 쏟아붓습니다. ({0})", "Pours arrows from the sky. ({0})"),
            10,
            1.0f,
            0,
            8
        ),
        ["Khaladria"] = (
            ("불굴의 의지", "Unyielding"),
            ("방벽을 무적으로 만듭니다. ({0})", "Makes the gates invincible. ({0})"),
            15,
            0.8f,
            3,
            0
        ),
        ["Magnus"] = (
            ("황금비", "Golden Rain"),
            ("골드를 비처럼 뿌립니다. ({0})", "Scatters gold like rain. ({0})"),
            14,
            1.0f,
            5,
            0.05f
        ),
        ["Thathantake"] = (
            ("영혼 흡수", "Soul Drain"),
            ("적의 영혼을 빨아들입니다. ({0})", "Drains the souls of enemies. ({0})"),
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

    public static void Add(ContentBuilder content)
    {
        var data = content.Data;
        foreach (var hero in All)
        {
            var (damage, range, speed) = Grades[hero.Grade - 1];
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
            if (!MythSkills.TryGetValue(hero.Code, out var myth))
                continue;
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
