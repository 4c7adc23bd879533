using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vantrel.Common.Serialization;

namespace Vantrel.Server.Storage;

/// <summary>
/// A digest of everything a model value's JSON is written from, taken without writing the JSON: the same members,
/// read as the serializer reads them, with the type of every object and every value's raw bits. Whatever changes the
/// JSON changes the digest; a value that the serializer hands to a converter of its own, or that this walk does not
/// know, is digested from its JSON as written.
/// </summary>
/// <remarks>
/// The digest stands for the JSON only within the process that took it: types are told apart by their handles.
/// </remarks>
internal sealed class ModelDigest(JsonSerializer serializer)
{
    /// <summary>As deep as the serializer reads; anything deeper is digested from its JSON.</summary>
    private const int MaxDepth = 64;

    /// <summary>The bytes gathered before they are handed to the hash: a room's walk or its text fits whole.</summary>
    private const int BufferBytes = 64 * 1024;

    /// <summary>
    /// The shortest walk that is digested by the keyed hash rather than by SHA-256, when it fits the buffer whole: below
    /// it, the keyed hash's setting up takes longer than SHA-256 takes over the bytes. On the processors measured, the
    /// two take about as long at 1.5 KB, and the keyed hash three quarters of SHA-256's time at 2 KB and less than half
    /// from 3 KB; the text of the room in play takes some 2 KB.
    /// </summary>
    private const int KeyedBytes = 1536;

    /// <summary>
    /// The key of the keyed hash, drawn when the process starts and never written anywhere: a value made to give the
    /// same digest as another would have to be made without it.
    /// </summary>
    private static readonly byte[] ProcessKey = RandomNumberGenerator.GetBytes(32);

    private readonly ConcurrentDictionary<Type, Plan> plans = new();

    /// <summary>The longest walk that <see cref="Changes"/> keeps as it is rather than by its digest.</summary>
    private const int KeptBytes = 512;

    /// <summary>The digest being taken, kept by each thread.</summary>
    [ThreadStatic]
    private static Walk? walking;

    /// <summary>This thread's walk, started afresh.</summary>
    private static Walk StartWalk()
    {
        var walk = walking ??= new Walk();
        walk.Start();
        return walk;
    }

    /// <summary>
    /// A digest of the walk, half of a SHA-256 or the keyed hash's tag: a value that changed is never taken for the one
    /// digested before.
    /// </summary>
    public UInt128 Of(object? value)
    {
        var walk = StartWalk();
        Add(walk, value, 0, null);
        return walk.Finish();
    }

    /// <summary>
    /// Whether the value's walk differs from what <paramref name="kept"/> holds of the last one, which it then holds of
    /// this one: a walk of no more than <see cref="KeptBytes"/> is kept and compared byte for byte, with no hash at all,
    /// and a longer one by its digest. Most of what a record compares after every operation is a clock or a counter,
    /// whose walk is a few dozen bytes, fewer than the hash's own setting up and finishing would take.
    /// </summary>
    public bool Changes(object? value, KeptWalk kept)
    {
        var walk = StartWalk();
        Add(walk, value, 0, null);
        if (walk.IsWhole(KeptBytes))
        {
            var bytes = walk.Gathered;
            var isSame = kept.IsBytes && bytes.SequenceEqual(kept.Bytes);
            if (!isSame)
            {
                kept.Keep(bytes);
            }

            walk.Drop();
            return !isSame;
        }

        var digest = walk.Finish();
        var isChanged = kept.IsBytes || kept.Digest != digest;
        kept.Keep(digest);
        return isChanged;
    }

    /// <summary>A digest of a text as <see cref="Of"/> takes it, for what is compared by its JSON as written.</summary>
    public UInt128 OfText(StringBuilder text)
    {
        var walk = StartWalk();
        foreach (var chunk in text.GetChunks())
        {
            walk.Chars(chunk.Span);
        }

        return walk.Finish();
    }

    /// <param name="slot">Where the place that the value comes from keeps the plan of the type it last held.</param>
    private void Add(Walk walk, object? value, int depth, Slot? slot)
    {
        if (value is null)
        {
            walk.Tag(Tag.Null);
            return;
        }

        if (value is string text)
        {
            walk.Text(text);
            return;
        }

        var type = value.GetType();
        var plan = slot?.Seen is { } seen && seen.Type == type ? seen.Plan : PlanOf(type, slot);
        if (depth >= MaxDepth && plan.Kind is not (Kind.Primitive or Kind.Enum or Kind.Fixed or Kind.CoreText))
        {
            AddJson(walk, type, value);
            return;
        }

        switch (plan.Kind)
        {
            case Kind.Primitive:
                walk.Tag(Tag.Primitive).Type(type);
                AddPrimitive(walk, value);
                break;
            case Kind.Enum:
                walk.Tag(Tag.Enum).Type(type).Int64(IntegerBits(value));
                break;
            case Kind.Fixed:
                // Its text is written from its number alone.
                walk.Tag(Tag.Primitive).Type(type).Int64(BitConverter.DoubleToInt64Bits((Fixed)value));
                break;
            case Kind.CoreText:
                walk.Tag(Tag.CoreText).Type(type);
                Add(walk, CoreSerializer.TrySerialize(value, out var written) ? written : null, depth + 1, null);
                break;
            case Kind.Object:
                walk.Tag(Tag.Object).Type(type);
                foreach (var (property, member, direct) in plan.Members)
                {
                    if (
                        property.ShouldSerialize is { } should && !should(value)
                        || property.GetIsSpecified is { } specified && !specified(value)
                    )
                    {
                        walk.Tag(Tag.Skipped);
                        continue;
                    }

                    if (direct is not null)
                    {
                        ReadDirectly(walk, value, property, direct);
                    }
                    else
                    {
                        Add(walk, property.ValueProvider!.GetValue(value), depth + 1, member);
                    }
                }
                break;
            case Kind.List:
                walk.Tag(Tag.List).Type(type);
                foreach (var item in (IEnumerable)value)
                {
                    Add(walk, item, depth + 1, plan.Items);
                }
                walk.Tag(Tag.End);
                break;
            case Kind.Dictionary when plan.Entries is { } entries:
                walk.Tag(Tag.Dictionary).Type(type);
                entries(walk, value);
                walk.Tag(Tag.End);
                break;
            case Kind.Dictionary:
                walk.Tag(Tag.Dictionary).Type(type);
                foreach (DictionaryEntry entry in (IDictionary)value)
                {
                    Add(walk, entry.Key, depth + 1, plan.Keys);
                    Add(walk, entry.Value, depth + 1, plan.Items);
                }
                walk.Tag(Tag.End);
                break;
            default:
                AddJson(walk, type, value);
                break;
        }
    }

    /// <summary>A member that fails to be read fails the walk as the serializer's own reading of it would.</summary>
    private static void ReadDirectly(Walk walk, object owner, JsonProperty property, Action<Walk, object> direct)
    {
        try
        {
            direct(walk, owner);
        }
        catch (Exception exception)
        {
            throw new JsonSerializationException(
                $"Error getting value from '{property.UnderlyingName}' on '{owner.GetType()}'.",
                exception
            );
        }
    }

    private Plan PlanOf(Type type, Slot? slot)
    {
        var plan = plans.GetOrAdd(type, Plan.For, serializer);
        if (slot is not null)
        {
            slot.Seen = new(type, plan);
        }

        return plan;
    }

    /// <summary>The value's JSON as the serializer writes it on its own; its type is digested beside it.</summary>
    private void AddJson(Walk walk, Type type, object value)
    {
        walk.Tag(Tag.Json).Type(type);
        var json = walk.Json.Text;
        json.Clear();
        serializer.Serialize(walk.Json.Json, value);

        walk.Int64(json.Length);
        foreach (var chunk in json.GetChunks())
        {
            walk.Chars(chunk.Span);
        }
    }

    private static void AddPrimitive(Walk walk, object value)
    {
        switch (value)
        {
            case bool or char or sbyte or byte or short or ushort or int or uint or long or ulong:
                walk.Int64(IntegerBits(value));
                break;
            case float number:
                walk.Int64(BitConverter.SingleToInt32Bits(number));
                break;
            case double number:
                walk.Int64(BitConverter.DoubleToInt64Bits(number));
                break;
            case decimal number:
                Span<int> bits = stackalloc int[4];
                decimal.GetBits(number, bits);
                walk.Bytes(MemoryMarshal.AsBytes(bits));
                break;
            case DateTime time:
                walk.Int64(time.Ticks).Int64((long)time.Kind);
                break;
            case DateTimeOffset time:
                walk.Int64(time.Ticks).Int64(time.Offset.Ticks);
                break;
            case TimeSpan span:
                walk.Int64(span.Ticks);
                break;
            case Guid id:
                Span<byte> bytes = stackalloc byte[16];
                id.TryWriteBytes(bytes);
                walk.Bytes(bytes);
                break;
            case byte[] bytesValue:
                walk.Int64(bytesValue.Length).Bytes(bytesValue);
                break;
            default:
                throw new InvalidOperationException($"{value.GetType().Name} is not a primitive of the digest.");
        }
    }

    // A flag, a character, an integer of any width or an enumeration's value as one long; an unsigned long by its
    // bits, which a long cannot always hold as a number.
    private static long IntegerBits(object value) =>
        Type.GetTypeCode(value.GetType()) == TypeCode.UInt64
            ? unchecked((long)Convert.ToUInt64(value, CultureInfo.InvariantCulture))
            : Convert.ToInt64(value, CultureInfo.InvariantCulture);

    private enum Kind
    {
        Primitive,
        Enum,
        Fixed,
        CoreText,
        Object,
        List,
        Dictionary,
        Json,
    }

    /// <summary>Marks that begin each value in the walk, so that no two different walks run together alike.</summary>
    private enum Tag : byte
    {
        Null,
        Text,
        Primitive,
        Enum,
        CoreText,
        Object,
        List,
        Dictionary,
        Json,
        Skipped,
        End,
    }

    /// <summary>How the values of one type are walked, found from the serializer's own contract for it.</summary>
    private sealed class Plan(Kind kind, (JsonProperty Property, Slot Slot, Action<Walk, object>? Direct)[] members)
    {
        private static readonly Type[] Primitives =
        [
            typeof(bool),
            typeof(char),
            typeof(sbyte),
            typeof(byte),
            typeof(short),
            typeof(ushort),
            typeof(int),
            typeof(uint),
            typeof(long),
            typeof(ulong),
            typeof(float),
            typeof(double),
            typeof(decimal),
            typeof(DateTime),
            typeof(DateTimeOffset),
            typeof(TimeSpan),
            typeof(Guid),
            typeof(byte[]),
        ];

        /// <summary>The collections outside the model whose contracts the walk reads like the model's own.</summary>
        private static readonly Type[] Collections =
        [
            typeof(List<>),
            typeof(Dictionary<,>),
            typeof(HashSet<>),
            typeof(OrderedDictionary<,>),
        ];

        public Kind Kind => kind;

        /// <summary>
        /// The members of an object that its JSON holds, in their order; a member of a plain value type with the reader
        /// that digests it as <see cref="Add"/> would, without the box that the serializer's reading of it makes.
        /// </summary>
        public (JsonProperty Property, Slot Slot, Action<Walk, object>? Direct)[] Members => members;

        /// <summary>
        /// For a table of counts, keyed by text or by an enumeration, the walk of its entries without the boxes that
        /// reading it as any dictionary makes of its enumerator, keys and values; the same bytes as that reading.
        /// </summary>
        public Action<Walk, object>? Entries { get; private init; }

        /// <summary>The items of a list or the values of a dictionary.</summary>
        public Slot Items { get; } = new();

        /// <summary>The keys of a dictionary.</summary>
        public Slot Keys { get; } = new();

        public static Plan For(Type type, JsonSerializer serializer)
        {
            var contract = serializer.ContractResolver.ResolveContract(type);
            if (contract.Converter is not null)
            {
                return Json;
            }

            if (serializer.Converters.FirstOrDefault(converter => converter.CanConvert(type)) is { } converter)
            {
                return converter is not CoreJsonConverter ? Json
                    : type.IsEnum ? new(Kind.Enum, [])
                    : type == typeof(Fixed) ? new(Kind.Fixed, [])
                    : new(Kind.CoreText, []);
            }

            if (type.IsEnum)
            {
                return new(Kind.Enum, []);
            }

            if (Primitives.Contains(type))
            {
                return new(Kind.Primitive, []);
            }

            // The serializer has converters of its own for some types beside those it is given; a value type or a
            // class from elsewhere may be one of them.
            if (type.IsValueType || !IsModelOrCollection(type) || HasCallbacksOrReferences(contract))
            {
                return Json;
            }

            return contract switch
            {
                JsonObjectContract { ExtensionDataGetter: null } objectContract => ForObject(
                    objectContract,
                    serializer
                ),
                JsonArrayContract { ItemConverter: null } when !type.IsArray || type.GetArrayRank() == 1 => new(
                    Kind.List,
                    []
                ),
                JsonDictionaryContract { ItemConverter: null } when type.IsAssignableTo(typeof(IDictionary)) => new(
                    Kind.Dictionary,
                    []
                )
                {
                    Entries = EntriesOf(type, serializer),
                },
                _ => Json,
            };
        }

        private static Plan Json { get; } = new(Kind.Json, []);

        private static Action<Walk, object>? EntriesOf(Type type, JsonSerializer serializer)
        {
            if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(Dictionary<,>))
            {
                return null;
            }

            var (key, value) = (type.GetGenericArguments()[0], type.GetGenericArguments()[1]);
            var isKeyPlain =
                key == typeof(string)
                || key.IsEnum && Enum.GetUnderlyingType(key) == typeof(int) && For(key, serializer).Kind == Kind.Enum;
            var isValuePlain =
                (value == typeof(int) || value == typeof(long)) && For(value, serializer).Kind == Kind.Primitive;
            return isKeyPlain && isValuePlain
                ? (Action<Walk, object>)
                    typeof(Plan)
                        .GetMethod(nameof(WalkEntries), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(key, value)
                        .CreateDelegate(typeof(Action<Walk, object>))
                : null;
        }

        /// <summary>What <see cref="Add"/> writes for each key and value, read through the table's own enumerator.</summary>
        private static void WalkEntries<TKey, TValue>(Walk walk, object table)
            where TKey : notnull
            where TValue : struct
        {
            foreach (var (key, value) in (Dictionary<TKey, TValue>)table)
            {
                if (typeof(TKey) == typeof(string))
                {
                    walk.Text((string)(object)key);
                }
                else
                {
                    var number = key;
                    walk.Tag(Tag.Enum).Type(typeof(TKey)).Int64(Unsafe.As<TKey, int>(ref number));
                }

                var item = value;
                walk.Tag(Tag.Primitive)
                    .Type(typeof(TValue))
                    .Int64(
                        typeof(TValue) == typeof(long)
                            ? Unsafe.As<TValue, long>(ref item)
                            : Unsafe.As<TValue, int>(ref item)
                    );
            }
        }

        private static Plan ForObject(JsonObjectContract contract, JsonSerializer serializer)
        {
            JsonProperty[] written = [.. contract.Properties.Where(property => !property.Ignored && property.Readable)];
            return written.Any(property =>
                property.Converter is not null
                || property.ItemConverter is not null
                || property.IsReference == true
                || property.ItemIsReference == true
                || property.ValueProvider is null
            )
                ? Json
                : new(
                    Kind.Object,
                    [.. written.Select(property => (property, new Slot(), DirectReader(property, serializer)))]
                );
        }

        /// <summary>
        /// For a member whose declared type is a plain number, flag, time or enumeration (so that every value it holds
        /// is of that very type), a reader of the member itself that writes what the walk writes for its boxed value.
        /// </summary>
        private static Action<Walk, object>? DirectReader(JsonProperty property, JsonSerializer serializer)
        {
            if (SerializedMember.FindOfValue(property) is not { } member)
            {
                return null;
            }

            var type = property.PropertyType!;

            // A value type is never walked member by member, so its plan is found without coming back here.
            var kind = For(type, serializer).Kind;
            var write = kind switch
            {
                Kind.Fixed => WriterOf<Fixed>(
                    static (walk, value) => walk.Int64(BitConverter.DoubleToInt64Bits(value))
                ),
                Kind.Enum when Enum.GetUnderlyingType(type) == typeof(int) => WriterOf<int>(
                    static (walk, value) => walk.Int64(value)
                ),
                Kind.Primitive => PrimitiveWriter(type),
                _ => null,
            };
            if (write is null)
            {
                return null;
            }

            // (walk, owner) => write(walk, (T)((Owner)owner).Member), the enumeration read as its integer.
            var (walkParameter, ownerParameter) = (
                Expression.Parameter(typeof(Walk), "walk"),
                Expression.Parameter(typeof(object), "owner")
            );
            Expression read = Expression.MakeMemberAccess(
                Expression.Convert(ownerParameter, property.DeclaringType!),
                member
            );
            var valueType = write.GetType().GetGenericArguments()[1];
            if (read.Type != valueType)
            {
                read = Expression.Convert(read, valueType);
            }

            var tag = kind == Kind.Enum ? Tag.Enum : Tag.Primitive;
            var body = Expression.Invoke(
                Expression.Constant(write),
                Expression.Call(
                    Expression.Call(walkParameter, typeof(Walk).GetMethod(nameof(Walk.Tag))!, Expression.Constant(tag)),
                    typeof(Walk).GetMethod(nameof(Walk.Type))!,
                    Expression.Constant(type, typeof(Type))
                ),
                read
            );
            return Expression.Lambda<Action<Walk, object>>(body, walkParameter, ownerParameter).Compile();
        }

        private static Delegate? PrimitiveWriter(Type type) =>
            type == typeof(int) ? WriterOf<int>(static (walk, value) => walk.Int64(value))
            : type == typeof(long) ? WriterOf<long>(static (walk, value) => walk.Int64(value))
            : type == typeof(bool) ? WriterOf<bool>(static (walk, value) => walk.Int64(value ? 1 : 0))
            : type == typeof(double)
                ? WriterOf<double>(static (walk, value) => walk.Int64(BitConverter.DoubleToInt64Bits(value)))
            : type == typeof(float)
                ? WriterOf<float>(static (walk, value) => walk.Int64(BitConverter.SingleToInt32Bits(value)))
            : type == typeof(DateTime)
                ? WriterOf<DateTime>(static (walk, value) => walk.Int64(value.Ticks).Int64((long)value.Kind))
            : null;

        private static Action<Walk, T> WriterOf<T>(Action<Walk, T> write) => write;

        private static bool IsModelOrCollection(Type type) =>
            type.Assembly.GetName().Name?.StartsWith(nameof(Vantrel), StringComparison.Ordinal) == true
            || type.IsArray
            || type.IsGenericType && Collections.Contains(type.GetGenericTypeDefinition());

        private static bool HasCallbacksOrReferences(JsonContract contract) =>
            contract.OnSerializingCallbacks.Count > 0
            || contract.OnSerializedCallbacks.Count > 0
            || contract.IsReference == true
            || contract is JsonContainerContract { ItemIsReference: true };
    }

    /// <summary>What <see cref="Changes"/> keeps of a value's last walk: its bytes, or its digest when they are many.</summary>
    internal sealed class KeptWalk
    {
        private byte[] bytes = [];
        private int length = -1;

        /// <summary>Whether the bytes are kept; before the first walk neither they nor a digest are.</summary>
        public bool IsBytes => length >= 0;

        public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, Math.Max(length, 0));

        public UInt128? Digest { get; private set; }

        public void Keep(ReadOnlySpan<byte> walked)
        {
            // The array is kept for the next walks of the value, which are mostly as long as this one or a little
            // longer: it grows with room to spare, since each new array hangs a young object on a long-lived record.
            if (bytes.Length < walked.Length)
            {
                bytes = new byte[Math.Max(walked.Length, Math.Min(bytes.Length + (bytes.Length / 2), KeptBytes))];
            }

            walked.CopyTo(bytes);
            length = walked.Length;
            Digest = null;
        }

        /// <remarks>The array stays for a later walk short enough to be kept as bytes again.</remarks>
        public void Keep(UInt128 digest)
        {
            length = -1;
            Digest = digest;
        }
    }

    /// <summary>The plan of the type that a place last held; most places hold one type only.</summary>
    private sealed class Slot
    {
        public Seen? Seen { get; set; }
    }

    /// <summary>Replaced whole, so that a thread never reads one type with another's plan.</summary>
    private sealed record Seen(Type Type, Plan Plan);

    /// <summary>The bytes of one digest, handed to the hash a buffer at a time.</summary>
    private sealed class Walk
    {
        private const int KeyedTagBytes = 16;

        /// <summary>One nonce for every walk: its tags are compared within the process and never seen outside it.</summary>
        private static readonly byte[] KeyedNonce = new byte[12];

        private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

        /// <summary>
        /// The keyed hash: the tag of AES-GCM over the walk as data that is authenticated and not encrypted, under the
        /// process's key and one nonce. Its tag differs from one walk to another but for a chance of about a walk's
        /// length in blocks over 2^128, whatever the walks hold, as long as the key stays unknown; and no digest leaves
        /// the process. Null where the platform has no AES-GCM, which digests every walk by SHA-256.
        /// </summary>
        private readonly AesGcm? keyed = AesGcm.IsSupported ? new AesGcm(ProcessKey, KeyedTagBytes) : null;

        private readonly byte[] buffer = new byte[BufferBytes];
        private int used;

        /// <summary>Whether some of the walk's bytes have gone to the hash, so that the buffer no longer holds it all.</summary>
        private bool isHashed;

        /// <summary>Whether a walk has started and not finished: one that failed left its bytes in the hash.</summary>
        private bool isOpen;

        /// <summary>Writes the JSON of a value digested as written.</summary>
        public KeptJsonWriter Json { get; private set; } = new();

        public void Start()
        {
            if (isOpen)
            {
                Span<byte> dropped = stackalloc byte[SHA256.HashSizeInBytes];
                hash.GetHashAndReset(dropped);
            }

            used = 0;
            isHashed = false;
            if (!Json.IsBetweenValues)
            {
                Json = new();
            }
            Json.Text.Clear();
            isOpen = true;
        }

        /// <summary>Whether the buffer holds the whole walk, and it takes no more than so many bytes.</summary>
        public bool IsWhole(int most) => !isHashed && used <= most;

        /// <summary>The bytes in the buffer, not yet handed to the hash.</summary>
        public ReadOnlySpan<byte> Gathered => buffer.AsSpan(0, used);

        /// <summary>Ends a walk whose bytes were taken whole: none of them reached the hash.</summary>
        public void Drop()
        {
            used = 0;
            isOpen = false;
        }

        public UInt128 Finish()
        {
            if (keyed is not null && !isHashed && used >= KeyedBytes)
            {
                Span<byte> tag = stackalloc byte[KeyedTagBytes];
                keyed.Encrypt(KeyedNonce, ReadOnlySpan<byte>.Empty, Span<byte>.Empty, tag, buffer.AsSpan(0, used));
                used = 0;
                isOpen = false;
                return MemoryMarshal.Read<UInt128>(tag);
            }

            hash.AppendData(buffer, 0, used);
            used = 0;
            Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
            hash.GetHashAndReset(digest);
            isOpen = false;
            return MemoryMarshal.Read<UInt128>(digest);
        }

        public Walk Tag(Tag tag)
        {
            Room(1);
            buffer[used++] = (byte)tag;
            return this;
        }

        public Walk Type(Type type) => Int64(type.TypeHandle.Value.ToInt64());

        public Walk Int64(long value)
        {
            Room(sizeof(long));
            MemoryMarshal.Write(buffer.AsSpan(used), value);
            used += sizeof(long);
            return this;
        }

        public void Text(string text)
        {
            Tag(ModelDigest.Tag.Text).Int64(text.Length);
            Chars(text);
        }

        /// <summary>
        /// Characters as the hash takes them: one byte for a character of ASCII, and for any other a mark that no such
        /// byte has followed by its two bytes, so that no two texts give the same bytes. The model's texts are nearly
        /// all ASCII, and the hash reads half the bytes that their characters take.
        /// </summary>
        public void Chars(ReadOnlySpan<char> text)
        {
            while (!text.IsEmpty)
            {
                Room(WideChar);
                var status = Ascii.FromUtf16(text, buffer.AsSpan(used), out var written);
                used += written;
                text = text[written..];
                if (status == OperationStatus.InvalidData)
                {
                    Room(WideChar);
                    buffer[used] = WideMark;
                    MemoryMarshal.Write(buffer.AsSpan(used + 1), (ushort)text[0]);
                    used += WideChar;
                    text = text[1..];
                }
            }
        }

        /// <summary>The mark before a character beyond ASCII, and the bytes it takes with it.</summary>
        private const byte WideMark = 0xFF;

        private const int WideChar = 1 + sizeof(ushort);

        public Walk Bytes(ReadOnlySpan<byte> bytes)
        {
            if (bytes.Length > buffer.Length - used)
            {
                hash.AppendData(buffer, 0, used);
                used = 0;
                isHashed = true;
                if (bytes.Length > buffer.Length)
                {
                    hash.AppendData(bytes);
                    return this;
                }
            }

            bytes.CopyTo(buffer.AsSpan(used));
            used += bytes.Length;
            return this;
        }

        private void Room(int bytes)
        {
            if (bytes > buffer.Length - used)
            {
                hash.AppendData(buffer, 0, used);
                used = 0;
                isHashed = true;
            }
        }
    }
}
