/*
 * Builds the entries for the dungeon: common monsters, nests, stage bosses and an act boss. Each
 * joins a code, a Korean and English name and story, and two size figures to one of the shared
 * physiques and an attack, and some add a skill. Ordinary calls Dungeon() when the roster is first
 * needed and puts the result after the other acts; AddTo then hands each entry to the catalog.
 * Entries refer to one another by code alone, in Followers, Children, Summon and the arguments of
 * Nest, so a changed code has to be changed in all of those places.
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
    /// This list enters Ordinary without going through Scale, so its physiques stay as written: a
    /// Skeleton keeps the Life 85 and Armor 55 of Armored. The two bare numbers after the story are
    /// Size and Density, in that order. A change made by "with" replaces only the figures it names:
    /// DreadKnight takes Life 120 and Armor 70, but keeps the Attack 7 and AttackSpeed 0.7 of
    /// Chief. Boss, ActBoss and Nest return finished entries, so further properties go on with
    /// "with", while a plain new(...) takes them in its initializer.
    /// </summary>
    private static MonsterEntry[] Dungeon() =>
        [
            new(
                "Skeleton",
                ("해골 병사", "Skeleton"),
                ("뼈 빠지게 일합니다.", "Worked to the bone."),
                2,
                2,
                Armored,
                Hack
            )
            {
                // Followers holds codes, not entries, so the compiler will not notice a misspelt
                // one. An entry may name itself, as here, and two may name each other, as Skeleton
                // and SkeletonArcher do; code that walks from follower to follower therefore has
                // to allow for loops. The codes given in this method all belong to entries of the
                // same method. Followers plays no part in the test in AddTo for a superior form,
                // which looks at Rank and Children, so filling it does not cost a monster that
                // form.
                Followers = ["Skeleton", "SkeletonArcher"],
            },
            new(
                "SkeletonArcher",
                ("해골 궁수", "Skeleton Archer"),
                ("숨을 참을 필요가 없는 사수.", "An archer who never has to hold its breath."),
                2,
                2,
                Shooter,
                BowShot
            )
            {
                Followers = ["Skeleton"],
            },
            new("Bat", ("흡혈 박쥐", "Bat"), ("한 모금만 달라고 합니다.", "Only wants a sip."), 1, 1, Runner, Leech),
            new(
                "Imp",
                ("임프", "Imp"),
                ("불장난이 직업입니다.", "Plays with fire for a living."),
                2,
                2,
                Shooter,
                FireSpell
            )
            {
                Resists = Element.Fire,
            },
            new(
                "Cultist",
                ("광신도", "Cultist"),
                ("가입은 쉽고 탈퇴는 어렵습니다.", "Easy to join, hard to leave."),
                2,
                3,
                Caster,
                DarkSpell,
                new(
                    ("검은 기도", "Black Prayer"),
                    ("가장 많이 다친 아군을 치유합니다.", "Heals the most wounded ally."),
                    "Heal_Shadow",
                    Element.None,
                    Power: 4,
                    Cooldown: 6,
                    OnWeakestAlly(Heal())
                )
            ),
            new(
                "Mimic",
                ("미믹", "Mimic"),
                ("안에 든 것은 지난번 모험가입니다.", "Contains the previous adventurer."),
                2,
                4,
                Armored,
                Bite
            ),
            new(
                "Vampire",
                ("뱀파이어", "Vampire"),
                ("자다 깨면 특히 목이 마릅니다.", "Always wakes up thirsty."),
                2,
                4,
                Grunt,
                Leech
            )
            {
                Resists = Element.Dark,
                Followers = ["Bat"],
            },
            new(
                "PaleVampire",
                ("창백한 뱀파이어", "Pale Vampire"),
                ("몇 세기째 끼니를 걸렀습니다.", "Has skipped meals for centuries."),
                2,
                4,
                Runner,
                Leech
            )
            {
                Resists = Element.Dark,
                Followers = ["Bat"],
            },
            Nest(
                "VampireCoffin",
                ("뱀파이어의 관", "Vampire Coffin"),
                ("방해하지 마시오.", "Do not disturb."),
                "Vampire"
            ),
            Nest(
                "PaleVampireCoffin",
                ("창백한 관", "Pale Coffin"),
                ("뚜껑이 안쪽에서 잠겨 있습니다.", "The lid is locked from the inside."),
                "PaleVampire"
            ),
            new(
                "LegionSpiderHatchling",
                ("군단 새끼 거미", "Legion Hatchling"),
                ("태어나면서 입대했습니다.", "Enlisted at birth."),
                1,
                1,
                Runner,
                Sting
            ),
            new(
                "LegionSpiderWarrior",
                ("군단 전사 거미", "Legion Spider Warrior"),
                ("혼자서도 발맞춰 행진합니다.", "Marches in step all by itself."),
                2,
                2,
                Armored,
                Hack
            )
            {
                Followers = ["LegionSpiderHatchling"],
            },
            new(
                "LegionSpiderLord",
                ("군단 군주 거미", "Legion Spider Lord"),
                ("모든 줄은 그에게로 통합니다.", "Pulls all the strings."),
                3,
                3,
                Shooter,
                WebShot
            )
            {
                Followers = ["LegionSpiderHatchling", "LegionSpiderWarrior"],
            },
            Nest(
                "LegionSpiderCocoon",
                ("군단 거미 고치", "Legion Cocoon"),
                ("한 개 분대가 들어 있습니다.", "Holds one full squad."),
                "LegionSpiderLord",
                "LegionSpiderWarrior",
                "LegionSpiderHatchling"
            ),
            Boss(
                "Lich",
                ("리치", "Lich"),
                ("인력난을 겪어 본 적이 없습니다.", "Has never been short of staff."),
                Sorcerer,
                DarkSpell,
                new(
                    ("망자의 군대", "Raise the Dead"),
                    (
                        "해골 병사 둘을 일으키고 대상 주변의 적에게 암흑 피해를 줍니다.",
                        "Raises two skeletons and deals dark damage around the target."
                    ),
                    "Skull_Arcane",
                    Element.Dark,
                    Power: 0.8,
                    Cooldown: 10,
                    Summon("Skeleton", 2),
                    Blast(Fx.NovaDark, Damage())
                )
            ) with
            {
                Resists = Element.Dark,
                Children = ["Skeleton"],
            },
            Boss(
                "DreadKnight",
                ("공포의 기사", "Dread Knight"),
                ("갑옷 안에는 원한뿐입니다.", "Nothing in the armour but a grudge."),
                Chief with
                {
                    Life = 120,
                    Armor = 70,
                },
                Hack,
                new(
                    ("단두", "Headsman's Arc"),
                    ("앞의 적들을 크게 베어 출혈을 일으킵니다.", "Cleaves the foes ahead and makes them bleed."),
                    "Slash_Blood",
                    Element.Melee,
                    Power: 1.6,
                    Cooldown: 7,
                    Show(Fx.SlashHeavy),
                    OnFoesAhead(5.5, Damage(), Bleed(0.1))
                )
            ),
            ActBoss(
                "Kargath",
                ("마왕 카르가스", "Kargath the Demon King"),
                (
                    "시간을 훔쳐 던전 맨 아래에 앉은 왕.",
                    "The king who stole time, and sits on it at the bottom of the dungeon."
                ),
                FireSpell,
                new(
                    ("종말의 비", "Rain of Ruin"),
                    (
                        "무작위 적에게 유성을 세 번 떨어뜨려 그 주변을 불태웁니다.",
                        "Drops three meteors on random foes and sets those around them alight."
                    ),
                    "Meteor_Blood",
                    Element.Fire,
                    Power: 0.7,
                    Cooldown: 9,
                    Repeat(3, 0.9, OnRandomFoes(1, Blast(Fx.Meteor, Damage(), Burn(0.15))))
                )
                {
                    // This initializer belongs to the skill, not to the monster, whose own
                    // properties follow in the "with" block. The 0.9 here and the 0.9 in Repeat
                    // are separate literals, so changing one leaves the other as it is.
                    // OnRandomFoes(1, ...) stands inside Repeat(3, ...), which makes the choice of
                    // a foe part of what is repeated; with the two swapped, one chosen foe would
                    // take all three meteors. The block below then replaces the Overlord physique
                    // that ActBoss put in, while the Unique rank stays.
                    Channel = 0.9,
                }
            ) with
            {
                Resists = Element.Fire,
                Physique = Overlord.Times(0.88),
                Nature = WhenWounded(
                    0.5,
                    ("궁지에 몰리면 임프를 부릅니다.", "Calls imps when cornered."),
                    Show(Fx.Roar),
                    Summon("Imp", 2)
                ),
            },
        ];
}
