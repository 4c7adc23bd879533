using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>Text is zipped as UTF-8 a piece at a time, into a stream that each thread keeps from one zip to the next.</summary>
public sealed class BlobTests
{
    /// <summary>Hangul, a character outside the basic plane and plain Latin, past the size of one piece.</summary>
    public static TheoryData<string> Texts =>
        ["{}", "{\"name\":\"용사 🗡 hero\"}", string.Concat(Enumerable.Repeat("🗡용a", 9_000))];

    [Theory]
    [MemberData(nameof(Texts))]
    public void ZippedTextUnzipsToItsUtf8(string text)
    {
        var expected = Encoding.UTF8.GetBytes(text);

        // Where the text has a character of two halves, the builder's first chunk ends between them.
        var at = text.IndexOf("🗡", StringComparison.Ordinal);
        var cut = at >= 0 ? at + 1 : text.Length;
        var chunks = new StringBuilder(capacity: cut).Append(text.AsSpan(0, cut)).Append(text.AsSpan(cut));
        foreach (var first in chunks.GetChunks())
        {
            Assert.Equal(at >= 0, char.IsHighSurrogate(first.Span[^1]));
            break;
        }

        Assert.Equal(expected, Blob.Utf8Of(chunks));
        Assert.Equal(expected, Blob.Unzip(Blob.Zip(chunks)));
        Assert.Equal(expected, Blob.Unzip(Blob.Zip(expected)));
        Assert.Equal(expected, Blob.Unzip(Blob.ZipEncoded(expected)));
    }

    [Fact]
    public void AZipAfterALargerOneHoldsNothingOfIt()
    {
        Blob.Zip(new StringBuilder(string.Concat(Enumerable.Repeat("{\"a\":1}", 20_000))));

        Assert.Equal("{}"u8.ToArray(), Blob.Unzip(Blob.Zip(new StringBuilder("{}"))));
    }
}
