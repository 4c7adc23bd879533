using Newtonsoft.Json;

namespace Vantrel.Common.Serialization;

/// <summary>Writes a version as its dotted text.</summary>
public sealed class VersionConverter : JsonConverter<Version>
{
    public override void WriteJson(JsonWriter writer, Version? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString());

    public override Version ReadJson(
        JsonReader reader,
        Type objectType,
        Version? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => new((string)reader.Value!);
}
