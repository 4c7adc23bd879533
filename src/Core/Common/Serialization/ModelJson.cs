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

    /// <summary>
    /// Whether <see cref="InOrderSettings"/> reads the text as <see cref="Settings"/> would: every "$" name in it is a
    /// "$type" that opens its object, as the serializer writes them. A string that begins with "$", or a "$type" that
    /// follows another member, leaves the text to the shared settings, which look for a "$type" anywhere; a quote
    /// after a backslash stands inside a string, such as a JSON text kept in a member, and begins no name. A "$"
    /// escaped as "\u0024" is read as one, and this writer never escapes it: such a text is left to the shared settings.
    /// </summary>
    public static bool TypesStandFirst(string json)
    {
        const string Opening = "\"$";
        const string TypeName = "\"$type\"";
        const string EscapedDollar = "\\u0024";
        if (json.Contains(EscapedDollar, StringComparison.Ordinal))
            return false;

        var text = json.AsSpan();
        for (var at = json.IndexOf(Opening, StringComparison.Ordinal); at >= 0; )
        {
            if (!IsEscaped(text, at))
            {
                var before = text[..at].TrimEnd();
                if (!text[at..].StartsWith(TypeName, StringComparison.Ordinal) || before is not [.., '{'])
                    return false;
            }
            at = json.IndexOf(Opening, at + Opening.Length, StringComparison.Ordinal);
        }

        return true;
    }

    /// <summary>Whether an odd run of backslashes stands before the character at the index.</summary>
    private static bool IsEscaped(ReadOnlySpan<char> text, int at)
    {
        var slashes = 0;
        while (at - slashes > 0 && text[at - slashes - 1] == '\\')
            slashes++;
        return slashes % 2 == 1;
    }
}
