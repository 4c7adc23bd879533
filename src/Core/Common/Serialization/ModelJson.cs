using Newtonsoft.Json;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Nodes;

namespace Vantrel.Common.Serialization;

/// <summary>Builds the one JSON setting, <see cref="DataBase.JsonModelSettings"/>.</summary>
internal static class ModelJson
{
    private const int MaxDepth = 64;

    public static readonly CoreJsonSerializationBinder Binder = CoreJsonSerializationBinder.CreateInstance([
        typeof(IJsonBinder),
        typeof(INode),
        typeof(IKey),
        typeof(ISpawner),
        typeof(Payload),
        typeof(IPayloader),
        typeof(IItem),
    ]);

    public static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.Indented,
        Converters = [new CoreJsonConverter(), new VersionConverter()],
        TypeNameHandling = TypeNameHandling.Auto,
        // The binder names a type by its name alone, with no assembly to strip: the simple format would copy that name
        // again on every "$type" it writes, and the full one writes it as the binder gave it.
        TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Full,
        MetadataPropertyHandling = MetadataPropertyHandling.ReadAhead,
        ContractResolver = new PrivateResolver(),
        NullValueHandling = NullValueHandling.Ignore,
        SerializationBinder = Binder,
        MaxDepth = MaxDepth,
        // A text becomes a date only where a date is expected.
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>The same, for texts whose "$type" stands first in each object, as the serializer writes it.</summary>
    public static readonly JsonSerializerSettings InOrderSettings = new(Settings)
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Default,
    };

    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(Settings);
}
