using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Dungeons;

namespace Vantrel.Server.Storage;

/// <summary>
/// What an operation changes on the server that its bundle does not tell, because the client never reads it: clocks
/// and counters of the document, and whatever the rooms of the run keep for the server alone. The store keeps a
/// record of it beside each bundle, and a replay sets it after that bundle, so that the replayed document is the
/// live one. A room is recorded whole, and only when it differs from the last record.
/// </summary>
public sealed class UntoldFields
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(DataBase.JsonModelSettings);

    /// <summary>The members by their place in the document; each one is written whole.</summary>
    private static readonly (string Place, PropertyInfo Member, Func<Game, object> Owner)[] Members =
    [
        .. Of<Game>(game => game, nameof(Game.LastUpdatedTime), nameof(Game.GuildQuestUpdatedTime)),
        .. Of<Game>(game => game, nameof(Game.LastStoreAdsTime), nameof(Game.UnluckyElapsed)),
        .. Of<Dungeon>(game => game.Dungeon, nameof(Dungeon.LastAutoEquippedStage), nameof(Dungeon.DefeatStreak)),
        .. Of<Dungeon>(game => game.Dungeon, nameof(Dungeon.TotalHeroLevelCard), nameof(Dungeon.Statistics)),
        .. Of<Festival>(game => game.Festival, nameof(Festival.LastUpdatedTime)),
        .. Of<Defense>(game => game.Defense, nameof(Defense.GameStarted), nameof(Defense.GameStartedTime)),
    ];

    private const string RoomsPlace = "Rooms";

    private readonly Dictionary<string, string> recordedRooms = [];
    private string? recordedMembers;

    /// <summary>The record of what changed since the last one, as UTF-8 JSON; null when nothing did.</summary>
    public byte[]? Take(Game game)
    {
        var record = new JObject();
        var members = new JObject();
        foreach (var (place, member, owner) in Members)
        {
            members[place] = JToken.FromObject(member.GetValue(owner(game)) ?? JValue.CreateNull(), Serializer);
        }

        var membersJson = members.ToString(Formatting.None);
        if (membersJson != recordedMembers)
        {
            record.Merge(members);
            recordedMembers = membersJson;
        }

        JObject? rooms = null;
        foreach (var (key, room) in game.Dungeon.Rooms)
        {
            var json = DataBase.SerializeToJson(room);
            if (recordedRooms.GetValueOrDefault(key) != json)
            {
                recordedRooms[key] = json;
                (rooms ??= [])[key] = new JRaw(json);
            }
        }

        if (rooms is not null)
        {
            record[RoomsPlace] = rooms;
        }

        return record.Count == 0 ? null : Encoding.UTF8.GetBytes(record.ToString(Formatting.None));
    }

    /// <summary>Forgets what was recorded, after a snapshot that holds it all.</summary>
    public void Clear()
    {
        recordedRooms.Clear();
        recordedMembers = null;
    }

    /// <summary>Sets what a record holds, over a document that its bundle has just been applied to.</summary>
    public static void Apply(Game game, byte[] stored)
    {
        var record = JObject.Parse(Encoding.UTF8.GetString(stored));
        foreach (var (place, member, owner) in Members)
        {
            if (record[place] is { } value)
            {
                member.SetValue(owner(game), value.ToObject(member.PropertyType, Serializer));
            }
        }

        if (record[RoomsPlace] is JObject rooms)
        {
            foreach (var (key, room) in rooms)
            {
                game.Dungeon.Rooms[key] = room!.ToObject<Room>(Serializer)!;
            }
        }
    }

    private static IEnumerable<(string, PropertyInfo, Func<Game, object>)> Of<T>(
        Func<Game, T> owner,
        params string[] names
    )
        where T : notnull =>
        names.Select(name =>
            (
                $"{typeof(T).Name}.{name}",
                typeof(T).GetProperty(name) ?? throw new MissingMemberException(typeof(T).Name, name),
                (Func<Game, object>)(game => owner(game))
            )
        );
}
