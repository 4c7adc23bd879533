/*
 * Defines the giant monsters: world bosses, a totem and a pair of claws. Colossi returns them as
 * entries, using WorldBoss and Claw to fill in what their kinds share, while the totem is written
 * out in full. WorldBoss itself builds on ActBoss and overrides size and physique. The entries are
 * only descriptions; they reach a catalog through MonsterEntry's own AddTo methods.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Content.Battles.Rules;
using Vantrel.Model.Battle;
using static Vantrel.Content.Battles.Rules.Aims;
using static Vantrel.Content.Battles.Rules.Effects;

namespace Vantrel.Content.Battles;

internal static partial class Monsters
{
    /// <summary>
    /// Resists is added to a boss by "with" after WorldBoss returns, since the helper has no
    /// parameter for it. MonsterEntry turns it into a stat named after the element: Element.Fire on
    /// Asmond becomes FireResistRate with 0.3. Titan names no element here. The claws and the totem
    /// are entries of their own, not tied to a boss by Children or Followers in this list.
    /// </summary>
    private static MonsterEntry[] Colossi() =>
        [
            WorldBoss(
                "Titan",
                ("타이탄", "Titan"),
                ("산인 줄 알고 그 위에 마을을 지은 적도 있습니다.", "A village was once built on it by mistake."),
                Boulder,
                new(
                    ("대지진", "Earthquake"),
                    ("모든 적에게 피해를 주고 기절시킵니다.", "Hurts and stuns every foe."),
                    "Smash_Jade",
                    Element.Melee,
                    Power: 1,
                    Cooldown: 10,
                    OnAllFoes(Show(Fx.Quake), Damage(), Stun(1))
                )
            ),
            WorldBoss(
                "Asmond",
                ("아스몬드", "Asmond"),
                ("소원을 듣기만 하는 태양의 마신.", "A djinn of the sun, who hears wishes and grants none."),
                FireSpell,
                new(
                    ("정오", "High Noon"),
                    (
                        "모든 적에게 화염 피해를 주고 불태웁니다.",
                        "Deals fire damage to every foe and sets them alight."
                    ),
                    "Sun_Ember",
                    Element.Fire,
                    Power: 0.6,
                    Cooldown: 9,
                    OnSelf(Show(Fx.NovaFire)),
                    OnAllFoes(Damage(), Burn(0.2))
                )
            ) with
            {
                Resists = Element.Fire,
            },
            WorldBoss(
                "Panhela",
                ("판헬라", "Panhela"),
                ("얼음 바다 밑에서 올라온 뱀의 여왕.", "The serpent queen from under the frozen sea."),
                FrostSpell,
                new(
                    ("얼어붙는 시선", "Freezing Gaze"),
                    (
                        "무작위 적 셋에게 냉기 피해를 주고 얼립니다.",
                        "Deals cold damage to three random foes and freezes them."
                    ),
                    "Snow_Jade",
                    Element.Cold,
                    Power: 1.6,
                    Cooldown: 9,
                    OnRandomFoes(3, Damage(), Freeze(2))
                )
            ) with
            {
                Resists = Element.Cold,
            },
            new(
                "NajashTotem",
                ("나자쉬 토템", "Najash Totem"),
                ("여왕을 섬기는 뱀의 우상.", "A serpent idol that serves the queen."),
                2,
                4,
                Brute.Times(2),
                Snap,
                new(
                    ("뱀의 가호", "Serpent's Favour"),
                    ("모든 아군에게 보호막을 씌웁니다.", "Shields every ally."),
                    "Guard_Jade",
                    Element.None,
                    Power: 2,
                    Cooldown: 6,
                    OnAllAllies(Barrier())
                )
                {
                    // The only effect is a Barrier aimed by OnAllAllies, so the skill has no use
                    // for a target foe and can do its work without one. Adding an effect that
                    // strikes the target would call for a second look at this flag.
                    NeedsFoe = false,
                }
            ),
            WorldBoss(
                "MountainElderDragon",
                ("산맥의 고룡", "Elder of the Mountain"),
                ("보이는 것은 머리뿐. 나머지는 산맥입니다.", "Only the head shows. The rest is the mountain range."),
                FireSpell with
                {
                    Code = null,
                    Walks = false,
                    Range = WholeMap,
                },
                new(
                    ("용암 숨결", "Molten Breath"),
                    ("앞의 넓은 범위에 불길을 세 번 내뿜습니다.", "Breathes fire three times over a wide arc."),
                    "Flame_Gold",
                    Element.Fire,
                    Power: 1.5,
                    Cooldown: 10,
                    Repeat(3, 0.9, OnFoesAhead(WholeMap, Show(Fx.NovaFire), Damage(1.0 / 3)))
                )
                {
                    // Matches the 0.9 passed to Repeat; change both together. Each of the three
                    // breaths deals a third of the damage, and Show is inside Repeat, so the fire
                    // is shown with every breath. The dragon's attack has Walks off, which makes
                    // MonsterEntry place it at MidRear.
                    Channel = 0.9,
                }
            ) with
            {
                Resists = Element.Fire,
            },
            Claw("MountainElderRightHand", ("고룡의 오른손", "The Elder's Right Claw")),
            Claw("MountainElderLeftHand", ("고룡의 왼손", "The Elder's Left Claw")),
        ];

    /// <summary>
    /// Takes everything ActBoss sets and then replaces Size and Physique, so a change to ActBoss
    /// reaches world bosses too, except in those two. A caller's own "with" runs later still and
    /// would win over the Colossus physique given here.
    /// </summary>
    private static MonsterEntry WorldBoss(
        string code,
        Bilingual name,
        Bilingual story,
        BasicAttack attack,
        Skill skill
    ) => ActBoss(code, name, story, attack, skill) with { Size = 6, Physique = Colossus };

    /// <summary>
    /// Makes both hands alike but for code and name, so a change here alters the pair. "Brute with"
    /// replaces Life and Attack and keeps Brute's other values. Walks is off, so MonsterEntry
    /// places a claw at MidRear.
    /// </summary>
    private static MonsterEntry Claw(string code, Bilingual name) =>
        new(
            code,
            name,
            ("집채만 한 발톱.", "A claw the size of a house."),
            4,
            4,
            Brute with
            {
                Life = 400,
                Attack = 4,
            },
            Sweep with
            {
                Code = "ClawSweep",
                Walks = false,
                Range = 4,
            },
            new(
                ("내려찍기", "Slam"),
                ("무작위 적과 그 주변을 내려찍습니다.", "Slams a random foe and those around it."),
                "Smash_Ember",
                Element.Melee,
                Power: 2,
                Cooldown: 7,
                OnRandomFoes(1, Blast(Fx.Quake, Damage()))
            )
            {
                // The two hands share this code and ClawSweep, which works because Claw gives them
                // identical contents; a hand with its own numbers would need its own codes.
                // OnRandomFoes picks the foe to slam by itself, and Blast then spreads from that
                // foe, so the skill does not depend on the claw's current target.
                Code = "ClawSlam",
                NeedsFoe = false,
            }
        );
}
