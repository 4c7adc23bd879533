using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Vantrel.Model;

namespace Vantrel.Common;

/// <summary>Gzip for the large JSON documents: the static data and the player's own.</summary>
public static class CoreZip
{
    private const int CompressionLevel = 6;

    // The compressor writes nothing at all, not even the frame, for empty input.
    private static ReadOnlySpan<byte> EmptyArchive => [31, 139, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Zip(byte[] bytes)
    {
        if (bytes.Length == 0)
            return EmptyArchive.ToArray();

        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, new ZLibCompressionOptions { CompressionLevel = CompressionLevel }))
            gzip.Write(bytes);
        return output.ToArray();
    }

    public static byte[] Zip(string text) => Zip(Encoding.UTF8.GetBytes(text));

    public static byte[] Zip(object value, Type? declaredType = null) =>
        Zip(DataBase.SerializeToJson(value, declaredType));

    /// <exception cref="InvalidDataException">The data is damaged or cut short.</exception>
    public static byte[] Unzip(byte[] bytes)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress))
            gzip.CopyTo(output);

        // The decompressor takes a cut-off archive for a whole one; only a whole one ends in its length.
        if (
            bytes.Length < EmptyArchive.Length
            || BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^sizeof(uint))) != output.Length
        )
            throw new InvalidDataException("The gzip data is incomplete.");
        return output.ToArray();
    }

    public static string Unzip(string text) => Encoding.UTF8.GetString(Unzip(Encoding.UTF8.GetBytes(text)));

    public static T Unzip<T>(byte[] bytes) => DataBase.DeserializeFromJson<T>(Encoding.UTF8.GetString(Unzip(bytes)));

    /// <summary>
    /// Gives what <see cref="Unzip{T}(byte[])"/> gives, for a document this serializer wrote: see
    /// <see cref="DataBase.DeserializeWhereTypesStandFirst{T}"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">The data is damaged or cut short.</exception>
    public static T UnzipDocument<T>(byte[] bytes) =>
        DataBase.DeserializeWhereTypesStandFirst<T>(Encoding.UTF8.GetString(Unzip(bytes)));

    public static T Unzip<T>(string text) => DataBase.DeserializeFromJson<T>(Unzip(text));
}
