/*
 * Logs changed settings and completed guide missions, reporting to analytics without calling the
 * server.
 */
using Vantrel.Framework.Services;
using Vantrel.Model;

namespace Vantrel.Connection;

partial class GameHub
{
    partial void LogSetSettingProperty(string propertyName, object value)
    {
        // The value is turned into text whatever its type, and null becomes an empty text.
        Client.Instance.LogEvent(
            nameof(SetSettingProperty),
            ("PropertyName", propertyName),
            (AnalyticsParameter.ValueName, $"{value}")
        );
    }

    partial void LogCompleteGuideMission()
    {
        // Reports the step that the game holds at this moment, so the result depends on whether
        // the hook runs before or after the mission moves on.
        Client.Services.Analytics.LogEvent(
            nameof(GuideMission),
            [(AnalyticsParameter.ValueName, Game.GuideMission.CurrentStep)]
        );
    }
}
