using System.Reflection;
using System.Text;

namespace Vantrel.DebugView.EntityTesterJsonFormat;

/// <summary>
/// The tester's shipped records, built into the client as text under "Test/": one folder of records per entity, the
/// scenario lists of synergies and traits, and the record of the endless test.
/// </summary>
public static class TestResources
{
    public const string EntityFolder = "Test/Entity/";
    public const string SynergyFolder = "Test/Synergy/";
    public const string TraitFolder = "Test/Trait/";
    public const string InfinityMode = "Test/InfinityMode";

    /// <summary>The folder of an entity's shipped records.</summary>
    public static string EntityRecords(string code) => EntityFolder + code + "/";

    static readonly Assembly Home = typeof(TestResources).Assembly;
    static readonly string[] Names =
    [
        .. Home.GetManifestResourceNames()
            .Where(name => name.StartsWith("Test/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>The names of the texts right in a folder (not in its sub-folders), in order.</summary>
    public static List<string> List(string folder) =>
        [
            .. Names
                .Where(name => name.StartsWith(folder, StringComparison.Ordinal))
                .Select(name => name[folder.Length..])
                .Where(name => name.Length > 0 && !name.Contains('/')),
        ];

    public static bool HasAny(string folder) => List(folder).Count > 0;

    public static string? Read(string path)
    {
        using var stream = Home.GetManifestResourceStream(path);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream, new UTF8Encoding(false));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Reads an entity's shipped records into the slots, the first ones first; slots beyond them are emptied. All or
    /// nothing: a record that does not read names itself and leaves every slot as it was.
    /// </summary>
    /// <returns>How many records the entity has, up to the number of slots.</returns>
    public static int FillSlots(string code, EntitySaveJsonFormat?[] slots, out string problem)
    {
        var folder = EntityRecords(code);
        return FillSlots(
            [.. List(folder).Select(name => (folder + name, Read(folder + name) ?? ""))],
            slots,
            out problem
        );
    }

    /// <summary>The slots from records given with their paths, all or nothing.</summary>
    public static int FillSlots(
        IReadOnlyList<(string Path, string Text)> records,
        EntitySaveJsonFormat?[] slots,
        out string problem
    )
    {
        var count = Math.Min(records.Count, slots.Length);
        var read = new EntitySaveJsonFormat?[slots.Length];
        for (var slot = 0; slot < count; slot++)
        {
            if (TesterRecords.Read(records[slot].Text, out var fault) is not { } record)
            {
                problem = $"{records[slot].Path}: {fault}";
                return count;
            }
            read[slot] = record;
        }
        read.CopyTo(slots);
        problem = "";
        return count;
    }

    /// <summary>Every shipped text with its path, for the checks of the content.</summary>
    public static IEnumerable<(string Path, string Text)> All() => Names.Select(name => (name, Read(name)!));
}
