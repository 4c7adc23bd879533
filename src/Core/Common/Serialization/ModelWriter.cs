using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.ObjectModel;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vantrel.Common.Serialization;

/// <summary>
/// Writes a model value straight into a text, as the serializer that it is made from writes it without indentation:
/// the same members from the serializer's own contracts, in their order, with the same "$type" names, nulls left out
/// where the serializer leaves them out, and the same texts of numbers, dates and escaped strings. A server writes the
/// room in play and the bundle of every operation, and the serializer's general loop asks each value far more than
/// these few kinds of value need.
/// </summary>
/// <remarks>
/// Only what it knows is written this way: the model's own classes, the common collections, the plain values and the
/// model's text forms. Anything else met anywhere in a value (another converter, callbacks, references kept by id, a
/// member with settings of its own, a getter that fails) leaves the whole value to the serializer, which writes it
/// as it always did: <see cref="TryWrite"/> then takes back what it wrote and answers false.
/// </remarks>
public sealed class ModelWriter
{
    /// <summary>Deeper than this, a value is left to the serializer, which tells a loop from a deep tree.</summary>
    private const int MaxDepth = 64;

    private const string TypeName = "\"$type\":";

    private const string DateFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFK";

    /// <summary>The longest date of <see cref="DateFormat"/>, with an offset.</summary>
    private const int DateLength = 33;

    /// <summary>
    /// Whether this machine's own time is universal time, with no changes of its offset: a local date is then written
    /// with an offset of zero, as the serializer writes it. Elsewhere local dates are left to the serializer.
    /// </summary>
    private static readonly bool IsLocalUniversal =
        TimeZoneInfo.Local.BaseUtcOffset == TimeSpan.Zero && !TimeZoneInfo.Local.SupportsDaylightSavingTime;

    /// <summary>The collections from outside the model whose contracts are followed like the model's own.</summary>
    private static readonly Type[] Collections =
    [
        typeof(List<>),
        typeof(Dictionary<,>),
        typeof(HashSet<>),
        typeof(OrderedDictionary<,>),
        typeof(ReadOnlyCollection<>),
        typeof(ReadOnlyDictionary<,>),
    ];

    private readonly JsonSerializer serializer;
    private readonly IContractResolver resolver;
    private readonly JsonConverter[] converters;
    private readonly ISerializationBinder binder;
    private readonly TypeNameHandling typeNameHandling;

    /// <summary>False where the serializer has a setting that this writer does not follow: it then writes nothing.</summary>
    private readonly bool isFollowed;

    private readonly ConcurrentDictionary<Type, Plan> plans = new();

    public ModelWriter(JsonSerializer serializer)
    {
        this.serializer = serializer;
        resolver = serializer.ContractResolver;
        converters = [.. serializer.Converters];
        binder = serializer.SerializationBinder;
        typeNameHandling = serializer.TypeNameHandling;
        isFollowed =
            serializer.Formatting == Formatting.None
            && serializer.NullValueHandling == NullValueHandling.Ignore
            && serializer.DefaultValueHandling == DefaultValueHandling.Include
            && serializer.PreserveReferencesHandling == PreserveReferencesHandling.None
            && serializer.ReferenceLoopHandling == ReferenceLoopHandling.Error
            && serializer.TypeNameAssemblyFormatHandling == TypeNameAssemblyFormatHandling.Full
            && serializer.DateFormatHandling == DateFormatHandling.IsoDateFormat
            && serializer.DateTimeZoneHandling == DateTimeZoneHandling.RoundtripKind
            && serializer.DateFormatString == DateFormat
            && serializer.FloatFormatHandling == FloatFormatHandling.String
            && serializer.StringEscapeHandling == StringEscapeHandling.Default
            && serializer.TraceWriter is null
            && serializer.EqualityComparer is null
            && (typeNameHandling & ~TypeNameHandling.Auto) == TypeNameHandling.None
            && converters.All(converter => converter is CoreJsonConverter or VersionConverter);
    }

    /// <summary>
    /// Writes the value into the kept writer's text: by this writer where it can, and by the serializer it is made from
    /// where it cannot.
    /// </summary>
    public void Write(KeptJsonWriter writer, object? value)
    {
        if (!TryWrite(writer.Text, value))
        {
            serializer.Serialize(writer.Json, value);
            writer.Json.Flush();
        }
    }

    /// <summary>
    /// Appends the value's JSON to the text and answers true, or appends nothing and answers false where the value
    /// holds anything this writer leaves to the serializer.
    /// </summary>
    public bool TryWrite(StringBuilder text, object? value)
    {
        if (!isFollowed)
        {
            return false;
        }

        var start = text.Length;
        try
        {
            if (value is null)
            {
                text.Append("null");
                return true;
            }

            if (Write(text, value, PlanOf(value.GetType()), default, 0))
            {
                return true;
            }
        }
        // A getter that fails is left to the serializer, which fails as it always did.
        catch (Exception exception) when (exception is not OutOfMemoryException) { }

        text.Length = start;
        return false;
    }

    private bool Write(StringBuilder text, object value, Plan plan, Place place, int depth)
    {
        if (depth > MaxDepth)
        {
            return false;
        }

        switch (plan.Kind)
        {
            case Kind.Text:
                AppendQuoted(text, (string)value);
                return true;
            case Kind.Primitive:
                return AppendPrimitive(text, value);
            case Kind.CoreText:
                if (!CoreSerializer.TrySerialize(value, out var form) || form is not string formText)
                {
                    return false;
                }
                AppendQuoted(text, formText);
                return true;
            case Kind.Version:
                AppendQuoted(text, ((Version)value).ToString());
                return true;
            case Kind.Object:
                return WriteObject(text, value, plan, place, depth);
            case Kind.List:
                return WriteList(text, (IEnumerable)value, plan, place, depth);
            case Kind.Dictionary:
                return WriteDictionary(text, (IDictionary)value, plan, place, depth);
            default:
                return false;
        }
    }

    private bool WriteObject(StringBuilder text, object value, Plan plan, Place place, int depth)
    {
        // The serializer hands every member of an object to the item converter of the member that holds it.
        if (place.Member?.Property.ItemConverter is not null)
        {
            return false;
        }

        text.Append('{');
        var isFirst = true;
        if (IsTypeWritten(TypeNameHandling.Objects, plan, place))
        {
            text.Append(TypeName).Append(plan.TypeText);
            isFirst = false;
        }

        foreach (var written in plan.MembersOf(this))
        {
            var property = written.Property;
            if (
                property.ShouldSerialize is { } should && !should(value)
                || property.GetIsSpecified is { } specified && !specified(value)
            )
            {
                continue;
            }

            if (written.Direct is { } direct)
            {
                if (!written.IsFollowed)
                {
                    return false;
                }

                text.Append(isFirst ? "" : ",").Append(written.Name);
                isFirst = false;
                if (!direct(text, value))
                {
                    return false;
                }
                continue;
            }

            var memberValue = property.ValueProvider!.GetValue(value);
            if (memberValue is null)
            {
                // Nulls are left out, as the serializer's setting for them has it.
                if (written.IsNullWritten)
                {
                    return false;
                }
                continue;
            }

            if (!written.IsFollowed)
            {
                return false;
            }

            text.Append(isFirst ? "" : ",").Append(written.Name);
            isFirst = false;
            if (written.IsUntyped)
            {
                if (!WriteUntyped(text, memberValue, depth))
                {
                    return false;
                }
                continue;
            }

            var valuePlan = written.Declared.IsSealed ? written.Declared : written.Seen(this, memberValue.GetType());
            if (!Write(text, memberValue, valuePlan, new(written, plan, place.Member), depth + 1))
            {
                return false;
            }
        }

        text.Append('}');
        return true;
    }

    private bool WriteList(StringBuilder text, IEnumerable values, Plan plan, Place place, int depth)
    {
        // A list whose type the reader could not tell is wrapped with its type name, which is left to the serializer.
        if (IsTypeWritten(TypeNameHandling.Arrays, plan, place))
        {
            return false;
        }

        text.Append('[');
        var isFirst = true;
        foreach (var item in values)
        {
            text.Append(isFirst ? "" : ",");
            isFirst = false;
            if (!WriteItem(text, item, plan, place.Member, depth))
            {
                return false;
            }
        }

        text.Append(']');
        return true;
    }

    private bool WriteDictionary(StringBuilder text, IDictionary values, Plan plan, Place place, int depth)
    {
        text.Append('{');
        var isFirst = true;
        if (IsTypeWritten(TypeNameHandling.Objects, plan, place))
        {
            text.Append(TypeName).Append(plan.TypeText);
            isFirst = false;
        }

        var keyResolver = plan.KeyResolver;
        if (IsCountedByText(values, plan, place, depth))
        {
            return values is Dictionary<string, long> longCounts
                ? WriteCounts(text, longCounts, keyResolver, isFirst)
                : WriteCounts(text, (Dictionary<string, int>)values, keyResolver, isFirst);
        }

        var enumerator = values.GetEnumerator();
        while (enumerator.MoveNext())
        {
            var entry = enumerator.Entry;
            var key = entry.Key switch
            {
                string name => name,
                int number when plan.IsIntegerKeyed => number.ToString(CultureInfo.InvariantCulture),
                long number when plan.IsIntegerKeyed => number.ToString(CultureInfo.InvariantCulture),
                Enum value when plan.IsEnumKeyed => value.ToString(),
                _ => null,
            };
            if (key is null || !plan.IsStringKeyed && !plan.IsIntegerKeyed && !plan.IsEnumKeyed)
            {
                return false;
            }

            text.Append(isFirst ? "" : ",");
            isFirst = false;
            AppendQuoted(text, keyResolver is null ? key : keyResolver(key)).Append(':');
            if (!WriteItem(text, entry.Value, plan, place.Member, depth))
            {
                return false;
            }
        }

        text.Append('}');
        return true;
    }

    /// <summary>
    /// Whether the dictionary is a table of whole numbers by text whose values are written as plain numbers: one that
    /// <see cref="WriteCounts"/> writes as <see cref="WriteItem"/> would write each entry.
    /// </summary>
    private bool IsCountedByText(IDictionary values, Plan plan, Place place, int depth) =>
        plan.IsStringKeyed
        && (values.GetType() == typeof(Dictionary<string, long>) || values.GetType() == typeof(Dictionary<string, int>))
        && place.Member?.Property.ItemConverter is null
        && depth + 1 <= MaxDepth
        && plan.ItemsOf(this) is { Kind: Kind.Primitive };

    /// <summary>
    /// A table of counts by text, read through its own enumerator: the dictionaries' common one would box it, and
    /// each count.
    /// </summary>
    private static bool WriteCounts<TCount>(
        StringBuilder text,
        Dictionary<string, TCount> counts,
        Func<string, string>? keyResolver,
        bool isFirst
    )
        where TCount : struct
    {
        foreach (var (key, count) in counts)
        {
            text.Append(isFirst ? "" : ",");
            isFirst = false;
            AppendQuoted(text, keyResolver is null ? key : keyResolver(key)).Append(':');
            var number = count;
            AppendInteger(
                text,
                typeof(TCount) == typeof(long)
                    ? Unsafe.As<TCount, long>(ref number)
                    : Unsafe.As<TCount, int>(ref number)
            );
        }

        text.Append('}');
        return true;
    }

    /// <summary>An item of a list or a value of a dictionary, written as the serializer writes one.</summary>
    private bool WriteItem(StringBuilder text, object? item, Plan container, Member? containerMember, int depth)
    {
        if (item is null)
        {
            text.Append("null");
            return true;
        }

        switch (containerMember?.Property.ItemConverter)
        {
            case UntypedValueConverter:
                return WriteUntyped(text, item, depth);
            case not null:
                return false;
        }

        var items = container.ItemsOf(this)!;
        var itemPlan = items.IsSealed ? items : container.SeenItem(this, item.GetType());
        return Write(text, item, itemPlan, new(null, container, containerMember), depth + 1);
    }

    /// <summary>
    /// A value whose place has no declared type, as <see cref="UntypedValueConverter"/> writes it: by its text form, or
    /// on its own, with its type name where the binder knows its class.
    /// </summary>
    private bool WriteUntyped(StringBuilder text, object value, int depth)
    {
        if (CoreSerializer.TrySerialize(value, out var form))
        {
            if (form is not string formText)
            {
                return false;
            }
            AppendQuoted(text, formText);
            return true;
        }

        var isTyped = UntypedValueConverter.GetDeclaredType(value) is not null;
        return Write(text, value, PlanOf(value.GetType()), new(null, null, null, isTyped), depth + 1);
    }

    /// <summary>
    /// Whether the serializer writes the value's type name: always where the setting for its place names this kind of
    /// value (<paramref name="always"/>: objects, or lists), and where it asks for names only when needed, when the
    /// value's class is not the one that the reader of that place would make.
    /// </summary>
    private bool IsTypeWritten(TypeNameHandling always, Plan plan, Place place)
    {
        var (member, container, containerMember, isRootTyped) = place;
        var handling =
            member?.Property.TypeNameHandling
            ?? containerMember?.Property.ItemTypeNameHandling
            ?? container?.ItemTypeNameHandling
            ?? typeNameHandling;
        if ((handling & always) != 0)
        {
            return true;
        }

        if ((handling & TypeNameHandling.Auto) == 0)
        {
            return false;
        }

        if (member is not null)
        {
            return plan.ValueType != member.Declared.CreatedType;
        }

        if (container is not null)
        {
            return container.ItemsOf(this) is not { } items || plan.ValueType != items.CreatedType;
        }

        // A value written on its own under the declared type of any object.
        return isRootTyped && plan.ValueType != typeof(object);
    }

    /// <summary>Where a value stands, which decides whether its type name is written.</summary>
    /// <param name="Member">The object's member that holds the value; null for an item of a collection.</param>
    /// <param name="Container">The object or collection that holds the value; null for the root.</param>
    /// <param name="ContainerMember">The member that holds that collection, or that object.</param>
    /// <param name="IsRootTyped">A value written on its own whose class the binder knows.</param>
    private readonly record struct Place(
        Member? Member,
        Plan? Container,
        Member? ContainerMember,
        bool IsRootTyped = false
    );

    // Found without a lambda of its own for each look-up: the untyped values of a bundle look up their class each time.
    private Plan PlanOf(Type type) =>
        plans.TryGetValue(type, out var plan)
            ? plan
            : plans.GetOrAdd(type, static (type, writer) => writer.For(type), this);

    private Plan For(Type type)
    {
        var contract = resolver.ResolveContract(type);
        var plan = new Plan(type, contract, Quoted(NameOf(type)));
        if (
            contract.Converter is not null
            || contract.IsReference == true
            || contract.OnSerializingCallbacks.Count > 0
            || contract.OnSerializedCallbacks.Count > 0
            || contract.OnErrorCallbacks.Count > 0
        )
        {
            return plan;
        }

        if (converters.FirstOrDefault(converter => converter.CanConvert(type)) is { } converter)
        {
            plan.Kind = converter switch
            {
                CoreJsonConverter => Kind.CoreText,
                VersionConverter => Kind.Version,
                _ => Kind.Serializer,
            };
            return plan;
        }

        if (contract is JsonPrimitiveContract)
        {
            plan.Kind = type == typeof(string) ? Kind.Text : Kind.Primitive;
            return plan;
        }

        // A value type from elsewhere may be one that the serializer has a converter of its own for.
        if (!IsModelOrCollection(type) || type.IsValueType && !IsModel(type))
        {
            return plan;
        }

        if (contract is JsonContainerContract container)
        {
            if (container.ItemIsReference == true || container.ItemConverter is not null)
            {
                return plan;
            }

            plan.ItemTypeNameHandling = container.ItemTypeNameHandling;
        }

        switch (contract)
        {
            case JsonObjectContract objectContract when objectContract.ExtensionDataGetter is null:
                plan.Kind = Kind.Object;
                plan.Properties = [.. objectContract.Properties.Where(IsWritten)];
                plan.ItemNullValueHandling = objectContract.ItemNullValueHandling;
                break;
            case JsonArrayContract { IsMultidimensionalArray: false } list:
                plan.Kind = Kind.List;
                plan.ItemType = list.CollectionItemType ?? typeof(object);
                break;
            case JsonDictionaryContract dictionary when type.IsAssignableTo(typeof(IDictionary)):
                plan.Kind = Kind.Dictionary;
                plan.ItemType = dictionary.DictionaryValueType ?? typeof(object);
                plan.KeyResolver = dictionary.DictionaryKeyResolver;
                plan.IsStringKeyed = dictionary.DictionaryKeyType == typeof(string);
                plan.IsIntegerKeyed =
                    dictionary.DictionaryKeyType == typeof(int) || dictionary.DictionaryKeyType == typeof(long);
                plan.IsEnumKeyed = dictionary.DictionaryKeyType is { } keyType && IsNamedAsItsText(keyType);
                break;
        }

        return plan;
    }

    private static bool IsWritten(JsonProperty property) => !property.Ignored && property.Readable;

    /// <param name="itemNulls">How the class that holds the member writes its members' nulls, where it says.</param>
    private Member MemberOf(JsonProperty property, NullValueHandling? itemNulls)
    {
        var nulls = property.NullValueHandling ?? itemNulls ?? NullValueHandling.Ignore;
        var isFollowed =
            property.Converter is null or UntypedValueConverter
            && property.ItemConverter is null or UntypedValueConverter
            && property.IsReference is null or false
            && property.ItemIsReference is null or false
            && nulls == NullValueHandling.Ignore
            && property.DefaultValueHandling is null or DefaultValueHandling.Include
            && property.Required == Required.Default;
        var isNullWritten = nulls == NullValueHandling.Include || property.Required != Required.Default;
        var declared = PlanOf(property.PropertyType!);
        return new(
            property,
            Quoted(property.PropertyName!) + ":",
            declared,
            isFollowed,
            isNullWritten,
            DirectWriter(property, declared)
        );
    }

    /// <summary>
    /// For a property whose declared type is a plain number, a flag, a date, the model's fixed number, a vector, a
    /// point or one of the model's enumerations, so that every value it holds is of that very type, a writer that reads
    /// it through its own getter and writes what the value's boxed writing writes, answering false where that leaves
    /// the value to the serializer. Every room and bundle holds many such members, and each read through the
    /// serializer's own reader makes a box. A field, or a member of a structure, is read through that reader still.
    /// </summary>
    private static Func<StringBuilder, object, bool>? DirectWriter(JsonProperty property, Plan declared)
    {
        if (property.Converter is not null || SerializedMember.FindOfValue(property) is not { } member)
        {
            return null;
        }

        var type = property.PropertyType!;

        var write = declared.Kind switch
        {
            Kind.Primitive => PrimitiveWriter(type),
            Kind.CoreText when type == typeof(Fixed) => WriterOf<Fixed>(AppendFixed),
            Kind.CoreText when type == typeof(Vector) => WriterOf<Vector>(AppendVector),
            Kind.CoreText when type == typeof(Point) => WriterOf<Point>(AppendPoint),
            Kind.CoreText when type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int) => typeof(ModelWriter)
                .GetMethod(nameof(AppendEnum), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type)
                .CreateDelegate(typeof(Func<,,>).MakeGenericType(typeof(StringBuilder), type, typeof(bool))),
            _ => null,
        };
        if (write is null)
        {
            return null;
        }

        // The getter is bound as it is, without code made for it: a room's first write meets hundreds of members.
        if (
            member
                is not PropertyInfo
                {
                    GetMethod: { IsStatic: false } getter,
                    DeclaringType: { IsValueType: false } holder
                }
            || getter.ReturnType != type
        )
        {
            return null;
        }

        var read = getter.CreateDelegate(typeof(Func<,>).MakeGenericType(holder, type));
        var direct = Activator.CreateInstance(typeof(DirectMember<,>).MakeGenericType(holder, type), read, write)!;
        return direct
            .GetType()
            .GetMethod(nameof(DirectMember<,>.Write))!
            .CreateDelegate<Func<StringBuilder, object, bool>>(direct);
    }

    /// <summary>A member read by its own getter and written by the writer of its type, without a box between them.</summary>
    private sealed class DirectMember<TOwner, TValue>(
        Func<TOwner, TValue> read,
        Func<StringBuilder, TValue, bool> write
    )
        where TOwner : class
    {
        public bool Write(StringBuilder text, object owner) => write(text, read((TOwner)owner));
    }

    private static Delegate? PrimitiveWriter(Type type) =>
        type == typeof(int) ? WriterOf<int>(static (text, number) => AppendInteger(text, number))
        : type == typeof(long) ? WriterOf<long>(static (text, number) => AppendInteger(text, number))
        : type == typeof(bool) ? WriterOf<bool>(static (text, flag) => AppendFlag(text, flag))
        : type == typeof(double) ? WriterOf<double>(static (text, number) => AppendDouble(text, number))
        : type == typeof(float) ? WriterOf<float>(static (text, number) => AppendSingle(text, number))
        : type == typeof(DateTime) ? WriterOf<DateTime>(AppendTime)
        : null;

    private static Func<StringBuilder, T, bool> WriterOf<T>(Func<StringBuilder, T, bool> write) => write;

    /// <summary>The fixed number's text form, quoted, as its own text form writes it; it holds nothing to escape.</summary>
    private static bool AppendFixed(StringBuilder text, Fixed value)
    {
        Span<char> written = stackalloc char[CoreMath.GeneralTextLength];
        text.Append('"').Append(written[..CoreMath.WriteGeneralText(value, written)]).Append('"');
        return true;
    }

    /// <summary>A vector's text form, its two fixed numbers with a comma between them, quoted.</summary>
    private static bool AppendVector(StringBuilder text, Vector value)
    {
        Span<char> written = stackalloc char[CoreMath.GeneralTextLength];
        text.Append('"').Append(written[..CoreMath.WriteGeneralText(value.X, written)]).Append(',');
        text.Append(written[..CoreMath.WriteGeneralText(value.Y, written)]).Append('"');
        return true;
    }

    /// <summary>A point's text form, its two whole numbers with a comma between them, quoted.</summary>
    private static bool AppendPoint(StringBuilder text, Point value)
    {
        text.Append('"').Append(CultureInfo.InvariantCulture, $"{value.X},{value.Y}").Append('"');
        return true;
    }

    /// <summary>The enumeration's text form, its name or its number, quoted.</summary>
    private static bool AppendEnum<T>(StringBuilder text, T value)
        where T : struct, Enum
    {
        AppendQuoted(text, EnumTexts<T>.Of(value));
        return true;
    }

    /// <summary>
    /// The texts of an enumeration's values as the value's own text gives them, by number, for the values that have a
    /// name and a small number of their own; any other value gives its text through a box, as before. Made once, and
    /// only read after.
    /// </summary>
    private static class EnumTexts<T>
        where T : struct, Enum
    {
        /// <summary>More than any enumeration of the model numbers its values up to.</summary>
        private const int MostNumbered = 1024;

        private static readonly string?[] Texts = Named();

        public static string Of(T value)
        {
            var number = Unsafe.As<T, int>(ref value);
            return (uint)number < (uint)Texts.Length && Texts[number] is { } text ? text : value.ToString();
        }

        private static string?[] Named()
        {
            var named = Enum.GetValues<T>()
                .Select(value => (Number: Unsafe.As<T, int>(ref value), Text: value.ToString()))
                .Where(value => value.Number is >= 0 and < MostNumbered)
                .ToList();
            var texts = new string?[named.Count == 0 ? 0 : named.Max(value => value.Number) + 1];
            named.ForEach(value => texts[value.Number] = value.Text);
            return texts;
        }
    }

    /// <summary>
    /// A member as it is written: its name quoted with its colon, and the plan of its declared type. A member with a
    /// setting of its own that this writer does not follow leaves the value to the serializer whenever it would be
    /// written, and so does a null that the serializer would write or refuse.
    /// </summary>
    /// <param name="Direct">The member's writer that reads it without a box, where its declared type has one.</param>
    private sealed record Member(
        JsonProperty Property,
        string Name,
        Plan Declared,
        bool IsFollowed,
        bool IsNullWritten,
        Func<StringBuilder, object, bool>? Direct
    )
    {
        private Plan? seen;

        public bool IsUntyped { get; } = Property.Converter is UntypedValueConverter;

        /// <summary>The plan of a value's class, kept for the next value, which is nearly always of the same class.</summary>
        public Plan Seen(ModelWriter writer, Type type)
        {
            var last = seen;
            return last is not null && last.Type == type ? last : seen = writer.PlanOf(type);
        }
    }

    /// <summary>The model's own classes and the common collections of them, whose contracts hold no surprises.</summary>
    private static bool IsModelOrCollection(Type type) =>
        IsModel(type) || type.IsArray || type.IsGenericType && Collections.Contains(type.GetGenericTypeDefinition());

    private static bool IsModel(Type type) =>
        type.Namespace?.StartsWith(nameof(Vantrel), StringComparison.Ordinal) == true;

    /// <summary>
    /// Whether the serializer names a key of the enumeration as its own text does: by the name of its value, or by its
    /// number where no name has it. A set of flags, a value of two names or a name of its own set by attribute are left
    /// to the serializer.
    /// </summary>
    private static bool IsNamedAsItsText(Type type) =>
        type.IsEnum
        && !type.IsDefined(typeof(FlagsAttribute), false)
        && type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .All(field => !field.IsDefined(typeof(System.Runtime.Serialization.EnumMemberAttribute), false))
        && Enum.GetValuesAsUnderlyingType(type).Cast<object>().Distinct().Count() == Enum.GetNames(type).Length;

    private string NameOf(Type type)
    {
        binder.BindToName(type, out var assembly, out var name);
        return name + (assembly is null ? "" : ", " + assembly);
    }

    private static string Quoted(string text) => AppendQuoted(new StringBuilder(), text).ToString();

    /// <summary>A text as a JSON string; most need no escape, and are written as they are.</summary>
    public static StringBuilder AppendQuoted(StringBuilder text, string value)
    {
        var rest = value.AsSpan();
        text.Append('"');
        for (var at = rest.IndexOfAny(Escaped); at >= 0; at = rest.IndexOfAny(Escaped))
        {
            text.Append(rest[..at]);
            AppendEscape(text, rest[at]);
            rest = rest[(at + 1)..];
        }

        return text.Append(rest).Append('"');
    }

    /// <summary>A character as the serializer escapes it: by its short escape where it has one, else by its code.</summary>
    private static void AppendEscape(StringBuilder text, char character)
    {
        var escape = character switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            '\b' => "\\b",
            '\f' => "\\f",
            _ => null,
        };
        if (escape is null)
        {
            text.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
        }
        else
        {
            text.Append(escape);
        }
    }

    /// <summary>The characters that the serializer escapes in a string: controls, quotes, backslashes and separators.</summary>
    private static readonly SearchValues<char> Escaped = SearchValues.Create([
        .. Enumerable.Range(0, ' ').Select(code => (char)code),
        '"',
        '\\',
        '\u0085',
        '\u2028',
        '\u2029',
    ]);

    private static bool AppendPrimitive(StringBuilder text, object value)
    {
        switch (value)
        {
            case bool flag:
                return AppendFlag(text, flag);
            case int number:
                return AppendInteger(text, number);
            case long number:
                return AppendInteger(text, number);
            case byte or sbyte or short or ushort or uint or ulong:
                text.Append(CultureInfo.InvariantCulture, $"{value}");
                return true;
            case double number:
                return AppendDouble(text, number);
            case float number:
                return AppendSingle(text, number);
            case decimal number:
                return AppendFraction(text, number, null);
            case char character:
                AppendQuoted(text, character.ToString());
                return true;
            case DateTime time:
                return AppendTime(text, time);
            case Guid id:
                text.Append('"').Append(CultureInfo.InvariantCulture, $"{id:D}").Append('"');
                return true;
            case TimeSpan span:
                text.Append('"').Append(CultureInfo.InvariantCulture, $"{span}").Append('"');
                return true;
            default:
                return false;
        }
    }

    private static bool AppendFlag(StringBuilder text, bool flag)
    {
        text.Append(flag ? "true" : "false");
        return true;
    }

    // The serializer's integers are the invariant culture's, whatever minus sign the server's culture uses.
    private static bool AppendInteger(StringBuilder text, long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        text.Append(digits[..length]);
        return true;
    }

    /// <summary>A float that is not a number, or an infinity, is left to the serializer, which writes it as text.</summary>
    private static bool AppendDouble(StringBuilder text, double number) =>
        double.IsFinite(number) && AppendFraction(text, number, "R");

    private static bool AppendSingle(StringBuilder text, float number) =>
        float.IsFinite(number) && AppendFraction(text, number, "R");

    /// <summary>
    /// Seven digits of the second at most, without the zeros that end them, and "Z" for a universal time; a local time
    /// is left to the serializer unless this machine keeps universal time.
    /// </summary>
    private static bool AppendTime(StringBuilder text, DateTime time)
    {
        Span<char> written = stackalloc char[DateLength];
        if (
            time.Kind == DateTimeKind.Local && !IsLocalUniversal
            || !time.TryFormat(written, out var length, DateFormat, CultureInfo.InvariantCulture)
        )
        {
            return false;
        }

        text.Append('"').Append(written[..length]).Append('"');
        return true;
    }

    /// <summary>
    /// A number with a fraction as the serializer writes it, straight into the text: in the invariant culture, and with
    /// ".0" after a number that would otherwise read as a whole one.
    /// </summary>
    private static bool AppendFraction<T>(StringBuilder text, T number, string? format)
        where T : ISpanFormattable
    {
        Span<char> written = stackalloc char[64];
        if (!number.TryFormat(written, out var length, format, CultureInfo.InvariantCulture))
        {
            return false;
        }

        text.Append(written[..length]);
        if (written[..length].IndexOfAny('.', 'E', 'e') < 0)
        {
            text.Append(".0");
        }

        return true;
    }

    private enum Kind
    {
        /// <summary>Left to the serializer.</summary>
        Serializer,
        Text,
        Primitive,
        CoreText,
        Version,
        Object,
        List,
        Dictionary,
    }

    /// <summary>How the values of one class are written, taken from the serializer's own contract for it.</summary>
    /// <remarks>
    /// The plans of its members and items are found at their first use, so that a class that holds itself finds its
    /// own plan; plans are shared by every thread, and two threads that find them at once find the same.
    /// </remarks>
    private sealed class Plan(Type type, JsonContract contract, string typeText)
    {
        private Member[]? members;
        private Plan? items;
        private Plan? seenItem;

        public Type Type => type;

        public Kind Kind { get; set; }

        /// <summary>The class that the reader makes for a place of this declared type.</summary>
        public Type CreatedType { get; } = contract.CreatedType;

        /// <summary>The class of the value, as the serializer compares it with <see cref="CreatedType"/>.</summary>
        public Type ValueType { get; } = Nullable.GetUnderlyingType(type) ?? type;

        /// <summary>Whether every value of a place of this type is of this type itself.</summary>
        public bool IsSealed { get; } = type.IsSealed;

        /// <summary>The "$type" name, quoted.</summary>
        public string TypeText => typeText;

        public TypeNameHandling? ItemTypeNameHandling { get; set; }

        /// <summary>How an object's class writes the nulls of members that do not say.</summary>
        public NullValueHandling? ItemNullValueHandling { get; set; }

        /// <summary>The declared type of a list's items or a dictionary's values.</summary>
        public Type? ItemType { get; set; }

        public Func<string, string>? KeyResolver { get; set; }

        public bool IsStringKeyed { get; set; }

        public bool IsIntegerKeyed { get; set; }

        public bool IsEnumKeyed { get; set; }

        /// <summary>An object's members that the serializer reads, in its order.</summary>
        public JsonProperty[] Properties { get; set; } = [];

        public Member[] MembersOf(ModelWriter writer) => members ?? FindMembers(writer);

        // Apart, so that finding the members once makes nothing for every object written after.
        private Member[] FindMembers(ModelWriter writer) =>
            members = [.. Properties.Select(property => writer.MemberOf(property, ItemNullValueHandling))];

        public Plan? ItemsOf(ModelWriter writer) => ItemType is null ? null : items ??= writer.PlanOf(ItemType);

        /// <summary>The plan of an item's class, kept for the next item, which is nearly always of the same class.</summary>
        public Plan SeenItem(ModelWriter writer, Type itemType)
        {
            var last = seenItem;
            return last is not null && last.Type == itemType ? last : seenItem = writer.PlanOf(itemType);
        }
    }
}
