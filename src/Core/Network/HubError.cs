/*
 * Holds the status, text and code of a failed call and carries them through plain text:
 * SerializeToBody puts the JSON between two markers, and DeserializeFromBody finds it again even
 * with other words around it. Numeric statuses pass through ToStatus, which turns numbers that
 * HubStatusCode does not define into ExternalError.
 */
using System.Net;
using Newtonsoft.Json;
using Vantrel.Model;

namespace Vantrel.Network;

/// <summary>Why a server call failed. It travels inside the failure text of the call.</summary>
[method: JsonConstructor]
public readonly record struct HubError(HubStatusCode StatusCode, string? Message, int ErrorCode)
{
    private const string BodyStart = "<Json>";
    private const string BodyEnd = "</Json>";

    public HubError(int statusCode, string? message)
        : this(ToStatus(statusCode), message, 0) { }

    public HubError(int statusCode)
        : this(statusCode, ToStatus(statusCode).ToString()) { }

    public HubError(HttpStatusCode statusCode, string? message)
        : this((int)statusCode, message) { }

    /// <summary>The error embedded in a failure text; its status is None when the text holds none.</summary>
    public static HubError DeserializeFromBody(string? body)
    {
        if (body is null)
            return default;

        // Taking the first start marker and the last end marker keeps the JSON whole when Message
        // itself contains a marker. A missing end gives -1, which is below any start found, so the
        // check below covers it too.
        var start = body.IndexOf(BodyStart, StringComparison.Ordinal);
        var end = body.LastIndexOf(BodyEnd, StringComparison.Ordinal);
        return start < 0 || end < start
            ? default
            : DataBase.DeserializeFromJson<HubError>(body[(start + BodyStart.Length)..end]);
    }

    public static bool TryParseStatusCode<T>(int statusCode, out T status)
        where T : struct, Enum
    {
        // ToObject accepts undefined numbers as well, so IsDefined has to decide.
        var member = (T)Enum.ToObject(typeof(T), statusCode);
        var defined = Enum.IsDefined(member);
        status = defined ? member : default;
        return defined;
    }

    public string SerializeToBody() => BodyStart + DataBase.SerializeToJson(this, null) + BodyEnd;

    public string ToCodeString() => $"[{StatusCode}][{ErrorCode}]";

    public override string ToString() => $"{ToCodeString()} {Message}";

    private static HubStatusCode ToStatus(int statusCode) =>
        TryParseStatusCode(statusCode, out HubStatusCode status) ? status : HubStatusCode.ExternalError;
}
