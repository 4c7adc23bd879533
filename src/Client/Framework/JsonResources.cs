using System.Text;
using Vantrel.Engine.Platform;
using Vantrel.Model;

namespace Vantrel.Framework;

/// <summary>Whole objects kept as JSON files in the data folder, with built-in copies to fall back on.</summary>
public static class JsonResources
{
    public const string DataBaseKey = "DataBase";
    public const string LocalizationKey = "Localization";
    public const string PassPhraseSetting = "VANTREL_DATA_PASSPHRASE";

    const string DefaultPassPhrase = "VTRL";

    /// <summary>What the stored static data is enciphered with: four capital letters.</summary>
    public static string DataBasePassPhrase =>
        Environment.GetEnvironmentVariable(PassPhraseSetting) is { Length: > 0 } setting ? setting : DefaultPassPhrase;

    /// <summary>Replaces the stored file. A failure reaches the caller and leaves the old file as it was.</summary>
    /// <returns>The JSON text, or the Base64 text that was written for an enciphered, uncompressed file.</returns>
    public static string SaveJson(string key, object data, bool isCompress = false, string? encryptKey = null)
    {
        var text = DataBase.SerializeToJson(data);
        if (!isCompress && encryptKey is not null)
            text = Security.AES_encrypt(text, encryptKey);

        var bytes = isCompress ? CoreZip.Zip(text) : Encoding.UTF8.GetBytes(text);
        if (isCompress && encryptKey is not null)
            bytes = Security.AES_encrypt(bytes, encryptKey) ?? throw new IOException($"Cannot encipher '{key}'.");

        AtomicFile.Write(PathOf(key), bytes);
        return text;
    }

    /// <summary>Reads the stored file, or the built-in copy when there is none. A damaged file raises an error.</summary>
    public static T? LoadJson<T>(string key, bool isCompress = false, string? encryptKey = null)
        where T : class => Decode<T>(ReadStored(key) ?? ReadBuiltIn(key), isCompress, encryptKey);

    /// <summary>Like <see cref="LoadJson"/>, but a damaged file counts as absent and is only warned about.</summary>
    public static T? LoadJsonOrDefault<T>(string key, bool isCompress = false, string? encryptKey = null)
        where T : class
    {
        try
        {
            return LoadJson<T>(key, isCompress, encryptKey);
        }
        catch (Exception error)
        {
            CoreDebug.LogWarning($"[JsonResources] Ignoring the damaged file {PathOf(key)}: {error.Message}");
            return Decode<T>(ReadBuiltIn(key), isCompress, encryptKey);
        }
    }

    public static void DeleteJson(string key) => File.Delete(PathOf(key));

    static string PathOf(string key) => Path.Combine(Device.DataFolder, key + ".json");

    static T? Decode<T>(byte[]? bytes, bool isCompress, string? encryptKey)
        where T : class
    {
        if (bytes is not { Length: > 0 })
            return null;

        if (encryptKey is not null)
        {
            var cipher = isCompress ? bytes : Convert.FromBase64String(Encoding.UTF8.GetString(bytes));
            bytes = Security.AES_decrypt(cipher, encryptKey) ?? throw new InvalidDataException("It does not decipher.");
        }

        var text = Encoding.UTF8.GetString(isCompress ? CoreZip.Unzip(bytes) : bytes);
        return text.Length == 0 ? null : DataBase.DeserializeInParts<T>(text);
    }

    static byte[]? ReadStored(string key)
    {
        try
        {
            return File.ReadAllBytes(PathOf(key));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static byte[]? ReadBuiltIn(string key)
    {
        var assembly = typeof(JsonResources).Assembly;
        if (key == LocalizationKey)
            return CoreZip.Zip(TextFiles.Read(assembly));

        using var stream = assembly.GetManifestResourceStream("Json/" + key);
        if (stream is null)
            return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
