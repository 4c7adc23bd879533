using Newtonsoft.Json;
using Vantrel.Common.Serialization;

namespace Vantrel.Model;

public partial class DataBase
{
    /// <summary>The settings of every JSON text that client and server exchange or store.</summary>
    public static JsonSerializerSettings JsonModelSettings => ModelJson.Settings;

    /// <summary>With a declared type, a root of another class carries "$type".</summary>
    public static string SerializeToJson(object? value, Type? declaredType = null) =>
        JsonConvert.SerializeObject(value, declaredType, JsonModelSettings);

    /// <remarks>
    /// The texts it reads are shared with earlier reads where they repeat, so that many documents in memory do not
    /// each hold a copy of the same names and keys.
    /// </remarks>
    public static object DeserializeFromJson(string json, Type targetType) => Read(json, targetType, SharedReader);

    public static T DeserializeFromJson<T>(string json) => (T)DeserializeFromJson(json, typeof(T));

    /// <summary>
    /// Gives what <see cref="DeserializeFromJson{T}"/> gives for a text written with these settings (by
    /// <see cref="SerializeToJson"/>, or in the hub's answers), whose "$type" stands first in each object: each object
    /// is read as it comes, where the shared settings gather it whole first to look for its "$type" anywhere in it. A
    /// text that another writer may have written goes to <see cref="DeserializeFromJson{T}"/>.
    /// </summary>
    public static T DeserializeFromOwnJson<T>(string json) => (T)Read(json, typeof(T), InOrderReader);

    /// <summary>
    /// Gives what <see cref="DeserializeFromJson{T}"/> gives. A text whose every "$type" opens its object, as the
    /// serializer writes it, is read object by object as it comes; any other is read by the shared settings.
    /// </summary>
    public static T DeserializeWhereTypesStandFirst<T>(string json) =>
        (T)Read(json, typeof(T), ReadsInOrder(json) ? InOrderReader : SharedReader);

    /// <summary>Whether <see cref="DeserializeWhereTypesStandFirst{T}"/> reads the text object by object as it comes.</summary>
    public static bool ReadsInOrder(string json) => ModelJson.TypesStandFirst(json);

    /// <summary>
    /// The readers of the two settings, made once: a reader holds nothing of the texts it reads, and many threads read
    /// through one at once. The settings are never changed once made.
    /// </summary>
    private static readonly JsonSerializer SharedReader = CreateReader(JsonModelSettings);

    private static readonly JsonSerializer InOrderReader = CreateReader(ModelJson.InOrderSettings);

    private static object Read(string json, Type targetType, JsonSerializer serializer)
    {
        using var reader = new SharingReader(new StringReader(json));
        return serializer.Deserialize(reader, targetType)
            ?? throw new JsonSerializationException($"The text holds no {targetType.Name}.");
    }

    private static JsonSerializer CreateReader(JsonSerializerSettings settings)
    {
        var serializer = JsonSerializer.CreateDefault(settings);
        // As a read of a whole text does: anything after the value is refused.
        serializer.CheckAdditionalContent = true;
        return serializer;
    }

    /// <summary>
    /// Gives what <see cref="DeserializeFromJson{T}"/> gives, with the parts of a large document read on several
    /// threads: a cold read of the whole registry is mostly the serializer learning its types. A text whose every
    /// "$type" opens its object, as the serializer writes it, is read object by object as it comes, with no tree of
    /// each part gathered first to look for a "$type" further in.
    /// </summary>
    public static T DeserializeInParts<T>(string json)
        where T : class =>
        PartedReader.Read<T>(json, ModelJson.TypesStandFirst(json) ? ModelJson.InOrderSettings : JsonModelSettings);

    /// <summary>A deep copy of all that the value writes to JSON.</summary>
    public static T Copy<T>(T value)
        where T : notnull => (T)DeserializeFromJson(SerializeToJson(value), value.GetType());
}
