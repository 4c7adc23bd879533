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

    /// <summary>Brings a logged-in hub to Ready, or else to Broken; the task itself never fails.</summary>
    public async Task InitializeGame()
    {
        CoreDebug.LogInfo("[GameHub] InitializeGame");
        try
        {
            if (game is null)
            {
                await LoadDataBase();
                await LoadDocument();
            }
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

    async Task LoadDataBase()
    {
        HubState = HubState.LoadDb;
        if (await GetDataBase(DataBase.Instance?.Version.ToString() ?? NoDataVersion) is { } data)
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

    async Task LoadDocument()
    {
        HubState = HubState.LoadGame;
        isGameRemoved = false;
        var document = await GetGame() ?? throw new GameHubBrokenException("[GameHub] Not Found Game");
        Adopt(CoreZip.UnzipDocument<Game>(document));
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
