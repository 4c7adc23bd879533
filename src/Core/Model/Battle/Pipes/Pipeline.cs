using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Model.Battle.Pipes;

/// <summary>The stats that a combat was spawned with and the pipes that now modify them.</summary>
public sealed class Pipeline
{
    private readonly List<Pipe> pipes = [];
    private Fixed[] baseAbilities = [];
    private Combat? combat;

    // Whether a pipe here may still run out. A permanent pipe stays permanent (stacking keeps the longer duration), so
    // only an addition can bring a timed pipe; while there is none, a tick has nothing to count down.
    private bool hasTimedPipes;

    private enum Pass
    {
        Add,
        Gain,
        Loss,
        Inverse,
        None,
    }

    public IReadOnlyList<Pipe> Pipes => pipes;

    /// <summary>Takes the current stats as the base values. Energies are never recomputed.</summary>
    public void BakeBaseCombat(Combat combat)
    {
        this.combat = combat;
        baseAbilities = new Fixed[CombatStat.All.Length];
        foreach (var stat in CombatStat.All)
            baseAbilities[stat.Index] = stat.Get(combat);
    }

    public bool TryGetBakedCombatValue(string key, out Fixed value)
    {
        var stat = combat is null ? null : CombatStat.Find(key);
        value = stat is { IsEnergy: false } ? baseAbilities[stat.Index] : Fixed.Zero;
        return stat is { IsEnergy: false };
    }

    /// <summary>Rewrites every baked stat from its base value and the pipes in force.</summary>
    public void UpdatePipeline()
    {
        if (combat is null)
        {
            CoreDebug.LogError("Bake BaseCombat First!");
            return;
        }

        Span<Fixed> values = stackalloc Fixed[baseAbilities.Length];
        baseAbilities.CopyTo(values);
        for (var pass = Pass.Add; pass < Pass.None; pass++)
            Apply(pass, values);
        foreach (var stat in CombatStat.All)
        {
            if (!stat.IsEnergy)
                stat.Set(combat, values[stat.Index]);
        }
        Combat.AdjustValidValues(combat);

        foreach (var pipe in pipes)
        {
            if (pipe.Operator == PipeOperator.Fix)
                (pipe.Stat ?? CombatStat.Named(pipe.AbilityName)).Set(combat, pipe.Value);
        }
    }

    /// <summary>
    /// Stacks the values onto the same pipe here as <see cref="Add"/> stacks a new pipe that has them: null when there
    /// is no such pipe and nothing changed, otherwise whether it took the value.
    /// </summary>
    public bool? Stack(PipeOperator @operator, string code, string abilityName, Fixed value, Fixed duration)
    {
        foreach (var present in pipes)
        {
            if (!present.IsSamePipe(@operator, code, abilityName))
                continue;
            hasTimedPipes |= !Pipe.IsPermanentDuration(duration);
            return present.Stack(duration, value);
        }
        return null;
    }

    /// <summary>The pipe that now carries the value, or null when the same pipe was already at its stack limit.</summary>
    public Pipe? Add(Pipe pipe)
    {
        hasTimedPipes |= !pipe.IsPermanent;
        foreach (var present in pipes)
        {
            if (present.IsSamePipe(pipe))
                return present.Stack(pipe) ? present : null;
        }
        pipes.Add(pipe);
        return pipe;
    }

    /// <summary>Removes and returns the pipes with that code or group.</summary>
    public IReadOnlyList<Pipe> Remove(string key) =>
        Extract(key, static (pipe, key) => pipe.Code == key || pipe.Group == key);

    /// <summary>
    /// Counts the timed pipes down, then removes and returns those whose time ran out; null when none did, which is
    /// nearly every tick.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public List<Pipe>? Expire(Fixed elapsedSeconds) => hasTimedPipes ? CountDown(elapsedSeconds) : null;

    private List<Pipe>? CountDown(Fixed elapsedSeconds)
    {
        List<Pipe>? leaving = null;
        var isAnyLeft = false;
        foreach (var pipe in CollectionsMarshal.AsSpan(pipes))
        {
            if (pipe.IsPermanent)
                continue;
            if (pipe.IsExpired(elapsedSeconds))
                (leaving ??= []).Add(pipe);
            else
                isAnyLeft = true;
        }
        hasTimedPipes = isAnyLeft;
        if (leaving is not null)
        {
            foreach (var pipe in leaving)
                pipes.Remove(pipe);
        }
        return leaving;
    }

    public int GetTopStackCount(string code)
    {
        var top = 0;
        foreach (var pipe in pipes)
        {
            if (pipe.Code == code)
                top = Math.Max(top, pipe.StackCount);
        }
        return top;
    }

    /// <summary>The largest value among the pipes with that code, and at least 0.</summary>
    public Fixed GetTopStackValue(string code)
    {
        var top = Fixed.Zero;
        foreach (var pipe in pipes)
        {
            if (pipe.Code == code)
                top = CoreMath.Max(top, pipe.Value);
        }
        return top;
    }

    private static Pass PassOf(Pipe pipe) =>
        pipe.Operator switch
        {
            PipeOperator.Add => Pass.Add,
            PipeOperator.Multiple => pipe.Value >= 0 ? Pass.Gain : Pass.Loss,
            PipeOperator.InverseMultiple => Pass.Inverse,
            _ => Pass.None,
        };

    private void Apply(Pass pass, Span<Fixed> values)
    {
        foreach (var pipe in pipes)
        {
            if (pipe.Stat is not { Index: var index } || PassOf(pipe) != pass)
                continue;
            values[index] += pass switch
            {
                Pass.Add => pipe.Value,
                Pass.Gain => baseAbilities[index] * pipe.Value,
                Pass.Loss => values[index] * pipe.Value,
                _ => (1 - values[index]) * pipe.Value,
            };
        }
    }

    private IReadOnlyList<Pipe> Extract<T>(T argument, Func<Pipe, T, bool> isLeaving)
    {
        List<Pipe>? leaving = null;
        foreach (var pipe in CollectionsMarshal.AsSpan(pipes))
        {
            if (isLeaving(pipe, argument))
                (leaving ??= []).Add(pipe);
        }
        if (leaving is null)
            return Array.Empty<Pipe>();
        foreach (var pipe in leaving)
            pipes.Remove(pipe);
        return leaving;
    }
}
