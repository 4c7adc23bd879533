using Newtonsoft.Json;

namespace Vantrel.Common.Serialization;

/// <summary>Writes a version as its dotted text.</summary>
/// <remarks>
/// The serializer asks every converter it holds about every value it writes that no converter of its own claims, so
/// the question is one comparison: a version's class has no subclasses.
/// </remarks>
public sealed class VersionConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Version);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((Version?)value)?.ToString());

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => new Version((string)reader.Value!);
}
