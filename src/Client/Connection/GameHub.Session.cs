using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;

namespace Vantrel.Connection;

partial class GameHub
{
    const string NoDataVersion = "0.0.0";

    /// <summary>A moment for a request to leave: the next frame.</summary>
    const double RequestLeavingSeconds = 0.001;

    /// <summary>Brings a logged-in hub to Ready, or else to Broken; the task itself never fails.</summary>
    public async Task InitializeGame()
    {
        CoreDebug.LogInfo("[GameHub] InitializeGame");
        try
        {
            if (game is null)
                await LoadDataBaseAndDocument();
            else if (
                await GetLastPayloadBundle() is { } last
                && last.Id != game.PayloadId
                && !TryTakeLostAnswer(last, game)
            )
            {
                BreakOutOfSequence(last, game.PayloadId);
                return;
            }

            HubState = HubState.PrepareReady;
            if (prepareReadyFunction is not null)
                await prepareReadyFunction(this);
            HubState = HubState.Ready;
        }
        catch (Exception error) when (!IsDestroyed)
        {
            Break(new HubError(HubStatusCode.ClientException, $"InitializeGame State:{HubState} Exception:{error}", 0));
        }
        catch (Exception error)
        {
            CoreDebug.LogInfo($"[GameHub] InitializeGame abandoned: {error.Message}");
        }
    }

    /// <summary>
    /// The server's copy is one bundle ahead when it ran the call at the head of the queue and its answer went down
    /// with the connection: the server's last bundle is that answer, and it is taken as the call's, so that the call
    /// is neither sent again nor the game loaded anew.
    /// </summary>
    bool TryTakeLostAnswer(PayloadBundle last, Game held)
    {
        if (
            last.Id != held.PayloadId + 1
            || !hubRequests.TryPeek(out var head)
            || !head.TakeLostAnswer(last.Method, last)
        )
            return false;

        CoreDebug.LogInfo(
            $"[GameHub] The lost answer of {last.Method} is taken from the server's last bundle {last.Id}"
        );
        DeliverAnswers();
        return held.PayloadId == last.Id;
    }

    /// <summary>
    /// The server's copy has gone on past the one held here when it ran a request whose answer was lost, or when it read
    /// the game afresh after a restart; the game is then loaded anew, as the player expects. A server that is behind
    /// has lost changes that it had answered, and that is an error. A request that was never answered is sent again
    /// only when the copies agree, so none runs twice.
    /// </summary>
    void BreakOutOfSequence(PayloadBundle last, long heldId)
    {
        var failure = new GameHubBrokenException($"Payload Sequence Broken {last.Id} != {heldId} && {last.Method}");
        var error = new HubError(
            HubStatusCode.ClientException,
            $"InitializeGame State:{HubState} Exception:{failure}",
            0
        );
        if (last.Id < heldId)
        {
            Break(error);
            return;
        }

        LastHubError = error;
        CoreDebug.LogInfo($"[GameHub] The server's game has gone on, and is loaded anew: {failure.Message}");
        HubState = HubState.Broken;
    }

    /// <summary>
    /// Asks for the static data and the document at once, so that the server reads the game while the data's answer
    /// is on its way; the data is installed before the document is read all the same, and each failure is told in
    /// its own state.
    /// </summary>
    async Task LoadDataBaseAndDocument()
    {
        HubState = HubState.LoadDb;
        isGameRemoved = false;
        var dataAsked = GetDataBase(DataBase.Instance?.Version.ToString() ?? NoDataVersion);
        var documentAsked = GetGame();
        // The server answers both meanwhile, and the start's collection is made then; but not before the requests have
        // left on the connection's own thread, which the collection would stop with every other.
        await Time.Delay(RequestLeavingSeconds);
        Launcher.RenewHold();
        try
        {
            await LoadDataBase(dataAsked);
        }
        catch
        {
            // The document is not waited for any more, and whatever became of it is no news.
            _ = documentAsked.ContinueWith(
                static asked => asked.Exception,
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            throw;
        }
        await LoadDocument(documentAsked);
    }

    async Task LoadDataBase(Task<byte[]?> asked)
    {
        if (await asked is { } data)
        {
            var dataBase = CoreZip.Unzip<DataBase>(data);
            DataBase.Initialize(dataBase);
            CoreDebug.LogInfo($"[GameHub] Remote DataBase Version {dataBase.Version}");
            Client.SaveLocalDataBase(dataBase);
            CoreDebug.LogInfo("[GameHub] Remote DataBase Saved");
        }

        if (DataBase.Instance is null)
            throw new GameHubBrokenException("[GameHub] Not DataBase");
    }

    async Task LoadDocument(Task<byte[]?> asked)
    {
        HubState = HubState.LoadGame;
        var document = await asked ?? throw new GameHubBrokenException("[GameHub] Not Found Game");
        Adopt(await ReadDocumentAsync(document));
    }

    /// <summary>
    /// Reads the player's document on a worker: it takes a tenth of a second or more, which on the frame loop would hold
    /// up the fade that the start runs meanwhile. A new document has no listeners yet, so the events that reading it
    /// raises go to a queue of the worker's own and nowhere else. The read counts as part of the document's exchange.
    /// </summary>
    static async Task<Game> ReadDocumentAsync(byte[] document)
    {
        using var activity = NetworkActivity.Begin();
        return await Task.Run(() =>
        {
            using var events = PayloadEventPublisherSettings.Isolate();
            return CoreZip.Unzip<Game>(document);
        });
    }

    void Adopt(Game document)
    {
        game = document;
        FollowServerClock(game.LastUpdatedTime);
        if (game.ServerBoard is { } board)
            FollowServerMoment(board.RankUpdatedTime);
        game.PrepareLocal(Repeat);
    }

    RoutineStopper Repeat(TimeSpan interval, Action work) =>
        new(this.RunEvery((float)interval.TotalSeconds, (float)interval.TotalSeconds, work));

    sealed class RoutineStopper(Routine? routine) : IDisposable
    {
        public void Dispose() => routine?.Stop();
    }
}
