/*
 * Holds shared text colours, built from red, green and blue bytes when the class is initialised,
 * so they cannot serve as compile-time constants or attribute arguments.
 */
using Vantrel.Engine.Drawing;

namespace Vantrel.Presentation;

/// <summary>The colours that texts about the model share.</summary>
public static class ColorHelper
{
    public static readonly Color DarkRed = Color.FromBytes(190, 0, 0);
    public static readonly Color SoftRed = Color.FromBytes(200, 60, 60);
    public static readonly Color SoftGreen = Color.FromBytes(60, 200, 60);
    public static readonly Color SoftWhite = Color.FromBytes(255, 247, 233);
    public static readonly Color SoftGold = Color.FromBytes(235, 146, 40);
}
