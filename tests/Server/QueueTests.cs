using System.Runtime.CompilerServices;

namespace Vantrel.Tests.Server;

public sealed class QueueTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly WorldQueues queues = new();

    [Fact]
    public async Task TwoPlayersOfOneGuildTakeTurnsWhileAnotherGuildGoesOn()
    {
        var (first, second, third) = (Player("a"), Player("b"), Player("c"));
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var order = new List<string>();

        var holding = Task.Run(() =>
            queues.Run(
                first,
                "guild",
                null,
                () =>
                {
                    entered.Set();
                    release.Wait(Patience);
                    lock (order)
                    {
                        order.Add("a");
                    }

                    return 1;
                }
            )
        );
        Assert.True(entered.Wait(Patience));
        var waiting = queues.Run(
            second,
            "guild",
            null,
            () =>
            {
                lock (order)
                {
                    order.Add("b");
                }

                return 2;
            }
        );
        Assert.Equal(3, await queues.Run(third, "other guild", null, () => 3).WaitAsync(Patience));
        Assert.False(waiting.IsCompleted);
        Assert.Equal(1, queues.Guilds.Count);

        release.Set();
        Assert.Equal((1, 2), (await holding.WaitAsync(Patience), await waiting.WaitAsync(Patience)));
        Assert.Equal(["a", "b"], order);
        Assert.Equal((0, 0), (queues.Guilds.Count, queues.Wars.Count));
    }

    /// <summary>
    /// Operations hand in their queues in every order; taken as handed in, some pair would wait for each
    /// other for ever. Each queue still has at most one holder at a time.
    /// </summary>
    [Fact]
    public async Task QueuesHandedInAnyOrderAreTakenInOneAndNeverDeadlock()
    {
        var (first, second) = (Player("a"), Player("b"));
        var guild = queues.Guilds.Take("guild");
        var war = queues.Wars.Take("war");
        var holders = new Dictionary<SerialQueue, int>
        {
            [first] = 0,
            [second] = 0,
            [guild] = 0,
            [war] = 0,
        };
        var overlaps = 0;
        SerialQueue[][] sets =
        [
            [war, guild, first],
            [guild, second],
            [war, second],
            [second, war, guild],
            [first, guild],
            [war, first],
        ];

        var runs = Enumerable
            .Range(0, 600)
            .Select(i =>
                Task.Run(() =>
                    SerialQueue.RunInOrder(
                        sets[i % sets.Length],
                        () =>
                        {
                            var set = sets[i % sets.Length];
                            lock (holders)
                            {
                                overlaps += set.Count(queue => holders[queue]++ > 0);
                            }

                            Thread.SpinWait(200);
                            lock (holders)
                            {
                                Array.ForEach(set, queue => holders[queue]--);
                            }

                            return i;
                        }
                    )
                )
            );

        Assert.Equal(600, (await Task.WhenAll(runs).WaitAsync(Patience)).Length);
        Assert.Equal(0, overlaps);
    }

    /// <summary>Reads of what is committed in a later turn must wait for what earlier turns of the same queues wrote.</summary>
    [Fact]
    public async Task ALaterTurnFollowsTheOpenCommitsOfEarlierTurnsOfItsOwnQueuesOnly()
    {
        var (player, other) = (Player("a"), Player("b"));
        var guild = queues.Guilds.Take("guild");
        var open = new TaskCompletionSource();
        await SerialQueue.RunInOrder(
            [player, guild],
            () =>
            {
                SerialQueue.NoteCommits([open.Task, Task.CompletedTask]);
                return 0;
            }
        );

        Assert.Equal([open.Task], await player.Run(SerialQueue.UncommittedBefore).WaitAsync(Patience));
        Assert.Equal([open.Task], await guild.Run(SerialQueue.UncommittedBefore).WaitAsync(Patience));
        Assert.Empty(await other.Run(SerialQueue.UncommittedBefore).WaitAsync(Patience));
        open.SetResult();
        Assert.Empty(await player.Run(SerialQueue.UncommittedBefore).WaitAsync(Patience));
    }

    [Fact]
    public async Task WorkInsideAQueueMayOnlyTakeTheQueuesAfterIt()
    {
        var player = Player("a");
        var guild = queues.Guilds.Take("guild");
        var war = queues.Wars.Take("war");

        var inner = await player.Run(() => SerialQueue.RunInOrder([guild, war], () => 7));
        Assert.Equal(7, await inner.WaitAsync(Patience));

        var refused = await war.Run(() => SerialQueue.RunInOrder([guild], () => 0));
        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() => refused);
        Assert.Contains("player, guild, war", failure.Message);
        var again = await guild.Run(() => SerialQueue.RunInOrder([guild], () => 0));
        await Assert.ThrowsAsync<InvalidOperationException>(() => again);

        // Outside the work the rule no longer binds: the guild can be taken on its own again.
        Assert.Equal(8, await guild.Run(() => 8).WaitAsync(Patience));
    }

    [Fact]
    public async Task WorkOnTheOwnGuildFindsItWithinOneTurnSoThatThePlayersOrderHolds()
    {
        var (member, mate) = (Player("a"), Player("b"));
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var order = new List<string>();
        void Note(string step)
        {
            lock (order)
            {
                order.Add(step);
            }
        }

        // The mate holds the guild, so the member's work on it waits with the member's turn held.
        var holding = Task.Run(() =>
            queues.Run(
                mate,
                "guild",
                null,
                () =>
                {
                    entered.Set();
                    release.Wait(Patience);
                    Note("mate");
                    return 0;
                }
            )
        );
        Assert.True(entered.Wait(Patience));
        var asked = 0;
        var donating = queues.RunInGuildOf(
            member,
            () =>
            {
                asked++;
                return "guild";
            },
            () =>
            {
                Note("donate");
                return 1;
            }
        );
        var next = member.Run(() =>
        {
            Note("next");
            return 2;
        });
        await Task.WhenAny(next, Task.Delay(200));
        Assert.False(next.IsCompleted);

        release.Set();
        Assert.Equal((0, 1, 2), (await holding, await donating.WaitAsync(Patience), await next.WaitAsync(Patience)));
        Assert.Equal(["mate", "donate", "next"], order);
        Assert.Equal(1, asked);
        Assert.Equal(0, queues.Guilds.Count);

        Assert.Equal(3, await queues.RunInGuildOf(member, () => null, () => 3).WaitAsync(Patience));
    }

    [Fact]
    public async Task AQueueLetsGoOfACommitOnceItIsDoneWithoutWaitingForTheNextTurn()
    {
        var player = Player("a");
        var (done, open) = await NoteCommits(player);

        // The queue lives as long as its player; what it keeps of done work would outlive that work.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(done.IsAlive);
        Assert.Equal([open], await player.Run(SerialQueue.UncommittedBefore).WaitAsync(Patience));
    }

    /// <summary>Notes two commits in a turn of the queue, and completes one of them after the turn.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static async Task<(WeakReference Done, Task Open)> NoteCommits(SerialQueue queue)
    {
        var (finishing, open) = (new TaskCompletionSource(), new TaskCompletionSource());
        await queue.Run(() =>
        {
            SerialQueue.NoteCommits([finishing.Task, open.Task]);
            return 0;
        });
        finishing.SetResult();
        return (new WeakReference(finishing.Task), open.Task);
    }

    private static SerialQueue Player(string userId) => new(QueueRank.Player, userId);
}
