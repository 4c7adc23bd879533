/*
 * Turns an entity's base figures, buffs, auras and the player's gold into the numbers combat
 * reads. The constructor fixes the base damage, range and speeds; setters take the enforce, main
 * game and aura bonuses, and OnBuffsChanged keeps the buff totals in step with the Buffs list. The
 * Calculation members combine these whenever they are read, so a result holds only until the next
 * change.
 */
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Entities;

/// <summary>The combat numbers of an entity, and the damage of one attack. Every figure is single precision.</summary>
public sealed class EntityStatus
{
    const int GoldDamageCap = 2000;
    const float GoldDamagePerGold = 0.01f;

    float damageBuffMultiply;
    float damageBuffIncrease;
    readonly float range;
    float rangeIncrease;
    readonly float moveSpeed;
    readonly float attackSpeed;
    float attackSpeedMultiply;
    float skillChanceIncrease;

    public EntityStatus()
        : this(0, 0, 0, 0) { }

    public EntityStatus(int damage, float range, float moveSpeed, float attackSpeed)
    {
        Damage = damage;
        this.range = range;
        this.moveSpeed = moveSpeed;
        this.attackSpeed = attackSpeed;
        // Subscribed before a caller can reach the list, since the buff totals are only ever
        // worked out in this handler.
        Buffs.Changed += OnBuffsChanged;
    }

    public int HpIncrease { get; set; }
    public int MaxHp { get; set; }
    public int Damage { get; }
    public float EnforceDamageMultiply { get; set; }
    public int VantrelDamageIncrease { get; set; }
    public bool IsInvincible { get; private set; }
    public int KillGold { get; set; }
    public int KillSoul { get; set; }
    public AttackType AttackType { get; set; }
    public float[] HitTimes { get; set; } = [0];
    public ObservableList<Buff> Buffs { get; } = new();
    public float AuraDamageMultiply { get; set; }
    public float AuraSkillChanceIncrease { get; set; }
    public float AuraDamageWeak { get; set; }
    public float PatrolTime { get; set; }

    public float SkillChanceIncrease => skillChanceIncrease + AuraSkillChanceIncrease;

    /// <summary>
    /// Gold below 0 counts as 0 and gold above the cap as 2000, so the aura value is multiplied by
    /// 20 at most; 500 gold multiplies it by 5.
    /// </summary>
    public float GoldDamageIncrease =>
        (AuraManager.Instance?.Aura.DamageByTotalGoldAura ?? 0)
        * Math.Min(Math.Max(GameManager.Instance?.Gold.Value ?? 0, 0), GoldDamageCap)
        * GoldDamagePerGold;

    public float CalculationRange => range + rangeIncrease;

    public float CalculationAttackSpeed => attackSpeed * (1 + attackSpeedMultiply);

    public float CalculationMoveSpeed => moveSpeed;

    /// <summary>The damage of one attack by so many stacked attackers; the flat buff bonus counts once.</summary>
    public int CalculationDamage(int count)
    {
        float damage = Damage;
        var enforce = (int)MathF.Ceiling(EnforceDamageMultiply * damage);
        var buff = (int)MathF.Ceiling(damageBuffMultiply * damage);
        var aura = (int)MathF.Ceiling(AuraDamageMultiply * damage);
        var gold = (int)MathF.Ceiling(GoldDamageIncrease * damage);
        // Each share is rounded up by itself before stacking. Damage 100 with an enforce share of
        // 0.255 gives 25.5, so 26 and 126 per attacker; three attackers with a flat bonus of 10
        // deal 3 * 126 + 10 = 388.
        var per = Damage + enforce + buff + aura + VantrelDamageIncrease + gold;
        var total = damageBuffIncrease + (count * per);
        return (int)MathF.Round(total, MidpointRounding.ToEven);
    }

    void OnBuffsChanged(ListChange change, Buff? buff)
    {
        if (change == ListChange.Clear || buff is null)
            return;

        // Only the totals of the changed buff's kind are summed anew. Summing afresh, not adding
        // and subtracting, keeps float error from piling up.
        switch (buff)
        {
            case AttackRange:
                rangeIncrease = SumActive<AttackRange>(active => active.Value);
                break;
            case AttackSpeed:
                attackSpeedMultiply = SumActive<AttackSpeed>(active => active.Value);
                break;
            case AttackDamage:
                damageBuffMultiply = SumActive<AttackDamage>(active => active.Multiply);
                damageBuffIncrease = SumActive<AttackDamage>(active => active.Increase);
                break;
            case Invincibility:
                // Counts a buff whose time is over until it leaves the list, unlike the sums.
                IsInvincible = HasAny<Invincibility>();
                break;
            case SkillChance:
                skillChanceIncrease = SumActive<SkillChance>(active => active.Value);
                break;
        }
    }

    /// <summary>Whether a buff of the kind is on the list; with <paramref name="activeOnly"/>, one not yet over.</summary>
    public bool HasAny<T>(bool activeOnly = false)
        where T : Buff
    {
        foreach (var buff in Buffs)
            if (buff is T && !(activeOnly && buff.TimeOver))
                return true;
        return false;
    }

    float SumActive<T>(Func<T, float> amount)
        where T : Buff
    {
        var sum = 0f;
        foreach (var buff in Buffs)
        {
            // Buffs of one kind stack by addition: 0.1 and 0.2 give 0.3. One that is over adds
            // nothing, even while still listed.
            if (buff is T kind && !kind.TimeOver)
                sum += amount(kind);
        }
        return sum;
    }
}
