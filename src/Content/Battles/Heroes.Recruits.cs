/*
 * Lists part of the hero roster as plain entries, each joining a race, a role, a weapon, a place
 * in the line, a basic attack and a skill. Nothing is registered here: HeroEntry.AddTo later takes
 * the base figures from the role and sends the hero to the catalog. The attack and skill are built
 * from the shared effects and aims, so a hero's character lies in how these are combined and in
 * the few figures that depart from the defaults. A skill's effects are listed in the order they
 * are meant to happen, and one power serves them all.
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

internal static partial class Heroes
{
    /// <summary>
    /// Builds a new array on each call. Race comes before role in every entry. The code also names
    /// the look, so "Doom" yields "DoomAttack" and "DoomSkill" unless the attack or skill has its
    /// own Code. A with after BasicAttack changes a copy, so the other defaults of the factory
    /// stay. Order matters within a skill: Angritte's IfLifeBelow(0.4, Damage()) stands before the
    /// plain Damage(), so life is tested before that blow lands. A foe at 0.3 takes both, hence the
    /// double damage; the other way round, the first blow could itself push a healthier foe under
    /// the limit.
    /// </summary>
    private static HeroEntry[] Recruits() =>
        [
            new(
                "Crimora",
                ("크리모라", "Crimora"),
                Undead,
                Summoner,
                EquipType.Magic,
                Rear,
                (
                    "삼백 년째 같은 인형과 차를 마시는 흡혈 백작.",
                    "A vampire countess who has taken tea with the same doll for three centuries."
                ),
                BasicAttack.Ranged(
                    ("핏빛 입맞춤", "Crimson Kiss"),
                    "Fang_Blood",
                    Element.Dark,
                    Missile.BloodBolt,
                    Rider.Leeching
                ),
                new(
                    ("인형 놀이", "Playtime"),
                    (
                        "가위를 든 인형 비앙카를 소환하고 대상의 생명력을 빼앗습니다.",
                        "Summons Bianka, her doll with the scissors, and drains the target's life."
                    ),
                    "Summon_Blood",
                    Element.Dark,
                    Power: 1,
                    Cooldown: 8,
                    SummonFamiliar("Bianka", lifeShare: 0.6),
                    Drain(1.5)
                )
            )
            {
                // Raises the Summoner figures by a tenth for this hero alone; entries that leave
                // Might out keep 1. It belongs to the HeroEntry, not to the Skill inside it, so it
                // reaches neither the power of 1 nor the arguments of the effects. Those are tuned
                // separately: lifeShare: 0.6 is for the doll, and Drain(1.5) sets the drain
                // against the skill's power, giving 1 * 1.5 = 1.5. To make only the drain
                // stronger, change its argument, because the power is also handed to the summon.
                Might = 1.1,
            },
            new(
                "Lumina",
                ("루미나", "Lumina"),
                Fairy,
                Summoner,
                EquipType.Magic,
                Rear,
                (
                    "밤하늘에서 별을 빌려 오고 돌려주지 않는 요정.",
                    "A fairy who borrows stars from the sky and forgets to put them back."
                ),
                BasicAttack.Ranged(("별똥", "Stardrop"), "Bolt_Gold", Element.Holy, Missile.StarBolt),
                new(
                    ("꼬마 별", "Little Star"),
                    (
                        "함께 싸우는 별을 소환하고, 대상 주변의 적에게 신성 피해를 줍니다.",
                        "Summons a star that fights beside her, and deals holy damage around the target."
                    ),
                    "Summon_Holy",
                    Element.Holy,
                    Power: 0.9,
                    Cooldown: 8,
                    SummonFamiliar("LightSummon", lifeShare: 0.4),
                    Blast(Fx.NovaHoly, Damage(1.2))
                )
            )
            {
                // Matches Crimora's Might, and since both are Summoners they start from the same
                // physique and aptitudes; what sets them apart is the attack and the skill. The
                // power of 0.9 is common to the summon and the blast, and Damage(1.2) lifts the
                // blast above it, to 0.9 * 1.2 = 1.08, without touching the star. The star's
                // lifeShare of 0.4 is lower than the doll's 0.6. When balancing, move Might for
                // the hero's own figures, the power for the whole skill, and an argument for a
                // single effect.
                Might = 1.1,
            },
            new(
                "Doom",
                ("둠", "Doom"),
                Undead,
                Mage,
                EquipType.Magic,
                MidRear,
                (
                    "환자에게 불평을 들어 본 적이 없는 역병 의사.",
                    "A plague doctor who has never had a patient complain."
                ),
                BasicAttack.Ranged(
                    ("수상한 약병", "Dubious Flask"),
                    "Poison_Jade",
                    Element.Dark,
                    Missile.PoisonFlask,
                    Rider.Venomous
                ),
                new(
                    ("왕진", "House Call"),
                    (
                        "독구름을 퍼뜨려 대상 주변의 적을 심하게 중독시킵니다.",
                        "Spreads a cloud that badly poisons the foes around the target."
                    ),
                    "Poison_Venom",
                    Element.Dark,
                    Power: 3.8,
                    Cooldown: 7,
                    Shoot(Missile.PoisonFlask, Blast(Fx.PoisonCloud, Poison(0.25)))
                )
            ),
            new(
                "Drakus",
                ("드라쿠스", "Drakus"),
                Dragon,
                Guardian,
                EquipType.Pole,
                Front,
                ("보물 대신 동료를 지키기로 한 용인.", "A dragon who decided to guard friends instead of treasure."),
                BasicAttack.Melee(("용창", "Dragon Lance"), "Thrust_Bronze") with
                {
                    Range = 1.5,
                },
                new(
                    ("용의 포효", "Dragon's Roar"),
                    (
                        "포효로 주변의 적에게 피해를 주고, 모든 적의 공격력을 낮춥니다.",
                        "His roar hurts the foes around him and lowers the attack of every foe."
                    ),
                    "Roar_Jade",
                    Element.Fire,
                    Power: 1.2,
                    Cooldown: 7,
                    OnSelf(Blast(Fx.Roar, Damage())),
                    OnAllFoes(Weaken(0.3, 4))
                )
            ),
            new(
                "Florence",
                ("플로렌스", "Florence"),
                Fairy,
                Priest,
                EquipType.Magic,
                MidRear,
                ("독버섯 모자를 쓰고도 신뢰받는 간호사.", "A nurse so good that nobody minds the toadstool."),
                BasicAttack.Ranged(("방울꽃 소리", "Bellflower Chime"), "Bolt_Jade", Element.Holy, Missile.HolyBolt),
                new(
                    ("회진 시간", "Ward Round"),
                    (
                        "모든 아군의 해로운 효과를 없애고, 잠시 동안 매초 치유합니다.",
                        "Cures every ally of harmful effects, then heals them every second for a while."
                    ),
                    "Heal_Jade",
                    Element.None,
                    Power: 3.4,
                    Cooldown: 8,
                    OnAllAllies(Cleanse()),
                    Aura(4, Show(Fx.HealCircle), OnAllAllies(Heal(0.25)))
                )
            ),
            new(
                "Hana",
                ("하나", "Hana"),
                Beast,
                Assassin,
                EquipType.Hidden,
                Mid,
                ("꼬리만 빼면 완벽하게 숨는 여우 닌자.", "A fox ninja who hides perfectly, apart from the tail."),
                BasicAttack.Ranged(("표창", "Throwing Star"), "Bullet_Silver", Element.Range, Missile.Shuriken) with
                {
                    Range = 5,
                    Power = 0.85,
                },
                new(
                    ("풍마 수리검", "Windmill Star"),
                    (
                        "일직선 위의 적을 꿰뚫고 출혈을 일으키는 수리검을 던집니다.",
                        "Throws a star that passes through a line of foes and makes them bleed."
                    ),
                    "Whirl_Silver",
                    Element.Range,
                    Power: 2,
                    Cooldown: 6,
                    Pierce(Missile.Shuriken, Damage(), Bleed(0.2))
                )
            ),
            new(
                "RinLin",
                ("린린", "RinLin"),
                Human,
                Commander,
                EquipType.Ranged,
                MidRear,
                (
                    "전투를 축제의 한 종류로 아는 폭죽 장인.",
                    "A firework maker who takes battle for a kind of festival."
                ),
                BasicAttack.Ranged(("폭죽", "Skyrocket"), "Bullet_Blood", Element.Fire, Missile.Rocket) with
                {
                    Power = 0.85,
                },
                new(
                    ("불꽃 축제", "Grand Finale"),
                    (
                        "무작위 적 셋에게 터지는 폭죽을 쏘고, 모든 아군을 빠르게 합니다.",
                        "Fires bursting rockets at three random foes and hastens every ally."
                    ),
                    "Volley_Ember",
                    Element.Fire,
                    Power: 0.7,
                    Cooldown: 8,
                    OnRandomFoes(3, Shoot(Missile.Rocket, Blast(Fx.Explosion, Damage()))),
                    OnAllAllies(Haste(0.2, 4))
                )
            ),
            new(
                "Sindar",
                ("신다르", "Sindar"),
                Dwarf,
                Guardian,
                EquipType.Heavy,
                Front,
                ("성문을 떼어 방패로 쓰는 옛 문지기.", "A retired gatekeeper who took the gate with him."),
                BasicAttack.Melee(("철퇴", "Mace Blow"), "Smash_Steel", rider: Rider.Dazing),
                new(
                    ("내 뒤로!", "Behind Me!"),
                    (
                        "가장 많이 다친 아군을 잠시 무적으로 만들고, 자신이 받는 피해를 줄입니다.",
                        "Makes the most wounded ally invulnerable for a moment, and takes less damage himself."
                    ),
                    "Guard_Steel",
                    Element.None,
                    Power: 0,
                    Cooldown: 8,
                    OnWeakestAlly(Invulnerable(2.5)),
                    OnSelf(Guard(0.3, 5))
                )
            ),
            new(
                "Vanessa",
                ("바네사", "Vanessa"),
                Demon,
                SharpShooter,
                EquipType.Ranged,
                Rear,
                (
                    "마음을 훔친다는 말을 글자 그대로 받아들인 소악마.",
                    "An imp who takes the stealing of hearts rather literally."
                ),
                BasicAttack.Ranged(("하트 석궁", "Heart Crossbow"), "Arrow_Blood", Element.Range, Missile.HeartBolt),
                new(
                    ("첫눈에 반하다", "Love at First Sight"),
                    (
                        "대상에게 큰 암흑 피해를 주고 홀려서 기절시킵니다.",
                        "Deals heavy dark damage to the target and leaves it stunned with love."
                    ),
                    "Arrow_Arcane",
                    Element.Dark,
                    Power: 3.6,
                    Cooldown: 6,
                    Shoot(Missile.HeartBolt, Damage(), Stun(1.8))
                )
            ),
            new(
                "Agni",
                ("아그니", "Agni"),
                Dragon,
                Warrior,
                EquipType.Pole,
                Front,
                ("머리를 식히라는 말을 가장 싫어하는 화룡.", "A fire dragon who hates being told to keep a cool head."),
                BasicAttack.Melee(("화염봉", "Fire Staff"), "Thrust_Ember", Element.Fire) with
                {
                    Power = 0.85,
                },
                new(
                    ("불의 고리", "Ring of Fire"),
                    (
                        "불의 고리를 일으켜 주변의 적에게 화염 피해를 네 번 줍니다.",
                        "Raises a ring of fire that burns the foes around him four times."
                    ),
                    "Flame_Ember",
                    Element.Fire,
                    Power: 3.8,
                    Cooldown: 7,
                    OnSelf(Repeat(4, 1.2, Blast(Fx.NovaFire, Damage(0.25))))
                )
                {
                    // Has to equal the 1.2 given to Repeat, as nothing ties the two together.
                    // AddSkill adds it to the gesture time to form CastDelay; without it, the
                    // delay would not count the time the four pulses take. The shares add up to
                    // the whole power: 4 * 0.25 = 1, so each pulse is worth 3.8 * 0.25 = 0.95. If
                    // the number of pulses changes, change the share as well, or the total moves.
                    // The initializer belongs to the Skill, unlike Might, which is set on the
                    // hero. OnSelf around the Repeat keeps the ring centred on Agni rather than on
                    // his target.
                    Channel = 1.2,
                }
            ),
            new(
                "Angritte",
                ("앙그리트", "Angritte"),
                Elf,
                Commander,
                EquipType.Pole,
                FrontMid,
                (
                    "쓰러진 용사를 데려가다 지쳐 직접 나선 발키리.",
                    "A valkyrie who tired of collecting the fallen and came to help instead."
                ),
                BasicAttack.Melee(("깃발 창", "Banner Spear"), "Thrust_Silver") with
                {
                    Range = 2,
                },
                new(
                    ("심판", "Judgement"),
                    (
                        "가장 많이 다친 적에게 빛기둥을 내리고 모든 아군의 공격력을 높입니다. 빈사의 적은 두 배의 피해를 받습니다.",
                        "Calls a pillar of light on the most wounded foe and raises every ally's attack. A foe near death takes double damage."
                    ),
                    "Sun_Holy",
                    Element.Holy,
                    Power: 3,
                    Cooldown: 7,
                    OnWeakestFoe(Show(Fx.HolyPillar), IfLifeBelow(0.4, Damage()), Damage()),
                    OnAllAllies(Rage(0.15, 4))
                )
            ),
            new(
                "Aska",
                ("아스카", "Aska"),
                Elf,
                Assassin,
                EquipType.Sword,
                FrontMid,
                ("칼을 뽑는 모습을 본 사람이 없는 떠돌이 검객.", "A wandering blade whom nobody has ever seen draw."),
                BasicAttack.Melee(("발도", "Quick Draw"), "Slash_Shadow"),
                new(
                    ("팔연참", "Eightfold Cut"),
                    (
                        "대상을 여덟 번 벤 뒤, 적을 꿰뚫는 검기를 날립니다.",
                        "Cuts the target eight times, then sends a wave through the foes behind it."
                    ),
                    "CrossSlash_Shadow",
                    Element.Melee,
                    Power: 6,
                    Cooldown: 7,
                    Repeat(8, 0.8, Show(Fx.SlashCross), Damage(0.1)),
                    Pierce(Missile.SwordWave, Damage(0.2))
                )
                {
                    // Equals the 0.8 given to Repeat, and the two must change together, so that
                    // CastDelay covers all eight cuts. Each cut is worth 6 * 0.1 = 0.6, which
                    // makes 4.8 for the eight, and the wave adds 6 * 0.2 = 1.2, so a target hit by
                    // everything takes the full power of 6. Foes struck only by the wave take the
                    // 1.2. Pierce is listed after Repeat because the wave is meant to follow the
                    // last cut. The cooldown of 7 is a separate figure and does not include the
                    // channel.
                    Channel = 0.8,
                }
            ),
            new(
                "Thathantake",
                ("타탄타케", "Thathantake"),
                Demon,
                Priest,
                EquipType.Magic,
                MidRear,
                (
                    "가면 아래에도 가면이 있다는 소문의 주술사.",
                    "A shaman rumoured to wear another mask under the mask."
                ),
                BasicAttack.Ranged(("해골 토템", "Skull Totem"), "Skull_Shadow", Element.Dark, Missile.DarkBolt),
                new(
                    ("영혼의 춤", "Spirit Dance"),
                    (
                        "대상 주변의 적에게 피해를 주고 더 큰 피해를 받도록 저주하며, 모든 아군을 치유합니다.",
                        "Hurts the foes around the target, curses them to take more damage, and heals every ally."
                    ),
                    "Moon_Shadow",
                    Element.Dark,
                    Power: 1.8,
                    Cooldown: 8,
                    Show(Fx.Lightning),
                    Blast(Fx.NovaDark, Damage(), Expose(0.2, 5)),
                    OnAllAllies(Heal())
                )
            ),
        ];
}
