/*
 * Registers skills that a boss can be given beyond its own, all as BossSkill2. AddTo hands each
 * one to the local Add, which passes it to CombatCatalog.AddSkill, where the board is built and
 * the skill entry is written. The effects at the end of a skill run on its target unless an aim
 * such as OnRandomFoes or OnSelf wraps them.
 */
using Vantrel.Content.Battles.Boards;
using Vantrel.Content.Battles.Rules;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using static Vantrel.Content.Battles.Rules.Aims;
using static Vantrel.Content.Battles.Rules.Effects;

namespace Vantrel.Content.Battles;

/// <summary>The skills drawn for an ordinary monster that is a floor's boss. Each has to suit any body and any range.</summary>
internal static class BossSkills
{
    public static void AddTo(CombatCatalog catalog)
    {
        // Blast wraps both effects, so the stun reaches the same foes as the damage.
        Add(
            "BossQuake",
            new(
                ("땅울림", "Tremor"),
                ("대상 주변의 적에게 피해를 주고 기절시킵니다.", "Hurts and stuns the foes around the target."),
                "Smash_Bronze",
                Element.Melee,
                Power: 1.4,
                Cooldown: 7,
                Blast(Fx.Quake, Damage(), Stun(1))
            )
        );
        // The aim picks one foe and the blast is nested inside it, so the area centres on that
        // foe, not on the boss's target.
        Add(
            "BossMeteor",
            new(
                ("불벼락", "Firefall"),
                ("무작위 적과 그 주변에 유성을 떨어뜨립니다.", "Drops a meteor on a random foe and those around it."),
                "Meteor_Ember",
                Element.Fire,
                Power: 1.3,
                Cooldown: 7,
                OnRandomFoes(1, Blast(Fx.Meteor, Damage()))
            )
        );
        Add(
            "BossFrost",
            new(
                ("한파", "Cold Snap"),
                (
                    "대상 주변의 적에게 냉기 피해를 주고 느리게 만듭니다.",
                    "Deals cold damage to the foes around the target and slows them."
                ),
                "Snow_Frost",
                Element.Cold,
                Power: 1.5,
                Cooldown: 6,
                Blast(Fx.NovaCold, Damage(), Chill(0.35, 3))
            )
        );
        // Damage sits directly under the aim with no Blast, so only the chosen foes are hit, not
        // those beside them.
        Add(
            "BossStorm",
            new(
                ("낙뢰", "Thunderstrike"),
                ("무작위 적 셋에게 번개를 내립니다.", "Calls lightning on three random foes."),
                "Lightning_Gold",
                Element.Holy,
                Power: 1.2,
                Cooldown: 6,
                OnRandomFoes(3, Show(Fx.Lightning), Damage())
            )
        );
        Add(
            "BossFeast",
            new(
                ("생명 포식", "Life Feast"),
                ("대상의 생명력을 크게 빼앗습니다.", "Drains much of the target's life."),
                "Fang_Blood",
                Element.Dark,
                Power: 2.4,
                Cooldown: 7,
                Drain()
            )
        );
        // Power is 0 because nothing here deals damage; Rage and Haste carry their own strength
        // and duration.
        Add(
            "BossFury",
            new(
                ("격노", "Fury"),
                ("잠시 더 세고 빠르게 공격합니다.", "Strikes harder and faster for a while."),
                "Roar_Blood",
                Element.None,
                Power: 0,
                Cooldown: 7,
                OnSelf(Show(Fx.Roar), Rage(0.4, 5), Haste(0.4, 5))
            )
        );

        // BossSkill2 is not CoreSkill2, so AddSkill builds an ordinary cast with the boss as
        // caster.
        void Add(string code, Skill skill) => catalog.AddSkill(code, SkillType.BossSkill2, skill);
    }
}
