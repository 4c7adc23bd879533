/*
 * Enciphers and deciphers text or bytes under a pass phrase, by Rijndael-256 or DES in CBC mode,
 * and makes MD5 hashes. MakeKey sizes both the key and the vector for the cipher, drawing on the
 * static Iv and Salt that all callers share. Data reads back whole only under the values that
 * wrote it, so replace either before the first use. The AES byte overloads answer null when the
 * cipher fails, while the text overloads carry Base64 and throw.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;
using Vantrel.Common.Extension;

namespace Vantrel.Common;

/// <summary>Enciphers the files that the client keeps on the device.</summary>
public static class Security
{
    public const string IvSetting = "VANTREL_CIPHER_IV";
    public const string SaltSetting = "VANTREL_CIPHER_SALT";

    private const int RijndaelBytes = 32;
    private const int DesBytes = 8;
    private const int SaltLength = 36;

    /// <summary>The source of the initialisation vector: 32 printable ASCII characters.</summary>
    public static string Iv
    {
        // Until a value is set, each read asks the environment again.
        get => field ?? ReadSetting(IvSetting, "q7Vn2xLc9TfK4mZs8RbW1hYd6GpJ3uEa", RijndaelBytes);
        set => field = Validate(value, nameof(Iv), RijndaelBytes);
    }

    /// <summary>What lengthens a short pass phrase: 36 printable ASCII characters.</summary>
    public static string Salt
    {
        get => field ?? ReadSetting(SaltSetting, "Xk5Dw0Nr-Ft8B-e2Hq-Mv7C-yU4jS9gLz1Po", SaltLength);
        set => field = Validate(value, nameof(Salt), SaltLength);
    }

    /// <summary>
    /// The length counts characters, which equal bytes only for ASCII. For length 8, "abc" becomes
    /// "abc" and the first five characters of Salt, while a phrase of 8 or more is cut to 8 and
    /// takes no salt.
    /// </summary>
    public static byte[] MakeKey(string passPhrase, int length)
    {
        string salted = passPhrase.Length < length ? passPhrase + Salt : passPhrase;
        return Encoding.UTF8.GetBytes(salted.Left(length).PadRight(length));
    }

    /// <summary>Rijndael with a 256-bit key and block, which is not the block of AES. Null on failure.</summary>
    public static byte[]? AES_encrypt(byte[] input, string passPhrase)
    {
        try
        {
            return Rijndael(encrypt: true, input, MakeKey(passPhrase, RijndaelBytes), MakeKey(Iv, RijndaelBytes));
        }
        catch (Exception exception)
        {
            CoreDebug.LogError($"Encrypt Exception:{exception}");
            return null;
        }
    }

    /// <summary>Null when the pass phrase is wrong or the data damaged.</summary>
    public static byte[]? AES_decrypt(byte[] input, string passPhrase)
    {
        try
        {
            return Rijndael(encrypt: false, input, MakeKey(passPhrase, RijndaelBytes), MakeKey(Iv, RijndaelBytes));
        }
        catch (Exception exception) when (exception is CryptoException or ArgumentException)
        {
            return null;
        }
    }

    public static string AES_encrypt(string input, string passPhrase) =>
        Convert.ToBase64String(Require(AES_encrypt(Encoding.UTF8.GetBytes(input), passPhrase)));

    /// <summary>
    /// Text that is not Base64 throws a FormatException before the byte overload's catch can apply.
    /// </summary>
    public static string AES_decrypt(string input, string passPhrase) =>
        Encoding.UTF8.GetString(Require(AES_decrypt(Convert.FromBase64String(input), passPhrase)));

    public static string DES_encrypt(string input, string passPhrase)
    {
        using DES des = CreateDes(passPhrase);
        // The text goes in as UTF-16, not as UTF-8 like the AES text, and the vector is the first
        // 8 characters of Iv.
        return Convert.ToBase64String(des.EncryptCbc(Encoding.Unicode.GetBytes(input), MakeKey(Iv, DesBytes)));
    }

    public static string DES_decrypt(string input, string passPhrase)
    {
        using DES des = CreateDes(passPhrase);
        return Encoding.Unicode.GetString(des.DecryptCbc(Convert.FromBase64String(input), MakeKey(Iv, DesBytes)));
    }

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>One pass of Rijndael-256 in CBC mode with PKCS#7 padding.</summary>
    public static byte[] Rijndael(bool encrypt, byte[] input, byte[] key, byte[] iv)
    {
        // The block is 32 bytes, so the vector must be too. Padding adds 1 to 32 bytes: 5 bytes of
        // input give 32, and 32 give 64.
        var cipher = new PaddedBufferedBlockCipher(
            new CbcBlockCipher(new RijndaelEngine(RijndaelBytes * 8)),
            new Pkcs7Padding()
        );
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher.DoFinal(input);
    }

    private static DES CreateDes(string passPhrase)
    {
        var des = DES.Create();
        des.Key = MakeKey(passPhrase, DesBytes);
        return des;
    }

    private static byte[] Require(byte[]? bytes) => bytes ?? throw new ArgumentNullException(nameof(bytes));

    /// <summary>
    /// An unset or empty variable gives the fallback, but a malformed one throws, which the AES
    /// byte overloads turn into null.
    /// </summary>
    private static string ReadSetting(string name, string fallback, int length) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? Validate(value, name, length) : fallback;

    /// <summary>
    /// Each character in this range is one UTF-8 byte, so the checked length is also the length in
    /// bytes.
    /// </summary>
    private static string Validate(string value, string name, int length) =>
        value.Length == length && value.All(character => character is >= ' ' and <= '~')
            ? value
            : throw new ArgumentException($"{name} must be {length} printable ASCII characters.");
}
