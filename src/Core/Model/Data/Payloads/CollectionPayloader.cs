namespace Vantrel.Model.Data.Payloads;

/// <summary>What tracked lists, dictionaries and sets share. They keep their listeners when they are detached.</summary>
public abstract class CollectionPayloader<TEvent> : IPayloader
    where TEvent : EventArgs
{
    public IPayloader? Parent { get; private set; }
    public string? Path { get; set; }

    /// <summary>
    /// The root's, taken through the parent: a collection is never a root, and a document holds thousands of them,
    /// each of which would otherwise keep the same bundle in a field of its own.
    /// </summary>
    public PayloadBundle? PayloadBundle => Parent?.PayloadBundle;
    public IPayloadEventPublisher? PayloadEventPublisher => Publisher;

    protected PayloadEventPublisher<TEvent>? Publisher { get; private set; }

    public void SetListener(object listener, bool active, Action<TEvent> handler) =>
        (Publisher ??= new()).SetListener(listener, active, handler);

    public void EnablePayloader(IPayloader parent, string path)
    {
        Payload.ThrowIfAttached(this, parent, path);
        (Parent, Path) = (parent, path);
        EnableChildrenPayloader();
    }

    public void DisablePayloader()
    {
        (Parent, Path) = (null, "");
        DisableChildrenPayloader();
    }

    public abstract void SetPayloadValue(Payload.Command command, string key, object? value);

    public abstract object? GetPayloadValue(string key);

    protected virtual void EnableChildrenPayloader() { }

    protected virtual void DisableChildrenPayloader() { }

    /// <summary>The cast of the untyped collection interfaces.</summary>
    protected static TValue Cast<TValue>(object? value) =>
        value is null && default(TValue) is not null ? throw new InvalidCastException() : (TValue)value!;

    protected static Exception RefuseKeyedCommand(Payload.Command command) =>
        Enum.IsDefined(command) ? new NotSupportedException() : new ArgumentOutOfRangeException(nameof(command));
}
