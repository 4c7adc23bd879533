using Vantrel.Framework;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.Common;

/// <summary>What a control does that leads to a screen which the game does not have yet.</summary>
public static class ComingSoon
{
    public static void Show() => ToastMessageView.Show(Local.Format("준비중"));

    /// <summary>Keeps the red marks of such controls out of sight, since nothing that the player does clears them.</summary>
    public static void HideAlerts(params IEnumerable<SceneObject> marks)
    {
        foreach (var mark in marks)
            mark.Opacity = 0;
    }
}
