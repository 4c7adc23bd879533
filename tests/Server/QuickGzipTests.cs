using System.IO.Compression;
using Vantrel.Server.Storage;
using Vantrel.Tests.Server.Played;

namespace Vantrel.Tests.Server;

/// <summary>The records' own compressor: what it writes, any inflater reads back byte for byte.</summary>
public sealed class QuickGzipTests
{
    /// <summary>
    /// Inputs at the edges of what the compressor codes: nothing, one byte, runs longer than the longest match, repeats
    /// at the window's edge and past it, bytes that repeat nothing, and a text beyond ASCII.
    /// </summary>
    public static TheoryData<string, byte[]> Inputs()
    {
        var noise = new byte[70_000];
        new Random(41).NextBytes(noise);
        var block = noise.AsSpan(0, 600).ToArray();
        return new()
        {
            { "nothing", [] },
            { "one byte", [7] },
            { "three bytes", "abc"u8.ToArray() },
            { "a long run", new byte[5_000] },
            { "a run of two", [.. Enumerable.Range(0, 3_001).Select(index => (byte)(index % 2))] },
            { "noise", noise },
            { "a block again at the window's edge", [.. block, .. noise.AsSpan(600, 32_768 - 600), .. block] },
            { "a block again past the window", [.. block, .. noise.AsSpan(600, 32_769 - 600), .. block] },
            { "text beyond ASCII", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("용사 🗡 hero ", 3_000))) },
        };
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void WhatItZipsUnzipsToTheSameBytes(string name, byte[] input)
    {
        Assert.True(Unzip(QuickGzip.Zip(input)).SequenceEqual(input), name);
        Assert.Equal(input, Blob.Unzip(QuickGzip.Zip(input)));
    }

    [Fact]
    public void ATextHoldsNothingOfTheTextsZippedBeforeIt()
    {
        var zip = new QuickGzip();
        var first = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"Rooms\":{\"a\":1}}", 200)));
        zip.Compress(first);

        // Every four bytes of it stood in the first text, which the second must not be read from.
        var second = first.AsSpan(0, 300).ToArray();
        Assert.Equal(second, Unzip(zip.Compress(second)));
        Assert.Equal(second, Unzip(zip.Compress(second)));

        // A longer text after a shorter one uses more of the table than the shorter one cleared.
        var third = first.AsSpan(0, 3_000).ToArray();
        Assert.Equal(third, Unzip(zip.Compress(third)));
    }

    [Fact]
    public void ATextInChunksIsZippedAsItsUtf8WithACharacterSplitBetweenThem()
    {
        const string text = "{\"Key\":\"a🗡b\"}";
        var cut = text.IndexOf("🗡", StringComparison.Ordinal) + 1;
        var chunks = new StringBuilder(capacity: cut).Append(text.AsSpan(0, cut)).Append(text.AsSpan(cut));

        Assert.Equal(Encoding.UTF8.GetBytes(text), Unzip(QuickGzip.Zip(chunks)));
    }

    /// <summary>
    /// The rooms of a played crowd, each as the record holds it: unzipped whole, and no larger than the runtime's
    /// fastest deflater makes them, give or take a few bytes in a hundred.
    /// </summary>
    [Fact]
    public void PlayedRoomsUnzipWholeAndKeepTheirSize()
    {
        long quick = 0,
            runtime = 0;
        foreach (var line in PlayedLines.Of("rooms"))
        {
            var bytes = Encoding.UTF8.GetBytes(line);
            var zipped = QuickGzip.Zip(new StringBuilder(line));
            Assert.Equal(bytes, Unzip(zipped));
            quick += zipped.Length;
            runtime += Blob.Zip(bytes).Length;
        }

        Assert.InRange(quick, 0, runtime * 103 / 100);
    }

    private static byte[] Unzip(byte[] zipped)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(zipped), CompressionMode.Decompress))
        {
            gzip.CopyTo(output);
        }
        return output.ToArray();
    }
}
