namespace Vantrel.Model.Data.Payloads;

/// <summary>A tracked dictionary has changed. What does not apply to the command has its default value.</summary>
public sealed class DictionaryEvent<TKey, TValue>(
    DictionaryCommand command,
    TKey? key,
    TValue? oldValue,
    TValue? newValue
) : EventArgs
{
    public DictionaryCommand Command { get; } = command;
    public TKey? Key { get; } = key;
    public TValue? OldValue { get; } = oldValue;
    public TValue? NewValue { get; } = newValue;
}
