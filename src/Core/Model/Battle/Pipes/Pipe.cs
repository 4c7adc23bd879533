namespace Vantrel.Model.Battle.Pipes;

/// <summary>A timed or permanent modifier of one combat stat. A negative duration makes it permanent.</summary>
public sealed class Pipe(
    string code,
    string group,
    PipeOperator @operator,
    string abilityName,
    Fixed value,
    Fixed duration,
    int stackLimit
)
{
    public static readonly Fixed PermanentDuration = Fixed.MaxValue;

    public string Code { get; } = code;
    public string Group { get; } = group;
    public PipeOperator Operator { get; } = @operator;
    public string AbilityName { get; } = abilityName;
    public int StackLimit { get; } = stackLimit;

    /// <summary>The sum of the stacked values.</summary>
    public Fixed Value { get; private set; } = value;
    public Fixed Duration { get; private set; } = duration < 0 ? PermanentDuration : duration;
    public int StackCount { get; private set; } = 1;

    internal CombatStat? Stat { get; } = CombatStat.Find(abilityName);

    /// <summary>A permanent pipe holds the greatest value, which nothing that a tick takes off changes.</summary>
    public bool IsPermanent => (double)Duration == double.MaxValue;

    /// <summary>Counts the time down, on every call, and tells whether it has run out.</summary>
    public bool IsExpired(Fixed elapsedSeconds)
    {
        if (IsPermanent)
            return false;
        Duration -= elapsedSeconds;
        return Duration <= 0;
    }

    public bool IsSamePipe(Pipe pipe) =>
        Operator == pipe.Operator && Code == pipe.Code && AbilityName == pipe.AbilityName;

    public void ReduceDuration(Fixed rate) => Duration *= 1 - rate;

    public void ReduceValue(Fixed rate) => Value *= 1 - rate;

    /// <summary>Always keeps the longer duration, in single precision; adds the value only below the stack limit.</summary>
    public bool Stack(Pipe pipe)
    {
        var longer = Math.Max((float)Duration, (float)pipe.Duration);
        Duration = float.IsPositiveInfinity(longer) ? PermanentDuration : (Fixed)longer;
        if (StackCount >= StackLimit)
            return false;
        Value += pipe.Value;
        StackCount++;
        return true;
    }
}
