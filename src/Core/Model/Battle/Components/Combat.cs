using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Common.Reflection;
using Vantrel.Event;
using Vantrel.Model.Battle.Pipes;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle.Components;

/// <summary>The fighting side of a creature: its stats, its four energies and the pipes that modify the stats.</summary>
public sealed partial class Combat : EntityComponent<Combat>, ICombat, ITicker
{
    public const string AIGroup = "AI";
    public const string DamageGroup = "Damage";
    public const string BuffGroup = "Buff";
    public const string DebuffGroup = "Debuff";
    public const string CrowdControlGroup = "CrowdControl";
    public const string SpecialGroup = "Special";
    public const string TraitGroup = "Trait";
    public const string SynergyGroup = "Synergy";

    private readonly Pipeline combatPipe = new();

    public enum EnergyType
    {
        Life,
        Armor,
        Shield,
        SkillCool,
    }

    /// <summary>The battle's one random source.</summary>
    [NonAccessed, JsonIgnore]
    public CoreRandom CombatRandom { get; set; } = null!;

    [JsonIgnore]
    public IReadOnlyList<Pipe> Pipes => combatPipe.Pipes;

    private bool IsInBattle => Entity?.BattleController.IsBattle() == true;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        CombatRandom = entity.BattleController.CombatRandom;
    }

    /// <summary>Takes the stats as they now stand as the base that pipes modify.</summary>
    public void Start() => combatPipe.BakeBaseCombat(this);

    public void Tick()
    {
        if (combatPipe.Expire(BattleController.TickTime) is { } expired)
            ApplyPipeChanges(expired, PipeActionType.Expire);
        if (Entity.General.State is >= StateType.Hold and <= StateType.Skill1)
        {
            float charged = SkillCool + SkillCoolPerSec * BattleController.TickTime;
            SkillCool = (Fixed)Math.Min(charged, (float)SkillCoolMax);
        }
    }

    public Fixed GetEnergy(EnergyType energyType) =>
        energyType switch
        {
            EnergyType.Life => Life,
            EnergyType.Armor => Armor,
            EnergyType.Shield => Shield,
            EnergyType.SkillCool => SkillCool,
            _ => throw new ArgumentOutOfRangeException(nameof(energyType), energyType, null),
        };

    /// <summary>Armour and shield have no ceiling: their maxima only record what they were built with.</summary>
    public Fixed GetEnergyMax(EnergyType energyType) =>
        energyType switch
        {
            EnergyType.Life => LifeMax,
            EnergyType.Armor or EnergyType.Shield => Fixed.MaxValue,
            EnergyType.SkillCool => SkillCoolMax,
            _ => throw new ArgumentOutOfRangeException(nameof(energyType), energyType, null),
        };

    /// <summary>Raises or lowers an energy within its bounds and returns the signed change. Only during a fight.</summary>
    public Fixed ChangeEnergy(Combat? senderCombat, EnergyType energyType, Fixed value, bool isPositive)
    {
        if (!IsInBattle)
            return Fixed.Zero;

        var input = value * (isPositive ? 1.0 : -1.0);
        var calculated = energyType == EnergyType.Life && input > 0 ? input * (1 + LifeRecover) : input;
        var result = AddValueWithMinMax(
            GetEnergy(energyType),
            calculated,
            Fixed.Zero,
            GetEnergyMax(energyType),
            out var changed
        );
        SetEnergy(energyType, result);
        if (EventPublisher?.HasListeners<EntityEnergyChangedEvent>() != true)
            return changed;
        EventPublisher.TriggerEvent(
            Entity,
            new EntityEnergyChangedEvent
            {
                Sender = senderCombat?.Entity,
                EnergyType = energyType,
                InputValue = input,
                CalculatedValue = calculated,
                ChangedValue = changed,
            }
        );
        return changed;
    }

    /// <summary>Adds a modifier. Resistance shortens crowd control and weakens a debuff.</summary>
    public void AddCombatPipe(Pipe pipe)
    {
        if (pipe.Group == CrowdControlGroup)
            pipe.ReduceDuration(CrowdControlReductionRate);
        else if (pipe.Group == DebuffGroup)
            pipe.ReduceValue(DebuffReductionRate);
        if (pipe.Duration <= 0 || combatPipe.Add(pipe) is null)
            return;
        combatPipe.UpdatePipeline();
        TriggerPipeEvent(pipe.Code, pipe.Group, PipeActionType.Add);
    }

    /// <summary>
    /// Adds a modifier as <see cref="AddCombatPipe(Pipe)"/> adds a new pipe of this kind and these values; one that
    /// stacks onto a pipe already here is never made. A skill that lands again and again mostly stacks.
    /// </summary>
    public void AddCombatPipe(PipeKind kind, Fixed value, Fixed duration)
    {
        duration = Pipe.DurationOf(duration);
        if (kind.Group == CrowdControlGroup)
            duration *= 1 - CrowdControlReductionRate;
        else if (kind.Group == DebuffGroup)
            value *= 1 - DebuffReductionRate;
        if (duration <= 0)
            return;
        switch (combatPipe.Stack(kind.Operator, kind.Code, kind.AbilityName, value, duration))
        {
            case false:
                return;
            case null:
                combatPipe.Add(new Pipe(kind, value, duration));
                break;
        }
        combatPipe.UpdatePipeline();
        TriggerPipeEvent(kind.Code, kind.Group, PipeActionType.Add);
    }

    /// <summary>Removes the modifiers with that code or group.</summary>
    public void RemoveCombatPipe(string key) => ApplyPipeChanges(combatPipe.Remove(key), PipeActionType.Remove);

    public int GetTopStackCount(string code) => combatPipe.GetTopStackCount(code);

    public Fixed GetTopStackValue(string code) => combatPipe.GetTopStackValue(code);

    /// <summary>A stat without its pipes; the current value for an energy or before the entity is started.</summary>
    public Fixed GetBakedCombatValue(string key) =>
        combatPipe.TryGetBakedCombatValue(key, out var value) ? value : CombatStat.Named(key).Get(this);

    private static Fixed AddValueWithMinMax(
        Fixed targetValue,
        Fixed addValue,
        Fixed min,
        Fixed max,
        out Fixed actualChangedValue
    )
    {
        var sum = targetValue + addValue;
        var clamped = sum.Clamp(min, max);
        actualChangedValue = addValue - (sum - clamped);
        return clamped;
    }

    private void SetEnergy(EnergyType energyType, Fixed value)
    {
        switch (energyType)
        {
            case EnergyType.Life:
                Life = value;
                break;
            case EnergyType.Armor:
                Armor = value;
                break;
            case EnergyType.Shield:
                Shield = value;
                break;
            case EnergyType.SkillCool:
                SkillCool = value;
                break;
        }
    }

    private void ApplyPipeChanges(IReadOnlyList<Pipe> gone, PipeActionType actionType)
    {
        if (gone.Count == 0)
            return;
        combatPipe.UpdatePipeline();
        // By index: a list's enumerator through the interface would be boxed at every pipe that runs out.
        for (var index = 0; index < gone.Count; index++)
            TriggerPipeEvent(gone[index].Code, gone[index].Group, actionType);
    }

    private void TriggerPipeEvent(string code, string group, PipeActionType actionType)
    {
        if (EventPublisher?.HasListeners<EntityPipeChangedEvent>() != true)
            return;
        EventPublisher.TriggerEvent(
            Entity,
            new EntityPipeChangedEvent
            {
                Code = code,
                Group = group,
                ActionType = actionType,
            }
        );
    }
}
