/*
 * Sets up a playable game for each test and offers shortcuts to add heroes, own items, open rooms
 * and answer decisions. The constructor puts clock, random seed and database in force before it
 * creates the game, which reads them, and Dispose lifts them again. xUnit creates a new instance
 * for each test case, so every theory row starts from the same state. Most helpers act on the
 * shared Game, and World records what the game reports to the server.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Model.Runs;

/// <summary>A server-side document over <see cref="RunData"/>, with its own clock and seeds, and every hero in the pile.</summary>
public abstract class RunTestBase : IDisposable
{
    private readonly IDisposable[] scopes;

    protected RunTestBase()
    {
        // The order matters: the game below already reads DataBase.Instance. Time is ready at this
        // point because property initialisers run before the constructor body.
        scopes = [Clock.Use(Time), RandomGenerator.UseSeed(1), DataBase.Use(RunData.Create())];
        Game = new Game { DataVersion = DataBase.Instance.Version };
        Game.PrepareRemote(new User("live-korea", "me", "Me", "Kyle"), World, isOnlinePlay: true);
        foreach (var code in RunData.Heroes)
            AddHero(DungeonType.Stage, code);
    }

    /// <summary>
    /// This clock stands still until a test calls Advance, so exact time limits can be checked.
    /// </summary>
    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));
    protected Game Game { get; }
    protected Dungeon Dungeon => Game.Dungeon;
    private protected LonelyWorld World { get; } = new();

    public void Dispose()
    {
        // The scopes are closed in the reverse order of opening, as nested using blocks would be.
        foreach (var scope in Enumerable.Reverse(scopes))
            scope.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The room must have a current decision, since its id is passed along with the answer.
    /// </summary>
    protected static Fixed Answer(Room room, int index = 0) => room.Decide(room.GetCurrentDecision()!.Id, index);

    /// <summary>Answers every step; the enemies leave before the battle when it is to be won.</summary>
    protected static void PlayOut(Room room, bool win)
    {
        while (room.State == RoomState.Open)
        {
            // Removing the spawners just before the deploy step is answered leaves the party
            // without enemies. Without it the fight runs into its time limit.
            if (win && room.GetCurrentDecision() is DeployDecision)
                room.RemoveSpawners();
            Answer(room);
        }
    }

    protected HeroInfo AddHero(DungeonType mode, string code)
    {
        var info = new HeroInfo(mode, code, grade: 1);
        info.SetDeckState(DeckState.Pile);
        Game.HeroInfos[info.Key] = info;
        return info;
    }

    protected HeroInfo Deploy(string code, DungeonType mode = DungeonType.Stage)
    {
        // The party is listed before the hero gets a battle state; a lazy query would count the
        // hero itself. With one hero deployed already, the count of 1 picks the second battle
        // state, and the listed positions tell which places are taken.
        var party = Game.GetBattleHeroInfos(mode)
            .Select(other => (other.SpawnPosition, other.HeroBase.MapSize))
            .ToList();
        var info = Game.GetHeroInfo(mode, code) ?? AddHero(mode, code);
        info.SetDeckState(DeckStateExtensions.BattleStates[party.Count]);
        info.DeploySpaciousArea(party);
        return info;
    }

    protected Equip Own(string code, ItemState state = ItemState.Bag)
    {
        var equip = new Equip(code, 0, EquipGrade.Common, difficult: 1, stage: 1, Fixed.One, []);
        Give(equip, state);
        return equip;
    }

    /// <summary>
    /// A refused item fails the test here, so later assertions can rely on the item being owned.
    /// </summary>
    protected void Give(IItem item, ItemState state = ItemState.Bag) => Assert.True(Game.TryAddItem(item, state));

    protected void StartRun(int difficult = DifficultyInfo.Normal)
    {
        // The difficulty has to be set before Open, which starts the run with it.
        Dungeon.SetDifficult(difficult, TormentScroll.CreateEmpty());
        Dungeon.Open();
    }

    /// <summary>Opens a room that lies on no map.</summary>
    protected Room Enter(RoomHiddenType type, int difficult = DifficultyInfo.Normal, int stage = 1, int row = 1)
    {
        // Column 2 is the middle of the five, where the start and boss rooms of a map lie.
        var room = new Room(difficult, stage, row, 2, type, DungeonType.Stage, GuildWarBuildingType.Gate);
        room.OpenDynamic(Game);
        return room;
    }
}
