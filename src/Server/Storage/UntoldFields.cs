using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantrel.Common.Serialization;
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
/// of what its JSON is written from is kept, since every player in memory holds one for each room of the run. The
/// digests are taken without writing the JSON, which is written only for what changed: most operations leave the
/// members and the room in play as they were. A room that the bundle names is the exception, digested from the JSON
/// that its record will most likely need.
/// </summary>
/// <remarks>
/// A room is compared again only when the operation could have changed it: the rooms in play when it began and when
/// it ended, and every room that its bundle names. Play reaches a room through the one in play; whatever else
/// changes a room also changes something the client sees in it, and so names it. After a snapshot every room's
/// digest is taken afresh, and a bundle that clears or replaces a dictionary of rooms has the whole of it compared.
/// </remarks>
public sealed class UntoldFields
{
    private static readonly JsonSerializer Serializer = CreateSerializer();

    /// <summary>What the members' and the rooms' JSON is written from, digested without writing it.</summary>
    private static readonly ModelDigest Digest = new(Serializer);

    /// <summary>Writes a room or a member as <see cref="Serializer"/> would, straight into the text, where it can.</summary>
    private static readonly ModelWriter ValueWriter = new(Serializer);

    /// <summary>
    /// The members by their place in the document; each one is written whole, and only when it differs from its last
    /// record: a clock changes with nearly every operation, the statistics beside it far less often.
    /// </summary>
    private static readonly (
        string Place,
        PropertyInfo Member,
        Func<Game, object> Owner,
        Func<Game, object?> Read
    )[] Members =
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
    private static readonly RoomPlace[] RoomPlaces =
    [
        new("Rooms", game => game.Dungeon.Rooms, dungeon => dungeon.CurrentRoomKey),
        new("RecordedRooms", game => game.Dungeon.RecordedRooms, dungeon => dungeon.CurrentRecordedRoomKey),
    ];

    /// <summary>The festivals' counts of points granted today, by festival.</summary>
    private const string DailyPointsPlace = "PointPerDay";

    /// <summary>The segment of a payload's path, below the document's root, that leads to the dungeon.</summary>
    private const string DungeonSegment = nameof(Game.Dungeon);

    private static readonly char[] PathSeparators = [Payload.KeySeparator, Payload.IndexSeparator];

    /// <summary>Writes the text of one room or of the members, kept by each thread for the record it is taking.</summary>
    [ThreadStatic]
    private static KeptJsonWriter? written;

    /// <summary>The text of the record being taken, kept by each thread.</summary>
    [ThreadStatic]
    private static StringBuilder? recordText;

    private readonly Dictionary<string, RoomDigest>[] recordedRooms =
    [
        .. RoomPlaces.Select(_ => new Dictionary<string, RoomDigest>()),
    ];

    /// <summary>By place, the keys of the rooms that the bundle of the operation under way names.</summary>
    private readonly HashSet<string>[] named = [.. RoomPlaces.Select(_ => new HashSet<string>())];

    /// <summary>By place, the keys of the rooms that the operation under way could have changed, kept for the next.</summary>
    private readonly HashSet<string>[] changeable = [.. RoomPlaces.Select(_ => new HashSet<string>())];

    /// <summary>The members' values and whether each changed, kept by each thread for the record it is taking.</summary>
    [ThreadStatic]
    private static (object?[] Values, bool[] Changed)? memberScratch;
    private readonly Dictionary<string, int> recordedDailyPoints = [];

    /// <summary>Each member's walk when it was last recorded, by its place in <see cref="Members"/>.</summary>
    private readonly ModelDigest.KeptWalk[] recordedMembers = [.. Members.Select(_ => new ModelDigest.KeptWalk())];

    /// <summary>False until every room's digest has been taken once, at the first snapshot.</summary>
    private bool isSeeded;

    /// <summary>The rooms in play when the operation under way began, by place.</summary>
    private readonly string[] inPlay = new string[RoomPlaces.Length];

    /// <summary>Notes the rooms in play, before an operation that may leave them.</summary>
    public void Begin(Game game)
    {
        for (var index = 0; index < RoomPlaces.Length; index++)
        {
            inPlay[index] = RoomPlaces[index].Current(game.Dungeon);
        }
    }

    /// <summary>The record of what changed since the last one, as gzip of its JSON; null when nothing did.</summary>
    /// <remarks>
    /// The record is put together from the texts written for it, chunk by chunk, without a string of its own or of
    /// any room.
    /// </remarks>
    public byte[]? Take(Game game)
    {
        var record = recordText ??= new StringBuilder();
        record.Clear();
        record.Append('{');

        var (values, changed) = memberScratch ??= (new object?[Members.Length], new bool[Members.Length]);
        for (var index = 0; index < Members.Length; index++)
        {
            values[index] = Members[index].Read(game);
            changed[index] = Digest.Changes(values[index], recordedMembers[index]);
        }

        if (Array.IndexOf(changed, true) >= 0)
        {
            AppendMembers(record, values, changed);
        }

        // The thread's scratch holds no part of a document past the record it was taken for.
        Array.Clear(values);

        var marked = Marked(game);
        for (var index = 0; index < RoomPlaces.Length; index++)
        {
            var rooms = RoomPlaces[index].Rooms(game);
            var recorded = recordedRooms[index];
            var keys = marked[index] ?? [.. rooms.Keys];
            if (marked[index] is null)
            {
                recorded.Keys.Where(key => !rooms.ContainsKey(key)).ToList().ForEach(key => recorded.Remove(key));
            }

            var isOpen = false;
            foreach (var key in keys)
            {
                if (!rooms.TryGetValue(key, out var room))
                {
                    recorded.Remove(key);
                    continue;
                }

                var (digest, json) = Compare(
                    room,
                    recorded.TryGetValue(key, out var before) ? before : null,
                    named[index].Contains(key)
                );
                // A key read from the bundle's path is a text of its own; the record keeps the room's.
                recorded[room.Key == key ? room.Key : key] = digest;
                if (json is null)
                {
                    continue;
                }

                if (!isOpen)
                {
                    AppendName(record, RoomPlaces[index].Place);
                    record.Append('{');
                    isOpen = true;
                }
                else
                {
                    record.Append(',');
                }
                AppendQuoted(record, key).Append(':').Append(json);
            }

            if (isOpen)
            {
                record.Append('}');
            }
        }

        var isDailyOpen = false;
        foreach (var (key, festival) in game.Festival.Festivals)
        {
            if (DailyPoints(festival) is { } points && recordedDailyPoints.GetValueOrDefault(key, -1) != points.Value)
            {
                recordedDailyPoints[key] = points.Value;
                if (!isDailyOpen)
                {
                    AppendName(record, DailyPointsPlace);
                    record.Append('{');
                    isDailyOpen = true;
                }
                else
                {
                    record.Append(',');
                }
                AppendQuoted(record, key).Append(':').Append(points.Value.ToString(CultureInfo.InvariantCulture));
            }
        }

        if (isDailyOpen)
        {
            record.Append('}');
        }

        // The keys were read for this record alone; the sets stay for the next, empty, holding no text of this one.
        for (var index = 0; index < RoomPlaces.Length; index++)
        {
            named[index].Clear();
            changeable[index].Clear();
        }

        if (record.Length == 1)
        {
            return null;
        }

        record.Append('}');
        // Only this server reads a record back, so it is zipped by the compressor that each thread keeps.
        return QuickGzip.Zip(record);
    }

    /// <summary>The changed members' values as the record holds them, each written whole after its place.</summary>
    /// <remarks>
    /// Each value is written by the model's writer straight into the record where it can, and by the serializer
    /// otherwise, as a value on its own: the same text either way.
    /// </remarks>
    private static void AppendMembers(StringBuilder record, object?[] values, bool[] changed)
    {
        for (var index = 0; index < Members.Length; index++)
        {
            if (!changed[index])
            {
                continue;
            }

            AppendName(record, Members[index].Place);
            if (!ValueWriter.TryWrite(record, values[index]))
            {
                var writer = Kept();
                Serializer.Serialize(writer.Json, values[index]);
                writer.Json.Flush();
                record.Append(writer.Text);
            }
        }
    }

    /// <summary>
    /// The room's digest to keep, and its JSON when it differs from the last record. A room that its bundle names has
    /// changed in what the client sees, and nearly always in the rest, as a step of play changes the room in play: it
    /// is written at once and digested from its text, and so is a room last digested from its text, which the
    /// operation after a step compares. Otherwise the walk of its values tells whether it must be written. Digests of
    /// the two kinds are never taken for each other: a named room last digested by its values is written again.
    /// </summary>
    private static (RoomDigest Digest, StringBuilder? Json) Compare(Room room, RoomDigest? before, bool isNamed)
    {
        if (isNamed || before is { IsOfText: true })
        {
            var json = WriteRoom(room);
            var text = new RoomDigest(Digest.OfText(json), IsOfText: true);
            // Kept as the walk's where the bundle does not name it, so that the next operation compares the cheaper way.
            var kept = isNamed ? text : new RoomDigest(Digest.Of(room), IsOfText: false);
            return (kept, text == before ? null : json);
        }

        var walked = new RoomDigest(Digest.Of(room), IsOfText: false);
        return (walked, walked == before ? null : WriteRoom(room));
    }

    /// <summary>A room's last digest, of its values or of its text.</summary>
    private readonly record struct RoomDigest(UInt128 Value, bool IsOfText);

    /// <summary>A member's name in the record, after a comma when another member stands before it.</summary>
    private static void AppendName(StringBuilder record, string name)
    {
        if (record.Length > 1)
        {
            record.Append(',');
        }
        AppendQuoted(record, name).Append(':');
    }

    /// <summary>A name or a key as a JSON string; most need no escape, and are written as they are.</summary>
    private static StringBuilder AppendQuoted(StringBuilder record, string text)
    {
        foreach (var character in text)
        {
            if (character < ' ' || character is '"' or '\\' or '\u0085' or '\u2028' or '\u2029')
            {
                return record.Append(JsonConvert.ToString(text));
            }
        }

        return record.Append('"').Append(text).Append('"');
    }

    /// <summary>
    /// By place, the keys of the rooms that the operation could have changed, or null where the whole place must be
    /// compared: a bundle that clears or replaces it, or a place whose rooms were never all compared.
    /// </summary>
    private HashSet<string>?[] Marked(Game game)
    {
        var marked = new HashSet<string>?[RoomPlaces.Length];
        for (var index = 0; index < RoomPlaces.Length; index++)
        {
            named[index].Clear();
            if (isSeeded)
            {
                var keys = changeable[index];
                keys.Clear();
                keys.Add(inPlay[index]);
                keys.Add(RoomPlaces[index].Current(game.Dungeon));
                marked[index] = keys;
            }
        }

        foreach (var payload in game.LastPayloadBundle.Payloads)
        {
            var path = payload.Path.AsSpan();
            var (count, root, place, key) = Segments(path);

            // The first segment is the command and the root; a path that stops short of a place replaces it.
            if (count < 2 || !path[root].SequenceEqual(DungeonSegment))
            {
                if (count < 2 || path[root].IsEmpty)
                {
                    Array.Clear(marked);
                }
                continue;
            }

            for (var index = 0; index < RoomPlaces.Length; index++)
            {
                var isPlace = count >= 3 && path[place].SequenceEqual(RoomPlaces[index].Place);
                if (count < 3 || isPlace && (count == 3 || count == 4 && path[key].IsEmpty && IsClear(payload)))
                {
                    marked[index] = null;
                }
                else if (isPlace)
                {
                    marked[index]?.GetAlternateLookup<ReadOnlySpan<char>>().Add(path[key]);
                    named[index].GetAlternateLookup<ReadOnlySpan<char>>().Add(path[key]);
                }
            }
        }

        return marked;
    }

    /// <summary>
    /// How many segments a path has, up to five, and where its second, third and fourth lie: the root's member, the
    /// place and the key within it.
    /// </summary>
    private static (int Count, Range Root, Range Place, Range Key) Segments(ReadOnlySpan<char> path)
    {
        Span<Range> found = stackalloc Range[5];
        var count = path.SplitAny(found, PathSeparators);
        return (count, found[1], found[2], found[3]);
    }

    private static bool IsClear(Payload payload) => payload.GetCommand() == Payload.Command.ObjectClear;

    /// <summary>
    /// Forgets what was recorded and takes every member's and room's digest afresh, after a snapshot that holds it all.
    /// </summary>
    public void Clear(Game game)
    {
        recordedDailyPoints.Clear();
        for (var index = 0; index < Members.Length; index++)
        {
            Digest.Changes(Members[index].Read(game), recordedMembers[index]);
        }

        for (var index = 0; index < RoomPlaces.Length; index++)
        {
            var recorded = recordedRooms[index];
            recorded.Clear();
            foreach (var (key, room) in RoomPlaces[index].Rooms(game))
            {
                recorded[key] = new(Digest.Of(room), IsOfText: false);
            }
        }

        isSeeded = true;
    }

    /// <summary>A room's JSON in this thread's builder, which stays valid until the next write.</summary>
    private static StringBuilder WriteRoom(Room room)
    {
        var writer = Kept();
        ValueWriter.Write(writer, room);
        return writer.Text;
    }

    /// <summary>This thread's writer with its text emptied; a new one where a write that failed left it inside a value.</summary>
    private static KeptJsonWriter Kept()
    {
        var writer = written is { IsBetweenValues: true } ? written : written = new();
        writer.Text.Clear();
        return writer;
    }

    private static JsonSerializer CreateSerializer()
    {
        var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
        serializer.Formatting = Formatting.None;
        return serializer;
    }

    private sealed record RoomPlace(
        string Place,
        Func<Game, DictionaryPayloader<string, Room>> Rooms,
        Func<Dungeon, string> Current
    );

    /// <summary>Sets what a record holds, over a document that its bundle has just been applied to.</summary>
    public static void Apply(Game game, byte[] stored)
    {
        var record = JObject.Parse(Encoding.UTF8.GetString(stored));
        foreach (var (place, member, owner, _) in Members)
        {
            if (record[place] is { } value)
            {
                member.SetValue(owner(game), value.ToObject(member.PropertyType, Serializer));
            }
        }

        foreach (var place in RoomPlaces)
        {
            if (record[place.Place] is JObject rooms)
            {
                foreach (var (key, room) in rooms)
                {
                    place.Rooms(game)[key] = room!.ToObject<Room>(Serializer)!;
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
        && DailyPointMembers.GetOrAdd(behavior.GetType(), DailyPointsOf) is { } member
            ? (member.Property, member.Read(behavior))
            : null;

    /// <summary>
    /// The member that counts the daily points of a type of festival behaviour, with a reader of it, by that type; null
    /// for none. Every record reads it for each festival.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, DailyPointMember?> DailyPointMembers = new();

    private sealed record DailyPointMember(PropertyInfo Property, Func<object, int> Read);

    private static DailyPointMember? DailyPointsOf(Type behavior)
    {
        if (
            behavior.GetProperty(DailyPointsPlace) is not { PropertyType: var type, GetMethod: not null } property
            || type != typeof(int)
        )
        {
            return null;
        }

        var owner = Expression.Parameter(typeof(object));
        var read = Expression
            .Lambda<Func<object, int>>(Expression.Property(Expression.Convert(owner, behavior), property), owner)
            .Compile();
        return new(property, read);
    }

    private static IEnumerable<(string, PropertyInfo, Func<Game, object>, Func<Game, object?>)> Of<T>(
        Func<Game, T> owner,
        params string[] names
    )
        where T : notnull =>
        names.Select(name =>
        {
            var member = typeof(T).GetProperty(name) ?? throw new MissingMemberException(typeof(T).Name, name);
            var read = Reader<T>(member);
            return (
                $"{typeof(T).Name}.{name}",
                member,
                (Func<Game, object>)(game => owner(game)),
                (Func<Game, object?>)(game => read(owner(game)))
            );
        });

    /// <summary>Reads a member without reflection: every operation reads them all for its record.</summary>
    private static Func<T, object?> Reader<T>(PropertyInfo member)
    {
        var owner = Expression.Parameter(typeof(T));
        return Expression
            .Lambda<Func<T, object?>>(Expression.Convert(Expression.Property(owner, member), typeof(object)), owner)
            .Compile();
    }
}
