namespace Vantrel.Network;

/// <summary>A restriction on chatting or playing. Code 0 means that there is none.</summary>
public sealed record UserBlock(int Code, DateTime EndTime)
{
    private const int CodesPerReason = 100;

    public static readonly UserBlock Empty = new(0, Clock.UtcNow);

    /// <summary>The text key of the reason behind a code.</summary>
    public static string GetTitle(int code) => $"BannedReason.{code / CodesPerReason * CodesPerReason}";
}
