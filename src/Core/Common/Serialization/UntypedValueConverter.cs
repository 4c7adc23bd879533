using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Common.Reflection;

namespace Vantrel.Common.Serialization;

/// <summary>
/// Carries a value whose place has no declared type. A class that the binder knows travels with its name. Any other
/// object or collection arrives as a <see cref="JToken"/>, which <see cref="CoreTypeHelper"/> converts once the
/// receiver knows what it wants.
/// </summary>
public sealed class UntypedValueConverter : JsonConverter
{
    private const string TypeMember = "$type";

    public override bool CanConvert(Type objectType) => objectType == typeof(object);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // Handed on to its own converter, a value would be taken for a reference to itself.
        if (CoreSerializer.TrySerialize(value, out object? text))
            writer.WriteValue(text);
        else
            serializer.Serialize(writer, value, GetDeclaredType(value));
    }

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType is not (JsonToken.StartObject or JsonToken.StartArray))
            return reader.Value;
        if (reader.TokenType == JsonToken.StartObject && ReadsInOrder(reader, serializer))
            return ReadObjectInOrder(reader, serializer);
        if (reader is JTokenReader { CurrentToken: JObject whole } && whole.ContainsKey(TypeMember))
        {
            // The object is held whole already: it is read from where it stands rather than from a copy of its own.
            var value = whole.ToObject<object>(serializer);
            reader.Skip();
            return value;
        }

        return Typed(JToken.Load(reader), serializer);
    }

    /// <summary>An object that names its class is read as that class; any other value stays the token it is.</summary>
    private static object? Typed(JToken token, JsonSerializer serializer) =>
        token is JObject members && members.ContainsKey(TypeMember) ? token.ToObject<object>(serializer) : token;

    /// <summary>
    /// Whether an object is read as it comes off a text, with its "$type" looked for first alone: the settings for
    /// texts whose "$type" opens each object, as this model's writers write them. Settings that look for it anywhere
    /// gather the object whole, and a reader of tokens already holds it whole.
    /// </summary>
    private static bool ReadsInOrder(JsonReader reader, JsonSerializer serializer) =>
        serializer.MetadataPropertyHandling == MetadataPropertyHandling.Default && reader is not JTokenReader;

    /// <summary>
    /// Gives what gathering the object into a token and reading that would give. An object that opens with its
    /// "$type" is read as its class straight from the text; any other is gathered as before, member by member.
    /// </summary>
    private static object? ReadObjectInOrder(JsonReader reader, JsonSerializer serializer)
    {
        var lineInfo = reader as IJsonLineInfo;
        var start = lineInfo is { } info && info.HasLineInfo() ? (info.LineNumber, info.LinePosition) : (0, 0);
        ReadOn(reader);
        if (reader.TokenType == JsonToken.PropertyName && (string?)reader.Value == TypeMember)
            return serializer.Deserialize(new ResumedReader(reader, start), typeof(object));

        var members = new JObject();
        for (; reader.TokenType != JsonToken.EndObject; ReadOn(reader))
        {
            if (reader.TokenType != JsonToken.PropertyName)
                throw new JsonSerializationException($"A member's name was expected, not {reader.TokenType}.");
            var name = (string)reader.Value!;
            ReadOn(reader);
            // As a token read whole keeps them: a name met again takes the place of the first, with the last value.
            var member = new JProperty(name, JToken.ReadFrom(reader));
            if (members.Property(name, StringComparison.Ordinal) is { } earlier)
                earlier.Replace(member);
            else
                members.Add(member);
        }

        return Typed(members, serializer);
    }

    /// <summary>
    /// The next token that is not a comment, as a token gathered whole holds none; a text that ends first is refused as
    /// the gathering refuses it.
    /// </summary>
    private static void ReadOn(JsonReader reader)
    {
        do
        {
            if (!reader.Read())
            {
                var line = reader as IJsonLineInfo;
                throw new JsonReaderException(
                    $"The text ends inside an object. Path '{reader.Path}'.",
                    reader.Path,
                    line?.LineNumber ?? 0,
                    line?.LinePosition ?? 0,
                    null
                );
            }
        } while (reader.TokenType == JsonToken.Comment);
    }

    /// <summary>The declared type under which the value is written with "$type" only if that can be read again.</summary>
    internal static Type? GetDeclaredType(object? value) =>
        value is not null && ModelJson.Binder.IsKnown(value.GetType()) ? typeof(object) : null;

    /// <summary>
    /// An object whose opening and first member's name were read already, given again from its start and then taken
    /// token by token from the text until its end, so that the serializer reads it as one value of its own. Only
    /// <see cref="Read"/> is taken from the text: values asked for as a type are converted from its tokens, as a
    /// reader of tokens gathered whole converts them.
    /// </summary>
    private sealed class ResumedReader : JsonReader, IJsonLineInfo
    {
        private readonly JsonReader text;
        private readonly (int Line, int Position) start;
        private int given;
        private int depth;

        public ResumedReader(JsonReader text, (int Line, int Position) start)
        {
            (this.text, this.start) = (text, start);
            Culture = text.Culture;
            DateTimeZoneHandling = text.DateTimeZoneHandling;
            DateParseHandling = text.DateParseHandling;
            FloatParseHandling = text.FloatParseHandling;
            DateFormatString = text.DateFormatString;
            MaxDepth = text.MaxDepth;
        }

        public override bool Read()
        {
            switch (given++)
            {
                case 0:
                    depth = 1;
                    SetToken(JsonToken.StartObject);
                    return true;
                case 1:
                    SetToken(JsonToken.PropertyName, text.Value);
                    return true;
            }

            if (depth == 0)
                return false;
            ReadOn(text);
            var token = text.TokenType;
            depth += token switch
            {
                JsonToken.StartObject or JsonToken.StartArray or JsonToken.StartConstructor => 1,
                JsonToken.EndObject or JsonToken.EndArray or JsonToken.EndConstructor => -1,
                _ => 0,
            };
            SetToken(token, text.Value);
            return true;
        }

        public bool HasLineInfo() => text is IJsonLineInfo info && info.HasLineInfo();

        public int LineNumber => given <= 1 ? start.Line : (text as IJsonLineInfo)?.LineNumber ?? 0;

        public int LinePosition => given <= 1 ? start.Position : (text as IJsonLineInfo)?.LinePosition ?? 0;
    }
}
