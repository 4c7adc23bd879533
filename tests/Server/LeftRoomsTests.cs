using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;
using Vantrel.Model.Decisions;
using Vantrel.Model.Decisions.ChaosOfTower;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>
/// The rooms of a stage that a run has left are emptied once the operation that left them is written and stored;
/// nothing that is told, stored or played afterwards may differ for it.
/// </summary>
public sealed partial class LeftRoomsTests : IDisposable
{
    private readonly IDisposable[] scopes;

    public LeftRoomsTests()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 31, 12, 0, 0, TimeSpan.Zero));
        scopes = [DataBase.Use(GameData.Build()), Clock.Use(time)];
    }

    public void Dispose()
    {
        foreach (var scope in Enumerable.Reverse(scopes))
            scope.Dispose();
    }

    /// <summary>
    /// Two copies of one document play the same operations on the same seeds and clock, one emptying the rooms it
    /// left and letting its rooms' dice rest as the server does, after each bundle is written, and the other never.
    /// What each tells, records beside its bundle and stores must be the same text, once the ids that each draws
    /// afresh are numbered in the order they first appear. One operation builds a stage, plays in it and builds the
    /// next, so that its bundle holds rooms that the same operation has already left.
    /// </summary>
    [Fact]
    public void AStageLeftIsToldRecordedAndStoredAsIfItsRoomsWereKept()
    {
        var document = OpenedRun();
        var (emptying, keeping) = (new Twin(document, letsGo: true), new Twin(document, letsGo: false));
        var firstStage = (Emptying: Rooms(emptying.Game), Keeping: Rooms(keeping.Game));

        var (told, kept) = (emptying.Play(), keeping.Play());

        Assert.Equal(kept.Length, told.Length);
        for (var index = 0; index < told.Length; index++)
            Assert.Equal(kept[index], told[index]);
        Assert.True(emptying.Game.Dungeon.Stage >= 4, $"The run reached stage {emptying.Game.Dungeon.Stage} only.");

        // The first stage's rooms, entered and filled in play, hold nothing once left; the kept copy's still do.
        Assert.All(firstStage.Emptying, room => Assert.True(IsEmpty(room), $"{room.Key} still holds its values."));
        Assert.Contains(firstStage.Keeping, room => room.IsPrepared && room.RootDecision is not null);
        Assert.DoesNotContain(firstStage.Keeping, IsEmpty);
    }

    /// <summary>
    /// A document played offline, as the balance bots play theirs, has no server to let go of the rooms it left: they
    /// must not be kept for it, or every stage of a long run would stay in memory.
    /// </summary>
    [Fact]
    public void AnOfflineRunKeepsNoneOfTheRoomsItLeft()
    {
        using var seeds = RandomGenerator.UseSeed(3);
        var game = Game.CreateGame();
        game.PrepareRemote(
            new User("test", "left", "Left", game.ProfileIconCodes[0]),
            new OpenedGames.EmptyWorld(),
            false
        );
        game.PrepareDungeon(DifficultyInfo.Normal);
        game.OpenDungeon();

        var firstStage = WeakRoomsOf(game);
        game.Dungeon.BuildStage(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(2, game.Dungeon.Stage);
        Assert.NotEmpty(firstStage);
        Assert.DoesNotContain(firstStage, room => room.TryGetTarget(out _));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<Room>> WeakRoomsOf(Game game) =>
        [.. game.Dungeon.Rooms.Values.Select(room => new WeakReference<Room>(room))];

    private static List<Room> Rooms(Game game) => [.. game.Dungeon.Rooms.Values];

    private static bool IsEmpty(Room room) =>
        room is { IsPrepared: false, RootDecision: null, BlueSpawners: null, RedSpawners: null, ClearCount: 0 };

    /// <summary>A new player's run on its first stage, stored.</summary>
    private static byte[] OpenedRun()
    {
        using var seeds = RandomGenerator.UseSeed(3);
        var game = Game.CreateGame();
        Prepare(game);
        game.PreparePayloads("PrepareDungeon");
        game.PrepareDungeon(DifficultyInfo.Normal);
        game.PreparePayloads("OpenDungeon");
        game.OpenDungeon();
        Assert.Equal((DungeonState.Open, 1), (game.Dungeon.State, game.Dungeon.Stage));
        return Blob.Pack(game);
    }

    private static void Prepare(Game game) =>
        game.PrepareRemote(
            new User("test", "left", "Left", game.ProfileIconCodes[0]),
            new OpenedGames.EmptyWorld(),
            true
        );

    /// <summary>One copy of the document, played through the steps of the server's cycle.</summary>
    private sealed class Twin
    {
        private const int MaxSteps = 400;
        private readonly bool letsGo;
        private readonly UntoldFields untold = new();
        private readonly Dictionary<string, int> ids = [];

        public Twin(byte[] document, bool letsGo)
        {
            this.letsGo = letsGo;
            Game = Blob.Unpack<Game>(document);
            Prepare(Game);
            untold.Clear(Game);
        }

        public Game Game { get; }

        private Dungeon Dungeon => Game.Dungeon;

        /// <summary>Plays the first stage out, then two stages in one operation, then a stage more.</summary>
        public string[] Play()
        {
            using var seeds = RandomGenerator.UseSeed(11);
            List<string> texts = [];
            PlayUntilStage(2, texts);
            texts.AddRange(
                Apply(
                    "TwoStages",
                    _ =>
                    {
                        Dungeon.BuildStage(Dungeon.Stage + 1);
                        Step();
                        Step();
                        Dungeon.BuildStage(Dungeon.Stage + 1);
                    }
                )
            );
            PlayUntilStage(Dungeon.Stage + 1, texts);
            return [.. texts];
        }

        private void PlayUntilStage(int stage, List<string> texts)
        {
            for (var step = 0; step < MaxSteps && Dungeon.Stage < stage; step++)
            {
                Assert.Equal(DungeonState.Open, Dungeon.State);
                texts.AddRange(Apply("Step", _ => Step()));
            }

            Assert.Equal(stage, Dungeon.Stage);
        }

        /// <summary>Answers the step in play with the automatic choice, or leaves a room that is over.</summary>
        private void Step()
        {
            var room = Dungeon.GetCurrentActivatedRoom();
            var step = room.GetCurrentDecision();
            if (room.State != RoomState.Open)
                Dungeon.LeaveRoom(room.Key, nextColumn: -1);
            else
                Dungeon.DecideRoom(
                    room.Key,
                    step?.Id,
                    step is IChaosOfTowerDecision ? 0 : IDecision.AutoIndex,
                    isOnline: true
                );
        }

        /// <summary>The cycle as the server runs it: what is told, the record beside it, and the document stored.</summary>
        private string[] Apply(string method, Action<Game> operation)
        {
            Game.PreparePayloads(method);
            untold.Begin(Game);
            operation(Game);
            var told = Encoding.UTF8.GetString(Blob.Unzip(new WrittenBundle(Game.LastPayloadBundle).Zip()));
            var record = untold.Take(Game) is { } bytes ? Encoding.UTF8.GetString(Blob.Unzip(bytes)) : "";
            var stored = Encoding.UTF8.GetString(Blob.Unzip(Blob.Pack(Game)));
            Game.LastPayloadBundle.Release();
            if (letsGo)
            {
                Dungeon.LetGoOfLeftRooms();
                Dungeon.RestDice();
            }
            return [Numbered(told), Numbered(record), Numbered(stored)];
        }

        /// <summary>The text with each id replaced by the order in which this copy first wrote it.</summary>
        private string Numbered(string text) =>
            Id()
                .Replace(
                    text,
                    match => $"#{(ids.TryGetValue(match.Value, out var n) ? n : ids[match.Value] = ids.Count)}"
                );
    }

    /// <summary>
    /// A short id, a Guid's sixteen bytes in URL-safe base 64: a value of its own, or a segment of a change's path
    /// after its separator as the JSON escapes it.
    /// </summary>
    [GeneratedRegex(@"(?<=^|[^A-Za-z0-9_\-]|\\[nt])[A-Za-z0-9_-]{22}(?![A-Za-z0-9_-])")]
    private static partial Regex Id();
}
