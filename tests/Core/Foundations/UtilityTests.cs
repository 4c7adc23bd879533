/*
 * Exercises the shared helpers one by one: text checks and Korean particles, dates, sorted
 * insertion, ciphers, gzip, short ids, the event bus and the async lock. Most tests state an exact
 * result for a small input, with emphasis on the edges: a trailing newline, a cut or altered byte
 * string, an equal item, a second Dispose. Two of them touch state that reaches beyond the test,
 * the cipher's settings and the installed logger, and put it back before they end.
 */
using Vantrel.Common.Extension;
using Vantrel.Event;

namespace Vantrel.Tests.Model.Foundations;

public class UtilityTests
{
    /// <summary>
    /// The cases with a final newline matter because the $ of a regular expression also matches
    /// just before one; such a name must be refused.
    /// </summary>
    [Theory]
    [InlineData("용사님1", true, false)]
    [InlineData("123", true, true)]
    [InlineData("123\n", false, false)]
    [InlineData("abc\n", false, false)]
    [InlineData("a_b", false, false)]
    public void NameChecksReadToTheTrueEnd(string text, bool isLangOrDigit, bool isDigit) =>
        Assert.Equal((isLangOrDigit, isDigit), (text.IsLangOrDigit(), text.IsDigit()));

    [Fact]
    public void TextIsMeasuredAndCut()
    {
        // The Latin letter counts one and the Korean and Japanese characters two each: 1 + 2 + 2.
        Assert.Equal(5, "a용あ".GetWidth());
        // Mid counts from zero and stops at the end of the text, so five characters asked from
        // index 4 give the two that are left.
        Assert.Equal("ef", "abcdef".Mid(4, 5));
        Assert.Equal("b-a-a", "a-a-a".ReplaceFirst("a", "b"));
        // A linguistic comparison skips the soft hyphen, so the first match spans three
        // characters. Cutting by the length of the search text would leave a letter behind.
        Assert.Equal("x-ab", "a\u00ADb-ab".ReplaceFirst("ab", "x"));
        // The emoji is a surrogate pair and must survive, while U+1FFFE, also a pair, must go;
        // judging single chars could not tell them apart.
        Assert.Equal("a\U0001F600b", "a\uFDD0\U0001F600\U0001FFFEb\uFFFF".RemoveNonCharacters());
        Assert.Equal("gold", "<b>gold</b>".RemoveTags());
        Assert.Equal("을를", KoreanSuffix.GetKoreanEulReul("책") + KoreanSuffix.GetKoreanEulReul("사과"));
    }

    /// <summary>The particle after a name as a Korean writer reads it, by the last sound said.</summary>
    [Theory]
    [InlineData("책", "을이은")]
    [InlineData("사과", "를가는")]
    [InlineData("", "")]
    [InlineData("Tom", "을이은")]
    [InlineData("Paul", "을이은")]
    [InlineData("King", "을이은")]
    [InlineData("Game", "을이은")]
    [InlineData("Apple", "을이은")]
    [InlineData("Bob", "을이은")]
    [InlineData("Jack", "을이은")]
    [InlineData("Rowdy", "를가는")]
    [InlineData("Mike", "를가는")]
    [InlineData("Peter", "를가는")]
    [InlineData("Mark", "를가는")]
    [InlineData("Alex", "를가는")]
    [InlineData("Ted", "를가는")]
    [InlineData("NPC", "를가는")]
    [InlineData("HTML", "을이은")]
    [InlineData("R", "을이은")]
    [InlineData("Hero1", "을이은")]
    [InlineData("Hero2", "를가는")]
    [InlineData("Hero10", "을이은")]
    [InlineData("Hero9", "를가는")]
    [InlineData("엘더Kim", "을이은")]
    [InlineData("Kim강", "을이은")]
    [InlineData("Kim나", "를가는")]
    public void AParticleFollowsTheNameAsItIsRead(string name, string particles) =>
        Assert.Equal(
            particles,
            KoreanSuffix.GetKoreanEulReul(name) + KoreanSuffix.GetKoreanGaI(name) + KoreanSuffix.GetKoreanEunNun(name)
        );

    /// <summary>
    /// The day tested is a Wednesday: a week from Monday began two days before, one from Wednesday
    /// begins that same day, and one from Thursday began six days before. The time of day is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Monday, 13)]
    [InlineData(DayOfWeek.Wednesday, 15)]
    [InlineData(DayOfWeek.Thursday, 9)]
    public void AWeekStartsOnOrBeforeToday(DayOfWeek start, int day) =>
        Assert.Equal(new DateTime(2024, 5, day), new DateTime(2024, 5, 15, 10, 0, 0).StartOfWeekDate(start));

    /// <summary>
    /// The place among equals is exact and not simply before or after them: 2 goes ahead of both
    /// its equals, at index 1, while 3 goes behind its own, at index 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    public void AnEqualItemHasAFixedPlaceInASortedList(int major, int index)
    {
        List<Version> list = [new(1, 0), new(2, 0), new(2, 0), new(3, 0)];
        var item = new Version(major, 0);
        list.AddSorted(item);
        // Version compares by value, so only a check by reference can tell the new item from its
        // equals.
        Assert.Same(item, list[index]);

        // An array kept full, with room behind its items, takes it at the same place and keeps the rest in order.
        foreach (var room in new[] { 4, 6 })
        {
            // Room for four is used up by the earlier items, so the fifth must replace the array
            // through the ref; room for six leaves null slots past count, which the search must
            // not compare.
            var items = new Version[room];
            var count = 0;
            // The item is left out by reference, since a comparison by value would drop its equals
            // too.
            foreach (var present in list.Where(present => !ReferenceEquals(present, item)))
                CollectionExtension.AddSorted(ref items, ref count, present);
            CollectionExtension.AddSorted(ref items, ref count, item);
            Assert.Equal(list.Count, count);
            Assert.All(Enumerable.Range(0, count), at => Assert.Same(list[at], items[at]));
        }
    }

    /// <summary>
    /// AES has blocks of 128 bits, so this needs Rijndael proper: one byte of input is padded to a
    /// single block of 32 bytes, 64 hex digits.
    /// </summary>
    [Fact]
    public void RijndaelUsesBlocksOf256Bits() =>
        Assert.Equal(
            "4E827128A1FAA63EA68A30D9826456D227A9EE11DD9ABC045C0199DD2F203D74",
            Convert.ToHexString(Security.Rijndael(encrypt: true, "a"u8.ToArray(), new byte[32], new byte[32]))
        );

    [Fact]
    public void CiphersReadBackOnlyWhatIsWholeAndTheirOwn()
    {
        byte[] secret = Security.AES_encrypt("hello"u8.ToArray(), "PASS")!;
        Assert.Equal("hello"u8.ToArray(), Security.AES_decrypt(secret, "PASS"));
        Assert.Null(Security.AES_decrypt(secret, "FAIL"));
        // One byte short of 32 leaves no whole block; the answer is null, as for a wrong password,
        // and not an exception.
        Assert.Null(Security.AES_decrypt(secret[..31], "PASS"));
        Assert.Equal("용사", Security.DES_decrypt(Security.DES_encrypt("용사", "PASS"), "PASS"));
        Assert.Throws<ArgumentException>(() => Security.Iv = "short");
        // Iv is static, so a refused value must leave the old one standing for whatever runs next.
        Assert.Equal((32, 36), (Security.Iv.Length, Security.Salt.Length));
    }

    [Theory]
    [InlineData(Security.IvSetting, 32)]
    [InlineData(Security.SaltSetting, 36)]
    public void TheCipherFollowsItsSettings(string setting, int length)
    {
        string byDefault = Security.AES_encrypt("hello", "PASS");
        // The first text was encrypted before this line, so the setting has to be read again after
        // first use for the next text to follow it. The variable belongs to the whole process.
        Environment.SetEnvironmentVariable(setting, new string('k', length));
        try
        {
            string secret = Security.AES_encrypt("hello", "PASS");
            Assert.NotEqual(byDefault, secret);
            Assert.Equal("hello", Security.AES_decrypt(secret, "PASS"));
        }
        finally
        {
            // Setting null removes the variable, also when an assertion above has failed.
            Environment.SetEnvironmentVariable(setting, null);
        }
    }

    [Fact]
    public void DamagedGzipIsRefused()
    {
        byte[] plain = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * i))];
        byte[] zipped = CoreZip.Zip(plain);
        Assert.Equal(plain, CoreZip.Unzip(zipped));
        // Zipped emptiness is a valid stream and reads back empty, whereas no bytes at all are
        // refused below.
        Assert.Empty(CoreZip.Unzip(CoreZip.Zip(Array.Empty<byte>())));

        byte[] flipped = [.. zipped];
        flipped[zipped.Length / 2] ^= 1;
        // Cutting the last byte harms only the length that ends a gzip stream: the data still
        // unpacks whole, yet the input must be refused.
        byte[][] damaged =
        [
            [],
            plain,
            flipped,
            zipped[..^1],
            zipped[..(zipped.Length / 2)],
        ];
        Assert.All(damaged, bytes => Assert.Throws<InvalidDataException>(() => CoreZip.Unzip(bytes)));
    }

    [Fact]
    public void ShortIdsAreUrlSafeAndEqualTheirLongForm()
    {
        const string Dashed = "fbffffff-ffff-4fff-bfff-fffffffffffb";
        ShortGuid id = Dashed;
        // Sixteen bytes make 24 base64 characters, and dropping the two padding signs leaves 22.
        // The id is nearly all set bits, which yields the two characters that plain base64 writes
        // as + and /.
        Assert.Equal("____-____0-_________-w", id.Value);
        Assert.True(new ShortGuid(id.Value).Equals(Dashed));
        Assert.Equal(new string('A', 22), ((ShortGuid)"").Value);
        Assert.Throws<FormatException>(() => (ShortGuid)"no id");
    }

    [Fact]
    public void TheBusCallsASnapshotAndOutlivesAFailingHandler()
    {
        using var log = new RecordingLogger();
        var bus = new EventPublisher();
        List<string> calls = [];
        void Last(object sender, EventArgs args) => calls.Add("last");
        // This handler runs first and removes Last while the event is still being handed out.
        bus.AddListener<GameLoadedEvent>((_, _) => bus.RemoveListener<GameLoadedEvent>(Last));
        bus.AddListener<GameLoadedEvent>((_, _) => throw new InvalidOperationException("broken"));
        bus.AddListener<GameLoadedEvent>(Last);
        bus.AddListener<GameLoadedEvent>(Last);

        // The static type here is EventArgs, so the listeners are found only if the bus looks at
        // the run-time type.
        bus.TriggerEvent<EventArgs>(this, new GameLoadedEvent());
        bus.TriggerEvent(this, new GameLoadedEvent());

        // The one call belongs to the first event: Last was removed during it but still ran, and
        // the second event no longer finds it. Adding it twice must not make it run twice.
        Assert.Equal(["last"], calls);
        Assert.Equal(["broken", "broken"], log.Lines);
    }

    [Fact]
    public async Task DisposingALockTwiceReleasesItOnce()
    {
        var gate = new AsyncLock();
        IDisposable first = await gate.LockAsync();
        // Both wait behind the first holder; a second release by the double Dispose would let the
        // two in together.
        var (second, third) = (gate.LockAsync(), gate.LockAsync());
        first.Dispose();
        first.Dispose();
        IDisposable held = await second;
        // The delay has to win, which shows that third still waits while second holds the lock.
        Assert.NotSame(third, await Task.WhenAny(third, Task.Delay(50)));
        held.Dispose();
        await third;
    }
}
