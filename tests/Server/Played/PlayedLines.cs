using System.IO.Compression;

namespace Vantrel.Tests.Server.Played;

/// <summary>The rooms and bundles of played runs, kept beside these tests one text to a line.</summary>
internal static class PlayedLines
{
    /// <summary>The lines of the fixture named <paramref name="fixture"/> (<c>rooms</c> or <c>bundles</c>).</summary>
    public static IEnumerable<string> Of(string fixture)
    {
        var assembly = typeof(PlayedLines).Assembly;
        var name = assembly.GetManifestResourceNames().Single(name => name.EndsWith($".{fixture}.jsonl.gz"));
        using var reader = new StreamReader(
            new GZipStream(assembly.GetManifestResourceStream(name)!, CompressionMode.Decompress)
        );
        while (reader.ReadLine() is { Length: > 0 } line)
            yield return line;
    }
}
