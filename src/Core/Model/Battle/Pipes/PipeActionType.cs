namespace Vantrel.Model.Battle.Pipes;

/// <summary>What happened to a pipe.</summary>
public enum PipeActionType
{
    Add,
    Remove,
    Expire,
}
