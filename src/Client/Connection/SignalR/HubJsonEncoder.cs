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

    public static T? ConvertTo<T>(JToken? value) =>
        value is null or { Type: JTokenType.Null }
            ? default
            : JsonSerializer.Create(DataBase.JsonModelSettings).Deserialize<T>(value.CreateReader());
}
