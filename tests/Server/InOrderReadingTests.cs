using System.Buffers;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Vantrel.Common.Serialization;
using Vantrel.Connection.SignalR;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Tests.Server.Played;

namespace Vantrel.Tests.Server;

/// <summary>
/// A value whose place has no declared type (a change's data, a result, a node's value) is read straight off the text
/// where its "$type" opens it, and from the token it stands in where the answer is held as tokens, as the game's client
/// holds it: every value must come out as the serializer gives it when it gathers each such value whole first.
/// </summary>
public sealed class InOrderReadingTests : IDisposable
{
    /// <summary>The settings for texts whose "$type" opens each object, as the server's answers and the bare players read them.</summary>
    private static readonly JsonSerializerSettings InOrder = new(DataBase.JsonModelSettings)
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Default,
    };

    /// <summary>
    /// The shared settings with every value of no declared type gathered whole into a token and read from it, as such
    /// values were always read: what the readings as they come are held against.
    /// </summary>
    private static readonly JsonSerializerSettings Gathering = new(DataBase.JsonModelSettings)
    {
        ContractResolver = new GatheringResolver(),
    };

    private static readonly JsonSerializerSettings GatheringInOrder = new(Gathering)
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Default,
    };

    private readonly IDisposable data = DataBase.Use(GameData.Build());

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("rooms", typeof(Room))]
    [InlineData("bundles", typeof(PayloadBundle))]
    public void PlayedRoomsAndBundlesReadAsTheyComeAreTheValuesReadWhole(string fixture, Type type)
    {
        var lines = PlayedLines.Of(fixture).ToList();
        Assert.True(lines.Count >= 200);
        foreach (var line in lines)
        {
            var whole = Read(line, type, Gathering);
            AssertSame(whole, DataBase.DeserializeFromJson(line, type));
            AssertSame(whole, Read(line, type, InOrder));
            AssertSame(
                whole,
                type == typeof(Room)
                    ? (object)DataBase.DeserializeFromOwnJson<Room>(line)
                    : DataBase.DeserializeFromOwnJson<PayloadBundle>(line)
            );
            AssertSame(whole, ReadFromTokens(line, type));
            AssertSame(whole, ReadFromAnswerText(line, type));
        }
    }

    /// <summary>A change's data of every shape, each in a bundle read as it comes and read from its text gathered whole.</summary>
    [Theory]
    [InlineData("""{"$type":"Gold","Count":7,"Key":"Gold"}""", typeof(Gold))]
    [InlineData("""{"$type":"LootItem","Position":"1,2","Item":{"$type":"Gold","Count":3,"Key":"Gold"}}""", null)]
    [InlineData("""{"A":1,"B":{"$type":"Gold","Count":3,"Key":"Gold"},"C":[1,2.5,"x",null,true]}""", typeof(JObject))]
    [InlineData("""{}""", typeof(JObject))]
    [InlineData("""{"A":1,"B":2,"A":3}""", typeof(JObject))]
    [InlineData("""{"Count":7,"$type":"Gold","Key":"Gold"}""", typeof(JObject))]
    [InlineData("""[{"$type":"Gold","Count":7,"Key":"Gold"},{"A":[]}]""", typeof(JArray))]
    [InlineData("""{"A":"2027-01-01T03:19:57.9409045Z","C":12345678901234567890123}""", typeof(JObject))]
    [InlineData("""12""", typeof(long))]
    [InlineData("""0.5""", typeof(double))]
    [InlineData("""  "2027-01-01T03:19:57Z" """, typeof(string))]
    [InlineData("""null""", null)]
    [InlineData(
        """{"A":/* a note */1,/* another */"B":{"$type":/* one more */"Gold","Count":3,"Key":"Gold"}}""",
        typeof(JObject)
    )]
    [InlineData(
        """{/* a note */"$type":/* its class */"Gold",/* another */"Count":7,"Key":"Gold"/* the end */}""",
        typeof(Gold)
    )]
    [InlineData("{ \"$type\" :\r\n\t\"Gold\" ,\n  \"Count\" : 7 , \"Key\" : \"Gold\" }", typeof(Gold))]
    [InlineData("""{"$type":"Gold","Count":7,"Key":"Gold","Missing":{"A":[1]},"Count":9}""", typeof(Gold))]
    [InlineData("""{"A":1.0,"B":-0.0,"C":9223372036854775808,"D":1e300,"E":[-1,0.5e-300]}""", typeof(JObject))]
    public void EveryShapeOfAChangesDataReadsAsWhenGatheredWhole(string json, Type? expected)
    {
        var text =
            $$$"""{"Id":3,"Method":"M","Payloads":[{"Path":"S$\nX","Data":{{{json}}}},{"Path":"S$\nY","Data":1}],"Results":{"R":{{{json}}}}}""";
        var whole = (PayloadBundle)Read(text, typeof(PayloadBundle), GatheringInOrder);
        AssertSame(whole, ReadGathered(text));
        var inOrder = (PayloadBundle)Read(text, typeof(PayloadBundle), InOrder);
        AssertSame(whole, inOrder);
        if (expected is not null)
            Assert.IsType(expected, inOrder.Payloads[0].Data, exactMatch: false);
        Assert.Equal(whole.Payloads[0].Data?.GetType(), inOrder.Payloads[0].Data?.GetType());
        Assert.Equal(whole.Results!["R"]?.GetType(), inOrder.Results!["R"]?.GetType());
        Assert.Equal(1L, inOrder.Payloads[1].Data);
    }

    /// <summary>A broken, cut or unknown value is refused with the error that gathering it whole gives.</summary>
    [Theory]
    [InlineData("""{"$type":"NoSuchClass","A":1}]}""")]
    [InlineData("""{"A":1]}""")]
    [InlineData("""{"A":1""")]
    [InlineData("""{"A":""")]
    [InlineData("""{"A":1,"B":{"$type":"Gold","Co""")]
    [InlineData("""{"$type":"Gold","Count":7,""")]
    [InlineData("""{"$type":"Gold","Count":7""")]
    [InlineData("""{"$type":"Gold""")]
    [InlineData("""{"$type":"LootItem","Item":{"$type":"Gold","Count":3}""")]
    public void ABrokenOrUnknownValueIsRefusedAsWhenGatheredWhole(string json)
    {
        var text = $$"""{"Payloads":[{"Path":"S$\nX","Data":{{json}}""";
        var gathered = Assert.ThrowsAny<JsonException>(() => Read(text, typeof(PayloadBundle), GatheringInOrder));
        var inOrder = Assert.ThrowsAny<JsonException>(() => Read(text, typeof(PayloadBundle), InOrder));
        Assert.Equal(gathered.GetType(), inOrder.GetType());
    }

    /// <summary>Both sides written out by the stock writer, and every untyped value of the same class on both.</summary>
    private static void AssertSame(object expected, object actual)
    {
        Assert.Equal(Written(expected), Written(actual));
        Assert.Equal(Untyped(expected), Untyped(actual));
    }

    private static List<Type?> Untyped(object value) =>
        value is PayloadBundle bundle
            ?
            [
                .. bundle.Payloads.Select(payload => payload.Data?.GetType()),
                .. bundle.Results?.Values.Select(result => result?.GetType()) ?? [],
            ]
            : [];

    private static string Written(object value) =>
        JsonConvert.SerializeObject(value, typeof(object), DataBase.JsonModelSettings);

    private static object Read(string text, Type type, JsonSerializerSettings settings)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        return JsonSerializer.Create(settings).Deserialize(reader, type)!;
    }

    /// <summary>As the game's client reads an answer: the hub hands it over as tokens, read by the shared settings.</summary>
    private static object ReadFromTokens(string text, Type type) =>
        type == typeof(Room)
            ? HubJsonEncoder.ConvertTo<Room>(Gathered(text))!
            : HubJsonEncoder.ConvertTo<PayloadBundle>(Gathered(text))!;

    /// <summary>As a crowd's or a war's players read an answer: handed over as its text and read as it comes.</summary>
    private static object ReadFromAnswerText(string text, Type type) =>
        type == typeof(Room)
            ? DataBase.DeserializeWhereTypesStandFirst<Room>(AnswerOf(text).Text!)
            : DataBase.DeserializeWhereTypesStandFirst<PayloadBundle>(AnswerOf(text).Text!);

    /// <summary>An answer's value as those players take it: cut out of its frame by their protocol.</summary>
    private static AnswerText AnswerOf(string value)
    {
        var frame = new ReadOnlySequence<byte>(
            Encoding.UTF8.GetBytes($"{{\"type\":3,\"invocationId\":\"1\",\"result\": {value}}}\u001e")
        );
        var protocol = new AnswerTextProtocol(new HubTextProtocol(DataBase.JsonModelSettings));
        Assert.True(protocol.TryParseMessage(ref frame, new AnswersAsText(), out var message));
        return Assert.IsType<AnswerText>(Assert.IsType<CompletionMessage>(message).Result);
    }

    /// <summary>An answer taken as its text, read as it comes where its types stand first; nothing for a null.</summary>
    private static T? TextRead<T>(AnswerText answer) =>
        answer.Text is { } text ? DataBase.DeserializeWhereTypesStandFirst<T>(text) : default;

    private sealed class AnswersAsText : IInvocationBinder
    {
        public IReadOnlyList<Type> GetParameterTypes(string methodName) => [];

        public Type GetReturnType(string invocationId) => typeof(AnswerText);

        public Type GetStreamItemType(string streamId) => typeof(object);
    }

    [Fact]
    public void AnAnswerTakenAsTextGivesWhatItGaveAsTokens()
    {
        Assert.Null(TextRead<int?>(AnswerOf("null")));
        Assert.Null(TextRead<PayloadBundle>(AnswerOf("null")));
        Assert.Equal("", TextRead<string>(AnswerOf("\"\"")));
        // Characters of four bytes, which the stock reader once failed on at the end of its buffer, are cut as they are.
        var wide = string.Concat(Enumerable.Repeat("용사 🗡\\\"", 2000));
        Assert.Equal(wide, TextRead<string>(AnswerOf(JsonConvert.SerializeObject(wide))));
        Assert.Equal(0.1 + 0.2, TextRead<double>(AnswerOf(JsonConvert.SerializeObject(0.1 + 0.2))));
        const string War =
            """{"Item1":"Ok","Item2":{"Id":5,"Method":"M","Payloads":[{"Path":"S$\nX","Data":"2027-01-01T00:00:00Z"}]}}""";
        var (code, bundle) = TextRead<(GuildWarCode, PayloadBundle?)>(AnswerOf(War));
        Assert.Equal((GuildWarCode.Ok, "2027-01-01T00:00:00Z"), (code, bundle!.Payloads[0].Data));
        Assert.Equal(
            Written(HubJsonEncoder.ConvertTo<(GuildWarCode, PayloadBundle?)>(Gathered(War))!),
            Written(TextRead<(GuildWarCode, PayloadBundle?)>(AnswerOf(War))!)
        );
    }

    /// <summary>The bundle gathered whole into tokens first, each value then read from its token by the same settings.</summary>
    private static PayloadBundle ReadGathered(string text) =>
        JsonSerializer.Create(InOrder).Deserialize<PayloadBundle>(Gathered(text).CreateReader())!;

    private static JToken Gathered(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JToken.Load(reader);
    }

    /// <summary>Every value of no declared type gathered whole into a token, read from it where it names its class.</summary>
    private sealed class GatheringConverter : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(object);

        public override bool CanWrite => false;

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();

        public override object? ReadJson(
            JsonReader reader,
            Type objectType,
            object? existingValue,
            JsonSerializer serializer
        )
        {
            if (reader.TokenType is not (JsonToken.StartObject or JsonToken.StartArray))
                return reader.Value;
            var token = JToken.Load(reader);
            return token is JObject members && members.ContainsKey("$type")
                ? token.ToObject<object>(serializer)
                : token;
        }
    }

    /// <summary>The model's contracts of its own, with each member of no declared type read by the gathering converter.</summary>
    private sealed class GatheringResolver : IContractResolver
    {
        private static readonly GatheringConverter Converter = new();
        private readonly PrivateResolver resolver = new();

        public JsonContract ResolveContract(Type type)
        {
            var contract = resolver.ResolveContract(type);
            foreach (var property in (contract as JsonObjectContract)?.Properties ?? Enumerable.Empty<JsonProperty>())
            {
                if (property.Converter is UntypedValueConverter)
                    property.Converter = Converter;
                if (property.ItemConverter is UntypedValueConverter)
                    property.ItemConverter = Converter;
            }
            return contract;
        }
    }
}
