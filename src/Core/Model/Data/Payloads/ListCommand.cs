namespace Vantrel.Model.Data.Payloads;

/// <summary>What happened to a tracked list.</summary>
public enum ListCommand
{
    Insert,
    Set,
    Remove,
    Clear,
}
