using Vantrel.Model.Data;
using Vantrel.Model.Data.LogRecords;
using Vantrel.Model.Data.World;

namespace Vantrel.Server.Worlds;

/// <summary>
/// The world as one document sees it. What an operation changes out there is held back and written in
/// the same transaction as the document, so either both are stored or neither.
/// </summary>
internal sealed partial class PlayerWorld(Game game, SharedWorld shared) : IWorld
{
    private readonly List<Action> pending = [];
    private readonly List<Action> told = [];
    private readonly List<Func<Task>> regroupings = [];

    public SharedWorld Shared => shared;

    public Game Game => game;

    public bool HasPending => pending.Count > 0;

    public bool HasTellings => told.Count > 0;

    private string GameId => game.User.GameId;

    /// <summary>Has a write made when the running operation is stored.</summary>
    public void Defer(Action write) => pending.Add(write);

    /// <summary>Has others told of a change once it is stored, and not before.</summary>
    public void AfterStored(Action tell) => told.Add(tell);

    /// <summary>
    /// Has a change of push groups made once the running operation is stored, and answered only after it: the next
    /// line that the player's answer lets anyone send must already reach the groups as they now stand.
    /// </summary>
    public void RegroupOnceStored(Func<Task> regroup) => regroupings.Add(regroup);

    public Func<Task>[] TakeRegroupings()
    {
        var taken = regroupings.ToArray();
        regroupings.Clear();
        return taken;
    }

    /// <summary>
    /// Hands over the writes made when the operation is stored, to run inside the transaction that stores the
    /// document; a store may run them again should that transaction have to be tried anew.
    /// </summary>
    public Action TakePending()
    {
        var writes = pending.ToArray();
        pending.Clear();
        return () => Array.ForEach(writes, write => write());
    }

    /// <summary>Hands over what others are to be told once that transaction is on the disk.</summary>
    public Action TakeTellings()
    {
        var tellings = told.ToArray();
        told.Clear();
        return () => Array.ForEach(tellings, tell => tell());
    }

    public ServerBoard GetServerBoard() => shared.Seasons.GetBoard();

    public void AddGameLog(IGameLog gameLog) => shared.Logs.Add(this, gameLog);
}
