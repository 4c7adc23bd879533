/*
 * Pairs a GUID with its short text and converts between the two. Encode and TryDecode are
 * inverses, and the other ways in from text end in TryDecode, some of them trying the standard
 * GUID forms after it. Equality and hashing go by the GUID alone, so the stored text serves only
 * for output.
 */
namespace Vantrel.Common;

/// <summary>A GUID as 22 characters of URL-safe Base64: the id of items, decisions, chat lines and mails.</summary>
public readonly struct ShortGuid : IEquatable<ShortGuid>
{
    private const int Length = 22;
    private const int GuidBytes = 16;

    public static readonly ShortGuid Empty = new(Guid.Empty);

    /// <summary>
    /// Null only in a default value, which skips the constructors; its GUID is all zeros, so Value
    /// borrows the text of Empty.
    /// </summary>
    private readonly string? encodedString;

    /// <summary>
    /// Takes the short form alone and throws on anything else; the text is kept as given, not
    /// encoded anew.
    /// </summary>
    public ShortGuid(string value) => (Guid, encodedString) = (Decode(value), value);

    public ShortGuid(Guid guid) => (Guid, encodedString) = (guid, Encode(guid));

    public Guid Guid { get; }

    public string Value => encodedString ?? Empty.Value;

    public static implicit operator string(ShortGuid shortGuid) => shortGuid.Value;

    public static implicit operator Guid(ShortGuid shortGuid) => shortGuid.Guid;

    public static implicit operator ShortGuid(Guid guid) => new(guid);

    /// <summary>
    /// Null and empty text become Empty, while other text that cannot be parsed throws.
    /// </summary>
    public static implicit operator ShortGuid(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Empty;
        return TryParse(text, out ShortGuid parsed)
            ? parsed
            : throw new FormatException(
                "ShortGuid should contain 22 Base64 characters or Guid should contain 32 digits with 4 dashes "
                    + "(xxxxxxxx-xxxx-xxxx-xxxx-xxxxxxxxxxxx)."
            );
    }

    public static bool operator ==(ShortGuid x, ShortGuid y) => x.Guid == y.Guid;

    public static bool operator !=(ShortGuid x, ShortGuid y) => x.Guid != y.Guid;

    public static bool operator ==(ShortGuid x, Guid y) => x.Guid == y;

    public static bool operator !=(ShortGuid x, Guid y) => x.Guid != y;

    public static bool operator ==(Guid x, ShortGuid y) => x == y.Guid;

    public static bool operator !=(Guid x, ShortGuid y) => x != y.Guid;

    public static ShortGuid NewGuid() => new(Guid.NewGuid());

    public static string Encode(string guidText) => Encode(Guid.Parse(guidText));

    /// <summary>
    /// 16 bytes make 24 Base64 characters, the last two always "==", so cutting to 22 loses
    /// nothing.
    /// </summary>
    public static string Encode(Guid guid) =>
        Convert.ToBase64String(guid.ToByteArray())[..Length].Replace('/', '_').Replace('+', '-');

    public static Guid Decode(string value) =>
        TryDecode(value, out Guid guid) ? guid : throw new FormatException($"'{value}' is not a short GUID.");

    public static bool TryDecode(string? value, out Guid guid)
    {
        Span<byte> bytes = stackalloc byte[GuidBytes];
        // Null becomes "==" alone, which is not valid Base64, so it fails without a check of its
        // own.
        string base64 = value?.Replace('_', '/').Replace('-', '+') + "==";
        // Longer data does not fit the buffer and fails; shorter data is caught by the count.
        bool isValid = Convert.TryFromBase64String(base64, bytes, out int written) && written == GuidBytes;
        guid = isValid ? new Guid(bytes) : Guid.Empty;
        return isValid;
    }

    /// <summary>Accepts the short form and the standard forms of a GUID.</summary>
    public static bool TryParse(string? value, out Guid guid) =>
        TryDecode(value, out guid) || Guid.TryParse(value, out guid);

    /// <summary>
    /// The text is encoded anew from the GUID, so a dashed GUID comes out in short form; on failure
    /// the result equals Empty.
    /// </summary>
    public static bool TryParse(string? value, out ShortGuid shortGuid)
    {
        bool isValid = TryParse(value, out Guid guid);
        shortGuid = new ShortGuid(guid);
        return isValid;
    }

    public bool Equals(ShortGuid other) => Guid == other.Guid;

    /// <summary>
    /// Text that cannot be parsed, null included, equals no value, not even Empty.
    /// </summary>
    public bool Equals(string? text) => TryParse(text, out Guid guid) && Guid == guid;

    public override bool Equals(object? obj) =>
        obj switch
        {
            ShortGuid other => Equals(other),
            Guid guid => Guid == guid,
            string text => Equals(text),
            _ => false,
        };

    public override int GetHashCode() => Guid.GetHashCode();

    public override string ToString() => Value;
}
