/*
 * Builds the entries for the winter act, most of which strike with cold, resist it, or both.
 * Ordinary calls Winter() when the roster is first needed and passes the array through Scale with
 * WinterMight, so the physiques here are the ones before scaling. Powers, cooldowns and durations
 * of skills are not touched by that step and count as written.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Content.Battles.Rules;
using Vantrel.Model.Battle;
using static Vantrel.Content.Battles.Rules.Aims;
using static Vantrel.Content.Battles.Rules.Effects;
using static Vantrel.Content.Battles.Rules.Perks;

namespace Vantrel.Content.Battles;

internal static partial class Monsters
{
    /// <summary>
    /// IceGolem shows how a boss gets its figures: Chief supplies Attack 7 and MoveSpeed 3, the
    /// "with" puts in Life 110, Armor 80 and AttackSpeed 0.55, Boss adds size, density and rank,
    /// and Scale applies Times(1.17) last. The "with" after the closing bracket of Boss works on
    /// the finished entry, whereas the one after Chief works on the physique alone.
    /// </summary>
    private static MonsterEntry[] Winter() =>
        [
            new(
                "FrostSlime",
                ("서리 슬라임", "Frost Slime"),
                ("얼려도 달라지는 것은 없었습니다.", "Freezing it did not help."),
                1,
                1,
                Grunt,
                IcyTouch
            )
            {
                // Resistance is set apart from the element of the attack, so each has to be given:
                // IceWolf strikes with the same IcyTouch but sets no Resists.
                Resists = Element.Cold,
            },
            new(
                "Snowman",
                ("눈사람", "Snowman"),
                ("자기 몸을 떼어 던집니다.", "Throws itself into a fight, a handful at a time."),
                2,
                2,
                Shooter,
                BasicAttack.Ranged(("눈덩이", "Snowball"), "Snow_Silver", Element.Cold, Missile.Snowball)
            )
            {
                // The snowball passes no rider, unlike FrostSpell, which is given Rider.Slowing;
                // the two share only their element. Penguin lists this entry among its Followers,
                // so its code cannot change alone.
                Resists = Element.Cold,
            },
            new(
                "Yeti",
                ("예티", "Yeti"),
                ("목격담이 드문 데에는 이유가 있습니다.", "There is a reason why sightings are rarely reported."),
                3,
                4,
                Brute,
                Sweep
            ),
            new(
                "IceWolf",
                ("얼음 늑대", "Ice Wolf"),
                ("입김보다 이빨이 먼저 닿습니다.", "You feel its teeth before its breath."),
                2,
                2,
                Runner,
                IcyTouch
            )
            {
                Followers = ["IceWolf"],
            },
            new(
                "Penguin",
                ("펭귄 창병", "Penguin Lancer"),
                ("전투에도 정장을 입고 나옵니다.", "Dresses formally for battle."),
                2,
                2,
                Grunt,
                Jab
            )
            {
                Followers = ["Penguin", "Snowman"],
            },
            new(
                "FrostWisp",
                ("서리 도깨비불", "Frost Wisp"),
                ("따뜻해 보이는 것은 속임수입니다.", "It only looks warm."),
                1,
                1,
                Caster,
                FrostSpell
            )
            {
                Resists = Element.Cold,
            },
            new(
                "Raider",
                ("북방 약탈자", "Raider"),
                ("장을 보러 나왔습니다. 도끼를 들고.", "Out shopping, with an axe."),
                2,
                3,
                Armored,
                Hack
            ),
            Boss(
                "IceGolem",
                ("얼음 골렘", "Ice Golem"),
                ("성질 급한 빙하.", "A glacier in a hurry."),
                Chief with
                {
                    Life = 110,
                    Armor = 80,
                    AttackSpeed = 0.55,
                },
                Sweep,
                new(
                    ("빙하 강타", "Glacial Slam"),
                    (
                        "대상 주변의 적에게 냉기 피해를 주고 얼립니다.",
                        "Deals cold damage to the foes around the target and freezes them."
                    ),
                    "Smash_Frost",
                    Element.Cold,
                    Power: 1.4,
                    Cooldown: 8,
                    Blast(Fx.NovaCold, Damage(), Freeze(1.2))
                )
            ) with
            {
                Resists = Element.Cold,
            },
            Boss(
                "FrostWitch",
                ("서리 마녀", "Frost Witch"),
                ("봄을 지하실에 가둬 두었습니다.", "Keeps spring locked in her cellar."),
                Sorcerer,
                FrostSpell,
                new(
                    ("눈보라", "Blizzard"),
                    ("모든 적에게 냉기 피해를 주고 느리게 만듭니다.", "Deals cold damage to every foe and slows them."),
                    "Snow_Arcane",
                    Element.Cold,
                    Power: 0.9,
                    Cooldown: 8,
                    Show(Fx.NovaCold),
                    OnAllFoes(Damage(), Chill(0.3, 3))
                )
            ) with
            {
                Resists = Element.Cold,
            },
            ActBoss(
                "Wendigo",
                ("웬디고", "Wendigo"),
                ("먹을수록 배가 고파지는 겨울의 굶주림.", "The hunger of winter, which grows with every meal."),
                Bite,
                new(
                    ("끝없는 허기", "Endless Hunger"),
                    (
                        "가장 많이 다친 적에게 뛰어들어 생명력을 빼앗습니다.",
                        "Leaps on the most wounded foe and drains its life."
                    ),
                    "Leap_Frost",
                    Element.Cold,
                    Power: 2.2,
                    Cooldown: 8,
                    OnWeakestFoe(Leap(), Show(Fx.SlashCross), Drain())
                )
                {
                    // Belongs to the skill, whose effects run on one target: the leap, the slash,
                    // then the drain. In the block below, Overlord.Times(0.88) is not the last
                    // word on the physique, since Scale applies 1.17 on top, and 0.88 x 1.17 is
                    // about 1.03. The two 0.4 there are unrelated: the first is the share of life
                    // at which WhenWounded sets in, the second the strength of Haste.
                    Channel = 0.3,
                }
            ) with
            {
                Physique = Overlord.Times(0.88),
                Nature = WhenWounded(
                    0.4,
                    ("크게 다치면 더 빨라집니다.", "Grows faster when badly hurt."),
                    Show(Fx.Roar),
                    Haste(0.4, 15)
                ),
            },
        ];
}
