using Vantrel.Battle;
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.DebugView.Tester;

public enum DamageScenarioType
{
    Init,
    Damage,
    Recovery,
}

/// <summary>
/// One step of a damage-bar test on one entity: a start state, a hit or a recovery, each a share of the entity's
/// greatest life. It writes the energies itself (shield, then armour, then life) and raises the events that a real
/// hit raises, so that the bars move as they do in battle.
/// </summary>
public sealed class DamageScenario(DamageScenarioType damageScenarioType, List<float> scenarioValues, float nextSecond)
{
    const float LeastRecovery = 1f;
    const float MostRecovery = 2.5f;

    public DamageScenarioType Type => damageScenarioType;

    public IReadOnlyList<float> Values => scenarioValues;

    /// <summary>Applies the step to one entity, unless it has no combat, and gives the wait that follows.</summary>
    public float GenerateTest(Entity entity, RoomDriver? roomDriver)
    {
        if (entity.Combat is not { } combat)
            return nextSecond;

        var events = roomDriver?.BattleRenderer?.Controller?.EventPublisher;
        switch (damageScenarioType)
        {
            case DamageScenarioType.Init:
                // Each start value is a share of the greatest life, the armour's and the shield's too.
                combat.Life = (Fixed)(scenarioValues[0] * (double)combat.LifeMax);
                combat.Armor = (Fixed)(scenarioValues[1] * (double)combat.LifeMax);
                combat.Shield = (Fixed)(scenarioValues[2] * (double)combat.LifeMax);
                events?.TriggerEvent(entity, Set(entity, Combat.EnergyType.Life, combat.Life));
                events?.TriggerEvent(entity, Set(entity, Combat.EnergyType.Armor, combat.Armor));
                events?.TriggerEvent(entity, Set(entity, Combat.EnergyType.Shield, combat.Shield));
                break;
            case DamageScenarioType.Damage:
                var hit = HitDamage(combat, scenarioValues[0] * (double)combat.LifeMax, entity);
                events?.TriggerEvent(entity, hit);
                break;
            case DamageScenarioType.Recovery:
                var index = scenarioValues.FindIndex(value => value > 0);
                if (index < 0 || index > 2)
                    break;
                var amount =
                    (double)combat.LifeMax * scenarioValues[index] * VisualRandom.Range(LeastRecovery, MostRecovery);
                var change = ChangeEnergy(combat, (Combat.EnergyType)index, amount, true, entity);
                events?.TriggerEvent(entity, change);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damageScenarioType), damageScenarioType, null);
        }
        return nextSecond;
    }

    /// <summary>A hit taken by the shield first, then the armour, then life; what is left over is only reported.</summary>
    public static EntityHitEvent HitDamage(Combat combat, double attackDamage, Entity taker)
    {
        var rest = attackDamage;
        var shieldTaken = CalculateTakeDamage(combat.Shield, 1, ref rest);
        combat.Shield = combat.Shield - shieldTaken;
        var armorTaken = CalculateTakeDamage(combat.Armor, 1, ref rest);
        combat.Armor = combat.Armor - armorTaken;
        var lifeTaken = CalculateTakeDamage(combat.Life, 1, ref rest);
        combat.Life = combat.Life - lifeTaken;
        return new EntityHitEvent
        {
            Taker = taker,
            InputDamage = (Fixed)attackDamage,
            CalculatedDamage = (Fixed)(shieldTaken + armorTaken + lifeTaken + rest),
            TotalDamage = (Fixed)(lifeTaken + armorTaken + shieldTaken),
            ShieldDamage = (Fixed)shieldTaken,
            ArmorDamage = (Fixed)armorTaken,
            LifeDamage = (Fixed)lifeTaken,
        };
    }

    /// <summary>Changes an energy within its bounds: life and skill cool up to their greatest, armour and shield without one.</summary>
    public static EntityEnergyChangedEvent ChangeEnergy(
        Combat combat,
        Combat.EnergyType energyType,
        double value,
        bool isPositive,
        Entity? sender = null
    )
    {
        var change = isPositive ? value : -value;
        double applied;
        switch (energyType)
        {
            case Combat.EnergyType.Life:
                combat.Life = (Fixed)AddValueWithMinMax(combat.Life, change, 0, combat.LifeMax, out applied);
                break;
            case Combat.EnergyType.SkillCool:
                combat.SkillCool = (Fixed)AddValueWithMinMax(
                    combat.SkillCool,
                    change,
                    0,
                    combat.SkillCoolMax,
                    out applied
                );
                break;
            case Combat.EnergyType.Armor:
                combat.Armor = (Fixed)AddValueWithMinMax(combat.Armor, change, 0, double.MaxValue, out applied);
                break;
            case Combat.EnergyType.Shield:
                combat.Shield = (Fixed)AddValueWithMinMax(combat.Shield, change, 0, double.MaxValue, out applied);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(energyType), energyType, null);
        }
        return new EntityEnergyChangedEvent
        {
            Sender = sender,
            EnergyType = energyType,
            InputValue = (Fixed)change,
            CalculatedValue = (Fixed)change,
            ChangedValue = (Fixed)applied,
        };
    }

    /// <summary>What an energy takes of a hit at a rate; the hit keeps the rest.</summary>
    public static double CalculateTakeDamage(double energy, double attackRate, ref double attackDamage)
    {
        if (energy <= 0 || attackDamage <= 0)
            return 0;
        var taken = Math.Min(energy, attackDamage * attackRate);
        attackDamage -= taken / attackRate;
        return taken;
    }

    /// <summary>The sum kept within bounds; <paramref name="actualChangedValue"/> is the part of the addition that counted.</summary>
    public static double AddValueWithMinMax(
        double targetValue,
        double addValue,
        double min,
        double max,
        out double actualChangedValue
    )
    {
        var result = Math.Clamp(targetValue + addValue, min, max);
        actualChangedValue = result - targetValue;
        return result;
    }

    static EntityEnergyChangedEvent Set(Entity entity, Combat.EnergyType type, Fixed value) =>
        new()
        {
            Sender = entity,
            EnergyType = type,
            InputValue = value,
            CalculatedValue = value,
            ChangedValue = value,
        };
}
