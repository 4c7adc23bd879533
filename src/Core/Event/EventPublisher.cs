namespace Vantrel.Event;

/// <summary>A battle's bus, keyed by the class of the event. It belongs to the thread that runs the battle.</summary>
public sealed class EventPublisher
{
    private readonly Dictionary<Type, EventReceived?> listeners = [];

    public delegate void EventReceived(object sender, EventArgs args);

    public void AddListener<T>(EventReceived handler, bool canMultiple = false)
        where T : EventArgs
    {
        EventReceived? handlers = listeners.GetValueOrDefault(typeof(T));
        if (canMultiple || !Contains(handlers, handler))
            listeners[typeof(T)] = handlers + handler;
    }

    public void RemoveListener<T>(EventReceived handler)
        where T : EventArgs
    {
        if (listeners.TryGetValue(typeof(T), out EventReceived? handlers))
            listeners[typeof(T)] = handlers - handler;
    }

    public void SetActiveEvent<T>(bool active, EventReceived handler)
        where T : EventArgs
    {
        if (active)
            AddListener<T>(handler);
        else
            RemoveListener<T>(handler);
    }

    /// <summary>Lets a publisher skip building an event that nobody would hear.</summary>
    public bool HasListeners<T>()
        where T : EventArgs => listeners.TryGetValue(typeof(T), out EventReceived? handlers) && handlers is not null;

    /// <summary>
    /// Calls the handlers that the event's own class has at this moment. One that fails is logged, and the rest still run.
    /// </summary>
    public void TriggerEvent<T>(object sender, T args)
        where T : EventArgs
    {
        if (!listeners.TryGetValue(args.GetType(), out EventReceived? handlers))
            return;

        foreach (EventReceived handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(sender, args);
            }
            catch (Exception exception)
            {
                CoreDebug.LogException(exception);
            }
        }
    }

    public void Clear() => listeners.Clear();

    private static bool Contains(EventReceived? handlers, EventReceived wanted)
    {
        foreach (EventReceived handler in Delegate.EnumerateInvocationList(handlers))
        {
            if (handler == wanted)
                return true;
        }
        return false;
    }
}
