/*
 * Holds the shared lengths as compile-time constants. Skins builds its sprites from some of them,
 * while Kit, ListHollows and ProgressTrack size or space their parts with others, so a change here
 * moves drawing and layout together.
 */
namespace Vantrel.UI.Styling;

/// <summary>The measures of the interface, in canvas units.</summary>
public static class Sizes
{
    public const float TightGap = 8;
    public const float Gap = 16;
    public const float WideGap = 32;
    public const float Margin = 32;

    public const float Outline = 5;
    public const float Radius = 28;
    public const float SmallRadius = 20;
    /// <summary>
    /// Height of a raised button's lip; less the pressed lip of 4 in Skins it leaves 8, the
    /// distance PressEffect shifts a button's content.
    /// </summary>
    public const float Lip = 12;

    public const float Touch = 112;
    public const float Button = 136;
    public const float SmallButton = 104;
    public const float Row = 144;
    public const float CurrencyBar = 136;
    public const float TitleBar = 160;
    public const float NavBar = 184;
    public const float Bar = 48;
    public const float ThinBar = 28;

    public const float SmallIcon = 48;
    public const float Icon = 72;
    public const float LargeIcon = 128;
    public const float HugeIcon = 256;
    public const float SmallCell = 136;
    public const float ItemCell = 184;
    public const float LargeCell = 256;

    public const float Popup = 1216;
    public const float WidePopup = 1360;
    public const float TallPopup = 2240;
    public const float Bubble = 880;
}
