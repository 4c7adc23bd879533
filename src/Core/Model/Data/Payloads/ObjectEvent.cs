namespace Vantrel.Model.Data.Payloads;

/// <summary>A synchronised property has changed. A value that was never set is null.</summary>
public sealed class ObjectEvent(string key, object? oldValue, object? newValue) : EventArgs
{
    public string Key { get; } = key;
    public object? OldValue { get; } = oldValue;
    public object? NewValue { get; } = newValue;
}
