using Newtonsoft.Json;

namespace Vantrel.Common.Serialization;

/// <summary>A JSON reader whose member names and short texts are the ones that <see cref="SharedStrings"/> holds.</summary>
internal sealed class SharingReader : JsonTextReader
{
    public SharingReader(TextReader text)
        : base(text) => PropertyNameTable = Names.Instance;

    public override bool Read()
    {
        if (!base.Read())
            return false;
        if (TokenType == JsonToken.String)
            ShareValue();
        return true;
    }

    public override string? ReadAsString()
    {
        var text = base.ReadAsString();
        return text is null ? null : ShareValue();
    }

    private string ShareValue()
    {
        var text = (string)Value!;
        var shared = SharedStrings.Share(text);
        if (!ReferenceEquals(shared, text))
            SetToken(JsonToken.String, shared, updateIndex: false);
        return shared;
    }

    /// <summary>Member names and dictionary keys, taken from the reader's own characters without a copy of their own.</summary>
    private sealed class Names : JsonNameTable
    {
        public static readonly Names Instance = new();

        public override string Get(char[] key, int start, int length) => SharedStrings.Share(key.AsSpan(start, length));
    }
}
