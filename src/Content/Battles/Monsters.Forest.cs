/*
 * Builds the entries for the forest, from lone slimes and goblin bands to stage bosses and an act
 * boss. Most take a shared physique and attack as they are, some alter a few figures with "with",
 * and Shroom has an attack built in place. Ordinary calls Forest() when the roster is first
 * needed, and Scale multiplies each physique by ForestMight before AddTo registers the entry. The
 * figures seen here are thus the ones before scaling, and must be weighed with that factor in mind
 * against those of the dungeon, which are not scaled.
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
    /// Changes by "with" come before scaling, so the Life 125 of KingSlime is what Times(1.3)
    /// receives. What is not named comes down the chain of presets: Hornet sets MoveSpeed 4.6 and
    /// Dodge 40, takes Life 80 and Attack 4.5 from Shooter, and Accuracy 80 from Grunt behind it.
    /// GoblinChief can have Power 0 because its skill neither damages nor heals; Rage(0.3, 5)
    /// brings its own figures. KingSlime names Slime twice, in Summon and in Children, and the two
    /// have to be kept in step by hand.
    /// </summary>
    private static MonsterEntry[] Forest() =>
        [
            new(
                "Slime",
                ("슬라임", "Slime"),
                ("모든 모험가의 첫 상대.", "Every adventurer's first opponent."),
                1,
                1,
                Grunt,
                Bash
            ),
            new(
                "Goblin",
                ("고블린", "Goblin"),
                ("몽둥이가 곧 협상 수단입니다.", "Negotiates with a club."),
                2,
                2,
                Grunt,
                Bash
            )
            {
                Followers = ["Goblin", "GoblinArcher"],
            },
            new(
                "GoblinArcher",
                ("고블린 궁수", "Goblin Archer"),
                ("친구들 뒤에서는 아주 용감합니다.", "Very brave from behind its friends."),
                2,
                2,
                Shooter,
                BowShot
            )
            {
                Followers = ["Goblin"],
            },
            new(
                "Wolf",
                ("늑대", "Wolf"),
                ("빠르고, 배고프고, 혼자 오지 않습니다.", "Fast, hungry, and never alone."),
                2,
                2,
                Runner,
                Bite
            )
            {
                Followers = ["Wolf"],
            },
            new(
                "Shroom",
                ("성난 버섯", "Shroom"),
                ("한 번 밟힌 일을 아직 잊지 않았습니다.", "Was trodden on once and has not got over it."),
                2,
                2,
                Shooter,
                BasicAttack.Ranged(
                    ("포자", "Spore Puff"),
                    "Poison_Venom",
                    Element.Dark,
                    Missile.Spore,
                    Rider.Venomous
                ) with
                {
                    Range = 5,
                }
            ),
            new(
                "Hornet",
                ("말벌", "Hornet"),
                ("침이 모자라는 법이 없습니다.", "Never runs out of stings."),
                1,
                1,
                Shooter with
                {
                    MoveSpeed = 4.6,
                    Dodge = 40,
                },
                Needle
            ),
            new(
                "Boar",
                ("멧돼지", "Boar"),
                ("방향을 바꾸는 법은 배우지 못했습니다.", "Never learned to turn."),
                2,
                4,
                Brute,
                Bash,
                new(
                    ("돌진", "Charge"),
                    ("무작위 적에게 돌진해 기절시킵니다.", "Charges a random foe and stuns it."),
                    "Leap_Leather",
                    Element.Melee,
                    Power: 1.3,
                    Cooldown: 8,
                    OnRandomFoes(1, Leap(), Damage(), Stun(0.8))
                )
                {
                    // Set on the Charge skill itself; the other skills in this method leave
                    // Channel at its default. Leap, Damage and Stun are all arguments of a single
                    // OnRandomFoes(1, ...), so they share one choice of foe: the boar hurts and
                    // stuns the foe it leaps at. Split into three calls, each effect would make a
                    // random choice of its own. The order matters too, since the leap comes before
                    // the blow. Scale changes only the physique, so Power 1.3, Cooldown 8 and the
                    // 0.8 of the stun stay as written when the boar's own figures are raised.
                    Channel = 0.3,
                }
            ),
            Boss(
                "KingSlime",
                ("킹 슬라임", "King Slime"),
                ("백성을 모두 몸 안에 품은 왕.", "A king who carries all his subjects within him."),
                Chief with
                {
                    Life = 125,
                },
                Bash,
                new(
                    ("배치기", "Belly Flop"),
                    ("대상 주변의 적을 깔아뭉개고 느리게 만듭니다.", "Flattens and slows the foes around the target."),
                    "Smash_Jade",
                    Element.Melee,
                    Power: 1.3,
                    Cooldown: 7,
                    Blast(Fx.Quake, Damage(), Chill(0.3, 3))
                )
            ) with
            {
                Nature = WhenDying(
                    ("쓰러지면 슬라임으로 갈라집니다.", "Splits into slimes when it falls."),
                    Summon("Slime", 3)
                ),
                Children = ["Slime"],
            },
            Boss(
                "GoblinChief",
                ("고블린 족장", "Goblin Chief"),
                ("목소리가 가장 커서 뽑혔습니다.", "Elected for being the loudest."),
                Chief,
                Hack,
                new(
                    ("전투 함성", "War Cry"),
                    (
                        "고블린을 부르고 모든 아군의 공격력을 높입니다.",
                        "Calls a goblin and raises every ally's attack."
                    ),
                    "Roar_Blood",
                    Element.None,
                    Power: 0,
                    Cooldown: 9,
                    OnSelf(Show(Fx.Roar)),
                    Summon("Goblin"),
                    OnAllAllies(Rage(0.3, 5))
                )
            ),
            Boss(
                "ElderTreant",
                ("고대 나무 정령", "Elder Treant"),
                ("낮잠을 깨운 값을 받으러 옵니다.", "Has come to see who ended its nap."),
                Chief with
                {
                    Armor = 60,
                    AttackSpeed = 0.55,
                },
                Sweep,
                new(
                    ("휘감는 뿌리", "Grasping Roots"),
                    ("무작위 적 둘에게 피해를 주고 기절시킵니다.", "Hurts and stuns two random foes."),
                    "Thorns_Wood",
                    Element.Melee,
                    Power: 1.2,
                    Cooldown: 8,
                    OnRandomFoes(2, Show(Fx.Quake), Damage(), Stun(1.5))
                )
            ),
            ActBoss(
                "GhostBrideAngela",
                ("유령 신부 안젤라", "Angela the Ghost Bride"),
                (
                    "백 년째 하객을 기다리고 있습니다. 돌려보낼 생각은 없습니다.",
                    "Has waited a century for guests, and does not mean to let them leave."
                ),
                DarkSpell,
                new(
                    ("통곡의 축가", "Wedding Wail"),
                    (
                        "모든 적에게 암흑 피해를 주고 공격력을 낮춥니다.",
                        "Deals dark damage to every foe and lowers their attack."
                    ),
                    "Moon_Silver",
                    Element.Dark,
                    Power: 0.8,
                    Cooldown: 8,
                    OnSelf(Show(Fx.NovaDark)),
                    OnAllFoes(Damage(), Weaken(0.2, 4))
                )
            ) with
            {
                Resists = Element.Dark,
            },
        ];
}
