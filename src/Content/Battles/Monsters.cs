/*
 * Holds the physiques and attacks that the acts share, the helpers that build bosses, nests and
 * familiars, and the two ways to the finished roster: AddTo registers every monster in a catalog,
 * and Named finds one by its code. The methods of the acts only build arrays; Ordinary joins them,
 * scaling all but the dungeon, and Special holds the colossi and what Others returns. Both lists
 * are lazy, so they are built on first use and then kept. A code must occur only once across the
 * two, because Named stops at the first match.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Content.Battles.Rules;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using static Vantrel.Content.Battles.Rules.Aims;
using static Vantrel.Content.Battles.Rules.Effects;
using static Vantrel.Content.Battles.Rules.Perks;

namespace Vantrel.Content.Battles;

/// <summary>Every monster, with the figures and attacks that they share. Each act's own are in a file of its own.</summary>
internal static partial class Monsters
{
    /// <summary>
    /// Familiar hands this to Every together with Perish, so it is the length of a familiar's stay,
    /// the same for each of them.
    /// </summary>
    private const double FamiliarSeconds = 12;
    private const double WholeMap = 24;

    // The forest is where a party that wears no gear and spends no points first loses, about the eighth floor.
    private const double ForestMight = 1.3;

    // The middle acts are steeper than the floors alone would make them: a first run is meant to end in the desert.
    private const double DesertMight = 1.17;
    /// <summary>
    /// Equal to DesertMight today but a constant of its own, so either act can be tuned without
    /// moving the other.
    /// </summary>
    private const double WinterMight = 1.17;

    /// <summary>
    /// The root of the presets below, which copy it directly or through one another. A change here
    /// reaches a preset only where nothing on the way replaces the figure: Accuracy is set nowhere
    /// else, so it reaches them all, while Life is replaced by each. It has to stay above them,
    /// because static fields are set in the order they are written and a copy taken earlier would
    /// find it unset.
    /// </summary>
    private static readonly Physique Grunt = new(
        Life: 120,
        Armor: 0,
        Shield: 0,
        Attack: 6,
        AttackSpeed: 0.8,
        MoveSpeed: 3.2
    )
    {
        Accuracy = 80,
        Dodge = 12,
    };
    /// <summary>
    /// Weak blows but many of them: Attack times AttackSpeed is 4.6 x 1.2 = 5.52, against 6 x 0.8 =
    /// 4.8 for Grunt. Less Life pays for it.
    /// </summary>
    private static readonly Physique Runner = Grunt with
    {
        Life = 95,
        Attack = 4.6,
        AttackSpeed = 1.2,
        MoveSpeed = 4.6,
        Dodge = 35,
    };
    /// <summary>
    /// The reverse of Runner: each blow is heavy, yet 7.5 x 0.6 = 4.5 is below Grunt, and Dodge 4
    /// leaves it easy to hit.
    /// </summary>
    private static readonly Physique Brute = Grunt with
    {
        Life = 140,
        Attack = 7.5,
        AttackSpeed = 0.6,
        MoveSpeed = 2.8,
        Dodge = 4,
    };
    private static readonly Physique Armored = Grunt with { Life = 85, Armor = 55, Attack = 5.5, MoveSpeed = 3 };
    private static readonly Physique Shooter = Grunt with
    {
        Life = 80,
        Attack = 4.5,
        AttackSpeed = 0.75,
        MoveSpeed = 3,
    };
    /// <summary>
    /// Copies Shooter, so MoveSpeed 3 comes from there and Accuracy and Dodge from Grunt. Attack
    /// times AttackSpeed hardly moves, 3.3 against 3.375; what changes is Life traded for Shield.
    /// </summary>
    private static readonly Physique Caster = Shooter with { Life = 60, Shield = 14, Attack = 5.5, AttackSpeed = 0.6 };
    private static readonly Physique Chief = Grunt with
    {
        Life = 150,
        Armor = 25,
        Attack = 7,
        AttackSpeed = 0.7,
        MoveSpeed = 3,
    };
    /// <summary>
    /// Armor has to be set back to 0 here, or the 25 of Chief would come along.
    /// </summary>
    private static readonly Physique Sorcerer = Chief with { Life = 120, Armor = 0, Shield = 20, Attack = 5.4 };
    /// <summary>
    /// The physique ActBoss uses. It lasts long rather than hitting hard: 4.4 x 0.7 = 3.08, against
    /// 4.9 for Chief.
    /// </summary>
    private static readonly Physique Overlord = Chief with { Life = 250, Armor = 35, Shield = 12, Attack = 4.4 };
    /// <summary>
    /// Keeps Accuracy and Dodge from Grunt and the Shield 12 of Overlord, so a change to that
    /// shield changes this one too.
    /// </summary>
    private static readonly Physique Colossus = Overlord with
    {
        Life = 900,
        Armor = 150,
        Attack = 7,
        AttackSpeed = 0.55,
        MoveSpeed = 2.4,
    };

    /// <summary>
    /// One object serves every monster that bashes. To vary an attack for a single monster, take a
    /// copy with "with" at its entry; an edit here changes them all.
    /// </summary>
    private static readonly BasicAttack Bash = BasicAttack.Melee(("후려치기", "Bash"), "Smash_Wood") with
    {
        Code = "Bash",
    };
    private static readonly BasicAttack Hack = BasicAttack.Melee(("베기", "Hack"), "Slash_Iron") with { Code = "Hack" };
    private static readonly BasicAttack Jab = BasicAttack.Melee(("찌르기", "Jab"), "Thrust_Iron") with
    {
        Code = "Jab",
        Range = 2,
    };
    /// <summary>
    /// The rider is passed by name because the optional element before it is skipped and keeps its
    /// default. Leech gives both, so it can pass them in order.
    /// </summary>
    private static readonly BasicAttack Bite = BasicAttack.Melee(
        ("물어뜯기", "Bite"),
        "Fang_Iron",
        rider: Rider.Rending
    ) with
    {
        Code = "Bite",
    };
    private static readonly BasicAttack Sting = BasicAttack.Melee(
        ("독침", "Sting"),
        "Fang_Venom",
        rider: Rider.Venomous
    ) with
    {
        Code = "Sting",
    };
    private static readonly BasicAttack Leech = BasicAttack.Melee(
        ("피 빨기", "Leech"),
        "Fang_Blood",
        Element.Dark,
        Rider.Leeching
    ) with
    {
        Code = "Leech",
    };
    private static readonly BasicAttack IcyTouch = BasicAttack.Melee(
        ("차가운 일격", "Icy Blow"),
        "Fang_Frost",
        Element.Cold,
        Rider.Slowing
    ) with
    {
        Code = "IcyTouch",
    };
    private static readonly BasicAttack Sweep = BasicAttack.Melee(
        ("휩쓸기", "Sweep"),
        "Smash_Bronze",
        rider: Rider.Splashing
    ) with
    {
        Code = "Sweep",
    };
    /// <summary>
    /// Walks = false is what keeps its user in place: nests and the portal have the physique of
    /// Grunt, with a MoveSpeed above zero, and would otherwise go after their foes. Nepenthes sets
    /// the same on its own attack.
    /// </summary>
    private static readonly BasicAttack Snap = BasicAttack.Melee(("덥석 물기", "Snap"), "Fang_Jade") with
    {
        Code = "Snap",
        Walks = false,
        Range = 1.5,
    };
    private static readonly BasicAttack BowShot = BasicAttack.Ranged(
        ("활쏘기", "Bow Shot"),
        "Arrow_Iron",
        Element.Range,
        Missile.Arrow
    ) with
    {
        Code = "BowShot",
    };
    private static readonly BasicAttack Needle = BasicAttack.Ranged(
        ("가시 쏘기", "Needle"),
        "Thorns_Jade",
        Element.Range,
        Missile.Thorn
    ) with
    {
        Code = "Needle",
        Range = 4,
    };
    private static readonly BasicAttack WebShot = BasicAttack.Ranged(
        ("거미줄", "Web Shot"),
        "Thorns_Silver",
        Element.Range,
        Missile.Web,
        Rider.Slowing
    ) with
    {
        Code = "WebShot",
        Range = 5,
    };
    private static readonly BasicAttack Boulder = BasicAttack.Ranged(
        ("바위 던지기", "Boulder"),
        "Meteor_Iron",
        Element.Range,
        Missile.Rock,
        Rider.Splashing
    ) with
    {
        Code = "Boulder",
        Power = 0.8,
    };
    private static readonly BasicAttack FireSpell = BasicAttack.Ranged(
        ("화염구", "Fireball"),
        "Flame_Ember",
        Element.Fire,
        Missile.Fireball
    ) with
    {
        Code = "FireSpell",
    };
    private static readonly BasicAttack FrostSpell = BasicAttack.Ranged(
        ("얼음 화살", "Ice Bolt"),
        "Bolt_Frost",
        Element.Cold,
        Missile.FrostBolt,
        Rider.Slowing
    ) with
    {
        Code = "FrostSpell",
    };
    private static readonly BasicAttack DarkSpell = BasicAttack.Ranged(
        ("어둠의 화살", "Shadow Bolt"),
        "Bolt_Shadow",
        Element.Dark,
        Missile.DarkBolt
    ) with
    {
        Code = "DarkSpell",
    };

    /// <summary>
    /// The lambda runs at the first read of Value and its result is kept, so the acts are built and
    /// scaled once. Dungeon alone is spread in without Scale.
    /// </summary>
    private static readonly Lazy<MonsterEntry[]> Ordinary = new(() =>
        [
            .. Scale(Forest(), ForestMight),
            .. Scale(Desert(), DesertMight),
            .. Scale(Winter(), WinterMight),
            .. Dungeon(),
        ]
    );
    /// <summary>
    /// Kept apart from Ordinary for two reasons: nothing here is scaled by act, and AddTo makes no
    /// superior forms from it.
    /// </summary>
    private static readonly Lazy<MonsterEntry[]> Special = new(() => [.. Colossi(), .. Others()]);

    /// <summary>
    /// Searches Ordinary before Special and throws on an unknown code instead of returning null.
    /// Special.Value is read as an argument of Concat, so the first call builds both lists even
    /// when the monster is an ordinary one.
    /// </summary>
    public static MonsterEntry Named(string code) =>
        Ordinary.Value.Concat(Special.Value).FirstOrDefault(monster => monster.Code == code)
        ?? throw new KeyNotFoundException($"There is no monster {code}.");

    public static void AddTo(CombatCatalog catalog)
    {
        // Each entry is registered as it is, and a superior form follows only for Normal rank with
        // no Children. VampireCoffin fails on its Children and Lich on its rank. Setting either
        // property on an entry therefore also takes its superior form away.
        foreach (var monster in Ordinary.Value)
        {
            monster.AddTo(catalog);
            if (monster is { Rank: EntityRank.Normal, Children: [] })
                monster.AddSuperiorTo(catalog);
        }
        // No test for a superior form here, so a familiar gets none even though it has no
        // Children.
        foreach (var monster in Special.Value)
            monster.AddTo(catalog);
    }

    /// <summary>
    /// Gives back altered copies and leaves the shared presets alone: Slime gets Grunt.Times(1.3),
    /// while a dungeon Vampire still has the plain Grunt. Only Physique changes; attacks and skills
    /// pass through as they are.
    /// </summary>
    private static IEnumerable<MonsterEntry> Scale(MonsterEntry[] monsters, double might) =>
        monsters.Select(monster => monster with { Physique = monster.Physique.Times(might) });

    /// <summary>
    /// Fixes Size 4 and the highest density for every boss. The StageBoss rank also keeps it out of
    /// the superior forms that AddTo makes.
    /// </summary>
    private static MonsterEntry Boss(
        string code,
        Bilingual name,
        Bilingual story,
        Physique physique,
        BasicAttack attack,
        Skill skill
    ) =>
        new(code, name, story, Size: 4, CreatureBase.DensityMax, physique, attack, skill)
        {
            Rank = EntityRank.StageBoss,
        };

    /// <summary>
    /// Takes no physique, since Overlord is the rule; an entry that needs another replaces it
    /// afterwards, as Kargath and Wendigo do. Boss first sets StageBoss, and the "with" then puts
    /// Unique in its place.
    /// </summary>
    private static MonsterEntry ActBoss(
        string code,
        Bilingual name,
        Bilingual story,
        BasicAttack attack,
        Skill skill
    ) => Boss(code, name, story, Overlord, attack, skill) with { Rank = EntityRank.Unique };

    /// <summary>A shell that stands still and, unless it is broken in time, gives way to what is inside.</summary>
    private static MonsterEntry Nest(string code, Bilingual name, Bilingual story, params string[] children) =>
        new(
            code,
            name,
            story,
            Size: 2,
            Density: 4,
            Grunt with
            {
                Life = 60,
                Attack = 1,
                Dodge = 0,
            },
            Snap,
            new(
                ("깨어남", "Awakening"),
                (
                    "제때 부수지 않으면 안에 든 것이 나옵니다.",
                    "Unless it is broken in time, what sleeps inside comes out."
                ),
                "Summon_Shadow",
                Element.None,
                Power: 0,
                Cooldown: 5,
                [.. children.Select(child => Summon(child)), OnSelf(Perish())]
            )
            {
                // Lets the nest open with no foe to aim at, as nothing in the skill needs one. The
                // effects above are ordered: one Summon for each child, then Perish, so the shell
                // is still there while it releases them. LegionSpiderCocoon gives three summons,
                // lord, warrior and hatchling, and then its own end.
                NeedsFoe = false,
            }
        )
        {
            // The same array that made the summons above, so the two cannot drift apart. It should
            // not be empty: the nest would then only perish, and AddTo would no longer rule out a
            // superior form on account of Children.
            Children = children,
        };

    /// <summary>
    /// Slows Runner from 1.2 to 1 attack speed but keeps its Life 95, MoveSpeed 4.6 and Dodge 35.
    /// Size is left to the caller; Density is always 1.
    /// </summary>
    private static MonsterEntry Familiar(string code, Bilingual name, Bilingual story, int size, BasicAttack attack) =>
        new(code, name, story, size, Density: 1, Runner with { AttackSpeed = 1 }, attack)
        {
            Nature = Every(FamiliarSeconds, ("시간이 지나면 사라집니다.", "It leaves after a while."), Perish()),
        };

    /// <summary>
    /// Familiars and fixtures that belong to no act, so their figures are final as written. The
    /// portal takes its code from BattleController.PortalCode, which keeps the two in agreement.
    /// Its Nature comes from Gateway, whose steps run in order: the damage reduction is fixed at 1,
    /// the wave is released, and only then is the portal set to Dead. Try keeps a failed release
    /// from stopping that last step.
    /// </summary>
    private static MonsterEntry[] Others() =>
        [
            Familiar(
                "Sproutling",
                ("새싹이", "Sproutling"),
                ("올리비아가 키운 씩씩한 묘목.", "A plucky sapling from Olivia's garden."),
                2,
                Bash
            ),
            Familiar(
                "Bianka",
                ("비앙카", "Bianka"),
                ("크리모라의 인형. 가위질을 좋아합니다.", "Crimora's doll. She loves to snip."),
                2,
                Hack
            ),
            Familiar(
                "LightSummon",
                ("꼬마 별", "Little Star"),
                ("루미나가 빌려 온 별.", "A star that Lumina borrowed."),
                1,
                BasicAttack.Ranged(("반짝임", "Twinkle"), "Sun_Gold", Element.Holy, Missile.StarBolt)
            ),
            new(
                "Nepenthes",
                ("네펜데스", "Nepenthes"),
                ("길드의 건물을 지키는 식충 식물.", "A pitcher plant that guards a guild's buildings."),
                2,
                4,
                Brute.Times(150),
                BasicAttack.Melee(("끈끈한 입", "Sticky Maw"), "Fang_Venom", rider: Rider.Slowing) with
                {
                    Walks = false,
                    Range = 2.5,
                }
            ),
            new(
                "PortalPet",
                ("차원 눈알", "Rift Peeper"),
                ("차원문 너머에서 구경 나온 눈알.", "An eye from beyond the portal, out to see the sights."),
                1,
                1,
                Caster,
                BasicAttack.Ranged(("노려보기", "Glare"), "Bolt_Arcane", Element.Dark, Missile.ArcaneBolt)
            ),
            // The entity tester lays these over the floor. They take no room and never act: they only light up when hit.
            new(
                "FloorHitTester",
                ("바닥 표시", "Floor Marker"),
                (
                    "시험에서 기술이 닿는 곳을 보여 주는 바닥 칸.",
                    "A floor tile of the tester that shows where a skill lands."
                ),
                0,
                1,
                Grunt,
                Snap
            )
            {
                Boards = [StandardBoards.HeldCode],
            },
            new(
                BattleController.PortalCode,
                ("차원문", "Portal"),
                ("혼돈의 탑에 열린 틈.", "A rift in the Tower of Chaos."),
                0,
                1,
                Grunt,
                Snap
            )
            {
                Nature = Gateway(),
            },
        ];

    // The floor lasts while a portal stands, so it closes whether or not it had a wave to release.
    private static Perk Gateway() =>
        new(
            ("몬스터를 모두 내보내면 닫힙니다.", "It closes once its monsters are through."),
            scope =>
                Tree.Exclusively(
                    Tree.FixStat(Tree.Self, scope.Code, nameof(ICombat.DamageReductionRate), 1),
                    Tree.Try(Tree.ReleaseTowerWave()),
                    Tree.SetState(General.StateType.Dead)
                )
        );
}
