/*
 * Folds attributes from gear, cores, potions and buffs into a Combat's stats, and caps the result.
 * Sources with many attributes go through GroupAttributes, which gathers the values of one name
 * and looks up its operation; ApplyByOperation also sorts those groups, and Apply hands each to
 * the keyed UpdateCombat. Potions, buffs and main attributes bring their own operation and call
 * that overload directly. It resolves aliases, then reads, combines and writes each stat in place,
 * so the order of calls changes the result. The folding itself applies no caps, so
 * AdjustValidValues belongs after the last of it.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Battle.Components;

// Folding items, potions and buffs into the stats. An attribute without an attribute record is skipped.
public sealed partial class Combat
{
    /// <summary>The cap of a resist rate before that element's resist-max stat raises it.</summary>
    public static readonly Fixed MaxResist1 = new(0.75);

    /// <summary>The cap that no resist rate passes.</summary>
    public static readonly Fixed MaxResist2 = new(0.95);
    /// <summary>
    /// Shared by the damage, debuff and crowd control reductions: at this cap a hit of 100 still
    /// deals 25.
    /// </summary>
    public static readonly Fixed MaxReduction = new(0.75);
    public static readonly Fixed MaxCriticalChance = new(0.75);
    public static readonly Fixed MaxAttackSpeed = new(5.0);
    public static readonly Fixed MaxSkillCoolSpeed = new(5.0);
    public static readonly Fixed MaxMoveSpeed = new(15.0);
    /// <summary>
    /// The one lower bound that AdjustValidValues sets; LifeRecover may be negative, but not below
    /// this.
    /// </summary>
    public static readonly Fixed MinLifeRecover = new(-1.0);

    /// <summary>
    /// Groups are applied in the order of first appearance, not sorted by operation, so the
    /// caller's order counts: on a stat of 100, adding 20 before a SumMulti of 0.5 gives 180, after
    /// it 170.
    /// </summary>
    public static void UpdateCombat(IEnumerable<KeyValuePair<string, Fixed>> attributes, Combat combat) =>
        Apply(GroupAttributes(attributes), combat);

    public static void UpdateCombat(IEnumerable<PotionBase> potions, Combat combat)
    {
        // Each potion is folded in alone, so equal ones compound: a SumMulti of 0.1 twice on 100
        // gives 121, where one group of both would give 120.
        foreach (var potion in potions)
            UpdateCombat(combat, potion.AttributeName, [potion.AttributeValue], potion.OperationType);
    }

    /// <summary>Applies the buffs that have not ended.</summary>
    public static void UpdateCombat(IEnumerable<Buff>? guildBuffs, Combat combat)
    {
        if (guildBuffs is null or ICollection<Buff> { Count: 0 })
            return;
        foreach (var buff in guildBuffs.Where(buff => buff.IsValid()))
            UpdateCombat(combat, buff.AttributeName, [buff.AttributeValue], buff.OperationType);
    }

    public static void UpdateCombat(Core core, Combat combat)
    {
        var (main, mainValue) = core.GetMainAttributeInfo();
        // The main attribute goes in first whatever its operation; the sorting by operation covers
        // the sub attributes alone.
        UpdateCombat(combat, main.AttributeType, [mainValue], main.OperationType);
        if (core.SubAttributes is { } subAttributes)
            ApplyByOperation(
                subAttributes.Select(type => KeyValuePair.Create(type, core.GetAttributeValue(type))),
                combat
            );
    }

    /// <summary>Main and sub attributes in worn order, then rolled attributes, set bonuses and artifacts together.</summary>
    public static void UpdateCombat(IReadOnlyList<Equip> equips, IEnumerable<Buff> artifactBuffs, Combat combat)
    {
        var artifacts = artifactBuffs.Select(buff => KeyValuePair.Create(buff.AttributeName, buff.AttributeValue));
        if (equips.Count == 0)
        {
            ApplyByOperation(artifacts, combat);
            return;
        }
        var innate = new List<(EquipAttributeBase Record, Fixed Value)>();
        foreach (var (record, value) in equips.SelectMany(equip => equip.GetMainSubAttributeInfos()))
            innate.Add((record, value));
        // GroupBy keeps the order of first appearance. Pooling the values of one type lets
        // SumMulti add them up, so two of 0.1 on 100 give 120; the first record's operation stands
        // for the whole group.
        foreach (var group in innate.GroupBy(attribute => attribute.Record.AttributeType))
            UpdateCombat(
                combat,
                group.Key,
                group.Select(attribute => attribute.Value),
                group.First().Record.OperationType
            );

        // The three sources are joined before grouping, so a name they share becomes one group and
        // the sort by operation runs across them all. Folding them in one after another would
        // compound shared percentages.
        ApplyByOperation(
            equips.SelectMany(equip => equip.Attributes).Concat(GetSetBonuses(equips)).Concat(artifacts),
            combat
        );
    }

    /// <summary>Combines values into the stat or stats that a key names. Any other key is ignored.</summary>
    public static void UpdateCombat(Combat combat, string key, IEnumerable<Fixed> values, OperationType operationType)
    {
        // Copied once, because an alias such as MagicResistRate runs Operate for four stats and
        // would enumerate the sequence again for each.
        Fixed[] operands = [.. values];
        // Aliases match by exact case, while CombatStat.Find ignores case. A key that is no alias
        // is tried as a stat's own name.
        if (ResolveAlias(key) is not { } names)
        {
            Operate(key);
            return;
        }
        foreach (var name in names)
            Operate(name);

        void Operate(string name)
        {
            if (CombatStat.Find(name) is { } stat)
                stat.Set(combat, OperateAttributeValues(stat.Get(combat), operationType, operands));
        }
    }

    /// <summary>Applies the caps. Resists, reductions and speeds have no floor.</summary>
    public static void AdjustValidValues(Combat combat)
    {
        // The resist-max stats are read as they stand here, so bonuses to them must be folded in
        // before this call.
        combat.MeleeResistRate = CapResist(combat.MeleeResistRate, combat.MeleeResistMax);
        combat.RangeResistRate = CapResist(combat.RangeResistRate, combat.RangeResistMax);
        combat.FireResistRate = CapResist(combat.FireResistRate, combat.FireResistMax);
        combat.ColdResistRate = CapResist(combat.ColdResistRate, combat.ColdResistMax);
        combat.HolyResistRate = CapResist(combat.HolyResistRate, combat.HolyResistMax);
        combat.DarkResistRate = CapResist(combat.DarkResistRate, combat.DarkResistMax);
        combat.DamageReductionRate = CoreMath.Min(combat.DamageReductionRate, MaxReduction);
        combat.DebuffReductionRate = CoreMath.Min(combat.DebuffReductionRate, MaxReduction);
        combat.CrowdControlReductionRate = CoreMath.Min(combat.CrowdControlReductionRate, MaxReduction);
        combat.CriticalChance = CoreMath.Min(combat.CriticalChance, MaxCriticalChance);
        combat.AttackSpeed = CoreMath.Min(combat.AttackSpeed, MaxAttackSpeed);
        combat.SkillCoolPerSec = CoreMath.Min(combat.SkillCoolPerSec, MaxSkillCoolSpeed);
        combat.MoveSpeed = CoreMath.Min(combat.MoveSpeed, MaxMoveSpeed);
        combat.LifeRecover = CoreMath.Max(combat.LifeRecover, MinLifeRecover);

        // With a rate of 0.9, a bonus of 0.05 gives 0.8. With a rate of 1.2, a bonus of 0.3 would
        // allow 1.05, so the outer limit holds it at 0.95.
        static Fixed CapResist(Fixed rate, Fixed bonus) =>
            CoreMath.Min(MaxResist2, CoreMath.Min(rate, MaxResist1 + bonus));
    }

    /// <summary>Rewrites each of the six resist rates with the same operand, which spares a closure per creature.</summary>
    internal void ChangeResists(Fixed operand, Func<Fixed, Fixed, Fixed> change)
    {
        // The delegate gets the current rate first and the operand second. No cap is applied here,
        // so a result may pass the limits that AdjustValidValues sets.
        MeleeResistRate = change(MeleeResistRate, operand);
        RangeResistRate = change(RangeResistRate, operand);
        FireResistRate = change(FireResistRate, operand);
        ColdResistRate = change(ColdResistRate, operand);
        HolyResistRate = change(HolyResistRate, operand);
        DarkResistRate = change(DarkResistRate, operand);
    }

    /// <summary>Takes the energies as they now stand for their full values.</summary>
    internal void MarkEnergiesFull() => (LifeMax, ArmorMax, ShieldMax) = (Life, Armor, Shield);

    /// <summary>
    /// The names come from nameof because Operate passes over a name it cannot find: a misspelt
    /// string would drop the bonus without an error.
    /// </summary>
    private static readonly string[] PhysicsResistRates = [nameof(MeleeResistRate), nameof(RangeResistRate)];
    private static readonly string[] PhysicsResistMaxes = [nameof(MeleeResistMax), nameof(RangeResistMax)];
    private static readonly string[] MagicResistRates =
    [
        nameof(FireResistRate),
        nameof(ColdResistRate),
        nameof(HolyResistRate),
        nameof(DarkResistRate),
    ];
    private static readonly string[] MagicResistMaxes =
    [
        nameof(FireResistMax),
        nameof(ColdResistMax),
        nameof(HolyResistMax),
        nameof(DarkResistMax),
    ];
    /// <summary>
    /// Several aliases lead to one stat but stay separate names in grouping, so each keeps its own
    /// operation. On an Attack of 100, BaseAttack adding 20, AttackRate as a SumMulti of 0.5 and
    /// AdditionalAttack adding 30, in that order, give 210.
    /// </summary>
    private static readonly string[] AttackAlone = [nameof(Attack)];
    private static readonly string[] ArmorAlone = [nameof(Armor)];
    private static readonly string[] ShieldAlone = [nameof(Shield)];
    private static readonly string[] LifeAlone = [nameof(Life)];
    private static readonly string[] AttackSpeedAlone = [nameof(AttackSpeed)];

    // The stats that another name stands for; null for a name that is a stat's own.
    private static string[]? ResolveAlias(string key) =>
        key switch
        {
            "PhysicsResistRate" => PhysicsResistRates,
            "PhysicsResistMax" => PhysicsResistMaxes,
            "MagicResistRate" => MagicResistRates,
            "MagicResistMax" => MagicResistMaxes,
            "BaseAttack" or "AttackRate" or "AdditionalAttack" => AttackAlone,
            "BaseArmor" or "ArmorRate" => ArmorAlone,
            "BaseShield" or "ShieldRate" => ShieldAlone,
            "LifeRate" => LifeAlone,
            "BaseAttackSpeed" => AttackSpeedAlone,
            _ => null,
        };

    /// <summary>
    /// For a stat of 100 and values 0.1 and 0.2, SumMulti gives 130 and Multi 132. InverseMulti
    /// closes part of the gap to 1: 0.2 with 0.5 twice goes to 0.6, then 0.8. The sums have no seed
    /// and throw on an empty array, so callers pass at least one value.
    /// </summary>
    private static Fixed OperateAttributeValues(Fixed stat, OperationType operationType, Fixed[] values) =>
        operationType switch
        {
            OperationType.Add or OperationType.LateAdd => stat + values.Aggregate((sum, value) => sum + value),
            OperationType.SumMulti => stat * (1 + values.Aggregate((sum, value) => sum + value)),
            OperationType.Multi => stat * values.Aggregate(Fixed.One, (product, value) => product * (1 + value)),
            OperationType.DirectMulti => stat * values.Aggregate(Fixed.One, (product, value) => product * value),
            OperationType.InverseMulti => values.Aggregate(stat, (rate, value) => rate + (1 - rate) * value),
            _ => throw new ArgumentOutOfRangeException(nameof(operationType), operationType, null),
        };

    /// <summary>A set gives one bonus for each piece worn after the first.</summary>
    private static IEnumerable<KeyValuePair<string, Fixed>> GetSetBonuses(IEnumerable<Equip> equips) =>
        from equip in equips
        where equip.Grade == EquipGrade.Set
        group equip by equip.EquipBase.Set into set
        from bonus in set.First().EquipBase.SetFixedAttributeBases.Take(set.Count() - 1)
        select KeyValuePair.Create(bonus.AttributeBase!.AttributeType, bonus.CustomValue);

    // The values of each name in the order of their names' first appearance, each name's in their own order, without
    // the names that have no attribute record. Null for no attributes at all, which is what most creatures have.
    private static List<AttributeGroup>? GroupAttributes(IEnumerable<KeyValuePair<string, Fixed>> attributes)
    {
        if (attributes is ICollection<KeyValuePair<string, Fixed>> { Count: 0 })
            return null;
        List<(string Key, List<Fixed> Values)>? named = null;
        foreach (var (key, value) in attributes)
        {
            named ??= [];
            // Searches back from the newest name and ends at -1 when the name is new. The
            // attributes A, B, A thus become A with two values, then B with one.
            var index = named.Count - 1;
            while (index >= 0 && named[index].Key != key)
                index--;
            if (index < 0)
                named.Add((key, [value]));
            else
                named[index].Values.Add(value);
        }
        if (named is null)
            return null;
        var groups = new List<AttributeGroup>(named.Count);
        foreach (var (key, values) in named)
        {
            // The record supplies the operation, so a name without one loses all its values here.
            // The list may end up empty, which callers treat like no attributes.
            if (DataBase.TryGetAttributeBase(key, out var record))
                groups.Add(new AttributeGroup(key, values, record.OperationType));
        }
        return groups;
    }

    // Groups of one operation keep the order in which they were found.
    private static void ApplyByOperation(IEnumerable<KeyValuePair<string, Fixed>> attributes, Combat combat)
    {
        if (GroupAttributes(attributes) is not { } groups)
            return;
        // An insertion sort by the numeric value of OperationType, so the order of that enum's
        // values decides what is applied first. The strict comparison stops at an equal operation,
        // which keeps ties in place: operations 2, 1, 2 become 1, 2, 2 with the two 2s in their
        // old order.
        for (var next = 1; next < groups.Count; next++)
        {
            var group = groups[next];
            var place = next;
            for (; place > 0 && groups[place - 1].Operation > group.Operation; place--)
                groups[place] = groups[place - 1];
            groups[place] = group;
        }
        Apply(groups, combat);
    }

    private static void Apply(List<AttributeGroup>? groups, Combat combat)
    {
        if (groups is null)
            return;
        foreach (var (key, values, operation) in groups)
            UpdateCombat(combat, key, values, operation);
    }

    private readonly record struct AttributeGroup(string Key, List<Fixed> Values, OperationType Operation);
}
