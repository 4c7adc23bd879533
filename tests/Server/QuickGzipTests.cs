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

    /// <summary>
    /// Texts made of pieces that put the compressor's codes at their limits: runs and copies from near and far, up to
    /// the window's size and one past it, copies shorter than a match and longer than the longest, literals of every
    /// byte, and lengths that end a text inside a word. One compressor zips them one after another, as a thread does.
    /// </summary>
    [Fact]
    public void GeneratedTextsUnzipToTheSameBytes()
    {
        var random = new Random(1041);
        var zip = new QuickGzip();
        for (var round = 0; round < 400; round++)
        {
            var input = Generated(random, round % 40 == 0 ? 80_000 : random.Next(0, 6_000));
            Assert.True(Unzip(zip.Compress(input)).SequenceEqual(input), $"round {round}, {input.Length} bytes");
        }
    }

    private static byte[] Generated(Random random, int size)
    {
        var bytes = new List<byte>(size + 300);
        while (bytes.Count < size)
        {
            var piece = random.Next(5);
            if (piece == 0 || bytes.Count == 0)
            {
                // Literals, from every byte or from a few.
                var alphabet = random.Next(2) == 0 ? 256 : random.Next(1, 5);
                for (var count = random.Next(1, 40); count > 0; count--)
                    bytes.Add((byte)random.Next(alphabet));
                continue;
            }

            // A copy of what came before, overlapping itself where the distance is shorter than the length.
            int[] distances = [1, 2, 3, 4, 5, 8, 257, 4_096, 32_767, 32_768, 32_769, random.Next(1, bytes.Count + 1)];
            int[] lengths = [1, 2, 3, 4, 5, 257, 258, 259, 600, random.Next(1, 300)];
            var distance = Math.Min(distances[random.Next(distances.Length)], bytes.Count);
            var length = lengths[random.Next(lengths.Length)];
            var from = bytes.Count - distance;
            for (var index = 0; index < length; index++)
                bytes.Add(bytes[from + index]);
        }

        return [.. bytes.Take(size)];
    }

    /// <summary>
    /// A compressor's table of positions only hints at matches, each checked against the text itself, so a table left
    /// over from an earlier text would still unzip whole: what shows it is that the bytes differ from a new
    /// compressor's. Texts of every size of table follow each other, shorter and longer by turns.
    /// </summary>
    [Fact]
    public void ATextHoldsNothingOfTheTextsZippedBeforeIt()
    {
        var random = new Random(7);
        var zip = new QuickGzip();
        for (var round = 0; round < 300; round++)
        {
            var text = Generated(random, random.Next(0, round % 2 == 0 ? 20_000 : 2_000));
            var zipped = zip.Compress(text);
            Assert.Equal(new QuickGzip().Compress(text), zipped);
            Assert.Equal(text, Unzip(zipped));
        }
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
