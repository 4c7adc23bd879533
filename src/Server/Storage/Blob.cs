using System.Buffers;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
using Vantrel.Common.Serialization;
using Vantrel.Model;

namespace Vantrel.Server.Storage;

/// <summary>The stored form of a model value: gzip of its JSON, without the indentation.</summary>
/// <remarks>
/// Every operation zips its bundle and its record, so the zipped bytes are gathered in a stream that each thread keeps
/// from one zip to the next, and text is encoded a piece at a time: only the stored array itself is new.
/// </remarks>
public static class Blob
{
    private const int BufferSize = 16 * 1024;

    /// <summary>A thread keeps its stream only while it is no larger than this, so that one snapshot does not pin it.</summary>
    private const int KeptCapacity = 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly JsonSerializer Compact = CreateCompact();

    /// <summary>Writes a value as <see cref="Compact"/> would, straight into the text, where it can.</summary>
    private static readonly ModelWriter CompactWriter = new(Compact);

    [ThreadStatic]
    private static MemoryStream? kept;

    [ThreadStatic]
    private static Encoder? encoder;

    /// <remarks>
    /// The text is written by the writer that each thread keeps, with one serializer for every thread: a stream writer
    /// of its own would make its two buffers of some 80 KB for every value, most of which are a few hundred bytes.
    /// </remarks>
    public static byte[] Pack(object value)
    {
        var writer = KeptJsonWriter.Take();
        CompactWriter.Write(writer, value);
        var stored = ZipAsWritten(writer.Text);
        writer.Return();
        return stored;
    }

    public static T Unpack<T>(object stored) => CoreZip.Unzip<T>((byte[])stored);

    /// <summary>Gzip of bytes that are already JSON, such as a bundle as it was sent.</summary>
    public static byte[] Zip(ReadOnlySpan<byte> json)
    {
        var bytes = TakeStream();
        using (var zip = new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
        {
            zip.Write(json);
        }

        return Finish(bytes);
    }

    /// <summary>
    /// Gzip of JSON already in UTF-8, handed to the deflater in the pieces that encoding its text into a buffer of
    /// <see cref="BufferSize"/> bytes gives: each as long as the buffer allows, ending between two characters. Bundles
    /// were first stored from their text that way, so their bytes stay the same.
    /// </summary>
    public static byte[] ZipEncoded(ReadOnlySpan<byte> utf8)
    {
        var bytes = TakeStream();
        using (var zip = new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
        {
            while (utf8.Length > BufferSize)
            {
                var length = BufferSize;
                // A piece never ends inside a character: the bytes after a character's first one are 10xxxxxx.
                while ((utf8[length] & 0xc0) == 0x80)
                {
                    length--;
                }

                zip.Write(utf8[..length]);
                utf8 = utf8[length..];
            }

            if (!utf8.IsEmpty)
            {
                zip.Write(utf8);
            }
        }

        return Finish(bytes);
    }

    /// <summary>The text's UTF-8 in an array of its own, encoded chunk by chunk; a character split over two chunks stays whole.</summary>
    public static byte[] Utf8Of(StringBuilder text)
    {
        var whole = ArrayPool<byte>.Shared.Rent(Utf8.GetMaxByteCount(text.Length));
        try
        {
            return whole.AsSpan(0, EncodeWhole(text, whole)).ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(whole);
        }
    }

    /// <summary>Gzip of JSON text gathered in a builder, chunk by chunk; a character split over two chunks stays whole.</summary>
    public static byte[] Zip(StringBuilder json)
    {
        var bytes = TakeStream();
        var utf8 = encoder ??= Utf8.GetEncoder();
        utf8.Reset();
        var piece = ArrayPool<byte>.Shared.Rent(BufferSize);
        try
        {
            using (var zip = new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
            {
                foreach (var chunk in json.GetChunks())
                {
                    Encode(zip, utf8, chunk.Span, piece, flush: false);
                }
                Encode(zip, utf8, ReadOnlySpan<char>.Empty, piece, flush: true);
            }

            return Finish(bytes);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
        }
    }

    /// <summary>Gzip of the text's UTF-8 taken in one piece: the same bytes as <see cref="Zip(ReadOnlySpan{byte})"/> of it.</summary>
    public static byte[] ZipWhole(StringBuilder json)
    {
        var whole = ArrayPool<byte>.Shared.Rent(Utf8.GetMaxByteCount(json.Length));
        try
        {
            return Zip(whole.AsSpan(0, EncodeWhole(json, whole)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(whole);
        }
    }

    /// <summary>The text's UTF-8 written into the start of an array large enough for it; its length.</summary>
    private static int EncodeWhole(StringBuilder text, byte[] whole)
    {
        var utf8 = encoder ??= Utf8.GetEncoder();
        utf8.Reset();
        var written = 0;
        foreach (var chunk in text.GetChunks())
        {
            written += utf8.GetBytes(chunk.Span, whole.AsSpan(written), flush: false);
        }
        return written + utf8.GetBytes(ReadOnlySpan<char>.Empty, whole.AsSpan(written), flush: true);
    }

    /// <summary>
    /// Gzip of the text as a stream writer of <see cref="BufferSize"/> characters hands it on: the deflater's output
    /// follows the pieces that it is given, and values were first stored through such a writer, so their bytes stay
    /// the same.
    /// </summary>
    private static byte[] ZipAsWritten(StringBuilder text)
    {
        var bytes = TakeStream();
        var utf8 = encoder ??= Utf8.GetEncoder();
        utf8.Reset();
        var window = ArrayPool<char>.Shared.Rent(BufferSize);
        var piece = ArrayPool<byte>.Shared.Rent(Utf8.GetMaxByteCount(BufferSize));
        try
        {
            using (var zip = new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
            {
                var filled = 0;
                foreach (var chunk in text.GetChunks())
                {
                    var rest = chunk.Span;
                    while (!rest.IsEmpty)
                    {
                        // Like the writer, a full window goes on only when more text comes.
                        if (filled == BufferSize)
                        {
                            Hand(zip, utf8, window.AsSpan(0, filled), piece, flush: false);
                            filled = 0;
                        }

                        var taken = Math.Min(rest.Length, BufferSize - filled);
                        rest[..taken].CopyTo(window.AsSpan(filled));
                        filled += taken;
                        rest = rest[taken..];
                    }
                }

                Hand(zip, utf8, window.AsSpan(0, filled), piece, flush: true);

                // A writer closed flushes its stream before it closes it, which ends a block of its own.
                zip.Flush();
            }

            return Finish(bytes);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(window);
            ArrayPool<byte>.Shared.Return(piece);
        }
    }

    private static void Hand(Stream zip, Encoder utf8, ReadOnlySpan<char> window, byte[] piece, bool flush)
    {
        var count = utf8.GetBytes(window, piece, flush);
        if (count > 0)
        {
            zip.Write(piece, 0, count);
        }
    }

    private static void Encode(Stream zip, Encoder utf8, ReadOnlySpan<char> text, byte[] piece, bool flush)
    {
        bool completed;
        do
        {
            utf8.Convert(text, piece, flush, out var used, out var written, out completed);
            zip.Write(piece, 0, written);
            text = text[used..];
        } while (!completed);
    }

    /// <exception cref="InvalidDataException">The data is damaged or cut short.</exception>
    public static byte[] Unzip(byte[] stored) => CoreZip.Unzip(stored);

    private static JsonSerializer CreateCompact()
    {
        var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
        serializer.Formatting = Formatting.None;
        return serializer;
    }

    /// <summary>This thread's stream, emptied; taken, so that a zip inside another gets a stream of its own.</summary>
    private static MemoryStream TakeStream()
    {
        var bytes = kept ?? new MemoryStream();
        kept = null;
        bytes.SetLength(0);
        return bytes;
    }

    private static byte[] Finish(MemoryStream bytes)
    {
        var stored = bytes.ToArray();
        if (bytes.Capacity <= KeptCapacity)
        {
            kept = bytes;
        }

        return stored;
    }
}
