using System.Text;
using Newtonsoft.Json;
using Vantrel.Model;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Server.Players;

/// <summary>
/// A bundle already turned into JSON. The document reuses its bundle and that holds live nodes, so it
/// is written out while the player's queue is still held.
/// </summary>
[JsonConverter(typeof(Writer))]
internal sealed class WrittenBundle(PayloadBundle source) : PayloadBundle
{
    // Written without indentation, which no reader of it needs.
    private readonly string json = JsonConvert.SerializeObject(source, Formatting.None, DataBase.JsonModelSettings);

    public long BundleId { get; } = source.Id;

    /// <summary>The JSON as it is sent, for the store's log.</summary>
    public byte[] ToBytes() => Encoding.UTF8.GetBytes(json);

    private sealed class Writer : JsonConverter<WrittenBundle>
    {
        public override void WriteJson(JsonWriter writer, WrittenBundle? value, JsonSerializer serializer) =>
            writer.WriteRawValue(value?.json);

        public override WrittenBundle ReadJson(
            JsonReader reader,
            Type objectType,
            WrittenBundle? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) => throw new JsonSerializationException("A written bundle is never read.");
    }
}
