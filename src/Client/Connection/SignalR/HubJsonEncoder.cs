using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Item;

namespace Vantrel.Connection.SignalR;

/// <summary>
/// Turns model values into the JSON of hub messages and back. The protocol's own threads see only that JSON, so
/// model objects are read and made on the main thread alone.
/// </summary>
public static class HubJsonEncoder
{
    /// <summary>An argument as it travels. Items and spawners are received by interface, so they name their class.</summary>
    public static JRaw Encode(object? value) =>
        new(DataBase.SerializeToJson(value, value is IItem or ISpawner ? typeof(object) : null));

    /// <summary>Made once and shared by every connection's thread: it holds nothing of the values it reads.</summary>
    private static readonly JsonSerializer Reader = JsonSerializer.Create(DataBase.JsonModelSettings);

    public static T? ConvertTo<T>(JToken? value) =>
        value is null or { Type: JTokenType.Null } ? default : Reader.Deserialize<T>(value.CreateReader());
}
