/*
 * Registers one familiar and one skill for each race and role synergy. AddTo lists them, and the
 * local Add derives the codes, wraps the figures in a Skill and writes the entity with its follow
 * board. Because the skills are filed as CoreSkill2, CombatCatalog.AddSkill builds them with the
 * owner as caster: OnSelf therefore means the hero being followed, not the familiar. A power of 0
 * marks skills whose effects carry their whole strength in their own arguments.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Content.Battles.Rules;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Nodes.Tasks;
using static Vantrel.Content.Battles.Rules.Aims;
using static Vantrel.Content.Battles.Rules.Effects;
using static Vantrel.Nodes.Tasks.SynergyCode;

namespace Vantrel.Content.Battles;

/// <summary>The familiar of each synergy's core. A legendary one casts its skill with the attack of the hero it follows.</summary>
internal static class CoreSpirits
{
    /// <summary>
    /// Shared by all cores and stored as the skill's CoolMax, so cores differ in strength and
    /// effect but not in pace.
    /// </summary>
    private const double Cooldown = 6;

    public static void AddTo(CombatCatalog catalog)
    {
        // Recharge acts on the hero, because the owner is the caster; 0.3 is its own figure, as
        // the power is 0.
        Add(
            Human,
            ("임기응변", "Quick Thinking"),
            ("주기적으로 영웅의 스킬을 충전합니다.", "Periodically charges the hero's skill."),
            "Banner_Steel",
            Element.None,
            0,
            OnSelf(Recharge(0.3), Show(Fx.BuffSpeed))
        );
        Add(
            Elf,
            ("순풍", "Tailwind"),
            ("주기적으로 영웅을 빠르게 합니다.", "Periodically hastens the hero."),
            "Whirl_Jade",
            Element.None,
            0,
            OnSelf(Haste(0.4, 3))
        );
        // Drain has no aim around it, so it works on the cast's target, which the description
        // calls the nearest foe.
        Add(
            Undead,
            ("영혼 수확", "Soul Harvest"),
            ("주기적으로 가까운 적의 생명력을 빼앗습니다.", "Periodically drains the life of the nearest foe."),
            "Skull_Shadow",
            Element.Dark,
            1.5,
            Drain()
        );
        // Burn stands alone inside the blast, without Damage, so all the harm comes from the
        // burning.
        Add(
            Dragon,
            ("새끼 용의 숨결", "Whelp's Breath"),
            (
                "주기적으로 가까운 적과 그 주변을 불태웁니다.",
                "Periodically sets the nearest foe and those around it alight."
            ),
            "Flame_Ember",
            Element.Fire,
            1,
            Blast(Fx.NovaFire, Burn(0.25))
        );
        Add(
            Demon,
            ("악마의 낙인", "Demon's Brand"),
            (
                "주기적으로 가까운 적과 그 주변이 더 큰 피해를 받게 합니다.",
                "Periodically makes the nearest foe and those around it take more damage."
            ),
            "Moon_Blood",
            Element.None,
            0,
            Blast(Fx.NovaDark, Expose(0.2, 4))
        );
        // Bolster takes the kind of energy as an argument, here armour, and 0.12 sets the amount,
        // since the power is 0.
        Add(
            Dwarf,
            ("야전 수리", "Field Repairs"),
            ("주기적으로 영웅에게 방어구를 덧댑니다.", "Periodically adds to the hero's armour."),
            "Guard_Bronze",
            Element.None,
            0,
            OnSelf(Bolster(Combat.EnergyType.Armor, 0.12), Show(Fx.BuffDefense))
        );
        Add(
            Beast,
            ("야성", "Call of the Wild"),
            ("주기적으로 영웅의 공격력을 높입니다.", "Periodically raises the hero's attack."),
            "Fang_Leather",
            Element.None,
            0,
            OnSelf(Rage(0.35, 3))
        );
        // Heal has no argument, so the strength is set by the power alone. It is kept low, 0.6
        // against the 2.2 of Priest, because it reaches every ally rather than one.
        Add(
            Fairy,
            ("요정 가루", "Fairy Dust"),
            ("주기적으로 모든 아군을 조금 치유합니다.", "Periodically heals every ally a little."),
            "Heal_Jade",
            Element.None,
            0.6,
            OnAllAllies(Heal())
        );
        // The aims nest: OnSelf first moves the centre to the hero, then OnAlliesNear gathers the
        // allies around that point. Without the outer aim, the centre would be the target of the
        // cast.
        Add(
            Guardian,
            ("철벽", "Bulwark"),
            (
                "주기적으로 영웅과 주변 아군이 받는 피해를 줄입니다.",
                "Periodically lessens the damage taken by the hero and nearby allies."
            ),
            "Guard_Iron",
            Element.None,
            0,
            OnSelf(OnAlliesNear(Guard(0.25, 3)))
        );
        // The aim replaces the cast's own target with the most wounded foe, and both the slash and
        // the damage land there.
        Add(
            Assassin,
            ("그림자 칼날", "Shadow Blade"),
            ("주기적으로 가장 많이 다친 적을 벱니다.", "Periodically cuts the most wounded foe."),
            "CrossSlash_Shadow",
            Element.Melee,
            2.5,
            OnWeakestFoe(Show(Fx.SlashCross), Damage())
        );
        // Unlike the other protective skills here, the barrier takes no figure of its own, so it
        // needs a power above 0.
        Add(
            Knight,
            ("기사의 방패", "Knight's Aegis"),
            ("주기적으로 영웅에게 보호막을 씌웁니다.", "Periodically shields the hero."),
            "Guard_Silver",
            Element.None,
            1.5,
            OnSelf(Barrier())
        );
        Add(
            Priest,
            ("작은 기적", "Small Miracle"),
            ("주기적으로 가장 많이 다친 아군을 치유합니다.", "Periodically heals the most wounded ally."),
            "Heal_Holy",
            Element.None,
            2.2,
            OnWeakestAlly(Heal())
        );
        // The blast sits inside the aim, so the area lies around the farthest foe.
        Add(
            SharpShooter,
            ("엄호 사격", "Covering Fire"),
            (
                "주기적으로 가장 먼 적과 그 주변에 화살을 퍼붓습니다.",
                "Periodically rains arrows on the farthest foe and those around it."
            ),
            "Volley_Steel",
            Element.Range,
            1,
            OnFarthestFoe(Blast(Fx.ArrowRain, Damage()))
        );
        // OnSelf centres the blast on the hero; a bare Blast, as for Dragon, centres on the
        // target.
        Add(
            Warrior,
            ("칼바람", "Blade Storm"),
            ("주기적으로 영웅 주변의 적을 벱니다.", "Periodically cuts the foes around the hero."),
            "Whirl_Blood",
            Element.Melee,
            1.4,
            OnSelf(Blast(Fx.Whirlwind, Damage()))
        );
        // Rage is 0.1 for all allies against the 0.35 that Beast gives the hero alone, both for 3
        // seconds.
        Add(
            Commander,
            ("진격 나팔", "Bugle Call"),
            ("주기적으로 모든 아군의 공격력을 높입니다.", "Periodically raises every ally's attack."),
            "Banner_Gold",
            Element.None,
            0,
            OnAllAllies(Rage(0.1, 3))
        );
        Add(
            Mage,
            ("연쇄 번개", "Forked Lightning"),
            ("주기적으로 무작위 적 셋에게 번개를 내립니다.", "Periodically calls lightning on three random foes."),
            "Lightning_Arcane",
            Element.Holy,
            0.9,
            OnRandomFoes(3, Show(Fx.Lightning), Damage())
        );
        // The power of 0.3 goes to the summon's scope, while lifeShare is passed to it separately,
        // so the two can be tuned apart.
        Add(
            Summoner,
            ("길동무", "Stray Companion"),
            ("주기적으로 새싹이를 소환합니다.", "Periodically summons a Sproutling."),
            "Summon_Arcane",
            Element.Melee,
            0.3,
            SummonFamiliar("Sproutling", lifeShare: 0.3)
        );

        // Takes the parts of a Skill in the record's own order and supplies the cooldown, so the
        // list above cannot vary it.
        void Add(
            SynergyCode synergy,
            Bilingual name,
            Bilingual description,
            string icon,
            Element element,
            double power,
            Effect effect
        )
        {
            // Human gives "HumanCore" for the entity and its look, and "HumanCoreSkill" for the
            // skill. Renaming a synergy therefore changes all of these codes.
            var code = $"{synergy}Core";
            var skill = new Skill(name, description, icon, element, power, Cooldown, effect);
            // Both inner catalog calls run before AddEntity, so the board and skill exist when the
            // entity is stored. "CoreFollow" is built for the first core only; the rest get the
            // same code back. Cores skip AddCreature, so they receive no life, attack or other
            // figures.
            catalog.AddEntity(
                new CoreEntityBase
                {
                    Code = code,
                    ResourceCode = code,
                    NodeBoardCodes =
                    [
                        catalog.AddBoard("CoreFollow", Combat.AIGroup, BoardOrder.Death, StandardBoards.Follow),
                    ],
                    Skill2Code = catalog.AddSkill($"{code}Skill", SkillType.CoreSkill2, skill),
                }
            );
        }
    }
}
