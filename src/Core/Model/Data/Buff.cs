using Vantrel.Model.Base;

namespace Vantrel.Model.Data;

/// <summary>A change to one combat stat of a whole team.</summary>
public sealed class Buff : IJsonBinder
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    public Buff() { }

    public Buff(BuffBase buffBase) => RefreshBuff(buffBase);

    /// <summary>Every member is a value, so a copy of them shares nothing.</summary>
    public Buff Copy() => (Buff)MemberwiseClone();

    public BuffType Type { get; set; }
    public string AttributeName { get; set; } = string.Empty;
    public Fixed AttributeValue { get; set; }
    public OperationType OperationType { get; set; }
    public DateTime EndTime { get; set; }
    public DateTime CreatedTime { get; set; }

    /// <summary>Takes the record's effect and starts the week anew.</summary>
    public void RefreshBuff(BuffBase buffBase)
    {
        AttributeName = buffBase.AttributeName;
        AttributeValue = buffBase.AttributeValue;
        OperationType = buffBase.OperationType;
        CreatedTime = Clock.UtcNow;
        EndTime = CreatedTime + Lifetime;
    }

    public bool IsValid() => Clock.UtcNow < EndTime;

    public bool IsValid(BuffBase buffBase) => IsValid() && AttributeName == buffBase.AttributeName;
}
