namespace Vantrel.Model.Data.Payloads;

/// <summary>What happened to a tracked set.</summary>
public enum HashSetCommand
{
    Set,
    Remove,
    Clear,
}
