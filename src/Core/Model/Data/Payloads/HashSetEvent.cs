namespace Vantrel.Model.Data.Payloads;

/// <summary>A tracked set has changed.</summary>
public sealed class HashSetEvent<TKey>(HashSetCommand command, TKey? key) : EventArgs
{
    public HashSetCommand Command { get; } = command;
    public TKey? Key { get; } = key;
}
