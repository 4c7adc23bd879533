using Vantrel.Model.Data.Festivals;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>
/// The record beside a bundle compares again only the rooms an operation could have changed; whatever a room keeps
/// for the server alone must still reach the replayed document.
/// </summary>
public sealed class UntoldFieldsTests : IDisposable
{
    private readonly IDisposable data = DataBase.Use(GameData.Build());
    private readonly Game game = OpenedGames.Open("test", "untold", "Untold");
    private readonly UntoldFields untold = new();
    private readonly Game replayed;

    // A game opened on the server, its replayed copy equal to it, and nothing recorded yet.
    public UntoldFieldsTests()
    {
        replayed = Blob.Unpack<Game>(Blob.Pack(game));
        untold.Clear(game);
    }

    public void Dispose() => data.Dispose();

    public static TheoryData<string> Changes => ["in play", "left", "named", "rebuilt"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARoomChangedWithoutAPayloadReachesTheReplayedDocument(string change)
    {
        var dungeon = game.Dungeon;
        var current = dungeon.GetCurrentRoom()!;
        var other = dungeon.Rooms.Values.First(room => room != current);

        game.PreparePayloads("Change");
        untold.Begin(game);
        switch (change)
        {
            case "in play":
                SetDefeats(current);
                break;
            case "left":
                SetDefeats(current);
                dungeon.CurrentRoomKey = other.Key;
                break;
            case "named":
                SetDefeats(other);
                other.ClearCount++;
                break;
            case "rebuilt":
                dungeon.BuildStage(2);
                SetDefeats(dungeon.Rooms.Values.First(room => room != dungeon.GetCurrentRoom()));
                break;
        }

        Replay();
        Assert.Null(DocumentDifference.First(replayed, game));

        // With nothing changed no room is recorded again.
        game.PreparePayloads("Nothing");
        untold.Begin(game);
        Assert.DoesNotContain("\"Rooms\"", Replay());
        Assert.Null(DocumentDifference.First(replayed, game));
    }

    /// <summary>
    /// A room that a step of play names is compared by its text, and the operations after it compare it by its values
    /// again: an untold change must be recorded whichever way the room was last digested.
    /// </summary>
    [Fact]
    public void TheRoomInPlayIsRecordedAfterANamedChangeAndAfterOperationsThatDoNotNameIt()
    {
        var current = game.Dungeon.GetCurrentRoom()!;

        // Named by its bundle, with an untold change; untold alone; nothing; untold alone once more.
        (bool IsNamed, int? Defeats, bool IsRecorded)[] steps =
        [
            (true, 3, true),
            (false, 4, true),
            (false, null, false),
            (false, null, false),
            (false, 5, true),
            (true, null, true),
            (false, null, false),
        ];
        foreach (var (isNamed, defeats, isRecorded) in steps)
        {
            game.PreparePayloads("Step");
            untold.Begin(game);
            if (isNamed)
            {
                current.ClearCount++;
            }

            if (defeats is { } count)
            {
                SetDefeats(current, count);
            }

            Assert.Equal(isRecorded, Replay().Contains("\"Rooms\""));
            Assert.Null(DocumentDifference.First(replayed, game));
        }
    }

    [Fact]
    public void AMemberIsRecordedWhenItChangesAndTheOthersStayOut()
    {
        (int? Streak, bool IsRecorded)[] steps = [(3, true), (null, false), (4, true)];
        foreach (var (streak, isRecorded) in steps)
        {
            game.PreparePayloads("Streak");
            untold.Begin(game);
            if (streak is { } value)
            {
                typeof(Dungeon).GetProperty(nameof(Dungeon.DefeatStreak))!.SetValue(game.Dungeon, value);
            }

            var record = Replay();
            Assert.Equal(isRecorded, record.Contains($"\"{nameof(Dungeon)}.{nameof(Dungeon.DefeatStreak)}\":{streak}"));
            Assert.DoesNotContain($"{nameof(Dungeon)}.{nameof(Dungeon.Statistics)}", record);
            Assert.Null(DocumentDifference.First(replayed, game));
        }
    }

    /// <summary>
    /// A changed member is recorded as the serializer writes it on its own, whatever its kind: dates, spans, fractions,
    /// text that needs escapes, sets, dictionaries keyed by text and by enumeration, and objects holding them.
    /// </summary>
    [Fact]
    public void AChangedMemberIsRecordedAsTheSerializerWritesItAlone()
    {
        var (dungeon, defense) = (game.Dungeon, game.Defense);
        game.PreparePayloads("Members");
        untold.Begin(game);
        game.UnluckyElapsed = TimeSpan.FromSeconds(93.125);
        game.PenaltySeconds = 1.1f;
        dungeon.OfflinePushedKey = "밀린 \"키\"\n";
        dungeon.HardcorePickedEquipIds.Add("sword \u2028");
        dungeon.HardcorePickedEquipIds.Add("shield");
        dungeon.Statistics.AddItem("골드", 1_234_567_890_123);
        dungeon.Statistics.AddElapsedTime(TimeSpan.FromMilliseconds(1_500.5), isOnline: false);
        dungeon.Statistics.OpenHiddenRoom(dungeon.GetCurrentRoom()!);
        defense.GameStartedTime = new DateTime(2026, 12, 31, 23, 59, 58, 125, DateTimeKind.Utc);
        defense.TotalAuraCount["aura"] = -5;

        var record = Replay();
        var serializer = Newtonsoft.Json.JsonSerializer.Create(DataBase.JsonModelSettings);
        serializer.Formatting = Newtonsoft.Json.Formatting.None;
        (string Place, object? Value)[] members =
        [
            ($"{nameof(Game)}.{nameof(Game.UnluckyElapsed)}", game.UnluckyElapsed),
            ($"{nameof(Game)}.{nameof(Game.PenaltySeconds)}", game.PenaltySeconds),
            ($"{nameof(Dungeon)}.{nameof(Dungeon.OfflinePushedKey)}", dungeon.OfflinePushedKey),
            ($"{nameof(Dungeon)}.{nameof(Dungeon.HardcorePickedEquipIds)}", dungeon.HardcorePickedEquipIds),
            ($"{nameof(Dungeon)}.{nameof(Dungeon.Statistics)}", dungeon.Statistics),
            ($"{nameof(Defense)}.{nameof(Defense.GameStartedTime)}", defense.GameStartedTime),
            ($"{nameof(Defense)}.{nameof(Defense.TotalAuraCount)}", defense.TotalAuraCount),
        ];
        Assert.All(
            members,
            member =>
            {
                var alone = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
                serializer.Serialize(alone, member.Value);
                Assert.Contains($"\"{member.Place}\":{alone}", record);
            }
        );
        Assert.Null(DocumentDifference.First(replayed, game));
    }

    /// <summary>
    /// The points a festival granted today are counted on the server alone, and each festival's count travels in the
    /// record only when it changed.
    /// </summary>
    [Fact]
    public void AFestivalsPointsOfTheDayReachTheReplayedDocumentWhenTheyChange()
    {
        var counted = game
            .Festival.Festivals.Where(entry => PointsOfTheDay(entry.Value) is not null)
            .Select(entry => entry.Key)
            .ToList();
        Assert.NotEmpty(counted);

        (int? Points, bool IsRecorded)[] steps = [(40, true), (null, false), (90, true)];
        foreach (var (points, isRecorded) in steps)
        {
            game.PreparePayloads("Points");
            untold.Begin(game);
            if (points is { } value)
            {
                counted.ForEach(key => SetPointsOfTheDay(game.Festival.Festivals[key], value));
            }

            var record = Replay();
            Assert.Equal(isRecorded, record.Contains($"\"PointPerDay\":{{\"{counted[0]}\":{points}"));
            Assert.Null(DocumentDifference.First(replayed, game));
            Assert.All(
                counted,
                key =>
                    Assert.Equal(
                        PointsOfTheDayIn(game.Festival.Festivals[key]),
                        PointsOfTheDayIn(replayed.Festival.Festivals[key])
                    )
            );
        }
    }

    private static void SetPointsOfTheDay(FestivalData festival, int points) =>
        PointsOfTheDay(festival)!.SetValue(festival.FestivalBehavior, points);

    private static object? PointsOfTheDayIn(FestivalData festival) =>
        PointsOfTheDay(festival)!.GetValue(festival.FestivalBehavior);

    private static System.Reflection.PropertyInfo? PointsOfTheDay(FestivalData festival) =>
        festival.FestivalBehavior?.GetType().GetProperty("PointPerDay");

    /// <summary>
    /// Games recorded in turns on one thread share the thread's scratch for the members: each record holds its own
    /// game's values, and each replayed document stays equal to its game.
    /// </summary>
    [Fact]
    public void GamesRecordedInTurnsOnOneThreadEachKeepTheirOwnMembers()
    {
        var other = OpenedGames.Open("test", "other", "Other");
        var otherReplayed = Blob.Unpack<Game>(Blob.Pack(other));
        var otherUntold = new UntoldFields();
        otherUntold.Clear(other);

        (int Streak, int OtherStreak, bool IsRecorded, bool IsOtherRecorded)[] steps =
        [
            (3, 8, true, true),
            (4, 8, true, false),
            (4, 9, false, true),
        ];
        foreach (var (streak, otherStreak, isRecorded, isOtherRecorded) in steps)
        {
            game.PreparePayloads("Streak");
            other.PreparePayloads("Streak");
            untold.Begin(game);
            otherUntold.Begin(other);
            SetStreak(game, streak);
            SetStreak(other, otherStreak);

            var record = Replay();
            var otherRecord = otherUntold.Take(other);
            StoredDocument.Apply(otherReplayed, new WrittenBundle(other.LastPayloadBundle).Zip(), otherRecord);
            var otherText = otherRecord is null ? "" : System.Text.Encoding.UTF8.GetString(Blob.Unzip(otherRecord));

            Assert.Equal(
                (isRecorded, isOtherRecorded),
                (record.Contains(Streak(streak)), otherText.Contains(Streak(otherStreak)))
            );
            Assert.DoesNotContain(Streak(otherStreak), record);
            Assert.DoesNotContain(Streak(streak), otherText);
            Assert.Null(DocumentDifference.First(replayed, game));
            Assert.Null(DocumentDifference.First(otherReplayed, other));
        }

        static string Streak(int value) => $"\"{nameof(Dungeon)}.{nameof(Dungeon.DefeatStreak)}\":{value}";

        static void SetStreak(Game of, int value) =>
            typeof(Dungeon).GetProperty(nameof(Dungeon.DefeatStreak))!.SetValue(of.Dungeon, value);
    }

    private static void SetDefeats(Room room, int count = 7) =>
        typeof(Room).GetProperty(nameof(Room.DefeatCount))!.SetValue(room, count);

    private string Replay()
    {
        var record = untold.Take(game);
        StoredDocument.Apply(replayed, new WrittenBundle(game.LastPayloadBundle).Zip(), record);
        return record is null ? "" : System.Text.Encoding.UTF8.GetString(Blob.Unzip(record));
    }
}
