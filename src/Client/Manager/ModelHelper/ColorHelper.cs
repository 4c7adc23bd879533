namespace Vantrel.Manager.ModelHelper;

/// <summary>
/// The colours that texts about the model share. They are the theme's, so that a gain or a fault looks alike on
/// every screen.
/// </summary>
public static class ColorHelper
{
    public static readonly Color DarkRed = Theme.Red;
    public static readonly Color SoftRed = Theme.Bad;
    public static readonly Color SoftGreen = Theme.Good;
    public static readonly Color SoftWhite = Theme.Text;
    public static readonly Color SoftGold = Theme.Amber;

    /// <summary>A note under a field or a setting.</summary>
    public static readonly Color Notice = Color.Rgb(0xCFC1AB);

    /// <summary>The same note when something is wrong.</summary>
    public static readonly Color Warning = Theme.Bad;
}
