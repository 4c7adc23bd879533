using System.Globalization;
using System.Text;
using Newtonsoft.Json;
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
    /// <summary>A thread keeps its builder only while it is no larger than this many characters.</summary>
    private const int KeptCapacity = 256 * 1024;

    // Written without indentation, which no reader of it needs.
    private static readonly JsonSerializer Serializer = CreateSerializer();

    /// <summary>
    /// The text of the bundle being written, kept by each thread: a bundle grows its builder chunk by chunk, and only
    /// the string made of it is the bundle's own.
    /// </summary>
    [ThreadStatic]
    private static StringBuilder? written;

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
        var text = written ?? new StringBuilder();
        written = null;
        text.Clear();
        using (var writer = new JsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture)))
        {
            writer.Formatting = Formatting.None;
            Serializer.Serialize(writer, source);
        }

        var json = text.ToString();
        if (text.Capacity <= KeptCapacity)
        {
            written = text;
        }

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
