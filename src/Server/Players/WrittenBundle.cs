using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Vantrel.Common.Serialization;
using Vantrel.Model;
using Vantrel.Model.Data.Payloads;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Players;

/// <summary>
/// A bundle already turned into JSON, kept as its UTF-8: the zip that the store keeps and the answer on the wire are
/// both made from these bytes. The document reuses its bundle and that holds live nodes, so it is written out while the
/// player's queue is still held.
/// </summary>
[JsonConverter(typeof(Writer))]
internal sealed class WrittenBundle : PayloadBundle, IWrittenJson
{
    // Written without indentation, which no reader of it needs.
    private static readonly JsonSerializer Serializer = CreateSerializer();

    /// <summary>Writes a bundle as <see cref="Serializer"/> would, straight into the text, where it can.</summary>
    private static readonly ModelWriter BundleWriter = new(Serializer);

    private readonly byte[] json;

    public WrittenBundle(PayloadBundle source)
        : this(Write(source), source.Id) { }

    private WrittenBundle(byte[] json, long bundleId)
    {
        this.json = json;
        BundleId = bundleId;
    }

    public long BundleId { get; }

    public ReadOnlySpan<byte> Utf8Json => json;

    /// <summary>A bundle as the store's log keeps it, to be sent again as it was.</summary>
    public static WrittenBundle FromZip(byte[] stored, long bundleId) => new(Blob.Unzip(stored), bundleId);

    /// <summary>The JSON as it is sent, zipped as the store's log keeps it.</summary>
    public byte[] Zip() => Blob.ZipEncoded(json);

    private static byte[] Write(PayloadBundle source)
    {
        var writer = KeptJsonWriter.Take();
        BundleWriter.Write(writer, source);
        var json = Blob.Utf8Of(writer.Text);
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
        /// <summary>Where the hub's protocol does not copy the bytes themselves, such as an answer with headers.</summary>
        public override void WriteJson(JsonWriter writer, WrittenBundle? value, JsonSerializer serializer) =>
            writer.WriteRawValue(value is null ? null : Encoding.UTF8.GetString(value.json));

        public override WrittenBundle ReadJson(
            JsonReader reader,
            Type objectType,
            WrittenBundle? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) => throw new JsonSerializationException("A written bundle is never read.");
    }
}
