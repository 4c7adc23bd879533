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

        JToken token = JToken.Load(reader);
        return token is JObject members && members.ContainsKey(TypeMember) ? token.ToObject<object>(serializer) : token;
    }

    /// <summary>The declared type under which the value is written with "$type" only if that can be read again.</summary>
    internal static Type? GetDeclaredType(object? value) =>
        value is not null && ModelJson.Binder.IsKnown(value.GetType()) ? typeof(object) : null;
}
