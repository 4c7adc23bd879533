/*
 * Names the palette that effect templates draw with, and maps a model element to its colour.
 * Templates import the class statically, so the colours appear there as bare names.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Model.Battle;

namespace Vantrel.Battle.EffectViews;

/// <summary>The colours of effects. Each element keeps to one, so that it is known at a glance.</summary>
static class EffectColors
{
    public static readonly Color Steel = Color.Rgb(0xbfe3ff);
    public static readonly Color Spark = Color.Rgb(0xffd98a);
    public static readonly Color Fire = Color.Rgb(0xff6a26);
    public static readonly Color Ember = Color.Rgb(0xffc13d);
    public static readonly Color Cold = Color.Rgb(0x6fd4ff);
    public static readonly Color Holy = Color.Rgb(0xffe25e);
    public static readonly Color Dark = Color.Rgb(0xb05cff);
    public static readonly Color Mending = Color.Rgb(0x5cf08a);
    public static readonly Color Venom = Color.Rgb(0x9be03c);
    public static readonly Color Blood = Color.Rgb(0xf0354f);
    public static readonly Color Ward = Color.Rgb(0x5cecff);
    public static readonly Color Wind = Color.Rgb(0x7df5d0);
    public static readonly Color Charm = Color.Rgb(0xff7fc0);
    public static readonly Color Earth = Color.Rgb(0xb08a62);
    public static readonly Color Dust = Color.Rgb(0xe6d8c0);
    public static readonly Color Soot = Color.Rgb(0x5a5070);

    /// <summary>
    /// No input throws: an element without a line of its own gets Spark. Element.None is a case of
    /// its own and gives the green of Mending, so it must not be left to the default.
    /// </summary>
    public static Color Of(Element element) =>
        element switch
        {
            Element.Fire => Fire,
            Element.Cold => Cold,
            Element.Holy => Holy,
            Element.Dark => Dark,
            Element.None => Mending,
            _ => Spark,
        };
}
