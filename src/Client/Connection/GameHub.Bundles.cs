using System.Runtime.CompilerServices;
using Vantrel.Connection.Requests;
using Vantrel.Model;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;

namespace Vantrel.Connection;

partial class GameHub
{
    DateTime LastResponsePayloadBundleTime { get; set; } = Clock.UtcNow;

    /// <summary>
    /// A queued call whose answer is applied to the document before the caller sees it. The answer is applied where
    /// the queue delivers it, on the frame loop and in the order of the calls, wherever the caller went on waiting.
    /// </summary>
    /// <param name="executesPayloads">False when the caller has already made the same change.</param>
    [HubForm]
    Task<PayloadBundle?> RequestPayloadBundle(
        object?[] args,
        bool executesPayloads = true,
        [CallerMemberName] string callerMemberName = ""
    ) =>
        RequestWithLoop(
            new HubRequest<PayloadBundle>(callerMemberName, args)
            {
                Receive = bundle => ApplyBundle(bundle, executesPayloads, callerMemberName) ? bundle : null,
            }
        );

    /// <summary>Whether there was a bundle and it fitted. One that does not fit invalidates the hub.</summary>
    bool ApplyBundle(
        PayloadBundle? bundle,
        bool executesPayloads = true,
        [CallerMemberName] string callerMemberName = ""
    )
    {
        if (bundle is null)
            return false;

        if (TryExecute(bundle, executesPayloads))
        {
            LastResponsePayloadBundleTime = Clock.UtcNow;
            return true;
        }

        LastHubError = new HubError(HubStatusCode.NotValid, "Caller:" + callerMemberName, 0);
        CoreDebug.LogError($"[GameHub] Hub NotValid Error:{LastHubError}");
        HubState = HubState.NotValid;
        return false;
    }

    bool TryExecute(PayloadBundle bundle, bool executesPayloads)
    {
        try
        {
            return game?.ExecutePayloadBundle(bundle, executesPayloads) == true;
        }
        catch (Exception error)
        {
            CoreDebug.LogException(error);
            return false;
        }
    }

    void CheckHeartBeat()
    {
        var silence = Clock.UtcNow - LastResponsePayloadBundleTime;
        if (HubState == HubState.Ready && !IsInHand && silence.TotalSeconds > DataBase.HeartBeatSeconds)
            UpdateGameHeartBeat(forceSave: false).Forget();
    }
}
