namespace Vantrel.UI.Common;

/// <summary>What a control does that leads to a screen which the game does not have yet.</summary>
public static class ComingSoon
{
    public static void Show() => ToastMessageView.Show(Local.Format("준비중"));
}
