namespace Vantrel.Model.Data.Payloads;

/// <summary>
/// Holds change events back, so that the client's screens see a bundle only once all of it is applied. The server
/// leaves reservation off, and then nothing here is ever written.
/// </summary>
public static class PayloadEventPublisherSettings
{
    private static readonly Ambient<Reservation> Current = new(new Reservation());

    public static bool IsReservation
    {
        get => Current.Value.IsOn;
        set => Current.Value.IsOn = value;
    }

    public static IReadOnlyList<(IPayloadEventPublisher Publisher, object Event)> ReservedPublishers =>
        Current.Value.Queue;

    /// <summary>Gives the calling flow of execution a switch, off at first, and a queue of its own.</summary>
    public static IDisposable Isolate() => Current.Use(new Reservation());

    public static void AddReservedTrigger(IPayloadEventPublisher eventPublisher, object eventArgs) =>
        Current.Value.Queue.Add((eventPublisher, eventArgs));

    /// <summary>
    /// Delivers the queue in order. Events that the handlers raise meanwhile are dropped; a handler that fails leaves
    /// the whole queue for the next call.
    /// </summary>
    public static void TriggerReservedEvents()
    {
        var queue = Current.Value.Queue;
        if (queue.Count == 0)
            return;
        foreach ((IPayloadEventPublisher publisher, object eventArg) in queue.ToArray())
            publisher.TriggerReservedEvents(eventArg);
        queue.Clear();
    }

    public static void ClearReservedEvents() => Current.Value.Queue.Clear();

    private sealed class Reservation
    {
        public bool IsOn { get; set; }
        public List<(IPayloadEventPublisher Publisher, object Event)> Queue { get; } = [];
    }
}
