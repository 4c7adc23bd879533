using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;

namespace Vantrel.Server.Storage;

/// <summary>
/// What an operation changes on the server that its bundle does not tell, because the client never reads it: clocks
/// and counters of the document, and whatever the rooms of the run keep for the server alone. The store keeps a
/// record of it beside each bundle, and a replay sets it after that bundle, so that the replayed document is the
/// live one. A room is recorded whole, and only when it differs from the last record; of that record only a digest
/// of its JSON is kept, since every player in memory holds one for each room of the run.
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
        .. Of<Game>(game => game, nameof(Game.LastQuestCheckTime), nameof(Game.PenaltySeconds)),
        .. Of<Dungeon>(game => game.Dungeon, nameof(Dungeon.HardcorePickedEquipIds), nameof(Dungeon.OfflinePushedKey)),
        .. Of<Dungeon>(game => game.Dungeon, nameof(Dungeon.LastDecisionTime)),
        .. Of<Statistics>(game => game.Statistics, nameof(Statistics.DungeonStatistics)),
        .. Of<Defense>(game => game.Defense, nameof(Defense.GameStarted), nameof(Defense.GameStartedTime)),
        .. Of<Defense>(game => game.Defense, nameof(Defense.LastStage), nameof(Defense.LastWave)),
        .. Of<Defense>(game => game.Defense, nameof(Defense.TotalAuraCount)),
    ];

    /// <summary>The run's rooms, and the rooms kept for the other modes, each recorded whole.</summary>
    private static readonly (string Place, Func<Game, DictionaryPayloader<string, Room>> Rooms)[] RoomPlaces =
    [
        ("Rooms", game => game.Dungeon.Rooms),
        ("RecordedRooms", game => game.Dungeon.RecordedRooms),
    ];

    /// <summary>The festivals' counts of points granted today, by festival.</summary>
    private const string DailyPointsPlace = "PointPerDay";

    private readonly Dictionary<string, UInt128> recordedRooms = [];
    private readonly Dictionary<string, int> recordedDailyPoints = [];
    private UInt128? recordedMembers;

    /// <summary>The record of what changed since the last one, as UTF-8 JSON; null when nothing did.</summary>
    public byte[]? Take(Game game)
    {
        var record = new JObject();
        var members = new JObject();
        foreach (var (place, member, owner) in Members)
        {
            members[place] = JToken.FromObject(member.GetValue(owner(game)) ?? JValue.CreateNull(), Serializer);
        }

        var membersDigest = Digest(members.ToString(Formatting.None));
        if (membersDigest != recordedMembers)
        {
            record.Merge(members);
            recordedMembers = membersDigest;
        }

        foreach (var (place, roomsOf) in RoomPlaces)
        {
            JObject? rooms = null;
            foreach (var (key, room) in roomsOf(game))
            {
                var json = DataBase.SerializeToJson(room);
                var digest = Digest(json);
                if (!recordedRooms.TryGetValue(place + key, out var recorded) || recorded != digest)
                {
                    recordedRooms[place + key] = digest;
                    (rooms ??= [])[key] = new JRaw(json);
                }
            }

            if (rooms is not null)
            {
                record[place] = rooms;
            }
        }

        JObject? dailyPoints = null;
        foreach (var (key, festival) in game.Festival.Festivals)
        {
            if (DailyPoints(festival) is { } points && recordedDailyPoints.GetValueOrDefault(key, -1) != points.Value)
            {
                recordedDailyPoints[key] = points.Value;
                (dailyPoints ??= [])[key] = points.Value;
            }
        }

        if (dailyPoints is not null)
        {
            record[DailyPointsPlace] = dailyPoints;
        }

        return record.Count == 0 ? null : Encoding.UTF8.GetBytes(record.ToString(Formatting.None));
    }

    /// <summary>Half of a SHA-256 of the text: a room that changed is never taken for the one recorded.</summary>
    private static UInt128 Digest(string json)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(MemoryMarshal.AsBytes(json.AsSpan()), hash);
        return MemoryMarshal.Read<UInt128>(hash);
    }

    /// <summary>Forgets what was recorded, after a snapshot that holds it all.</summary>
    public void Clear()
    {
        recordedRooms.Clear();
        recordedDailyPoints.Clear();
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

        foreach (var (place, roomsOf) in RoomPlaces)
        {
            if (record[place] is JObject rooms)
            {
                foreach (var (key, room) in rooms)
                {
                    roomsOf(game)[key] = room!.ToObject<Room>(Serializer)!;
                }
            }
        }

        if (record[DailyPointsPlace] is JObject dailyPoints)
        {
            foreach (var (key, points) in dailyPoints)
            {
                if (game.Festival.Festivals.TryGetValue(key, out var festival) && DailyPoints(festival) is { } member)
                {
                    member.Property.SetValue(festival.FestivalBehavior, points!.Value<int>());
                }
            }
        }
    }

    /// <summary>A festival that limits the points it grants a day counts them in a member of its behaviour.</summary>
    private static (PropertyInfo Property, int Value)? DailyPoints(FestivalData festival) =>
        festival.FestivalBehavior is { } behavior
        && behavior.GetType().GetProperty(DailyPointsPlace) is { PropertyType: var type } property
        && type == typeof(int)
            ? (property, (int)property.GetValue(behavior)!)
            : null;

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
