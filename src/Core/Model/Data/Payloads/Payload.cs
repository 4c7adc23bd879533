using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Vantrel.Common.Serialization;

namespace Vantrel.Model.Data.Payloads;

/// <summary>One recorded change: a path that names the command and the place, and the new data.</summary>
public sealed class Payload
{
    public const char RootCharacter = '$';
    public const char KeySeparator = '\n';
    public const char IndexSeparator = '\t';

    private static readonly char[] Separators = [KeySeparator, IndexSeparator];

    private static readonly string[] IndexTexts =
    [
        .. Enumerable.Range(0, 256).Select(index => index.ToString(CultureInfo.InvariantCulture)),
    ];

    public Payload(IPayloader payloader, Command command, object? key, object? data)
    {
        Path = WritePath(payloader, command, GetKeyText(key));
        Data = data;
    }

    [JsonConstructor]
    private Payload() { }

    /// <summary>The first character of a path.</summary>
    public enum Command
    {
        ObjectSet = 'S',
        ObjectRemove = 'R',
        ObjectClear = 'C',
        ArrayInsert = 'i',
        ArraySet = 's',
        ArrayRemove = 'r',
        ArrayClear = 'c',
    }

    public enum SqlMethod
    {
        Set,
        Remove,
        ArrayInsert,
    }

    public string Path { get; private set; } = "";

    /// <summary>The live value: a node is written as it is when the bundle is sent.</summary>
    [JsonConverter(typeof(UntypedValueConverter))]
    public object? Data { get; private set; }

    /// <summary>
    /// The command, each node's path from the root down with its separator, and the key. Every change of an operation
    /// makes one, so it is measured first and then filled from its end, as the nodes are met from the changed one up.
    /// </summary>
    private static string WritePath(IPayloader payloader, Command command, string key)
    {
        var length = 1 + key.Length;
        for (IPayloader? node = payloader; node is not null; node = node.Parent)
            length += (node.Path?.Length ?? 0) + 1;

        return string.Create(
            length,
            (payloader, command, key),
            static (path, state) =>
            {
                var end = path.Length - state.key.Length;
                state.key.CopyTo(path[end..]);
                for (IPayloader? node = state.payloader; node is not null; node = node.Parent)
                {
                    path[--end] = node is IListPayloader ? IndexSeparator : KeySeparator;
                    var segment = node.Path ?? "";
                    end -= segment.Length;
                    segment.CopyTo(path[end..]);
                }
                path[0] = (char)state.command;
            }
        );
    }

    /// <summary>The nodes from the root down to the given one.</summary>
    public static IEnumerable<IPayloader> GetPayloaders(IPayloader payloader)
    {
        var nodes = new Stack<IPayloader>();
        for (IPayloader? node = payloader; node is not null; node = node.Parent)
            nodes.Push(node);
        return nodes;
    }

    public static IEnumerable<string?> GetPaths(IPayloader payloader) =>
        GetPayloaders(payloader).Select(node => node.Path);

    public Command GetCommand() => (Command)Path[0];

    public string GetDebugPath() => string.Join('.', Path.Split(Separators));

    /// <summary>Applies the change and returns the node that took it, or null when the path leads nowhere.</summary>
    public IPayloader? Execute(IPayloader rootPayloader)
    {
        string[] segments = Path.Split(Separators);
        IPayloader node = rootPayloader;
        for (int i = 1; i < segments.Length - 1; i++)
        {
            if (node.GetPayloadValue(segments[i]) is not IPayloader child)
            {
                CoreDebug.LogError($"Payload Path Is Not Valid ({segments[i]} of {Path})");
                return null;
            }
            node = child;
        }

        node.SetPayloadValue(GetCommand(), segments[^1], Data);
        return node;
    }

    /// <summary>The same change as an update of the document in a JSON column.</summary>
    public void GetSqlInfos(out SqlMethod method, out string sqlPath, out string? json)
    {
        sqlPath = GetSqlPath();
        (method, json) = GetCommand() switch
        {
            Command.ObjectSet or Command.ArraySet => (SqlMethod.Set, GetDataJson()),
            Command.ArrayInsert => (SqlMethod.ArrayInsert, GetDataJson()),
            Command.ObjectRemove or Command.ArrayRemove => (SqlMethod.Remove, null),
            Command.ObjectClear => (SqlMethod.Set, "{}"),
            Command.ArrayClear => (SqlMethod.Set, "[]"),
            var unknown => throw new ArgumentOutOfRangeException(nameof(Path), unknown, null),
        };
    }

    internal static string GetKeyText(object? key) => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The text of a list's place, the same as the boxed one's; the first places' texts are made once.</summary>
    internal static string GetKeyText(int index) =>
        (uint)index < (uint)IndexTexts.Length ? IndexTexts[index] : index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Paths have no escapes, so a key that holds a separator would address another place.</summary>
    internal static void ThrowIfNoSegment<TKey>(TKey key)
    {
        if (key is not (Enum or int or long) && GetKeyText(key).AsSpan().ContainsAny(Separators))
            throw new ArgumentException("A key cannot hold a tab or a line feed.", nameof(key));
    }

    internal static void ThrowIfAttached(IPayloader node, IPayloader? parent, string path)
    {
        if (node.PayloadBundle is not null)
            throw new NotSupportedException($"Payloader cannot be added twice! Path:{path} ParentPath:{parent?.Path}");
    }

    private string? GetDataJson() => DataBase.SerializeToJson(Data, UntypedValueConverter.GetDeclaredType(Data));

    private string GetSqlPath()
    {
        var sqlPath = new StringBuilder().Append(RootCharacter);
        string[] segments = Path.Split(Separators);
        int separatorAt = segments[0].Length;
        foreach (string segment in segments.Skip(1))
        {
            if (segment.Length > 0)
                sqlPath.Append(
                    Path[separatorAt] == IndexSeparator ? $"[{segment}]" : "." + JsonConvert.ToString(segment)
                );
            separatorAt += segment.Length + 1;
        }
        return sqlPath.ToString();
    }
}
