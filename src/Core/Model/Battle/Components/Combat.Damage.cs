/*
 * Resolves one attack against this combat's shield, armor and life. TakeDamage rolls spread, hit
 * and critical; Split then applies the attack, resist and reduction rates and leads the damage
 * through the layers, where MeetLayer and CalculateTakeDamage lower the remainder by what each
 * absorbs. Split changes no stat: TakeDamage subtracts its shares afterwards and then tells the
 * listeners. CalculateDamageTest takes the same path without the hit and critical rolls and leaves
 * the layers as they are.
 */
using Vantrel.Event;
using Vantrel.Model.Base;

namespace Vantrel.Model.Battle.Components;

// One attack draws in the order spread, hit, critical. A chance of zero draws nothing.
public sealed partial class Combat
{
    private const double DamageSpread = 0.25;
    private const double ArmorPassShare = 0.3;
    private const int DummyMonsterBaseAgility = 20;

    /// <summary>
    /// With accuracy above zero, a dodge of 0 gives a certain hit. Accuracy 40 against dodge 40
    /// gives 40 / (40 + 10^0.9), about 0.83.
    /// </summary>
    public static Fixed CalculateChanceToHit(Fixed accuracy, Fixed dodge) =>
        accuracy / (accuracy + Math.Pow(dodge * 0.25, 0.9));

    /// <summary>The accuracy and dodge of the reference monster that estimates are made against.</summary>
    public static Fixed GetDummyMonsterAgility(int level) => (Fixed)(DummyMonsterBaseAgility + level);

    /// <summary>
    /// Resolves one attack on this combat and returns the damage taken. Reaching zero life kills nobody: that is
    /// left to a board. Nothing happens outside a fight or without an attacker.
    /// </summary>
    public Fixed TakeDamage(Combat? attackerCombat, Element element, Fixed attackDamage)
    {
        if (!IsInBattle || attackerCombat is not { } attacker)
            return Fixed.Zero;

        // Drawn before the hit roll, so a miss uses up this draw too and the dodge event can
        // report the spread damage.
        var input = Spread(attackDamage);
        if (!CombatRandom.NextChance(CalculateChanceToHit(attacker.Accuracy, Dodge)))
        {
            if (EventPublisher?.HasListeners<EntityDodgeEvent>() != true)
                return Fixed.Zero;
            EventPublisher.TriggerEvent(
                Entity,
                new EntityDodgeEvent
                {
                    Attacker = attacker.Entity,
                    Taker = Entity,
                    Element = element,
                    InputDamage = input,
                }
            );
            return Fixed.Zero;
        }

        var isCritical = CombatRandom.NextChance(attacker.CriticalChance);
        var damage = isCritical ? input * attacker.CriticalDamage : input;
        // Multiplies on top of a critical: an input of 80 with critical damage 2 and elite damage
        // 1.5 becomes 240.
        if (Entity.General.Rank > EntityRank.Normal)
            damage *= attacker.EliteDamage;
        var split = Split(attacker, element, damage);
        // An attacker without life gains none, so a hit that lands after its death does not bring
        // it back. The gain counts what the layers absorbed, not the overkill.
        if (attacker.Life > 0)
            attacker.ChangeEnergy(attacker, EnergyType.Life, split.Total * attacker.LifePerHit, true);

        Shield -= split.Shield;
        Armor -= split.Armor;
        Life -= split.Life;
        // Sent after the subtraction, so listeners see the layers as the hit left them.
        if (EventPublisher?.HasListeners<EntityHitEvent>() == true)
            EventPublisher.TriggerEvent(Entity, ToHitEvent(attacker, element, input, isCritical, split));
        return split.Total;
    }

    /// <summary>Previews how a plain hit would split over the layers. The combat keeps the given random source.</summary>
    public EntityHitEvent CalculateDamageTest(
        Combat attackerCombat,
        Element element,
        Fixed attackDamage,
        CoreRandom random
    )
    {
        CombatRandom = random;
        var input = Spread(attackDamage);
        return ToHitEvent(attackerCombat, element, input, false, Split(attackerCombat, element, input));
    }

    /// <summary>What one layer loses. <paramref name="attackDamage"/> is lowered by what the layer absorbed.</summary>
    private static Fixed CalculateTakeDamage(Fixed energy, double strength, ref Fixed attackDamage)
    {
        if (!(energy > 0 && attackDamage > 0))
            return Fixed.Zero;
        // With energy 30, strength 1.5 and damage 40, the layer could lose 60 but has 30. That
        // uses up 30 / 1.5 = 20 damage and leaves 20 for the next layer.
        var taken = CoreMath.Min(energy, attackDamage * strength);
        attackDamage -= taken / strength;
        return taken;
    }

    /// <summary>
    /// The pass share skips this layer and rejoins what the layer could not absorb. For armor 30,
    /// strength 1.5, share 0.3 and damage 100, 70 meet the armor, 20 of them are used up, and 80 go
    /// on.
    /// </summary>
    private static Fixed MeetLayer(Fixed energy, double strength, double passShare, ref Fixed damage)
    {
        var meeting = damage * (1 - passShare);
        damage -= meeting;
        var taken = CalculateTakeDamage(energy, strength, ref meeting);
        damage += meeting;
        return taken;
    }

    /// <summary>How many points of each layer one point of damage removes.</summary>
    private static (double Shield, double Armor, double Life) GetStrengths(Element element) =>
        element switch
        {
            Element.Melee or Element.Holy => (0.5, 1.5, 1),
            Element.Range or Element.Fire => (0.5, 1, 1.5),
            Element.Cold => (1, 1, 1),
            Element.Dark => (0.5, 1, 1),
            _ => (0, 0, 0),
        };

    /// <summary>
    /// Spread works downwards: a draw of 0 gives 0.75 of the damage, a draw near 1 almost all of
    /// it.
    /// </summary>
    private Fixed Spread(Fixed damage) => damage * ((1 - CombatRandom.NextDouble()) * -DamageSpread + 1);

    private HitSplit Split(Combat attacker, Element element, Fixed damage)
    {
        // Element.None must skip the rate lookups, which throw for it. Its damage of zero also
        // makes CalculateTakeDamage return before it divides by a strength of 0.
        damage =
            element == Element.None
                ? Fixed.Zero
                : damage * ((1 + attacker.GetAttackRate(element)) * (1 - GetResistRate(element)));
        // Damage 100 with attack rate 0.5 and resist 0.2 is 120 here; a reduction of 0.25 leaves
        // 90. The floor keeps a rate above 1 from turning a hit into healing.
        damage = CoreMath.Max(damage * (1 - DamageReductionRate), Fixed.Zero);

        var strengths = GetStrengths(element);
        // Dark passes the shield whole. The order of the three calls matters, as each lowers the
        // damage that the next one receives.
        var shieldDamage = MeetLayer(Shield, strengths.Shield, element == Element.Dark ? 1 : 0, ref damage);
        var armorDamage = MeetLayer(Armor, strengths.Armor, ArmorPassShare, ref damage);
        var lifeDamage = CalculateTakeDamage(Life, strengths.Life, ref damage);
        // Calculated adds the overkill, converted at life's strength: damage 40 at 1.5 on a bare
        // life of 30 gives a Calculated of 60 and a Total of 30.
        return new HitSplit(
            shieldDamage + armorDamage + lifeDamage + damage * strengths.Life,
            lifeDamage + armorDamage + shieldDamage,
            shieldDamage,
            armorDamage,
            lifeDamage
        );
    }

    private EntityHitEvent ToHitEvent(
        Combat attacker,
        Element element,
        Fixed input,
        bool isCritical,
        in HitSplit split
    ) =>
        new()
        {
            Attacker = attacker.Entity,
            Taker = Entity,
            Element = element,
            IsCritical = isCritical,
            InputDamage = input,
            CalculatedDamage = split.Calculated,
            TotalDamage = split.Total,
            ShieldDamage = split.Shield,
            ArmorDamage = split.Armor,
            LifeDamage = split.Life,
        };

    /// <summary>How a hit falls on the layers, before anyone is told of it.</summary>
    private readonly record struct HitSplit(Fixed Calculated, Fixed Total, Fixed Shield, Fixed Armor, Fixed Life);

    private Fixed GetAttackRate(Element element) =>
        element switch
        {
            Element.Melee => MeleeAttackRate,
            Element.Range => RangeAttackRate,
            Element.Fire => FireAttackRate,
            Element.Cold => ColdAttackRate,
            Element.Holy => HolyAttackRate,
            Element.Dark => DarkAttackRate,
            _ => throw new ArgumentOutOfRangeException(nameof(element), element, null),
        };

    private Fixed GetResistRate(Element element) =>
        element switch
        {
            Element.Melee => MeleeResistRate,
            Element.Range => RangeResistRate,
            Element.Fire => FireResistRate,
            Element.Cold => ColdResistRate,
            Element.Holy => HolyResistRate,
            Element.Dark => DarkResistRate,
            _ => throw new ArgumentOutOfRangeException(nameof(element), element, null),
        };
}
