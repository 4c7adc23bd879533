using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Vantrel.Common.Serialization;
using Vantrel.Model;
using Vantrel.Model.Data.Payloads;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Players;

/// <summary>
/// A bundle already turned into JSON. The document reuses its bundle and that holds live nodes, so it
/// is written out while the player's queue is still held.
/// </summary>
[JsonConverter(typeof(Writer))]
internal sealed class WrittenBundle : PayloadBundle
{
    // Written without indentation, which no reader of it needs.
    private static readonly JsonSerializer Serializer = CreateSerializer();

    private readonly string json;

    public WrittenBundle(PayloadBundle source)
        : this(Write(source), source.Id) { }

    private WrittenBundle(string json, long bundleId)
    {
        this.json = json;
        BundleId = bundleId;
    }

    public long BundleId { get; }

    /// <summary>A bundle as the store's log keeps it, to be sent again as it was.</summary>
    public static WrittenBundle FromZip(byte[] stored, long bundleId) =>
        new(Encoding.UTF8.GetString(Blob.Unzip(stored)), bundleId);

    /// <summary>The JSON as it is sent, zipped as the store's log keeps it.</summary>
    public byte[] Zip() => Blob.Zip(json);

    private static string Write(PayloadBundle source)
    {
        var writer = KeptJsonWriter.Take();
        Serializer.Serialize(writer.Json, source);
        var json = writer.Text.ToString();
        writer.Return();
        return json;
    }

    private static JsonSerializer CreateSerializer()
    {
        var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
        serializer.Formatting = Formatting.None;
        return serializer;
    }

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
