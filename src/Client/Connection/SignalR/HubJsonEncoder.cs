using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Item;
using Vantrel.Network;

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

    /// <summary>
    /// An answer taken as the text the server wrote gives what it gives as tokens. A text whose every "$type" opens its
    /// object, as the server writes them, is read object by object as it comes.
    /// </summary>
    public static T? ConvertTo<T>(AnswerText? value) =>
        value?.Text is { } text ? DataBase.DeserializeWhereTypesStandFirst<T>(text) : default;

    public static T? ConvertTo<T>(JToken? value) =>
        value is null or { Type: JTokenType.Null }
            ? default
            : JsonSerializer.Create(DataBase.JsonModelSettings).Deserialize<T>(value.CreateReader());
}
