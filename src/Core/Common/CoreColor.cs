namespace Vantrel.Common;

/// <summary>An opaque colour of the static data.</summary>
public readonly record struct CoreColor(byte R, byte G, byte B)
{
    public System.Drawing.Color ToSystemColor() => System.Drawing.Color.FromArgb(R, G, B);
}
