using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Data.World;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    private static readonly TimeSpan MarketRechargeInterval = TimeSpan.FromMilliseconds(300);

    private IDisposable? marketRechargeTimer;

    /// <summary>Readies a stored document for play on the server. Call it once for each object.</summary>
    public void PrepareRemote(User user, IWorld world, bool isOnlinePlay)
    {
        IsOnlinePlay = isOnlinePlay;
        User = user;
        World = world;
        ServerBoard = world.GetServerBoard();
        MigrationData();
        if (IsOnlinePlay)
        {
            InitializeRoot(LastPayloadBundle);
            RechargeAllMarketProduct();
        }

        UpdateServerBoard(ServerBoard);
        Dungeon.Restart();
    }

    /// <summary>Starts the bundle of the next operation; its first change is the new id.</summary>
    public void PreparePayloads(string method)
    {
        if (World is null || !IsOnlinePlay)
        {
            throw new InvalidOperationException("[Game] The document is not prepared for online play.");
        }

        LastPayloadBundle.PrepareNext(method);
        PayloadId = LastPayloadBundle.Id;
    }

    /// <summary>Readies the client's copy: market stock refills until <see cref="StopLocal"/>.</summary>
    public void PrepareLocal(RepeatScheduler schedule) =>
        marketRechargeTimer ??= schedule(MarketRechargeInterval, RechargeAllMarketProduct);

    /// <summary>Ends what <see cref="PrepareLocal"/> started, when the client drops this copy.</summary>
    public void StopLocal()
    {
        marketRechargeTimer?.Dispose();
        marketRechargeTimer = null;
    }

    /// <summary>Whether the bundle is the one that follows this document's state.</summary>
    public bool VerifyPayloadId(PayloadBundle? bundle)
    {
        if (bundle is null)
        {
            return false;
        }

        if (PayloadId + 1 == bundle.Id)
        {
            return true;
        }

        CoreDebug.Log(
            $"[VerifyPayload] It is old payloadBundle Id. Client Id:{PayloadId} + 1 != Server Id:{bundle.Id}"
        );
        return false;
    }

    /// <summary>Applies the server's bundle, then delivers the change events held meanwhile.</summary>
    /// <param name="bundle">The server's answer to an operation.</param>
    /// <param name="executesPayloads">False when the caller has already made the bundle's changes itself.</param>
    public bool ExecutePayloadBundle(PayloadBundle? bundle, bool executesPayloads)
    {
        if (bundle is not null)
        {
            CoreDebug.Log($"[ExecutePayload] [Id:{bundle.Id}] Count:{bundle.Payloads.Count}");
        }

        if (bundle is null || !VerifyPayloadId(bundle))
        {
            CoreDebug.LogError("[ExecutePayload] Payload Is Not Valid");
            return false;
        }

        if (!executesPayloads)
        {
            PayloadId = bundle.Id;
        }
        else if (!bundle.Payloads.All(TryExecutePayload))
        {
            CoreDebug.LogError("[ExecutePayload] Payload Is Null");
            return false;
        }

        PayloadEventPublisherSettings.TriggerReservedEvents();
        return true;
    }

    private bool TryExecutePayload(Payload payload)
    {
        if (CoreDebug.GetLogLevel() == CoreLogLevel.Debug)
        {
            var data = payload.Data switch
            {
                null => "Null",
                ValueType value => value.ToString(),
                _ => "Object",
            };
            CoreDebug.Log($"[ExecutePayload] Path:{payload.GetDebugPath()} {payload.GetCommand()}:{data}");
        }

        try
        {
            return payload.Execute(this) is not null;
        }
        // A key or an index that the document does not hold: the path leads nowhere, as with an unknown member.
        catch (Exception exception)
            when (exception is KeyNotFoundException or ArgumentOutOfRangeException or FormatException)
        {
            CoreDebug.LogException(exception, $"[ExecutePayload] No member on the path {payload.GetDebugPath()}");
            return false;
        }
    }
}
