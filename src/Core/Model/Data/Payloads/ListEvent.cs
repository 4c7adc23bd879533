namespace Vantrel.Model.Data.Payloads;

/// <summary>A tracked list has changed. What does not apply to the command has its default value.</summary>
public sealed class ListEvent<TValue>(ListCommand command, int index, TValue? oldValue, TValue? newValue) : EventArgs
{
    public ListCommand Command { get; } = command;
    public int Index { get; } = index;
    public TValue? OldValue { get; } = oldValue;
    public TValue? NewValue { get; } = newValue;
}
