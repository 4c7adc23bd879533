namespace Vantrel.Model.Battle.Pipes;

/// <summary>A timed or permanent modifier of one combat stat. A negative duration makes it permanent.</summary>
public sealed class Pipe
{
    public static readonly Fixed PermanentDuration = Fixed.MaxValue;

    private readonly PipeKind kind;

    public Pipe(
        string code,
        string group,
        PipeOperator @operator,
        string abilityName,
        Fixed value,
        Fixed duration,
        int stackLimit
    )
        : this(new PipeKind(code, group, @operator, abilityName, stackLimit), value, duration) { }

    public Pipe(PipeKind kind, Fixed value, Fixed duration)
    {
        this.kind = kind;
        Value = value;
        Duration = DurationOf(duration);
    }

    public string Code => kind.Code;
    public string Group => kind.Group;
    public PipeOperator Operator => kind.Operator;
    public string AbilityName => kind.AbilityName;
    public int StackLimit => kind.StackLimit;

    /// <summary>The sum of the stacked values.</summary>
    public Fixed Value { get; private set; }
    public Fixed Duration { get; private set; }
    public int StackCount { get; private set; } = 1;

    internal CombatStat? Stat => kind.Stat;

    /// <summary>A permanent pipe holds the greatest value, which nothing that a tick takes off changes.</summary>
    public bool IsPermanent => IsPermanentDuration(Duration);

    /// <summary>The duration that a pipe made with this one holds: a negative one is permanent.</summary>
    internal static Fixed DurationOf(Fixed duration) => duration < 0 ? PermanentDuration : duration;

    internal static bool IsPermanentDuration(Fixed duration) => (double)duration == double.MaxValue;

    /// <summary>Counts the time down, on every call, and tells whether it has run out.</summary>
    public bool IsExpired(Fixed elapsedSeconds)
    {
        if (IsPermanent)
            return false;
        Duration -= elapsedSeconds;
        return Duration <= 0;
    }

    public bool IsSamePipe(Pipe pipe) => IsSamePipe(pipe.Operator, pipe.Code, pipe.AbilityName);

    internal bool IsSamePipe(PipeOperator @operator, string code, string abilityName) =>
        Operator == @operator && Code == code && AbilityName == abilityName;

    public void ReduceDuration(Fixed rate) => Duration *= 1 - rate;

    public void ReduceValue(Fixed rate) => Value *= 1 - rate;

    /// <summary>Always keeps the longer duration, in single precision; adds the value only below the stack limit.</summary>
    public bool Stack(Pipe pipe) => Stack(pipe.Duration, pipe.Value);

    /// <summary>Stacks a pipe's duration and value as <see cref="Stack(Pipe)"/> stacks that pipe.</summary>
    internal bool Stack(Fixed duration, Fixed value)
    {
        var longer = Math.Max((float)Duration, (float)duration);
        Duration = float.IsPositiveInfinity(longer) ? PermanentDuration : (Fixed)longer;
        if (StackCount >= StackLimit)
            return false;
        Value += value;
        StackCount++;
        return true;
    }
}
