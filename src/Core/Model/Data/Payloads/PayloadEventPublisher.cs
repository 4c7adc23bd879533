namespace Vantrel.Model.Data.Payloads;

/// <summary>Tells the listeners of one tracked node about its changes.</summary>
public sealed class PayloadEventPublisher<TEventArg> : IPayloadEventPublisher
    where TEventArg : class
{
    private readonly OrderedDictionary<object, Action<TEventArg>> eventsByListener = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>Adds a handler, or with <paramref name="active"/> false drops all of the listener's handlers.</summary>
    public void SetListener(object listener, bool active, Action<TEventArg> handler)
    {
        if (active)
            AddHandler(listener, handler);
        else
            ClearListener(listener);
    }

    public void AddHandler(object listener, Action<TEventArg> toInvoke) =>
        eventsByListener[listener] = eventsByListener.GetValueOrDefault(listener) + toInvoke;

    public void RemoveHandler(object listener, Action<TEventArg> toRemove)
    {
        if (eventsByListener.GetValueOrDefault(listener) - toRemove is { } remaining)
            eventsByListener[listener] = remaining;
        else
            ClearListener(listener);
    }

    public void ClearListener(object listener) => eventsByListener.Remove(listener);

    public void Clear() => eventsByListener.Clear();

    /// <summary>Delivers the event now, or queues it while reservation is on.</summary>
    public void TriggerEvent(TEventArg eventArg)
    {
        if (PayloadEventPublisherSettings.IsReservation)
            PayloadEventPublisherSettings.AddReservedTrigger(this, eventArg);
        else
            Deliver(eventArg);
    }

    public void TriggerReservedEvents(object eventArg) => Deliver((TEventArg)eventArg);

    private void Deliver(TEventArg eventArg)
    {
        foreach (Action<TEventArg>? handler in eventsByListener.Values.ToArray())
            handler?.Invoke(eventArg);
    }
}
