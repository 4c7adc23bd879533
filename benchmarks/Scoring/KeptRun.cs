using System.Reflection;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Benchmarks.Scoring;

/// <summary>
/// What a young collection would keep of a step: the crowd's runs played through the model (the guests of
/// <see cref="CrowdFightRun"/>, the same seeds in every run), with two whole collections before each step, so that all
/// the game holds is old, and after it, with the bundle and the left rooms let go of as the server does after an
/// operation, a walk of all that the game reaches. Each young object is counted by its type, by the kind of step, and
/// by the first old object and member through which the walk reached it: what the old game's cards hand a young
/// collection. A diagnostic: it has no target.
/// </summary>
static class KeptRun
{
    const int Guests = 10;

    /// <summary>The holders and types written out, the largest first.</summary>
    const int Listed = 60;

    public static IEnumerable<Score> Steps()
    {
        using var data = DataBase.Use(GameData.Install());
        var load = Timing.LoadAverage();
        var tally = new Tally();
        for (var guest = 0; guest < Guests; guest++)
            PlayGuest(tally, seed: guest);

        var steps = (double)tally.Steps;
        yield return new Score(
            $"Kept of a step, {Guests} guests × {CrowdFightRun.Steps} steps: bytes, mean",
            tally.Bytes / steps,
            "B"
        );
        yield return new Score("… young objects kept a step, mean", tally.Objects / steps, "");
        foreach (var (kind, (count, bytes)) in tally.ByStep.OrderByDescending(pair => pair.Value.Bytes))
            yield return new Score($"… a step of {kind} ({count} steps), mean", bytes / (double)count, "B");

        Console.Error.WriteLine($"load at the start: {load}");
        Write("by the first old holder", tally.ByHolder, steps);
        Write("by type", tally.ByType, steps);
        Write("by kind of step and type", tally.ByStepAndType, steps);
        Write("by type and member", tally.ByTypeAndMember, steps);
        Write("by the first old holder and type", tally.ByHolderAndType, steps);
    }

    static void Write(string title, Dictionary<string, (long Count, long Bytes)> table, double steps)
    {
        Console.Error.WriteLine($"kept a step, {title}:");
        foreach (var (name, (count, bytes)) in table.OrderByDescending(pair => pair.Value.Bytes).Take(Listed))
            Console.Error.WriteLine($"  {bytes / steps, 8:0.0} B  {count / steps, 6:0.00} objects  {name}");
    }

    sealed class Tally
    {
        public long Steps;
        public long Bytes;
        public long Objects;
        public Dictionary<string, (long Count, long Bytes)> ByStep { get; } = [];
        public Dictionary<string, (long Count, long Bytes)> ByHolder { get; } = [];
        public Dictionary<string, (long Count, long Bytes)> ByType { get; } = [];
        public Dictionary<string, (long Count, long Bytes)> ByStepAndType { get; } = [];
        public string Step = "";
        public Dictionary<string, (long Count, long Bytes)> ByTypeAndMember { get; } = [];
        public Dictionary<string, (long Count, long Bytes)> ByHolderAndType { get; } = [];
    }

    static void PlayGuest(Tally tally, int seed)
    {
        using var seeds = RandomGenerator.UseSeed(seed);
        var game = CrowdFightRun.NewGuest(seed);
        for (var step = 0; step < CrowdFightRun.Steps; step++)
        {
            var kind = tally.Step = DescribeStep(game);
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            CrowdFightRun.PlayStep(game);
            game.LastPayloadBundle.Release();
            game.Dungeon.LetGoOfLeftRooms();
            game.Dungeon.RestDice();

            var (objects, bytes) = new Walk(tally).From(game);
            tally.Steps++;
            tally.Objects += objects;
            tally.Bytes += bytes;
            Add(tally.ByStep, kind, 1, bytes);
        }
    }

    static string DescribeStep(Game game)
    {
        var room = game.Dungeon.GetCurrentActivatedRoom();
        if (room.State == RoomState.Open && room.GetCurrentDecision() is { } decision)
            return decision.GetType().Name;
        return game.Dungeon.State switch
        {
            DungeonState.Open => "leaving for the next room",
            DungeonState.Closed => "opening a run",
            var state => $"the run {state}",
        };
    }

    static void Add(Dictionary<string, (long Count, long Bytes)> table, string key, long count, long bytes)
    {
        var (had, sum) = table.GetValueOrDefault(key);
        table[key] = (had + count, sum + bytes);
    }

    /// <summary>
    /// One walk of the graph, each object once. The static game data is old and large and never reaches what a step
    /// makes, so the walk does not go into it; nor into types, members and delegates.
    /// </summary>
    sealed class Walk(Tally tally)
    {
        readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        readonly Stack<(object Value, string? Holder)> pending = new();
        long objects;
        long bytes;

        public (long Objects, long Bytes) From(object root)
        {
            Reach(root, null, "the game");
            while (pending.TryPop(out var next))
                Enter(next.Value, next.Holder);
            return (objects, bytes);
        }

        /// <summary><paramref name="holder"/> is the old holder that reached a young object; null while all is old.</summary>
        void Reach(object? value, string? holder, string member)
        {
            if (value is null || IsOutside(value.GetType()) || !seen.Add(value))
                return;
            var isYoung = GC.GetGeneration(value) < GC.MaxGeneration;
            holder ??= isYoung ? member : null;
            if (isYoung)
            {
                var size = SizeOf(value);
                objects++;
                bytes += size;
                Add(tally.ByType, Name(value.GetType()), 1, size);
                Add(tally.ByHolder, holder!, 1, size);
                Add(tally.ByStepAndType, $"{tally.Step}: {Name(value.GetType())}", 1, size);
                Add(tally.ByTypeAndMember, $"{Name(value.GetType())} via {member}", 1, size);
                Add(tally.ByHolderAndType, $"{holder}: {Name(value.GetType())}", 1, size);
            }
            pending.Push((value, isYoung ? holder : null));
        }

        void Enter(object value, string? holder)
        {
            var type = value.GetType();
            if (value is Array array)
            {
                var items = Name(type);
                var element = type.GetElementType()!;
                if (!HoldsReferences(element) || array.Rank != 1)
                    return;
                foreach (var item in array)
                {
                    if (element.IsValueType)
                        EnterFields(item!, item!.GetType(), holder, items);
                    else
                        Reach(item, holder, items);
                }
                return;
            }
            EnterFields(value, type, holder, Name(type));
        }

        void EnterFields(object value, Type type, string? holder, string owner)
        {
            foreach (var (field, member) in FieldsOf(type, owner))
            {
                var found = field.GetValue(value);
                if (field.FieldType.IsValueType)
                {
                    if (found is not null)
                        EnterFields(found, found.GetType(), holder, member);
                }
                else
                    Reach(found, holder, member);
            }
        }
    }

    static readonly Dictionary<(Type, string), (FieldInfo, string)[]> Fields = [];

    /// <summary>Every instance field of the type and its bases that holds or contains a reference, each named under its owner.</summary>
    static (FieldInfo Field, string Member)[] FieldsOf(Type type, string owner)
    {
        if (Fields.TryGetValue((type, owner), out var known))
            return known;
        var found = new List<FieldInfo>();
        for (var at = type; at is not null; at = at.BaseType)
            found.AddRange(
                at.GetFields(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                    .Where(field => !field.FieldType.IsPointer && HoldsReferences(field.FieldType))
            );
        return Fields[(type, owner)] = [.. found.Select(field => (field, $"{owner}.{field.Name}"))];
    }

    static readonly Dictionary<Type, bool> Holding = [];

    static bool HoldsReferences(Type type)
    {
        if (!type.IsValueType)
            return true;
        if (type.IsPrimitive || type.IsEnum || type.IsPointer)
            return false;
        if (Holding.TryGetValue(type, out var known))
            return known;
        Holding[type] = false;
        var holds = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(field => !field.FieldType.IsPointer && HoldsReferences(field.FieldType));
        return Holding[type] = holds;
    }

    static bool IsOutside(Type type) =>
        type.Namespace == "Vantrel.Model.Base"
        || typeof(MemberInfo).IsAssignableFrom(type)
        || typeof(Delegate).IsAssignableFrom(type)
        || type.Namespace?.StartsWith("System.Reflection", StringComparison.Ordinal) == true
        || type == typeof(DataBase);

    /// <summary>The object's size as the runtime lays it out: its type's base size, and for an array or a text its elements.</summary>
    static unsafe long SizeOf(object value)
    {
        var table = (byte*)value.GetType().TypeHandle.Value;
        long size = *(int*)(table + 4);
        if (value is Array array)
            size += (long)(*(ushort*)table) * array.Length;
        else if (value is string text)
            size += 2L * text.Length;
        return (size + 7) & ~7L;
    }

    static readonly Dictionary<Type, string> Names = [];

    static string Name(Type type)
    {
        if (Names.TryGetValue(type, out var known))
            return known;
        var plain = type.Name.Split('`')[0];
        var name =
            type.IsArray ? Name(type.GetElementType()!) + "[]"
            : type.IsGenericType ? $"{plain}<{string.Join(", ", type.GetGenericArguments().Select(Name))}>"
            : plain;
        return Names[type] = name;
    }
}
