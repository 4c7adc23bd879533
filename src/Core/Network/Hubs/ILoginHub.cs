using Vantrel.Model.Data.Payloads;

namespace Vantrel.Network.Hubs;

/// <summary>Creating and entering a game.</summary>
public interface ILoginHub
{
    Task<bool> IsGameExist(string authToken, string deviceId);
    Task<(HubStatusCode Status, string? Message, int Reason)> NewGame(
        string pushToken,
        string authToken,
        string deviceId,
        string deviceType,
        string deviceModel,
        string deviceSystem,
        string regionCode,
        string localCode,
        string version
    );

    /// <summary>For a banned account, the message is the end time of the ban and the reason its code.</summary>
    Task<(HubStatusCode Status, string? Message, int Reason)> LoadGame(
        string pushToken,
        string authToken,
        string deviceId,
        string deviceType,
        string deviceModel,
        string deviceSystem,
        string regionCode,
        string localCode,
        string version
    );
    Task<PayloadBundle> GetAccountLinkReward();
}
