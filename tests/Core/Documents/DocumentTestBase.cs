/*
 * Gives each document test a prepared new game that runs on a fake clock, a fixed random seed and
 * composed game data. The constructor opens these as scopes before it creates the game, and
 * Dispose closes them again. Prepare, Give and AssertRefused are the steps that the derived tests
 * share.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.Content;
using Vantrel.Model.Data.World;
using Vantrel.Model.Item;
using Vantrel.Tests.Model.Runs;

namespace Vantrel.Tests.Model.Documents;

/// <summary>A new player's server-side document over the game's own data, with its own clock and seeds.</summary>
public abstract class DocumentTestBase : IDisposable
{
    private readonly IDisposable[] scopes;

    protected DocumentTestBase()
    {
        // These must be in use before the game is created below, which draws on them.
        scopes = [Clock.Use(Time), RandomGenerator.UseSeed(1), DataBase.Use(GameData.Compose().Data)];
        Game = DataBase.Copy(Game.CreateGame());
        Prepare(Game);
    }

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

    protected Game Game { get; set; }

    private protected LonelyWorld World { get; } = new();

    public void Dispose()
    {
        // Closed in the reverse of the opening order, so that each scope ends inside the one
        // opened before it.
        foreach (var scope in Enumerable.Reverse(scopes))
        {
            scope.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    protected Game Prepare(Game game, Region region = Region.Europe, bool testZone = false)
    {
        // The region reaches the game only within the zone's name, such as "live-Korea".
        var zone = testZone ? $"{DataBase.TestZonePrefix}test-{region}" : $"live-{region}";
        game.PrepareRemote(new User(zone, "me", "Me", "Kyle"), World, isOnlinePlay: true);
        return game;
    }

    protected T Give<T>(T item)
        where T : IItem
    {
        Assert.True(Game.TryAddItem(item, ItemState.Bag));
        return item;
    }

    /// <summary>The operation records nothing but its bundle's id.</summary>
    protected void AssertRefused(Action operation)
    {
        // Starts a new bundle, which already holds its id, so a single payload afterwards means
        // that the operation added none.
        Game.PreparePayloads("Refused");
        operation();
        Assert.Single(Game.LastPayloadBundle.Payloads);
    }
}
