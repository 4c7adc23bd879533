using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Model.Battle.Spawners;

public sealed partial class MonsterSpawner
{
    private const double RatingPerRank = 1.2;
    private const double PowerPerDifficulty = 1.5;
    private const double EliteAttackFactor = 0.7;
    private const double EliteEnergyFactor = 1.5;
    private const double EliteCriticalBonus = 0.25;
    private const double GiantReductionBonus = 0.5;

    /// <summary>Before every member left to the default order, as the field that once held the energies came.</summary>
    private const int StoredFirst = -2;

    /// <summary>
    /// Life, armour and shield as last remembered, held in the spawner itself: a room's monsters are made at one step
    /// and first remember their energies at the next, and an array of their own would then hang one more object on each
    /// spawner that the document already holds.
    /// </summary>
    private (Fixed Life, Fixed Armor, Fixed Shield)? energies;

    /// <summary>The remembered energies as the text holds them, first of the monster's members: life, armour, shield.</summary>
    [JsonProperty("energies", Order = StoredFirst)]
    private Fixed[]? StoredEnergies
    {
        get => energies is { } held ? [held.Life, held.Armor, held.Shield] : null;
        set => energies = value is [var life, var armor, var shield] ? (life, armor, shield) : null;
    }

    public override Combat CreateCombat(CombatPreparer combatPreparer)
    {
        var combat = new Combat();
        combat.CopyFromAccessor(MonsterBase);
        UpdateCombat(combat, combatPreparer);
        return combat;
    }

    /// <summary>Builds the monster's stats on top of those of its record. Every step rounds, so their order matters.</summary>
    public void UpdateCombat(Combat combat, CombatPreparer combatPreparer)
    {
        var power = GetPower(combatPreparer.Difficulty);
        var attack = power * combatPreparer.MonsterAttack * (Fixed)GrowByLevel(combatPreparer.MonsterAttackByLevel);
        var energy = power * combatPreparer.MonsterEnergy * (Fixed)GrowByLevel(combatPreparer.MonsterEnergyByLevel);
        energy *= GrowByLevel(1 + MonsterBase.EnergyByLevel);

        GrowRatings(combat, combatPreparer.Difficulty);
        combat.ChangeResists(1 + combatPreparer.MonsterResistPower, static (rate, factor) => rate * factor);
        if (Rank is EntityRank.Elite or EntityRank.GiantElite or EntityRank.StageBoss)
        {
            attack *= EliteAttackFactor;
            energy *= EliteEnergyFactor;
            ApplyEliteBonuses(combat);
        }
        Combat.UpdateCombat(combatPreparer.MonsterBuffs, combat);

        combat.Attack *= attack;
        combat.Life *= energy;
        combat.Shield *= energy;
        combat.Armor *= energy;
        combat.MarkEnergiesFull();
        RestoreEnergies(combat, combatPreparer.MonsterRecoveryRate);
        if (Skills.Find(Skill2Code) is { } skill)
            combat.SkillCoolMax = skill.CoolMax;
        Combat.AdjustValidValues(combat);
    }

    public void MemoriseEnergies(Combat combat) =>
        energies = (
            combat.Life.Clamp(Fixed.Zero, combat.LifeMax),
            combat.Armor.Clamp(Fixed.Zero, combat.ArmorMax),
            combat.Shield.Clamp(Fixed.Zero, combat.ShieldMax)
        );

    /// <summary>
    /// What building the monster's stats for a battle leaves on it: energies remembered full, when none were. Those that
    /// are remembered stay as they are.
    /// </summary>
    public void RememberFullEnergies(CombatPreparer combatPreparer)
    {
        if (energies is null)
            _ = CreateCombat(combatPreparer);
    }

    private double GrowByLevel(double factor) => Math.Pow(factor, Level - 1);

    // Three of the four powers are rounded before they are multiplied in; the 1.025 is not.
    private Fixed GetPower(int difficulty)
    {
        var weight = Rank switch
        {
            EntityRank.Normal => MonsterBase.Density,
            EntityRank.Elite => 4,
            EntityRank.GiantElite => 12,
            EntityRank.StageBoss or EntityRank.Unique => 8,
            _ => throw NotAMonsterRank(Rank),
        };
        var difficultyGrowth = difficulty switch
        {
            1 => 1.006,
            2 => 1.0195,
            _ => 1.03,
        };
        return (Fixed)weight
            * Power
            * (Fixed)GrowByLevel(1.02)
            * (Fixed)GrowByLevel(difficultyGrowth)
            * GrowByLevel(1.025)
            * (Fixed)Math.Pow(PowerPerDifficulty, Math.Clamp(difficulty, 1, 3) - 1);
    }

    private void GrowRatings(Combat combat, int difficulty)
    {
        var gainPerLevel = Math.Clamp((difficulty - 1) * 0.5, 0, 1) * 0.05;
        var gain = gainPerLevel * (Level - 1) + 0.05;
        var rankFactor = Math.Pow(RatingPerRank, (int)Rank);
        combat.Accuracy = (combat.Accuracy + MonsterBase.Accuracy * gain) * rankFactor;
        combat.Dodge = (combat.Dodge + MonsterBase.Dodge * gain) * rankFactor;
    }

    private void ApplyEliteBonuses(Combat combat)
    {
        combat.CriticalChance = CoreMath.Min(Combat.MaxCriticalChance, combat.CriticalChance + EliteCriticalBonus);
        if (Rank == EntityRank.Elite)
            return;
        combat.DebuffReductionRate += GiantReductionBonus;
        combat.CrowdControlReductionRate += GiantReductionBonus;
    }

    private void RestoreEnergies(Combat combat, Fixed recoveryRate)
    {
        if (energies is not { } remembered)
        {
            MemoriseEnergies(combat);
            return;
        }
        var (life, armor, shield) = remembered;
        combat.Life = Recover(life, combat.LifeMax);
        combat.Armor = Recover(armor, combat.ArmorMax);
        combat.Shield = Recover(shield, combat.ShieldMax);

        Fixed Recover(Fixed left, Fixed max) => (left + (max - left) * recoveryRate).Clamp(Fixed.Zero, max);
    }
}
