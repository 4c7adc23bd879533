namespace Vantrel.Connection.Requests;

/// <summary>Where a queued request stands.</summary>
public enum RequestState
{
    Pending,
    Requesting,
    Failed,
    Completed,
}
