using System.Buffers;
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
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

    [ThreadStatic]
    private static MemoryStream? kept;

    [ThreadStatic]
    private static Encoder? encoder;

    public static byte[] Pack(object value)
    {
        var bytes = TakeStream();
        using (
            var text = new StreamWriter(
                new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true),
                Utf8,
                BufferSize
            )
        )
        {
            var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
            serializer.Formatting = Formatting.None;
            serializer.Serialize(text, value);
        }

        return Finish(bytes);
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

    /// <summary>Gzip of JSON text as UTF-8, without a copy of it in bytes.</summary>
    public static byte[] Zip(string json) => Zip(json, null);

    /// <summary>Gzip of JSON text gathered in a builder, chunk by chunk; a character split over two chunks stays whole.</summary>
    public static byte[] Zip(StringBuilder json) => Zip(null, json);

    private static byte[] Zip(string? text, StringBuilder? chunks)
    {
        var bytes = TakeStream();
        var utf8 = encoder ??= Utf8.GetEncoder();
        utf8.Reset();
        var piece = ArrayPool<byte>.Shared.Rent(BufferSize);
        try
        {
            using (var zip = new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
            {
                if (text is not null)
                {
                    Encode(zip, utf8, text, piece, flush: true);
                }
                else
                {
                    foreach (var chunk in chunks!.GetChunks())
                    {
                        Encode(zip, utf8, chunk.Span, piece, flush: false);
                    }
                    Encode(zip, utf8, ReadOnlySpan<char>.Empty, piece, flush: true);
                }
            }

            return Finish(bytes);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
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
