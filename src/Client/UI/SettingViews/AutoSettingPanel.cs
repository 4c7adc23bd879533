using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;

namespace Vantrel.UI.SettingViews;

/// <summary>The settings that the server keeps: waits of the offline play, typing speed and notifications.</summary>
public sealed partial class AutoSettingPanel : ComponentView
{
    static readonly string[] TypingSpeeds = ["즉시", "빠르게", "보통", "느리게"];

    static string WaitText(int index) => Local.Format("{0}분", Settings.WaitingMinutes[index]);

    static string TypingSpeedText(float delay) => Local.Format(TypingSpeeds[(int)delay]);
}
