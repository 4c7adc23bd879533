namespace Vantrel.Network;

/// <summary>A hub method's answer that is already JSON, as UTF-8, which the hub's protocol sends as it stands.</summary>
public interface IWrittenJson
{
    ReadOnlySpan<byte> Utf8Json { get; }
}
