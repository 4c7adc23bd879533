using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
using Vantrel.Model;

namespace Vantrel.Server.Storage;

/// <summary>The stored form of a model value: gzip of its JSON, without the indentation.</summary>
public static class Blob
{
    private const int BufferSize = 16 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[] Pack(object value)
    {
        using var bytes = new MemoryStream();
        using (var text = new StreamWriter(new GZipStream(bytes, CompressionLevel.Fastest), Utf8, BufferSize))
        {
            var serializer = JsonSerializer.Create(DataBase.JsonModelSettings);
            serializer.Formatting = Formatting.None;
            serializer.Serialize(text, value);
        }

        return bytes.ToArray();
    }

    public static T Unpack<T>(object stored) => CoreZip.Unzip<T>((byte[])stored);

    /// <summary>Gzip of bytes that are already JSON, such as a bundle as it was sent.</summary>
    public static byte[] Zip(byte[] json)
    {
        using var bytes = new MemoryStream();
        using (var zip = new GZipStream(bytes, CompressionLevel.Fastest))
        {
            zip.Write(json);
        }

        return bytes.ToArray();
    }

    /// <exception cref="InvalidDataException">The data is damaged or cut short.</exception>
    public static byte[] Unzip(byte[] stored) => CoreZip.Unzip(stored);
}
