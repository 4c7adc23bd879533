namespace Vantrel.Model;

/// <summary>The platform that the client reports to the server.</summary>
public enum DeviceType
{
    Unknown,
    Android,
    IOS,
}
