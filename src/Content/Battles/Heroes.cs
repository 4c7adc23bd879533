/*
 * Builds heroes as plain data and registers them in a CombatCatalog. AddTo is the way in: it
 * chains the entries from Starters with those from Recruits and has each one add itself. An entry
 * joins a hero's identity, place in the line, story, basic attack and skill. The skill is a tree
 * of effects put together by the functions of Aims and Effects, so building an entry describes a
 * fight without running any of it. No state is kept here between calls; what changes is the
 * catalog passed in. Display texts are pairs, Korean first and English second, written by hand
 * beside the numbers they describe.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Content.Battles.Rules;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using static Vantrel.Content.Battles.Rules.Aims;
using static Vantrel.Content.Battles.Rules.Effects;
using static Vantrel.Maps.DeployLine;
using static Vantrel.Nodes.Tasks.SynergyCode;

namespace Vantrel.Content.Battles;

/// <summary>The heroes: first those that every player starts with, then those that are won.</summary>
internal static partial class Heroes
{
    /// <summary>
    /// Works only through its effect on the given catalog: nothing is returned, and the class keeps
    /// no list of what it added. The entries are built afresh on each call, so call it once for a
    /// catalog; a second call would hand over the same hero codes again. The loop has no rollback
    /// either: if one hero's AddTo throws, those ahead of it have already been added and those
    /// behind it have not.
    /// </summary>
    public static void AddTo(CombatCatalog catalog)
    {
        // Concat keeps the order of both lists, so Misterious is added first and Groll is the last
        // starter before the first recruit. Moving an entry within a list therefore changes the
        // order in which the catalog receives it. Starters has built its whole array before the
        // loop adds anyone, so an entry that throws while being built stops the call before the
        // first hero goes in. The AddTo in the loop is the entry's own method, not a recursion
        // into this one.
        foreach (var hero in Starters().Concat(Recruits()))
            hero.AddTo(catalog);
    }

    /// <summary>
    /// The aim wrapped around an effect decides whom it falls on, and a nested aim counts from the
    /// unit its outer aim picked. Khaladria's bare Blast goes off around the target, while Groll's
    /// Blast sits inside OnSelf and goes off around him. Shine's OnWeakestAlly picks the wounded
    /// ally, heals with 0.75, and then OnAlliesNear heals those beside that ally with 0.25. When
    /// changing an aim, a count or an effect, change both languages of the description too, as the
    /// texts are not derived from the tree. Where an attack is followed by "with", only the named
    /// property differs from what the factory returned.
    /// </summary>
    private static HeroEntry[] Starters() =>
        [
            new(
                "Misterious",
                ("미스테리어스", "Mysterious"),
                Undead,
                Knight,
                EquipType.Sword,
                Front,
                (
                    "이름은 잊었지만 맹세는 잊지 않은 성전사.",
                    "A crusader who has forgotten his name, but not his oath."
                ),
                BasicAttack.Melee(("녹슨 성검", "Rusted Relic"), "Slash_Holy", Element.Holy),
                new(
                    ("오래된 맹세", "The Old Oath"),
                    (
                        "모든 아군에게 보호막을 씌우고 잠시 공격력을 높입니다.",
                        "Shields every ally and raises their attack for a while."
                    ),
                    "Banner_Holy",
                    Element.None,
                    Power: 1.2,
                    Cooldown: 8,
                    OnAllAllies(Barrier(), Rage(0.2, 5))
                )
            ),
            new(
                "Shine",
                ("샤인", "Shine"),
                Human,
                Priest,
                EquipType.Magic,
                Rear,
                ("모자가 키보다 먼저 자란 견습 사제.", "A novice whose mitre grew up before she did."),
                BasicAttack.Ranged(("햇살", "Sunbeam"), "Bolt_Holy", Element.Holy, Missile.HolyBolt),
                new(
                    ("아침 기도", "Morning Prayer"),
                    (
                        "가장 많이 다친 아군을 크게 치유하고, 그 주변의 아군도 조금 치유합니다.",
                        "Greatly heals the most wounded ally, and those beside them a little."
                    ),
                    "Heal_Holy",
                    Element.None,
                    Power: 6,
                    Cooldown: 5,
                    OnWeakestAlly(Heal(0.75), OnAlliesNear(Heal(0.25)))
                )
            ),
            new(
                "Lunella",
                ("루넬라", "Lunella"),
                Elf,
                SharpShooter,
                EquipType.Ranged,
                Rear,
                (
                    "떨어지는 잎의 잎맥을 골라 맞히는 숲의 사수.",
                    "A forest archer who picks which vein of a falling leaf to hit."
                ),
                BasicAttack.Ranged(("장궁 사격", "Longbow Shot"), "Arrow_Wood", Element.Range, Missile.Arrow) with
                {
                    Range = 9,
                },
                new(
                    ("화살비", "Arrow Rain"),
                    (
                        "대상과 그 주변의 적에게 화살을 세 차례 퍼붓습니다.",
                        "Pours three volleys on the target and the foes around it."
                    ),
                    "Volley_Jade",
                    Element.Range,
                    Power: 2.1,
                    Cooldown: 7,
                    Show(Fx.ArrowRain),
                    Repeat(3, 0.6, OnFoesNear(Damage(1.0 / 3)))
                )
                {
                    // Channel belongs to the skill, not to the hero, and carries the same 0.6 as
                    // the second argument of Repeat above; change the two together, as Whirlwind
                    // and Molten Breath also keep them equal. The three volleys each deal a third,
                    // so 3 × 1/3 makes up one whole Damage() at Power 2.1, and a different count
                    // needs a different share to keep that total. The share is written 1.0 / 3
                    // because 1 / 3 is integer division in C# and would give 0. Show stands
                    // outside Repeat, so the arrow rain is asked for once, not per volley.
                    Channel = 0.6,
                }
            ),
            new(
                "Khaladria",
                ("칼라드리아", "Khaladria"),
                Dragon,
                Mage,
                EquipType.Magic,
                MidRear,
                (
                    "사람의 모습으로 겨울을 데리고 다니는 혹한의 용.",
                    "A dragon of the deep cold, who takes winter along when she goes out."
                ),
                BasicAttack.Ranged(
                    ("서리 화살", "Frost Bolt"),
                    "Bolt_Frost",
                    Element.Cold,
                    Missile.FrostBolt,
                    Rider.Slowing
                ),
                new(
                    ("혹한의 숨결", "Breath of Winter"),
                    (
                        "대상 주변의 적에게 냉기 피해를 주고 얼립니다.",
                        "Deals cold damage to the foes around the target and freezes them."
                    ),
                    "Snow_Frost",
                    Element.Cold,
                    Power: 1.8,
                    Cooldown: 8,
                    Blast(Fx.NovaCold, Damage(), Freeze(1.5))
                )
            ),
            new(
                "Magnus",
                ("마그누스", "Magnus"),
                Dwarf,
                Commander,
                EquipType.Heavy,
                FrontMid,
                (
                    "왕관을 손수 캐낸 광부왕. 그가 있으면 금화가 더 나옵니다.",
                    "A miner king who dug up his own crown. More gold turns up with him around."
                ),
                BasicAttack.Melee(("황금 망치", "Golden Hammer"), "Smash_Gold"),
                new(
                    ("노다지", "Mother Lode"),
                    (
                        "땅을 내리쳐 대상 주변의 적에게 피해를 주고, 모든 아군의 공격력을 높입니다.",
                        "Slams the ground to hurt the foes around the target, and raises every ally's attack."
                    ),
                    "Smash_Ember",
                    Element.Melee,
                    Power: 1.6,
                    Cooldown: 8,
                    Show(Fx.CoinBurst),
                    Blast(Fx.Quake, Damage()),
                    OnAllAllies(Rage(0.15, 5))
                )
            )
            {
                // Set on the hero entry, after the closing bracket of its arguments, and so not
                // part of the Mother Lode skill: it holds whether or not the skill is used. The
                // hero's story promises more gold in both languages, so removing this value or
                // moving it to another hero means rewriting the story as well. The CoinBurst in
                // the skill is only a visual shown with Show and has no tie to this number.
                GoldFind = 0.1,
            },
            new(
                "Tanya",
                ("타냐", "Tanya"),
                Dwarf,
                SharpShooter,
                EquipType.Ranged,
                MidRear,
                (
                    "눈썹이 다시 자랄 틈이 없는 무기 연구광.",
                    "A weapons enthusiast whose eyebrows never get the time to grow back."
                ),
                BasicAttack.Ranged(("손대포", "Hand Cannon"), "Bullet_Iron", Element.Range, Missile.Bullet),
                new(
                    ("시제품 7호", "Prototype No. 7"),
                    (
                        "폭탄을 던져 대상 주변의 적에게 화염 피해를 줍니다.",
                        "Lobs a bomb that deals fire damage to the foes around the target."
                    ),
                    "Bullet_Ember",
                    Element.Fire,
                    Power: 2.4,
                    Cooldown: 7,
                    Shoot(Missile.Bomb, Blast(Fx.Explosion, Damage()))
                )
            ),
            new(
                "Kyle",
                ("카일", "Kyle"),
                Human,
                Knight,
                EquipType.Sword,
                Front,
                ("기사도 교본을 통째로 외운 젊은 기사.", "A young knight who knows the handbook of chivalry by heart."),
                BasicAttack.Melee(("교본대로 베기", "Textbook Cut"), "Slash_Steel"),
                new(
                    ("검기", "Sword Wave"),
                    (
                        "일직선 위의 모든 적을 꿰뚫는 검기를 날립니다.",
                        "Sends out a wave that cuts through every foe in a line."
                    ),
                    "Wave_Steel",
                    Element.Melee,
                    Power: 2.8,
                    Cooldown: 6,
                    Pierce(Missile.SwordWave, Damage())
                )
            ),
            new(
                "Zephyr",
                ("제피르", "Zephyr"),
                Elf,
                Warrior,
                EquipType.Pole,
                FrontMid,
                (
                    "바람이 없는 날에도 목도리가 휘날리는 창잡이.",
                    "A glaive dancer whose scarf flutters even on still days."
                ),
                BasicAttack.Melee(("바람 찌르기", "Gale Thrust"), "Thrust_Jade") with
                {
                    Range = 2,
                },
                new(
                    ("회오리", "Whirlwind"),
                    (
                        "회전하며 주변의 적을 세 번 베고, 잠시 자신의 공격력을 높입니다.",
                        "Spins to cut the foes around him three times, then gains attack for a while."
                    ),
                    "Whirl_Jade",
                    Element.Melee,
                    Power: 2.1,
                    Cooldown: 7,
                    OnSelf(Show(Fx.Whirlwind), Repeat(3, 0.6, OnFoesNear(Damage(1.0 / 3))), Rage(0.3, 5))
                )
                {
                    // Equal to the 0.6 given to Repeat, as with Arrow Rain, and to be changed
                    // along with it. Here OnSelf encloses the whole skill, which matters twice:
                    // OnFoesNear looks for foes around Zephyr instead of around his target, and
                    // Rage raises his own attack. Taking either out of OnSelf would change whom it
                    // reaches and make the description wrong. Rage stands after Repeat and outside
                    // it, so it is given once, not with each of the three cuts, each of which
                    // deals a third of the damage.
                    Channel = 0.6,
                }
            ),
            new(
                "Iris",
                ("아이리스", "Iris"),
                Human,
                Mage,
                EquipType.Magic,
                Rear,
                (
                    "별을 관측하다가 부르는 법까지 알아낸 마녀.",
                    "A witch who studied the stars until they came when called."
                ),
                BasicAttack.Ranged(("비전 화살", "Arcane Bolt"), "Bolt_Arcane", Element.Dark, Missile.ArcaneBolt),
                new(
                    ("유성", "Meteor"),
                    (
                        "유성을 떨어뜨려 대상 주변의 적에게 화염 피해를 주고 불태웁니다.",
                        "Drops a meteor that deals fire damage to the foes around the target and sets them alight."
                    ),
                    "Meteor_Ember",
                    Element.Fire,
                    Power: 2,
                    Cooldown: 8,
                    Blast(Fx.Meteor, Damage(), Burn(0.1))
                )
            ),
            new(
                "Estelle",
                ("에스텔", "Estelle"),
                Human,
                Assassin,
                EquipType.Hidden,
                FrontMid,
                (
                    "배는 잃었어도 손버릇은 남은 해적. 그녀가 있으면 금화가 더 나옵니다.",
                    "A pirate who lost her ship and kept her habits. More gold turns up with her around."
                ),
                BasicAttack.Melee(("쌍단검", "Twin Daggers"), "CrossSlash_Steel"),
                new(
                    ("선상 습격", "Boarding Party"),
                    ("가장 먼 적에게 뛰어들어 큰 피해를 줍니다.", "Leaps on the farthest foe and deals heavy damage."),
                    "Leap_Gold",
                    Element.Melee,
                    Power: 5,
                    Cooldown: 6,
                    OnSelf(Show(Fx.Smoke)),
                    OnFarthestFoe(Leap(), Show(Fx.SlashCross), Show(Fx.CoinBurst), Damage())
                )
                {
                    // The skill has a Channel of 0.3 although it has no Repeat, so here the value
                    // stands alone and has no second number to match. The order of the effects
                    // carries the meaning: smoke is shown on Estelle herself first, and only then
                    // does OnFarthestFoe pick the foe, leap to it, show the slash and coins there
                    // and deal the damage. With the leap listed ahead of the smoke, the puff would
                    // no longer mark the place she left. Damage() takes no share, so the single
                    // hit uses the full Power of 5.
                    Channel = 0.3,
                }
            )
            {
                // Sits one level outside the Channel above: that initializer closes the skill,
                // this one closes the hero. The value equals that of Magnus, and her story makes
                // the same promise of gold in the same words, so keep the two heroes in step if
                // the rate is ever meant to stay equal between them.
                GoldFind = 0.1,
            },
            new(
                "Scar",
                ("스카", "Scar"),
                Beast,
                Warrior,
                EquipType.Heavy,
                Front,
                (
                    "흉터의 사연을 물을 때마다 답이 달라지는 늑대.",
                    "A wolf with a different story for his scar each time you ask."
                ),
                BasicAttack.Melee(("도끼질", "Axe Chop"), "Slash_Iron", rider: Rider.Rending),
                new(
                    ("광란", "Frenzy"),
                    (
                        "앞의 적들을 크게 베고, 잠시 자신의 공격과 이동이 빨라집니다.",
                        "Cleaves the foes ahead, then attacks and moves faster for a while."
                    ),
                    "Fang_Blood",
                    Element.Melee,
                    Power: 2,
                    Cooldown: 7,
                    Show(Fx.SlashHeavy),
                    OnFoesAhead(4, Damage()),
                    OnSelf(Haste(0.4, 4))
                )
            ),
            new(
                "Olivia",
                ("올리비아", "Olivia"),
                Fairy,
                Summoner,
                EquipType.Magic,
                MidRear,
                (
                    "화분마다 이름을 붙이고 싸움까지 가르치는 정원사.",
                    "A gardener who names her seedlings and teaches them to fight."
                ),
                BasicAttack.Ranged(
                    ("독가시", "Poison Thorn"),
                    "Thorns_Venom",
                    Element.Range,
                    Missile.Thorn,
                    Rider.Venomous
                ),
                new(
                    ("새싹아 일어나", "Rise and Sprout"),
                    (
                        "한동안 앞에서 싸워 주는 튼튼한 새싹이를 소환합니다.",
                        "Summons a sturdy Sproutling that fights for a while."
                    ),
                    "Summon_Jade",
                    Element.Melee,
                    Power: 0.6,
                    Cooldown: 7,
                    SummonFamiliar("Sproutling", lifeShare: 0.9)
                )
            ),
            new(
                "Ashkern",
                ("애쉬컨", "Ashkern"),
                Demon,
                Knight,
                EquipType.Sword,
                Front,
                ("지옥이 미지근하다며 뛰쳐나온 흑기사.", "A black knight who left the inferno for being lukewarm."),
                BasicAttack.Melee(("불타는 칼날", "Burning Blade"), "Slash_Ember", Element.Fire),
                new(
                    ("업화", "Hellfire"),
                    (
                        "대상 주변에 불길을 터뜨려 화염 피해를 주고 불태웁니다.",
                        "Fire bursts around the target, hurting foes and setting them alight."
                    ),
                    "Flame_Blood",
                    Element.Fire,
                    Power: 1.4,
                    Cooldown: 7,
                    Blast(Fx.NovaFire, Damage(), Burn(0.2))
                )
            ),
            new(
                "Groll",
                ("그롤", "Groll"),
                Beast,
                Guardian,
                EquipType.Heavy,
                Front,
                ("말수는 적고 발소리는 큰 황소.", "A bull of few words and loud footsteps."),
                BasicAttack.Melee(("돌망치", "Stone Maul"), "Smash_Iron"),
                new(
                    ("발구르기", "Stomp"),
                    (
                        "발을 굴러 주변의 적에게 피해를 주고 기절시킵니다.",
                        "Stomps to hurt and stun the foes around him."
                    ),
                    "Smash_Bronze",
                    Element.Melee,
                    Power: 1.6,
                    Cooldown: 7,
                    OnSelf(Blast(Fx.Quake, Damage(), Stun(1.8)))
                )
            ),
        ];
}
