using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantrel.DebugView.EntityTesterJsonFormat;

/// <summary>
/// Reads an entry as a new entry of its code, so that what the text leaves out keeps the defaults of that code.
/// </summary>
sealed class EntityTesterDataConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(EntityTesterData);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;

        var entry = JObject.Load(reader);
        var code = entry.GetValue(nameof(EntityTesterData.code), StringComparison.OrdinalIgnoreCase);
        if (code is not { Type: JTokenType.String })
            throw new JsonSerializationException("An entity of the test has no code.");

        var data = new EntityTesterData((string)code!);
        using var members = entry.CreateReader();
        serializer.Populate(members, data);
        return data;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
