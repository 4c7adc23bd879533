namespace Vantrel.Model.Data.Payloads;

/// <summary>What happened to a tracked dictionary.</summary>
public enum DictionaryCommand
{
    Set,
    Remove,
    Clear,
}
