using Vantrel.Engine.Drawing;

namespace Vantrel.UI.Styling;

/// <summary>The colours of the interface.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Rgb(0x1d1630);
    public static readonly Color Deep = Color.Rgb(0x171128);
    public static readonly Color Well = Color.Rgb(0x1f1836);
    public static readonly Color Panel = Color.Rgb(0x2a2144);
    public static readonly Color Card = Color.Rgb(0x3a2f61);
    public static readonly Color Button = Color.Rgb(0x564887);
    public static readonly Color Parchment = Color.Rgb(0xcbc2a7);

    public static readonly Color Text = Color.Rgb(0xfff7e6);
    public static readonly Color Muted = Color.Rgb(0x9d93c2);
    public static readonly Color Gold = Color.Rgb(0xffc845);
    public static readonly Color GoldLip = Color.Rgb(0xd98a1f);
    public static readonly Color PaleGold = Color.Rgb(0xffdd8a);
    public static readonly Color Good = Color.Rgb(0x62d96b);
    public static readonly Color Bad = Color.Rgb(0xf0524f);
    public static readonly Color Sky = Color.Rgb(0x6fd0ff);

    public static readonly Color Grey = Color.Rgb(0x77728f);
    public static readonly Color Green = Color.Rgb(0x4caf62);
    public static readonly Color Blue = Color.Rgb(0x3f7fe0);
    public static readonly Color Purple = Color.Rgb(0x8b63e8);
    public static readonly Color Amber = Color.Rgb(0xf0a020);
    public static readonly Color Red = Color.Rgb(0xd8403f);

    /// <summary>A note under a field, or the effect of an artifact level.</summary>
    public static readonly Color Notice = Color.Rgb(0xcfc1ab);

    /// <summary>A note when something is wrong, or what a scroll still needs.</summary>
    public static readonly Color Warning = Color.Rgb(0xcd4510);

    /// <summary>The name of what an item needs before it can be used.</summary>
    public static readonly Color Requirement = Color.Rgb(0xe0cfb3);

    /// <summary>A bonus that a scroll gives, or the count of enchantments made.</summary>
    public static readonly Color Bonus = Color.Rgb(0x36eb12);

    /// <summary>Laid over the screen behind a popup.</summary>
    public static readonly Color Dim = Color.Rgb(0x0b0816).WithAlpha(0.78f);

    /// <summary>Laid over a picture, behind text or to mark it as unavailable.</summary>
    public static readonly Color Shade = Deep.WithAlpha(0.68f);

    /// <summary>A light darkening, for what is not yet had but is still to be read.</summary>
    public static readonly Color Veil = Color.Rgb(0x0b0816).WithAlpha(0.35f);
}
