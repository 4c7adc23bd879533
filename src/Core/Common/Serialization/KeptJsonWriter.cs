using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Vantrel.Common.Serialization;

/// <summary>
/// A compact JSON writer over a text builder, to be kept from one write to the next: a server writes a few values for
/// every operation, most of them a few hundred characters, and a writer made for each makes its stack of positions
/// and its buffers anew. Each thread keeps one that any write may take; a write inside another finds it taken and
/// gets a writer of its own.
/// </summary>
public sealed class KeptJsonWriter
{
    /// <summary>A thread keeps a writer only while its text holds no more characters than this.</summary>
    private const int KeptCharacters = 256 * 1024;

    [ThreadStatic]
    private static KeptJsonWriter? kept;

    public KeptJsonWriter()
    {
        Text = new StringBuilder();
        Json = new JsonTextWriter(new StringWriter(Text, CultureInfo.InvariantCulture))
        {
            Formatting = Formatting.None,
        };
    }

    /// <summary>What has been written since the text was last emptied.</summary>
    public StringBuilder Text { get; }

    public JsonTextWriter Json { get; }

    /// <summary>Whether it stands between values, ready for the next: a write that failed leaves it inside one.</summary>
    public bool IsBetweenValues => Json.WriteState == WriteState.Start;

    /// <summary>This thread's writer with its text emptied, or a new one while the thread's is taken.</summary>
    public static KeptJsonWriter Take()
    {
        var writer = kept ?? new KeptJsonWriter();
        kept = null;
        writer.Text.Clear();
        return writer;
    }

    /// <summary>Hands a taken writer back to the thread, unless it is left inside a value or holds a large text.</summary>
    public void Return()
    {
        if (IsBetweenValues && Text.Capacity <= KeptCharacters)
            kept = this;
    }
}
