namespace Vantrel.Framework.Services;

/// <summary>The analytics service. Any thread may call it.</summary>
public interface IAnalytics
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);
}
