namespace Vantrel.Model.Data.Payloads;

/// <summary>A publisher as the queue of held events sees it.</summary>
public interface IPayloadEventPublisher
{
    void TriggerReservedEvents(object eventArg);
}
