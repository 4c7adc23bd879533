/*
 * Holds the traits and registers them in the catalog. Strengths, Flaws and Vengeances each return
 * a list of entries that pair a code, title, point value and permitted ranks with a ready-made
 * perk. AddTo joins the three lists, registers each perk under the trait group and stores a
 * TraitBase with its texts, points and ranks. The perk supplies both the effect and the
 * description, so an entry has no text of its own besides the title.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Content.Battles.Rules;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using static Vantrel.Content.Battles.Rules.Aims;
using static Vantrel.Content.Battles.Rules.Effects;
using static Vantrel.Content.Battles.Rules.Perks;
using static Vantrel.Model.Base.EntityRank;

namespace Vantrel.Content.Battles;

/// <summary>The traits of heroes and monsters. A strength costs points, so its point value is negative; a flaw pays them.</summary>
internal static class Traits
{
    /// <summary>
    /// These rank lists are shared between entries and say which ranks may carry a trait. Every
    /// flaw uses this one, so monsters get no drawbacks from that list.
    /// </summary>
    private static readonly EntityRank[] HeroOnly = [EntityRank.Hero];
    private static readonly EntityRank[] Anyone = [Normal, Elite, GiantElite, StageBoss, Unique, EntityRank.Hero];
    /// <summary>
    /// Anyone without Normal. It keeps the stronger or more elaborate traits, such as poison,
    /// thorns and lightning, off ordinary monsters.
    /// </summary>
    private static readonly EntityRank[] Champions = [Elite, GiantElite, StageBoss, Unique, EntityRank.Hero];
    /// <summary>
    /// Used for Focused, which does nothing but speed up skill charging, so it also leaves out both
    /// elite ranks.
    /// </summary>
    private static readonly EntityRank[] Casters = [StageBoss, Unique, EntityRank.Hero];
    private static readonly EntityRank[] EliteOnly = [Elite];

    /// <summary>
    /// Points run from -1 for small gains to -5 for Stormcaller and Undying. Traits made with Stats
    /// take their wording from the amounts, so those numbers can be changed alone. Those with a
    /// written sentence repeat their numbers by hand, and both languages must follow a change: the
    /// 0.5 in Berserk is "half life", the 3 in Stormcaller is "every 3 seconds", and the stackLimit
    /// of 5 in Bloodthirsty is "up to five times". Stormcaller also sets its element with a copy of
    /// the perk, since Every is given none.
    /// </summary>
    private static Entry[] Strengths() =>
        [
            new("Nimble", ("날렵함", "Nimble"), -1, Anyone, Stats(Stat.MoveSpeed.By(0.25), Stat.Dodge.By(0.5))),
            new(
                "KeenEyed",
                ("매의 눈", "Keen-Eyed"),
                -1,
                Anyone,
                Stats(Stat.Accuracy.By(0.5), Stat.CriticalChance.By(0.05))
            ),
            new("Unshakable", ("부동심", "Unshakable"), -1, Champions, Stats(Stat.Tenacity.By(0.4))),
            new("Strong", ("괴력", "Strong"), -2, Anyone, Stats(Stat.Attack.By(0.15))),
            new("Sturdy", ("강골", "Sturdy"), -2, Anyone, Stats(Stat.Life.By(0.2))),
            new("Ironhide", ("강철 피부", "Ironhide"), -2, Anyone, Stats(Stat.PhysicalResist.By(0.2))),
            new("Warded", ("항마력", "Warded"), -2, Anyone, Stats(Stat.MagicResist.By(0.25))),
            new("GiantSlayer", ("거인 사냥꾼", "Giant Slayer"), -2, HeroOnly, Stats(Stat.EliteDamage.By(0.25))),
            new(
                "Prepared",
                ("준비성", "Prepared"),
                -2,
                HeroOnly,
                AtStart(
                    ("스킬이 가득 충전된 채로 전투를 시작합니다.", "Starts the battle with a fully charged skill."),
                    Recharge(1)
                )
            ),
            new(
                "Riposte",
                ("받아치기", "Riposte"),
                -1,
                HeroOnly,
                WhenDodging(
                    ("공격을 피하면 공격자에게 반격합니다.", "Strikes back at an attacker after dodging."),
                    Damage(1.5)
                )
            ),
            new("Swift", ("신속", "Swift"), -3, Anyone, Stats(Stat.AttackSpeed.By(0.25))),
            new("Focused", ("집중", "Focused"), -3, Casters, Stats(Stat.SkillSpeed.By(0.3))),
            new("Shielded", ("마력 장벽", "Shielded"), -3, Anyone, StartingShield(0.15)),
            new("Vampiric", ("흡혈", "Vampiric"), -3, Anyone, Stats(Stat.LifeSteal.By(0.15))),
            new(
                "Venomous",
                ("맹독", "Venomous"),
                -3,
                Champions,
                WhenAttacking(
                    ("공격할 때 가끔 대상을 중독시킵니다.", "Attacks sometimes poison the target."),
                    ByChance(0.35, Poison(0.2))
                )
            ),
            new(
                "Chilling",
                ("냉혈", "Chilling"),
                -3,
                Champions,
                WhenAttacking(
                    ("공격할 때 가끔 대상을 느리게 만듭니다.", "Attacks sometimes slow the target."),
                    ByChance(0.35, Chill(0.3, 3))
                )
            ),
            new(
                "Bloodthirsty",
                ("피의 갈증", "Bloodthirsty"),
                -3,
                Champions,
                WhenFoeFalls(
                    (
                        "적이 쓰러질 때마다 공격력이 오릅니다. 다섯 번까지 쌓입니다.",
                        "Gains attack whenever a foe falls, up to five times."
                    ),
                    Grant(Stat.Attack.By(0.07), stackLimit: 5)
                )
            ),
            new(
                "Spellguard",
                ("주문 갑옷", "Spellguard"),
                -2,
                HeroOnly,
                WhenCasting(
                    ("스킬을 쓸 때마다 보호막을 얻습니다.", "Gains a shield with every skill cast."),
                    Barrier(1.5)
                )
            ),
            new("Thorny", ("가시", "Thorny"), -4, Champions, Thorns(0.1)),
            new(
                "Deadly",
                ("급소 노리기", "Deadly"),
                -4,
                Champions,
                Stats(Stat.CriticalChance.By(0.2), Stat.CriticalDamage.By(0.4))
            ),
            new("Regenerating", ("재생", "Regenerating"), -4, Champions, Regeneration(0.01)),
            new(
                "Berserk",
                ("광전사", "Berserk"),
                -4,
                Champions,
                WhenWounded(
                    0.5,
                    (
                        "생명력이 절반 아래로 떨어지면 한동안 더 세고 빠르게 공격합니다.",
                        "On dropping below half life, strikes harder and faster for a while."
                    ),
                    Rage(0.3, 10),
                    Haste(0.3, 10)
                )
            ),
            new(
                "Stormcaller",
                ("폭풍을 부르는 자", "Stormcaller"),
                -5,
                Champions,
                Every(
                    3,
                    ("3초마다 무작위 적에게 번개를 내립니다.", "Calls lightning on a random foe every 3 seconds."),
                    OnRandomFoes(1, Show(Fx.Lightning), Damage())
                ) with
                {
                    Element = Element.Holy,
                }
            ),
            new(
                "Undying",
                ("불굴", "Undying"),
                -5,
                Champions,
                InsteadOfDying(
                    (
                        "전투마다 한 번, 쓰러지는 대신 생명력을 조금 되찾습니다.",
                        "Once in a battle, recovers some life instead of falling."
                    ),
                    Bolster(Combat.EnergyType.Life, 0.3),
                    Show(Fx.Revive)
                )
            ),
        ];

    /// <summary>
    /// Points run from 0 to 5, growing with the harm. Reckless and Cautious stand at 0 because each
    /// pairs a gain with a loss: Reckless gives 0.2 attack and takes 0.2 damage reduction, while
    /// Cautious trades 0.12 attack speed for 0.12 damage reduction. A negative amount is what makes
    /// a stat change a loss, and its text then shows a minus sign. In Drowsy the 6 is both the
    /// interval passed to Every and the figure in the sentence, so the two must be changed
    /// together.
    /// </summary>
    private static Entry[] Flaws() =>
        [
            new(
                "Reckless",
                ("무모함", "Reckless"),
                0,
                HeroOnly,
                Stats(Stat.Attack.By(0.2), Stat.DamageReduction.By(-0.2))
            ),
            new(
                "Cautious",
                ("신중함", "Cautious"),
                0,
                HeroOnly,
                Stats(Stat.DamageReduction.By(0.12), Stat.AttackSpeed.By(-0.12))
            ),
            new("Sluggish", ("느림보", "Sluggish"), 1, HeroOnly, Stats(Stat.MoveSpeed.By(-0.3))),
            new("Nearsighted", ("근시", "Nearsighted"), 1, HeroOnly, Stats(Stat.Accuracy.By(-0.5))),
            new("Feeble", ("약골", "Feeble"), 2, HeroOnly, Stats(Stat.Attack.By(-0.12))),
            new("Frail", ("허약", "Frail"), 2, HeroOnly, Stats(Stat.Life.By(-0.15))),
            new("Forgetful", ("건망증", "Forgetful"), 3, HeroOnly, Stats(Stat.SkillSpeed.By(-0.3))),
            new("Lazy", ("게으름", "Lazy"), 3, HeroOnly, Stats(Stat.AttackSpeed.By(-0.2))),
            new(
                "Drowsy",
                ("잠꾸러기", "Drowsy"),
                4,
                HeroOnly,
                Every(6, ("6초마다 깜빡 잠이 듭니다.", "Nods off every 6 seconds."), Stun(1.5))
            ),
            new(
                "Cursed",
                ("저주받음", "Cursed"),
                5,
                HeroOnly,
                Stats(Stat.DamageReduction.By(-0.25), Stat.Healing.By(-0.5))
            ),
        ];

    // Torment scrolls hand these to ordinary monsters as well, and find them by the end of their codes.
    private static Entry[] Vengeances() =>
        [
            Vengeance(
                "Burning",
                ("불타는 복수", "Burning Vengeance"),
                Element.Fire,
                ("쓰러질 때 주변의 적을 불태웁니다.", "Sets nearby foes alight as it falls."),
                Blast(Fx.NovaFire, Burn(0.5))
            ),
            Vengeance(
                "Boiling",
                ("끓어오르는 복수", "Boiling Vengeance"),
                Element.Fire,
                ("쓰러질 때 모든 아군을 격분시킵니다.", "Enrages all its allies as it falls."),
                Show(Fx.Roar),
                OnAllAllies(Rage(0.25, 4))
            ),
            Vengeance(
                "Bursting",
                ("터지는 복수", "Bursting Vengeance"),
                Element.Dark,
                ("쓰러질 때 독구름을 퍼뜨립니다.", "Bursts into a poison cloud as it falls."),
                Blast(Fx.PoisonCloud, Poison(0.4))
            ),
            Vengeance(
                "Frozen",
                ("얼어붙는 복수", "Frozen Vengeance"),
                Element.Cold,
                ("쓰러질 때 주변의 적을 얼립니다.", "Freezes nearby foes as it falls."),
                Blast(Fx.NovaCold, Freeze(1.2))
            ),
            Vengeance(
                "Penetrating",
                ("꿰뚫는 복수", "Penetrating Vengeance"),
                Element.Range,
                ("쓰러질 때 적을 꿰뚫는 가시를 날립니다.", "Hurls a piercing spine as it falls."),
                OnFoe(Pierce(Missile.Thorn, Damage(1.5)))
            ),
            Vengeance(
                "Explosive",
                ("폭발하는 복수", "Explosive Vengeance"),
                Element.Fire,
                ("쓰러질 때 폭발합니다.", "Explodes as it falls."),
                Blast(Fx.Explosion, Damage(2))
            ),
        ];

    /// <summary>
    /// Call it once for a catalog, since each call builds the three lists afresh and adds all their
    /// traits again.
    /// </summary>
    public static void AddTo(CombatCatalog catalog)
    {
        // Each entry is unpacked by position, through the deconstruction that the record generates
        // from its parameters. Adding, removing or reordering a parameter of Entry therefore means
        // changing this pattern too. Traits are added with strengths first, then flaws, then
        // vengeances.
        foreach (var (code, title, point, ranks, perk) in Strengths().Concat(Flaws()).Concat(Vengeances()))
        {
            // Code takes the value that AddPerk returns after registering the perk, so the perk is
            // in the catalog before its trait is. The description is read from that same perk,
            // which ties the text to the effect. Spreading the ranks makes a new collection for
            // each trait, so changing one trait's ranks would not touch the others that use the
            // same shared array.
            var trait = new TraitBase
            {
                Code = catalog.AddPerk(code, Combat.TraitGroup, perk),
                Title = catalog.Say(title),
                Description = catalog.Say(perk.Description),
                Point = point,
                TargetRanks = [.. ranks],
            };
            // The key is the entry's own code, not the value returned by AddPerk. Codes share one
            // key space across the three lists, so a new flaw must not reuse the code of a
            // strength.
            catalog.Data.TraitBases.Add(code, trait);
        }
    }

    /// <summary>
    /// Gives the vengeances what they have in common: a cost of 2 points, elites as the only listed
    /// rank, and a perk that fires on death. The kind becomes the start of the code, so "Burning"
    /// gives "BurningVengeance", and the fixed ending has to stay because the scrolls search for
    /// it. WhenDying takes no element here, so it is set on a copy of the perk. The effects are
    /// passed on in the order given, as in Boiling, which lists its roar before the rage.
    /// </summary>
    private static Entry Vengeance(
        string kind,
        Bilingual title,
        Element element,
        Bilingual description,
        params Effect[] effects
    ) => new($"{kind}Vengeance", title, -2, EliteOnly, WhenDying(description, effects) with { Element = element });

    /// <summary>
    /// Point is signed from the buyer's side: -3 costs three points and 3 pays three. Perk is a
    /// finished object, unlike the synergies' factories, because a trait has a single strength.
    /// </summary>
    private sealed record Entry(string Code, Bilingual Title, int Point, EntityRank[] Ranks, Perk Perk);
}
