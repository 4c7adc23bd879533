using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

/// <summary>The look of a label, to be named once and used often.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public Font Font { get; init; } = Font.Bold;
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters; zero for none.</summary>
    public float OutlineWidth { get; init; }

    public Align Horizontal { get; init; } = Align.Center;
}
