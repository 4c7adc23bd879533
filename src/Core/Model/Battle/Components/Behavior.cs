using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Vantrel.Common.Extension;
using Vantrel.Common.Reflection;
using Vantrel.Event;
using Vantrel.Model.Base;
using Vantrel.Nodes;

namespace Vantrel.Model.Battle.Components;

/// <summary>
/// Runs an entity's boards, lowest order first. Additions and removals are queued and take effect at the start of
/// the entity's next tick.
/// </summary>
public sealed class Behavior : EntityComponent<Behavior>, ITicker
{
    /// <summary>A <see cref="BoardOrderToSkip"/> that suppresses every later board.</summary>
    public const int SkipAll = -1;

    private static readonly Fixed Permanent = new(-1.0);

    private static readonly string[] TemporalGroups =
    [
        Combat.BuffGroup,
        Combat.DebuffGroup,
        Combat.CrowdControlGroup,
        Combat.DamageGroup,
    ];

    // Queues no one else sees, kept on the thread for the entities spawned after this one has left the battle.
    private const int SpareQueuesKept = 256;

    // The room an array of boards takes when it is first made for a second board, as a full array grows.
    private const int MinimumRoom = 4;

    [ThreadStatic]
    private static Stack<List<ReservedNodeBoard>>? spareQueues;

    // Active boards, lowest order first, in an array of the entity's own: a list around it would be one more object
    // for every projectile fired. A projectile has one board, which it holds in a field of its own until a second
    // joins it and the array is made.
    private NodeBoard[] nodeBoards = [];
    private int boardCount;
    private NodeBoard lone = null!;

    private ReadOnlySpan<NodeBoard> Boards
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get =>
            nodeBoards.Length > 0 ? nodeBoards.AsSpan(0, boardCount)
            : boardCount == 0 ? default
            : new ReadOnlySpan<NodeBoard>(in lone);
    }

    // Empty and given back once the entity has left the battle; a queue is made again if anything is queued after.
    private List<ReservedNodeBoard>? reservedNodeBoards;

    private List<ReservedNodeBoard> Reserved => reservedNodeBoards ??= TakeSpareQueue();

    /// <summary>Later boards up to this order are aborted instead of ticked. It lasts for one tick.</summary>
    [NonAccessed]
    public int BoardOrderToSkip { get; set; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        var own = entity.EntityBase.NodeBoardCodes;
        // Room for the entity's own boards from the start, and for a creature a few that others give it.
        var room = own.Count + (entity.EntityBase is CreatureBase ? 2 : 0);
        if (room > 1)
            nodeBoards = new NodeBoard[room];
        Reserved.EnsureCapacity(own.Count);
        AddOwnNodeBoards(own);
    }

    public void Start() { }

    public void Tick()
    {
        if (reservedNodeBoards is { Count: > 0 })
            UpdateNodeBoards();
        BoardOrderToSkip = 0;
        foreach (var board in Boards)
        {
            if (BoardOrderToSkip == SkipAll || BoardOrderToSkip >= board.Order)
                board.Abort();
            else
                board.Tick();
            board.Expire(BattleController.TickTime);
        }
    }

    public void AddNodeBoard(Entity? sender, string code) => AddNodeBoard(sender, code, Permanent);

    /// <summary>
    /// Renews the active board of that code, or else queues a new one in place of those of the same order.
    /// A negative duration is permanent; a fully resisted one adds nothing.
    /// </summary>
    public void AddNodeBoard(Entity? sender, string code, Fixed duration)
    {
        var template = DataBase.GetNodeBoard(code);
        if (Entity.Combat is { } combat && duration >= 0)
        {
            if (template.Group == Combat.CrowdControlGroup)
                duration *= 1 - combat.CrowdControlReductionRate;
            else if (template.Group == Combat.DebuffGroup)
                duration *= 1 - combat.DebuffReductionRate;
            if (duration <= 0)
                return;
        }

        if (TryGetNodeBoard(template.Code, out var active))
        {
            active.UpdateDuration(duration);
            return;
        }
        RemoveNodeBoard(template.Order);
        Reserved.Add(new ReservedNodeBoard(true, new NodeBoard(template, sender, Entity, duration)));
    }

    public void RemoveNodeBoard(NodeBoard nodeBoard) => Reserved.Add(new ReservedNodeBoard(false, nodeBoard));

    public void RemoveNodeBoard(int order)
    {
        foreach (var board in Boards)
        {
            if (board.Order == order)
                RemoveNodeBoard(board);
        }
    }

    /// <summary>Removes the boards with that code or group, also those that are still queued.</summary>
    public void RemoveNodeBoard(string key)
    {
        if (reservedNodeBoards is { } reserved)
        {
            for (var i = reserved.Count - 1; i >= 0; i--)
            {
                if (Matches(reserved[i].NodeBoard, key))
                    reserved.RemoveAt(i);
            }
        }
        foreach (var board in Boards)
        {
            if (Matches(board, key))
                RemoveNodeBoard(board);
        }
    }

    public void RemoveTemporalNodeBoards()
    {
        foreach (var group in TemporalGroups)
            RemoveNodeBoard(group);
    }

    public bool TryGetNodeBoard(string code, [NotNullWhen(true)] out NodeBoard? result)
    {
        foreach (var board in Boards)
        {
            if (board.Code == code)
            {
                result = board;
                return true;
            }
        }
        result = null;
        return false;
    }

    /// <summary>The active boards as they stand now.</summary>
    public IReadOnlyList<NodeBoard> GetNodeBoardList() =>
        nodeBoards.Length > 0 ? new ArraySegment<NodeBoard>(nodeBoards, 0, boardCount)
        : boardCount == 0 ? []
        : [lone];

    /// <summary>The variable's value on the first board that has one.</summary>
    public object? GetNodeVariable(string key)
    {
        foreach (var board in Boards)
        {
            if (board.TryGetVariable(key, typeof(object), out var value))
                return value;
        }
        return null;
    }

    public List<string> GetRunningNodes() => [.. GetNodeBoardList().SelectMany(board => board.DebugStrings ?? [])];

    public void ActiveDebugMode(bool isDebugMode)
    {
        foreach (var board in Boards)
            board.IsDebugMode = isDebugMode;
    }

    /// <summary>Adds permanent boards with the entity as their own sender.</summary>
    internal void AddOwnNodeBoards(IEnumerable<string>? codes)
    {
        if (codes is List<string> list)
        {
            foreach (var code in list)
                AddNodeBoard(Entity, code);
            return;
        }
        foreach (var code in codes ?? [])
            AddNodeBoard(Entity, code);
    }

    /// <summary>Ends every board of an entity that has left the battle.</summary>
    internal void EndNodeBoards()
    {
        foreach (var board in Boards)
            Entity.BattleController.EndBoard(board);
        // Changes still queued stay queued, as they would for an entity that comes back.
        if (reservedNodeBoards is { Count: 0 } empty)
        {
            reservedNodeBoards = null;
            var spares = spareQueues ??= new();
            if (spares.Count < SpareQueuesKept)
                spares.Push(empty);
        }
    }

    private static List<ReservedNodeBoard> TakeSpareQueue() =>
        spareQueues is { } spares && spares.TryPop(out var queue) ? queue : [];

    private static bool Matches(NodeBoard board, string key) => board.Code == key || board.Group == key;

    // A listener may queue or cancel changes while it is told of one, so each leaves the queue before it is applied.
    private void UpdateNodeBoards()
    {
        // The field is read afresh: a listener may end the entity, which gives the empty queue away.
        while (reservedNodeBoards is { Count: > 0 } reserved)
        {
            var (needsActive, board) = reserved[0];
            reserved.RemoveAt(0);
            if (needsActive)
            {
                AddActive(board);
            }
            else
            {
                board.Destroy();
                if (RemoveActive(board))
                    Entity.BattleController.EndBoard(board);
            }
            if (EventPublisher?.HasListeners<EntityNodeBoardChangedEvent>() != true)
                continue;
            EventPublisher.TriggerEvent(
                Entity,
                new EntityNodeBoardChangedEvent
                {
                    Code = board.Code,
                    Group = board.Group,
                    IsAdded = needsActive,
                }
            );
        }
    }

    private void AddActive(NodeBoard board)
    {
        if (nodeBoards.Length == 0)
        {
            if (boardCount == 0)
            {
                (lone, boardCount) = (board, 1);
                return;
            }
            nodeBoards = new NodeBoard[MinimumRoom];
            (nodeBoards[0], lone) = (lone, null!);
        }
        CollectionExtension.AddSorted(ref nodeBoards, ref boardCount, board);
    }

    private bool RemoveActive(NodeBoard board)
    {
        if (nodeBoards.Length == 0)
        {
            if (boardCount == 0 || lone != board)
                return false;
            (lone, boardCount) = (null!, 0);
            return true;
        }
        var index = Array.IndexOf(nodeBoards, board, 0, boardCount);
        if (index < 0)
            return false;
        boardCount--;
        Array.Copy(nodeBoards, index + 1, nodeBoards, index, boardCount - index);
        nodeBoards[boardCount] = null!;
        return true;
    }

    private readonly record struct ReservedNodeBoard(bool NeedsActive, NodeBoard NodeBoard);
}
