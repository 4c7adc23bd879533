using System.Runtime.CompilerServices;

namespace Vantrel.Model.Data.Payloads;

/// <summary>What tracked lists, dictionaries and sets share. They keep their listeners when they are detached.</summary>
public abstract class CollectionPayloader<TEvent> : IPayloader
    where TEvent : EventArgs
{
    /// <summary>
    /// The parent, or once a listener is set, the parent beside the listeners: a server's documents hold a million
    /// collections and listen to none, so the listeners take no field in each of them.
    /// </summary>
    private object? above;

    /// <summary>
    /// What <c>above</c> holds once the collection is frozen: a frozen collection is outside every document and never
    /// announces, so it needs neither a parent nor listeners, and the mark takes no field in every other collection.
    /// </summary>
    private static readonly Listened FrozenMark = new(null);

    public IPayloader? Parent => above is Listened listened ? listened.Parent : Unsafe.As<IPayloader?>(above);

    public string? Path { get; set; }

    /// <summary>
    /// The root's, taken through the parent: a collection is never a root, and a document holds thousands of them,
    /// each of which would otherwise keep the same bundle in a field of its own.
    /// </summary>
    public PayloadBundle? PayloadBundle => Parent?.PayloadBundle;
    public IPayloadEventPublisher? PayloadEventPublisher => Publisher;

    public bool IsFrozen => ReferenceEquals(above, FrozenMark);

    protected PayloadEventPublisher<TEvent>? Publisher => IsFrozen ? null : (above as Listened)?.Publisher;

    /// <summary>A frozen collection never changes, so a listener to it would never be called and is not kept.</summary>
    public void SetListener(object listener, bool active, Action<TEvent> handler)
    {
        if (IsFrozen)
            return;
        if (above is not Listened listened)
            above = listened = new Listened(Unsafe.As<IPayloader?>(above));
        listened.Publisher.SetListener(listener, active, handler);
    }

    public void EnablePayloader(IPayloader parent, string path)
    {
        ThrowIfFrozen();
        Payload.ThrowIfAttached(this, parent, path);
        SetParent(parent);
        Path = path;
        EnableChildrenPayloader();
    }

    public void DisablePayloader()
    {
        SetParent(null);
        Path = "";
        DisableChildrenPayloader();
    }

    public abstract void SetPayloadValue(Payload.Command command, string key, object? value);

    public abstract object? GetPayloadValue(string key);

    /// <summary>Makes a detached collection without listeners refuse every change from now on.</summary>
    private protected void MarkFrozen()
    {
        if (above is not null && !IsFrozen)
            throw new InvalidOperationException("Only a collection outside any document and unlistened is frozen.");
        above = FrozenMark;
    }

    private protected void ThrowIfFrozen()
    {
        if (IsFrozen)
            throw new InvalidOperationException($"A frozen {GetType().Name} is never changed; change a copy of it.");
    }

    protected virtual void EnableChildrenPayloader() { }

    protected virtual void DisableChildrenPayloader() { }

    /// <summary>The cast of the untyped collection interfaces.</summary>
    protected static TValue Cast<TValue>(object? value) =>
        value is null && default(TValue) is not null ? throw new InvalidCastException() : (TValue)value!;

    protected static Exception RefuseKeyedCommand(Payload.Command command) =>
        Enum.IsDefined(command) ? new NotSupportedException() : new ArgumentOutOfRangeException(nameof(command));

    private void SetParent(IPayloader? parent)
    {
        if (IsFrozen)
            return;
        if (above is Listened listened)
            listened.Parent = parent;
        else
            above = parent;
    }

    /// <summary>A listened collection's parent and listeners.</summary>
    private sealed class Listened(IPayloader? parent)
    {
        public IPayloader? Parent = parent;
        public readonly PayloadEventPublisher<TEvent> Publisher = new();
    }
}
