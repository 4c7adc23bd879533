/*
 * Defines the monsters of the desert, from ordinary ones and spiders to bosses. Desert returns
 * them as entries: ordinary ones are written out directly, while Nest, Boss and ActBoss supply the
 * shared settings of their kinds. Entries refer to one another by code string, in Followers,
 * Children and Summon, and the compiler does not check those strings, so renaming a Code means
 * changing each mention of it. The entries do nothing until MonsterEntry adds them to a catalog,
 * where it also works out the deploy line from the attack's Walks and Range.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Model.Battle;
using static Vantrel.Content.Battles.Rules.Aims;
using static Vantrel.Content.Battles.Rules.Effects;
using static Vantrel.Content.Battles.Rules.Perks;

namespace Vantrel.Content.Battles;

internal static partial class Monsters
{
    /// <summary>
    /// A boss that summons names the same codes twice: in Summon for the skill and in Children for
    /// the entry, as Pharaoh does with Mummy, so keep both lists equal. The two numbers after each
    /// story are size and density: Mummy's 2 and 3 mean a footprint two tiles wide, with triple
    /// strength and groups a third as large. Pharaoh's Power can be 0 because his skill deals no
    /// damage and Expose brings its own numbers. Sand Wyrm's "with" replaces the physique ActBoss
    /// gave it by Overlord at 0.8. Cactling's Thorns also adds its description to the story.
    /// </summary>
    private static MonsterEntry[] Desert() =>
        [
            new(
                "Scorpion",
                ("전갈", "Scorpion"),
                ("앞도 뒤도 위험합니다.", "Dangerous at both ends."),
                2,
                2,
                Armored,
                Sting
            ),
            new(
                "Mummy",
                ("미라", "Mummy"),
                ("이미 붕대를 감고 있어 다치는 것이 두렵지 않습니다.", "Fears no wound, being bandaged already."),
                2,
                3,
                Brute,
                Bash
            )
            {
                Resists = Element.Dark,
            },
            new(
                "Bandit",
                ("사막 도적", "Bandit"),
                ("통행료는 가진 것 전부입니다.", "The toll is whatever you have."),
                2,
                2,
                Runner,
                Hack
            )
            {
                Followers = ["Bandit", "Vulture"],
            },
            new(
                "Cactling",
                ("선인장 꼬마", "Cactling"),
                ("안아 주는 이가 없어 화가 났습니다.", "Cross because nobody hugs it."),
                2,
                2,
                Shooter,
                Needle
            )
            {
                Nature = Thorns(0.05),
            },
            new(
                "Vulture",
                ("대머리수리", "Vulture"),
                ("기다리는 데 지쳤습니다.", "Tired of waiting."),
                2,
                2,
                Runner,
                Bite
            ),
            new(
                "SpiderHatchling",
                ("새끼 거미", "Spider Hatchling"),
                ("태어나자마자 배가 고픕니다.", "Born hungry."),
                1,
                1,
                Runner,
                Sting
            ),
            new(
                "SpiderWarrior",
                ("전사 거미", "Spider Warrior"),
                ("여덟 다리 모두 무기입니다.", "All eight legs are weapons."),
                2,
                2,
                Armored,
                Hack
            )
            {
                Followers = ["SpiderHatchling"],
            },
            new(
                "SpiderLord",
                ("군주 거미", "Spider Lord"),
                ("손님을 잘 싸서 보관합니다.", "Keeps its guests well wrapped."),
                3,
                3,
                Shooter,
                WebShot
            )
            {
                Followers = ["SpiderHatchling", "SpiderWarrior"],
            },
            Nest(
                "SpiderCocoon",
                ("거미 고치", "Spider Cocoon"),
                ("안에서 무언가 꿈틀거립니다.", "Something is wriggling inside."),
                "SpiderLord",
                "SpiderWarrior",
                "SpiderHatchling"
            ),
            Boss(
                "ScorpionQueen",
                ("전갈 여왕", "Scorpion Queen"),
                ("그녀의 말은 끝이 늘 따끔합니다.", "Her decrees always have a sting in the tail."),
                Chief with
                {
                    Life = 115,
                    Armor = 70,
                },
                Sting,
                new(
                    ("독의 비", "Venom Spray"),
                    ("대상 주변의 적을 중독시킵니다.", "Poisons the foes around the target."),
                    "Poison_Venom",
                    Element.Dark,
                    Power: 2,
                    Cooldown: 7,
                    Blast(Fx.PoisonCloud, Poison(0.25))
                )
            ),
            Boss(
                "Pharaoh",
                ("파라오", "Pharaoh"),
                ("죽음을 퇴위 사유로 인정하지 않습니다.", "Does not accept death as grounds for abdication."),
                Sorcerer,
                DarkSpell,
                new(
                    ("왕의 부름", "Royal Summons"),
                    (
                        "미라를 일으키고 대상이 더 큰 피해를 받도록 저주합니다.",
                        "Raises a mummy and curses the target to take more damage."
                    ),
                    "Summon_Gold",
                    Element.None,
                    Power: 0,
                    Cooldown: 9,
                    Summon("Mummy"),
                    Expose(0.25, 5)
                )
            ) with
            {
                Children = ["Mummy"],
            },
            ActBoss(
                "SandWyrm",
                ("모래 고룡", "Sand Wyrm"),
                ("저 모래 언덕은 어제는 없었습니다.", "That dune was not there yesterday."),
                Boulder,
                new(
                    ("모래 지옥", "Sand Trap"),
                    (
                        "대상 주변의 땅을 무너뜨리고 거미들을 불러냅니다.",
                        "Collapses the ground around the target and calls up spiders."
                    ),
                    "Wave_Bronze",
                    Element.Melee,
                    Power: 1.2,
                    Cooldown: 12,
                    Blast(Fx.Quake, Damage()),
                    Summon("SpiderLord"),
                    Summon("SpiderWarrior")
                )
            ) with
            {
                Children = ["SpiderLord", "SpiderWarrior"],
                Physique = Overlord.Times(0.8),
            },
        ];
}
