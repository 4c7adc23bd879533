namespace Vantrel.Engine.UI;

/// <summary>
/// The listeners of a control's event. Those that a template binds stay for good and run first; those that code
/// adds can be removed. Listeners may change during a call, which still runs the ones it began with.
/// </summary>
public abstract class UiEventBase<TListener>
    where TListener : Delegate
{
    TListener? bound;
    TListener? added;

    public void Bind(TListener listener) => bound = (TListener)Delegate.Combine(bound, listener);

    /// <summary>A listener that is added twice runs twice.</summary>
    public void Add(TListener listener) => added = (TListener)Delegate.Combine(added, listener);

    public void Remove(TListener listener) => added = (TListener?)Delegate.Remove(added, listener);

    /// <summary>Whether anything listens, bound or added.</summary>
    public bool IsHeard => bound is not null || added is not null;

    /// <summary>Removes the added listeners, and leaves the bound ones.</summary>
    public void Clear() => added = null;

    private protected TListener? Listeners => (TListener?)Delegate.Combine(bound, added);
}

public sealed class UiEvent : UiEventBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}
