using Vantrel.Engine.UI;

namespace Vantrel.UI.Styling;

/// <summary>The kinds of text. Outlined ones may stand on pictures; the others belong on panels.</summary>
public static class TextStyles
{
    public static readonly TextStyle Logotype = Outlined(216, 20) with { Color = Theme.Gold };
    public static readonly TextStyle Display = Outlined(104, 10) with { Color = Theme.Gold };
    public static readonly TextStyle Title = Outlined(60, 7);
    public static readonly TextStyle Heading = Outlined(46, 6);
    public static readonly TextStyle Number = Outlined(42, 5);
    public static readonly TextStyle Small = Outlined(36, 5);

    /// <summary>For the few digits on a badge or an icon over a figure.</summary>
    public static readonly TextStyle Tiny = Outlined(34, 4);
    public static readonly TextStyle Body = new(42, Theme.Text);
    public static readonly TextStyle Paragraph = new(40, Theme.Text) { Horizontal = Align.Start };
    public static readonly TextStyle Caption = new(36, Theme.Muted);

    /// <summary>Ink on parchment.</summary>
    public static readonly TextStyle Story = new(48, Theme.Ink) { Horizontal = Align.Start };

    static TextStyle Outlined(float size, float outline) =>
        new(size, Theme.Text)
        {
            Font = Font.Heavy,
            OutlineColor = Theme.Ink,
            OutlineWidth = outline,
        };
}
