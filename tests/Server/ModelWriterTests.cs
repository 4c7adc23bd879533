/*
 * Compares the text of ModelWriter with that of the JsonSerializer it is built on, and checks
 * which of the two did the writing. Written tries the writer and falls back to the serializer when
 * TryWrite answers false; Serialized gives the text to expect. The values come from recorded play,
 * from an opened game and from the Edges table, which is built on the small classes at the end.
 * Further tests measure allocated bytes, set another minus sign and try values that cannot be
 * written. The model's data is in use from construction until Dispose.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Common.Serialization;
using Vantrel.Tests.Server.Played;

namespace Vantrel.Tests.Server;

/// <summary>
/// The room in play and the bundle of every operation are written by a writer of the model's own, which must write
/// the very bytes that the serializer writes: the record and the stored bundle are kept as written, and a client of
/// another make reads the bundle off the wire.
/// </summary>
public sealed class ModelWriterTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the model's data is in use before the
    /// serializer is made from the model's settings. Keep this order.
    /// </summary>
    private readonly IDisposable data = DataBase.Use(GameData.Build());
    private readonly JsonSerializer serializer = CreateSerializer();
    /// <summary>
    /// Set in the constructor, because an initializer cannot read another instance field.
    /// </summary>
    private readonly ModelWriter writer;

    public ModelWriterTests() => writer = new(serializer);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Rooms and bundles taken from a crowd of 2,000 bots playing on the server, of every shape that the crowd's play
    /// made: rooms open, hidden and completed, with their decisions, spawners, cards and loot, and the bundles of
    /// preparing, opening, deciding in and leaving rooms.
    /// </summary>
    [Theory]
    [InlineData("rooms", typeof(Room))]
    [InlineData("bundles", typeof(PayloadBundle))]
    public void PlayedRoomsAndBundlesAreWrittenByteForByte(string fixture, Type type)
    {
        // A line of the fixture is one JSON value, read back as the type that the row names.
        var values = PlayedLines.Of(fixture).Select(line => DataBase.DeserializeFromJson(line, type)).ToList();
        // A fixture that came out empty or short would pass the loop below with little or nothing
        // compared, so a least number is asked for first.
        Assert.True(values.Count >= 200);

        var leftToTheSerializer = 0;
        foreach (var value in values)
        {
            var (text, isOwn) = Written(value);
            Assert.Equal(Serialized(value), text);
            leftToTheSerializer += isOwn ? 0 : 1;
        }

        // A bundle read back holds a value of no known class as a token of the reader, which only the serializer
        // writes; every other value is the writer's own.
        var tokens = values.Count(value => value is PayloadBundle bundle && bundle.Payloads.Any(IsToken));
        // Bundles are counted here, not payloads: a bundle with two tokens adds one, as it is left
        // to the serializer as a whole. For rooms the count is 0, so the writer must have written
        // every one of them itself.
        Assert.Equal(tokens, leftToTheSerializer);
    }

    private static bool IsToken(Payload payload) => payload.Data is JToken;

    /// <summary>
    /// The writer is there to spare the server's collector as well as its processor: over played rooms and bundles it
    /// makes fewer bytes than the serializer, once each class's plan has been found.
    /// </summary>
    [Theory]
    [InlineData("rooms", typeof(Room))]
    [InlineData("bundles", typeof(PayloadBundle))]
    public void PlayedRoomsAndBundlesAreWrittenWithLessAllocatedThanBySerializer(string fixture, Type type)
    {
        // The values are read before the counter is, so that reading them is not measured.
        var values = PlayedLines.Of(fixture).Select(line => DataBase.DeserializeFromJson(line, type)).ToList();
        var kept = new KeptJsonWriter();
        // The runtime's counter covers the current thread alone and only grows, so neither tests
        // on other threads nor a collection in the middle of a round disturb the difference. Both
        // ways write into the same kept text, cleared before each value.
        long Allocated(Action<object?> write)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var value in values)
            {
                kept.Text.Clear();
                write(value);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        void Own(object? value) => writer.Write(kept, value);
        void BySerializer(object? value) => serializer.Serialize(kept.Json, value);
        // The least of three rounds each, after a round that builds the plans: a round can take a one-off cost of the
        // process's (a lazily made runtime structure, a test beside it warming a shared cache) on either side.
        Allocated(Own);
        Allocated(BySerializer);
        // Starting from the largest long, the first round's figure replaces it in either case.
        var (own, bySerializer) = (long.MaxValue, long.MaxValue);
        // The two ways take turns within a round, so that a passing disturbance does not fall on
        // all the rounds of one of them.
        for (var round = 0; round < 3; round++)
        {
            own = Math.Min(own, Allocated(Own));
            bySerializer = Math.Min(bySerializer, Allocated(BySerializer));
        }

        Assert.True(own < bySerializer, $"{own} bytes by the writer, {bySerializer} by the serializer");
    }

    /// <summary>
    /// True where the machine's zone is UTC all the year round. The row of a local date expects the
    /// writer to write it itself just there, and to leave it to the serializer elsewhere. A zero
    /// base offset is not enough to tell: a zone such as London's has one and still moves its
    /// clocks in summer.
    /// </summary>
    private static readonly bool IsLocalUniversal =
        TimeZoneInfo.Local.BaseUtcOffset == TimeSpan.Zero && !TimeZoneInfo.Local.SupportsDaylightSavingTime;

    /// <summary>A game opened on the server, which a snapshot stores whole: every kind of member the document holds.</summary>
    [Fact]
    public void AWholeGameIsWrittenByteForByte()
    {
        var game = OpenedGames.Open("writer", "whole", "전부");

        var (text, isOwn) = Written(game);

        Assert.Equal(Serialized(game), text);
        // Written falls back to the serializer, whose text would match by itself, so only this
        // flag shows that the writer took the whole game.
        Assert.True(isOwn);
    }

    /// <summary>
    /// A row holds a name for the failure message, a function that makes the value, and whether the
    /// writer must write it itself (true) or leave it to the serializer (false). The table is
    /// static, so it can be built before a test instance has put the model's data in use; the
    /// function delays the making of the value until the test runs. A new kind of member needs a
    /// row here, and so does a case that the writer is meant to refuse.
    /// </summary>
    public static TheoryData<string, Func<object>, bool> Edges =>
        new()
        {
            { "nulls and defaults", () => new Sample(), true },
            { "a null at the root", () => null!, true },
            {
                "escapes",
                () =>
                    new Sample
                    {
                        Text =
                            "quote \" back \\ tab \t line \n return \r bell \b feed \f nul \u0001 \u001f del \u007f next \u0085 separators \u2028\u2029 한글 😀 </> lone \ud800 end",
                        Letter = '"',
                        Tags = ["plain", "", "with\rreturn"],
                    },
                true
            },
            {
                "tables of counts by text",
                () =>
                {
                    // Keys go through the same escaping as texts: the second holds a quote and a
                    // line break, and the third is empty. The first count, long.MaxValue, has
                    // nineteen digits, the most that a positive long can take.
                    var statistics = new DungeonStatistics();
                    statistics.AddItem("plain", long.MaxValue);
                    statistics.AddItem("quote \" and\nline", 1);
                    statistics.AddItem("", 3);
                    return statistics;
                },
                true
            },
            {
                "a table of whole counts at the root, with a negative one",
                () =>
                    new Dictionary<string, int>
                    {
                        ["a"] = int.MinValue,
                        ["b"] = 0,
                        ["한글"] = 7,
                    },
                true
            },
            { "an empty table of counts", () => new Dictionary<string, long>(), true },
            {
                "large and negative numbers",
                () =>
                    new Sample
                    {
                        Whole = int.MinValue,
                        Big = long.MinValue,
                        Huge = ulong.MaxValue,
                        Small = -7,
                        Maybe = -0,
                        Money = -79228162514264337593543950335m,
                    },
                true
            },
            {
                "floats",
                () =>
                    new Sample
                    {
                        Float = 0.1,
                        Single = 3.4028235e38f,
                        Money = 1.50m,
                        Point = (Fixed)(-1234.56789),
                        Numbers = [1.0, -0.0, 1e300, 5e-324, 123456789012345680],
                    },
                true
            },
            {
                "a float that is not a number",
                () =>
                    new Sample { Float = double.NaN },
                false
            },
            {
                "dates",
                () =>
                    new Sample
                    {
                        When = new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Utc).AddTicks(1234500),
                        Unspecified = new DateTime(2027, 1, 1),
                        Earliest = DateTime.MinValue,
                        Id = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"),
                        Span = TimeSpan.FromTicks(-123456789012),
                    },
                true
            },
            {
                "a local date",
                () =>
                    new Sample { When = new DateTime(2027, 1, 1, 3, 0, 0, DateTimeKind.Local) },
                IsLocalUniversal
            },
            {
                "the model's enumerations",
                () =>
                    new Sample { State = RoomState.Completed, Links = RoomLink.Straight | RoomLink.Right },
                true
            },
            {
                "an enumeration from outside the model",
                () =>
                    new Sample { Outside = DayOfWeek.Friday },
                false
            },
            {
                "type names",
                () =>
                    new Sample
                    {
                        Shape = new DerivedShape { Corners = 3, Label = "tri" },
                        Shapes = [new Shape(), new DerivedShape(), null],
                        ShapeList = [new DerivedShape()],
                        Anything = new DerivedShape { Corners = 4 },
                        Sealed = new SealedShape { Label = "only" },
                    },
                true
            },
            {
                "empty and nested collections",
                () =>
                    new Sample
                    {
                        Tags = [],
                        Nested =
                        [
                            [],
                            ["a", null!],
                            [],
                        ],
                        Children = new()
                        {
                            ["first"] = new Sample { Whole = 1 },
                            ["none"] = null,
                            ["back\\slash"] = new(),
                        },
                        ByNumber = new() { [-1] = "minus", [0] = "zero" },
                        ByState = new() { [RoomState.Open] = 1, [(RoomState)99] = 2 },
                        Spot = new() { X = -3, Name = "here" },
                        Grid = [1, 2, 3],
                        Distinct = ["one"],
                    },
                true
            },
            {
                "untyped values",
                () =>
                    new Sample
                    {
                        Untyped = new DerivedShape { Corners = 5 },
                        Results = new()
                        {
                            ["number"] = 3L,
                            ["text"] = "t",
                            ["point"] = (Fixed)0.25,
                            ["state"] = RoomState.Open,
                            ["none"] = null,
                            ["list"] = new List<int> { 1, 2 },
                        },
                    },
                true
            },
            {
                "text forms held boxed: in lists, tables and values of no declared type",
                () =>
                    new Sample
                    {
                        Powers = [(Fixed)0, (Fixed)(-1234.56789), (Fixed)1e15, (Fixed)0.1],
                        Places = new() { ["a"] = new Vector(1.5, -2), ["b"] = default },
                        Cells = [new Point(-3, 4), default],
                        LinkList =
                        [
                            RoomLink.Straight,
                            RoomLink.Straight | RoomLink.Right,
                            (RoomLink)(-5),
                            (RoomLink)4096,
                        ],
                        Untyped = new Vector(0.25, 1e15),
                        Results = new()
                        {
                            ["cell"] = new Point(7, -8),
                            ["links"] = RoomLink.Straight | RoomLink.Right,
                            ["odd"] = (RoomState)(-1),
                            ["unnamed"] = (RoomState)999,
                        },
                    },
                true
            },
            { "a member that writes its nulls", () => new WritesNulls(), false },
            {
                "a member that writes its nulls, set",
                () =>
                    new WritesNulls { Always = "set" },
                false
            },
            { "a class that writes its members' nulls", () => new NullsWrittenByClass(), false },
            {
                "a class that writes its members' nulls, set",
                () =>
                    new NullsWrittenByClass { Text = "set" },
                false
            },
            {
                "type names that a member always writes",
                () =>
                    new AlwaysTyped
                    {
                        Sealed = new SealedShape { Label = "named" },
                        Items = [new Shape(), new DerivedShape()],
                        Wrapped = null,
                    },
                true
            },
            {
                "a list that a member always wraps with its type name",
                () =>
                    new AlwaysTyped { Wrapped = [new Shape()] },
                false
            },
            {
                "a member's own converter",
                () =>
                    new Sample { Versioned = new Version(1, 2, 3) },
                true
            },
            {
                "plain values of fields, of a base's members and of a member in place of a base's",
                () =>
                {
                    // The object holds two values named Corners: long.MaxValue in the class's own
                    // property and -9 in the one it hides, which the cast reaches. The serializer
                    // writes the derived class's value under the shared name, so a writer that
                    // read the base's would show -9. Round sets the protected field isRound, which
                    // is written too.
                    var shape = new ShadowingShape { Corners = long.MaxValue, Label = "over" };
                    shape.Round();
                    ((DerivedShape)shape).Corners = -9;
                    return new Sample
                    {
                        Shape = shape,
                        Spot = new() { X = int.MaxValue },
                        Flag = true,
                        Single = -0.0f,
                        Float = 1e-7,
                        State = (RoomState)99,
                    };
                },
                true
            },
            {
                "a fixed number too large for its whole digits",
                () =>
                    new Sample { Point = (Fixed)1e15 },
                true
            },
            {
                "a fixed number that is whole",
                () =>
                    new Sample { Point = (Fixed)(-299) },
                true
            },
            {
                "a fixed number that is a fraction",
                () =>
                    new Sample { Point = (Fixed)(1.0 / 3) },
                true
            },
            {
                "an enumeration's value of a negative number",
                () =>
                    new Sample { State = (RoomState)(-1) },
                true
            },
            {
                "a vector and a point",
                () =>
                    new Sample { Place = new((Fixed)(-1.5), (Fixed)1e15), Cell = new(int.MinValue, 7) },
                true
            },
            {
                "a float that is infinite",
                () =>
                    new Sample { Single = float.NegativeInfinity },
                false
            },
            {
                "enumerations read straight from their members: sets of flags, a number of two names, one of none",
                () =>
                    new Settled
                    {
                        Exits = RoomLink.Straight | RoomLink.Right,
                        NoExits = (RoomLink)8,
                        Named = Twice.First,
                        Unnamed = (Twice)7,
                    },
                true
            },
            { "default members read straight from their members", () => new Settled(), true },
            {
                "a number whose default its member leaves out",
                () =>
                    new Skipping { State = RoomState.Completed },
                false
            },
            {
                "an enumeration with a converter of its member's",
                () =>
                    new Converted { Named = Twice.Two, Count = 4 },
                false
            },
            {
                "a member that should not be written",
                () =>
                    new Sample { Hidden = 9 },
                true
            },
        };

    [Theory]
    [MemberData(nameof(Edges))]
    public void EdgeValuesAreWrittenAsTheSerializerWritesThem(string name, Func<object> make, bool isOwn)
    {
        // Made here and not in the table, while this instance keeps the model's data in use.
        var value = make();
        var (text, wasOwn) = Written(value);
        // A plain condition with a message, so that a failure names the row and shows the text
        // that was written.
        Assert.True(Serialized(value) == text, $"{name}: {text}");
        // Checked in both directions: a row marked false fails as well if the writer starts to
        // write that value itself, and its mark must then be changed along with the writer.
        Assert.Equal(isOwn, wasOwn);
    }

    /// <summary>The run's statistics are written into most records: their tables of counts are read without a box.</summary>
    [Fact]
    public void ATableOfCountsIsWrittenWithoutABox()
    {
        var statistics = new DungeonStatistics();
        for (var index = 0; index < 60; index++)
        {
            statistics.AddItem($"Item{index}", index + 1);
        }
        // This first writing finds the plans for the classes and grows the builder, so that
        // neither cost falls into the measurements below. Its text is kept for comparison at the
        // end.
        var text = new StringBuilder();
        Assert.True(writer.TryWrite(text, statistics));
        var written = text.ToString();

        // Cleared before the counter is read, so that whatever the builder does to empty itself is
        // not measured.
        text.Clear();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(writer.TryWrite(text, statistics.ItemCounts));
        // Exactly nothing may be allocated: neither a box for a count, nor an enumerator, nor a
        // text for a number.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        // The rest of the statistics (two spans, a table by enumeration) take a few boxes of their own.
        text.Clear();
        allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(writer.TryWrite(text, statistics));
        // In a 64-bit process a boxed long takes 24 bytes, so boxing the sixty counts would come
        // to 1,440 bytes, far past the 256 allowed here.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 256);
        Assert.Equal(written, text.ToString());
    }

    [Fact]
    public void NumbersAreWrittenTheSameUnderACultureWithAnotherMinusSign()
    {
        // The invariant culture is read-only, and its clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With this sign, formatting -5 by the current culture gives a character that JSON does
        // not accept as a minus, so a number written without a fixed culture shows up in the
        // comparison.
        culture.NumberFormat.NegativeSign = "\u2212";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            // One negative number for each way of writing numbers, with a table's key among them,
            // as keys are turned into text on a path of their own.
            var sample = new Sample
            {
                Whole = -5,
                Big = -6,
                Small = -7,
                Maybe = -8,
                Float = -0.5,
                Money = -1.5m,
                ByNumber = new() { [-9] = "minus" },
            };
            var (text, isOwn) = Written(sample);

            Assert.True(isOwn);
            Assert.Equal(Serialized(sample), text);
        }
        finally
        {
            // Put back even when an assertion fails, so that no later code on this thread runs
            // under the changed sign.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void AValueThatHoldsItselfIsLeftToTheSerializerWithNothingWritten()
    {
        // The sample is a child of itself, so following its members would never end.
        var sample = new Sample();
        sample.Children = new() { ["self"] = sample };
        // The builder starts with a text in it to show that the writer takes away just what it
        // added. With an empty builder, a writer that cleared everything would pass as well.
        var text = new StringBuilder("kept");

        Assert.False(writer.TryWrite(text, sample));
        Assert.Equal("kept", text.ToString());
        // The serializer refuses the loop with an exception, so a caller that falls back to it
        // gets that error and not a half-written text.
        Assert.Throws<JsonSerializationException>(() => Serialized(sample));
    }

    [Fact]
    public void AGetterThatFailsLeavesTheValueToTheSerializer()
    {
        var text = new StringBuilder();

        // The getter's exception must not come out of TryWrite: the answer is false, and the
        // serializer then reports the failure in its own way, wrapped in a
        // JsonSerializationException.
        Assert.False(writer.TryWrite(text, new Failing()));
        Assert.Equal("", text.ToString());
        Assert.Throws<JsonSerializationException>(() => Serialized(new Failing()));
    }

    /// <summary>
    /// Gives the text and whether the writer wrote it. When TryWrite answers false the text is the
    /// serializer's, which equals the expected one by itself, so callers check the flag along with
    /// the text. A value that the serializer refuses too makes this throw.
    /// </summary>
    private (string Text, bool IsOwn) Written(object? value)
    {
        var text = new StringBuilder();
        return writer.TryWrite(text, value) ? (text.ToString(), true) : (Serialized(value), false);
    }

    private string Serialized(object? value)
    {
        var text = new StringWriter();
        // The JSON writer passes its output on to the StringWriter as it goes, so the text is
        // complete when it is read below, before the writer is disposed of.
        using var json = new JsonTextWriter(text);
        serializer.Serialize(json, value);
        return text.ToString();
    }

    private static JsonSerializer CreateSerializer()
    {
        var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
        // The serializer's formatting takes the place of the JSON writer's own while it
        // serializes, so setting it here keeps the expected text free of line breaks and indents,
        // whatever the settings say.
        serializer.Formatting = Formatting.None;
        return serializer;
    }

    /// <summary>
    /// Left unsealed, so that a member declared as Shape can hold a derived class, which the rows
    /// on type names rely on.
    /// </summary>
    public class Shape
    {
        public string? Label { get; set; }

        /// <summary>
        /// The attribute brings a field that is not public into the text; Round is how a test sets
        /// it.
        /// </summary>
        [JsonProperty]
        protected bool isRound;

        public void Round() => isRound = true;
    }

    public class DerivedShape : Shape
    {
        public int Corners { get; set; }
    }

    /// <summary>A member of the same name as its base's, in place of it.</summary>
    public sealed class ShadowingShape : DerivedShape
    {
        public new long Corners { get; set; }
    }

    /// <summary>
    /// A member declared with this class can hold no other, so its declared type already tells the
    /// whole type. AlwaysTyped asks for the name nevertheless.
    /// </summary>
    public sealed class SealedShape : Shape { }

    /// <summary>
    /// A value type without a text form of its own, written as an object with members. Its default
    /// is not null: X is 0 and Name is null.
    /// </summary>
    public struct Spot
    {
        public int X { get; set; }
        public string? Name { get; set; }
    }

    /// <summary>
    /// The writer is expected to leave this class to the serializer whether the member is null or
    /// set, so the refusal goes by the attribute and not by the value.
    /// </summary>
    public sealed class WritesNulls
    {
        [JsonProperty(NullValueHandling = NullValueHandling.Include)]
        public string? Always { get; set; }
    }

    /// <summary>
    /// The same rule as in WritesNulls, declared once for the whole class: both rows, null and set,
    /// expect the serializer to write it.
    /// </summary>
    [JsonObject(ItemNullValueHandling = NullValueHandling.Include)]
    public sealed class NullsWrittenByClass
    {
        public string? Text { get; set; }
    }

    /// <summary>
    /// Here the refusal goes by the value: with Wrapped null the writer takes the object, type
    /// names included, and with a list in Wrapped it leaves the whole object to the serializer.
    /// </summary>
    public sealed class AlwaysTyped
    {
        [JsonProperty(TypeNameHandling = TypeNameHandling.Objects)]
        public SealedShape? Sealed { get; set; }

        /// <summary>
        /// The setting applies to the items, so even a plain Shape, whose class is the declared
        /// one, is written with its type name.
        /// </summary>
        [JsonProperty(ItemTypeNameHandling = TypeNameHandling.All)]
        public List<Shape>? Items { get; set; }

        /// <summary>
        /// Type names for arrays turn the list into an object that holds the name beside the
        /// values, a form that the writer does not write.
        /// </summary>
        [JsonProperty(TypeNameHandling = TypeNameHandling.Arrays)]
        public List<Shape>? Wrapped { get; set; }
    }

    public sealed class Failing
    {
        public int Broken => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Holds a member for many kinds of value, so that a row sets the few it is about and leaves
    /// the rest at their defaults. The defaults are part of each comparison, so a member added here
    /// is tested by every row that makes a Sample.
    /// </summary>
    public sealed class Sample
    {
        /// <summary>
        /// Private, yet written because of the attribute: the writer must reach a field that code
        /// outside the class cannot.
        /// </summary>
        [JsonProperty]
        private string kept = "private";

        public string? Text { get; set; }
        public char Letter { get; set; }
        public bool Flag { get; set; }
        public int Whole { get; set; }
        public long Big { get; set; }
        public ulong Huge { get; set; }
        public short Small { get; set; }
        /// <summary>
        /// The row of large numbers sets it to -0, which for an integer is plain 0, and so tells a
        /// zero that is present from a null.
        /// </summary>
        public int? Maybe { get; set; }
        public decimal Money { get; set; }
        /// <summary>
        /// Finite values are the writer's own, negative zero included. A double that is not a
        /// number, or an infinite Single below, makes it leave the whole sample to the serializer.
        /// </summary>
        public double Float { get; set; }
        public float Single { get; set; }
        public Fixed Point { get; set; }
        public Fixed? MaybePoint { get; set; }
        public Vector Place { get; set; }
        public Point Cell { get; set; }
        /// <summary>
        /// The row of dates adds 1,234,500 ticks, which is 0.12345 of a second, so a fraction that
        /// ends in two zeros at full length is among those compared.
        /// </summary>
        public DateTime When { get; set; }
        public DateTime? Unspecified { get; set; }
        public DateTime? Earliest { get; set; }
        public Guid Id { get; set; }
        public TimeSpan Span { get; set; }
        public RoomState State { get; set; }
        public RoomLink? Links { get; set; }
        /// <summary>
        /// While this is null the writer takes the sample. With a day set it leaves it to the
        /// serializer, so this refusal goes by the value.
        /// </summary>
        public DayOfWeek? Outside { get; set; }
        public List<double>? Numbers { get; set; }
        public List<string>? Tags { get; set; }
        public List<List<string>>? Nested { get; set; }
        /// <summary>
        /// Lets a sample hold others, null ones, or itself, as the test of the loop does.
        /// </summary>
        public Dictionary<string, Sample?>? Children { get; set; }
        /// <summary>
        /// Keys of a JSON object are texts, so -1 becomes a quoted "-1".
        /// </summary>
        public Dictionary<int, string>? ByNumber { get; set; }
        public Dictionary<RoomState, long>? ByState { get; set; }
        public Spot Spot { get; set; }
        public int[]? Grid { get; set; }
        public HashSet<string>? Distinct { get; set; }
        public Shape? Shape { get; set; }
        public Shape?[]? Shapes { get; set; }
        public List<Shape>? ShapeList { get; set; }
        public SealedShape? Sealed { get; set; }
        /// <summary>
        /// Declared as object and without a converter, unlike Untyped below, so the same derived
        /// shape takes another path here.
        /// </summary>
        public object? Anything { get; set; }

        [JsonConverter(typeof(UntypedValueConverter))]
        public object? Untyped { get; set; }

        /// <summary>
        /// The converter applies to the values in the table, not to the table itself.
        /// </summary>
        [JsonProperty(ItemConverterType = typeof(UntypedValueConverter))]
        public Dictionary<string, object?>? Results { get; set; }

        public Version? Versioned { get; set; }

        public List<Fixed>? Powers { get; set; }

        public Dictionary<string, Vector>? Places { get; set; }

        public Point[]? Cells { get; set; }

        public List<RoomLink>? LinkList { get; set; }

        [JsonIgnore]
        public int Ignored => 1;

        public int Hidden { get; set; }

        /// <summary>
        /// Json.NET finds this method by its name and asks it whether to write Hidden. At the
        /// default of 0 the member is left out; the row that sets 9 has it written, since 9 is more
        /// than 5. The writer must ask as well.
        /// </summary>
        public bool ShouldSerializeHidden() => Hidden > 5;

        public void Keep(string value) => kept = value;
    }

    /// <summary>
    /// One and First share the number 1, so that value has two names and the writer must pick the
    /// one that the serializer picks. The number 7, used by a row, has none.
    /// </summary>
    public enum Twice
    {
        Zero,
        One = 1,
        First = 1,
        Two = 2,
    }

    /// <summary>Members of value types that the writer reads straight from the object, without a box.</summary>
    public sealed class Settled
    {
        public RoomLink Exits { get; set; }
        /// <summary>
        /// A field among properties, so that reading straight from the object is tested for both.
        /// </summary>
        public RoomLink NoExits;
        public Twice Named { get; set; }
        public Twice Unnamed { get; set; }
        public RoomState State { get; set; }
        public Vector Place { get; set; }
        public Point Cell { get; set; }
        public Fixed Point { get; set; }
        public double Float { get; set; }
        public DateTime When { get; set; }
    }

    /// <summary>
    /// The row leaves Count at 0, which its attribute keeps out of the text. The writer is expected
    /// to hand such a class to the serializer.
    /// </summary>
    public sealed class Skipping
    {
        public RoomState State { get; set; }

        [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
        public int Count { get; set; }
    }

    public sealed class Converted
    {
        public int Count { get; set; }

        /// <summary>
        /// The argument true asks for camel case, so Twice.Two is written as "two". A converter on
        /// the member goes before those of the settings, and the writer leaves such a class to the
        /// serializer.
        /// </summary>
        [JsonConverter(typeof(Newtonsoft.Json.Converters.StringEnumConverter), true)]
        public Twice Named { get; set; }
    }
}
