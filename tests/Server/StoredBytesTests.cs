using System.IO.Compression;
using Newtonsoft.Json;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

/// <summary>
/// What the store writes is the same bytes however the server comes to write them: each value here is held to the
/// gzip of its JSON as a fresh serializer writes it through a stream writer, the way stored values were first written.
/// </summary>
public sealed class StoredBytesTests : IDisposable
{
    private readonly IDisposable data = DataBase.Use(GameData.Build());

    public void Dispose() => data.Dispose();

    /// <summary>A played game of some 150 KB of JSON, far past a writer's buffer, and small values with Hangul in them.</summary>
    private IEnumerable<object> Documents()
    {
        var game = OpenedGames.Open("bytes", "stored", "저장");
        yield return game;
        yield return game.Dungeon.GetCurrentRoom()!;
        yield return Log();
        yield return new Ranker
        {
            GameId = "g",
            NickName = "용사 🗡",
            Score = 12.5,
        };
    }

    [Fact]
    public void AValueIsStoredAsTheBytesItWasStoredAsBefore()
    {
        foreach (var document in Documents())
        {
            // Twice, so that what a thread keeps from the first is seen to hold nothing of it in the second.
            Assert.Equal(Reference(JsonOf(document)), Blob.Pack(document));
            Assert.Equal(Reference(JsonOf(document)), Blob.Pack(document));
        }
    }

    [Fact]
    public void AWarLogWithItsRoomIsStoredAsItWasBefore()
    {
        var played = Documents().OfType<Game>().Single().Dungeon.GetCurrentRoom()!;
        var room = JsonOf(played);
        var log = Log();
        var roomless = JsonOf(log);
        var before = $"{roomless[..^1]},\"{nameof(GuildWarBattleLog.Room)}\":{room}}}";

        // The fought room and the entry as the war writes them out, which the model's own writer writes where it can.
        Assert.Equal(room, GuildWars.CompactJson(played, typeof(Room)));
        Assert.Equal(roomless, GuildWars.CompactJson(log, typeof(GuildWarBattleLog)));

        Assert.Equal(ZippedWhole(before), Blob.ZipWhole(GuildWars.WithRoom(log, room)));
    }

    /// <summary>
    /// A bundle is zipped from its UTF-8: the bytes are those of its text encoded into a buffer of 16 KB and zipped a
    /// buffer at a time, as bundles once were, wherever a character of two, three or four bytes meets a buffer's end.
    /// </summary>
    [Fact]
    public void ABundleIsStoredAsTheBytesItWasStoredAsBefore()
    {
        var game = Documents().OfType<Game>().Single();
        var texts = new List<string> { "{}", JsonOf(game), JsonOf(game.LastPayloadBundle) };
        foreach (var wide in new[] { "é", "용", "🗡" })
            for (var before = 16 * 1024 - 4; before <= 16 * 1024 + 1; before++)
            {
                texts.Add(new string('a', before) + wide + new string('b', 16 * 1024) + wide + "c");
            }

        Assert.All(texts, json => Assert.Equal(ZippedInPieces(json), Blob.ZipEncoded(Encoding.UTF8.GetBytes(json))));
        Assert.Equal(ZippedInPieces(JsonOf(game.LastPayloadBundle)), new WrittenBundle(game.LastPayloadBundle).Zip());
    }

    /// <summary>The text encoded into a buffer of 16 KB and each buffer zipped, as a bundle once was.</summary>
    private static byte[] ZippedInPieces(string json)
    {
        var encoder = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetEncoder();
        var piece = new byte[16 * 1024];
        using var bytes = new MemoryStream();
        using (var zip = new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
        {
            var text = json.AsSpan();
            bool completed;
            do
            {
                encoder.Convert(text, piece, flush: true, out var used, out var written, out completed);
                zip.Write(piece, 0, written);
                text = text[used..];
            } while (!completed);
        }

        return bytes.ToArray();
    }

    private static GuildWarBattleLog Log() =>
        new()
        {
            Season = 4,
            GuildId = "guild",
            Defender = "d",
            DefenderNickname = "수비",
            Attacker = "a",
            AttackerNickname = "공격",
            Win = true,
            RemainDefenseCount = 2,
            CreatedTime = new DateTime(2026, 12, 31, 6, 0, 0, DateTimeKind.Utc),
        };

    private static string JsonOf(object value)
    {
        var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
        serializer.Formatting = Formatting.None;
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        serializer.Serialize(text, value);
        return text.ToString();
    }

    /// <summary>The text zipped through a stream writer of 16 K characters, as a packed value once was.</summary>
    private static byte[] Reference(string json)
    {
        using var bytes = new MemoryStream();
        using (
            var text = new StreamWriter(
                new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true),
                new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
                16 * 1024
            )
        )
        {
            text.Write(json);
        }

        return bytes.ToArray();
    }

    /// <summary>The text's bytes zipped in one piece, as a log entry with its room once was.</summary>
    private static byte[] ZippedWhole(string json)
    {
        using var bytes = new MemoryStream();
        using (var zip = new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
        {
            zip.Write(Encoding.UTF8.GetBytes(json));
        }

        return bytes.ToArray();
    }
}
