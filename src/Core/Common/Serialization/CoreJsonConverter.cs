/*
 * Connects Newtonsoft.Json to CoreSerializer, which decides the types handled and converts the
 * values, while this converter deals with nullable types and JSON tokens.
 */
using Newtonsoft.Json;

namespace Vantrel.Common.Serialization;

/// <summary>Writes the model's enumerations by name and its value types as text.</summary>
public sealed class CoreJsonConverter : JsonConverter
{
    /// <summary>
    /// A nullable type is itself a value type, but CoreSerializer knows only the type inside it,
    /// hence the unwrapping.
    /// </summary>
    public override bool CanConvert(Type objectType) =>
        objectType.IsValueType && CoreSerializer.CanSerialize(Nullable.GetUnderlyingType(objectType) ?? objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (CoreSerializer.TrySerialize(value, out object? text))
            writer.WriteValue(text);
    }

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        Type? underlying = Nullable.GetUnderlyingType(objectType);
        if (underlying is not null && reader.TokenType == JsonToken.Null)
            return null;

        // At the start of an object or array the reader holds no value to convert, so both are
        // refused.
        bool isSingleValue = reader.TokenType is not (JsonToken.StartObject or JsonToken.StartArray);
        return
            isSingleValue && CoreSerializer.TryDeserialize(underlying ?? objectType, reader.Value, out object? result)
            ? result
            : throw new InvalidCastException("CoreJsonConverter ReadJson");
    }
}
