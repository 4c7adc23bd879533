using System.Runtime.CompilerServices;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

/// <summary>What others are told of a player's stored changes: after the commit, and in the order of the operations.</summary>
public sealed class TellingTests : ServerFixture
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>The player's game as the server loads it, its tellings chained after those of the given chain.</summary>
    private LiveGame Load(string userId, StrongBox<Task>? told = null) =>
        LiveGame.Load(userId, Service<SharedWorld>(), told);

    /// <param name="isLoadedAnew">Whether the last operation runs on the game loaded afresh, as after a reload.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TellingsFollowThePlayersOperationsInOrderThoughOneIsSlowOrFails(bool isLoadedAnew)
    {
        var player = await JoinAsync();
        using var clock = Clock.Use(Time);
        var told = new StrongBox<Task>(Task.CompletedTask);
        var live = Load(player.Guest.UserId, told);
        var heard = new List<string>();
        using var held = new ManualResetEventSlim();

        var slow = Store(
            live,
            "slow",
            () =>
            {
                held.Wait(Limit);
                lock (heard)
                    heard.Add("slow");
            }
        );
        var failing = Store(live, "failing", () => throw new InvalidOperationException("A telling that fails."));
        var next = Store(
            isLoadedAnew ? Load(player.Guest.UserId, told) : live,
            "next",
            () =>
            {
                lock (heard)
                    heard.Add("next");
            }
        );

        // The later tellings wait for the slow one, though their own commits are on the disk already.
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        Assert.False(next.IsCompleted);
        held.Set();
        await next.WaitAsync(Limit);
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing.WaitAsync(Limit));
        await slow.WaitAsync(Limit);
        Assert.Equal(["slow", "next"], heard);
    }

    /// <param name="isBundled">Whether the change is stored with a bundle, or on its own as a guild's change is.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AChangeWhoseCommitFailsIsToldToNobodyAndItsAnswerSeesTheFailure(bool isBundled)
    {
        var player = await JoinAsync();
        using var clock = Clock.Use(Time);
        var live = Load(player.Guest.UserId);
        var store = Service<IStorage>();
        var told = false;

        void Change()
        {
            store.ExecuteLater($"INSERT INTO no_such_table VALUES (1)");
            live.World.AfterStored(() => told = true);
        }

        if (isBundled)
        {
            live.Apply("unstored", _ => Change());
        }
        else
        {
            Change();
            live.TellOnceStored();
        }

        var (stored, telling) = live.TakeTelling() ?? throw new InvalidOperationException("Nothing to tell.");

        // What the answer waits for: the commit left to the work, and the one that the tellings took to follow.
        await Assert.ThrowsAnyAsync<Exception>(() => Task.WhenAll(store.TakeCommit(), stored).WaitAsync(Limit));
        await telling.WaitAsync(Limit);
        Assert.False(told);
    }

    /// <summary>Stores an operation that has one telling; its task, as the answer hands it on.</summary>
    private static Task Store(LiveGame live, string method, Action tell)
    {
        live.Apply(method, _ => live.World.AfterStored(tell));
        return live.TakeTelling()?.Told ?? throw new InvalidOperationException($"{method} left nothing to tell.");
    }
}
