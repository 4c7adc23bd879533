/*
 * Breaks parsed text into lines and measures them, always in the units' own sizes. `Read` fills
 * `Units`, `Break` turns them into `Lines` and `Size`, and `Truncate` may follow, since it works
 * from the lines of an earlier `Break`. A line holds only indexes into `Units`, so a change to the
 * units makes the lines stale until the next `Break`.
 */
namespace Vantrel.Engine.UI;

/// <summary>A parsed text and its breaking into lines, at full size.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.28f;
    public const float IconAdvance = 1.3f;

    /// <summary>Lets a text fit the very width that it was measured at, whatever the rounding.</summary>
    public const float Slack = 0.25f;

    const int Ellipsis = '…';

    Font font = null!;
    float baseSize;

    public List<TextUnit> Units { get; } = [];
    public List<Line> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>Whether the last breaking had to cut through a word.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(string text, bool readsTags, Font textFont, float size)
    {
        (font, baseSize) = (textFont, size);
        RichText.Parse(text, readsTags, size, Units);
    }

    public Font.Glyph GlyphOf(in TextUnit unit) => font.GlyphOf(unit.CodePoint);

    /// <summary>
    /// A line feed has no width, and an icon takes a fixed share of its size: at size 20 it
    /// advances 26.
    /// </summary>
    public float AdvanceOf(in TextUnit unit) =>
        unit.CodePoint == '\n' ? 0 : unit.Size * (unit.Icon is null ? GlyphOf(unit).Advance : IconAdvance);

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += AdvanceOf(Units[i]);
        return width;
    }

    public void Break(float maxWidth)
    {
        Lines.Clear();
        (Size, SplitsWord) = (Vector2.Zero, false);
        // `FindLineEnd` gives `Units.Count + 1` once the text is used up. A start equal to
        // `Units.Count` is therefore still a line: "a\n" gives a second, empty one.
        var start = 0;
        do
        {
            var (end, next) = FindLineEnd(start, maxWidth + Slack);
            AddLine(start, end);
            start = next;
        } while (start <= Units.Count);
    }

    /// <summary>Cuts the text until it fits, and ends it with an ellipsis.</summary>
    public void Truncate(Vector2 room, bool wraps)
    {
        var kept = Math.Max(1, Lines.Count(line => line.Top + line.Height <= room.Y + Slack));
        var last = Lines[kept - 1];
        // The mark takes its size and colour from the first unit of the last kept line. An empty
        // last line starts past the end, hence the `Min`.
        var mark = Units[Math.Min(last.Start, Units.Count - 1)] with { CodePoint = Ellipsis, Icon = null };
        var end = last.End;
        // Drops units until the mark fits, but none from before this line.
        for (var width = last.Width + AdvanceOf(mark); end > last.Start && width > room.X; )
            width -= AdvanceOf(Units[--end]);

        Units.RemoveRange(end, Units.Count - end);
        Units.Add(mark);
        Break(wraps ? room.X : float.PositiveInfinity);
    }

    static bool IsIdeographic(int codePoint) => codePoint is >= 0x2E80 and < 0xA000 and not (>= 0x3130 and < 0x3190);

    (int End, int Next) FindLineEnd(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < Units.Count; i++)
        {
            var codePoint = Units[i].CodePoint;
            if (codePoint == '\n')
                return (i, i + 1);
            // A space is no place to break, so the spaces between words stay with the line before.
            if (i > start && codePoint != ' ' && MayBreakBefore(i))
                lastBreak = i;

            width += AdvanceOf(Units[i]);
            // Spaces may overhang, and the first unit is accepted at any width, so that each line
            // moves forward.
            if (width <= maxWidth || codePoint == ' ' || i == start)
                continue;

            // With no break found the word is cut at `i`. With advances of 1 and room for 4, "ab
            // cd" overflows at "d", goes back to "c" and ends the line after "b".
            SplitsWord |= lastBreak == start;
            var next = lastBreak == start ? i : lastBreak;
            var end = next;
            while (end > start && Units[end - 1].CodePoint == ' ')
                end--;
            return (end, next);
        }
        return (Units.Count, Units.Count + 1);
    }

    /// <summary>
    /// A hyphen counts only after a letter: "well-known" may break, "3-5" may not.
    /// </summary>
    bool MayBreakBefore(int i) =>
        Units[i - 1].CodePoint == ' '
        || IsIdeographic(Units[i - 1].CodePoint)
        || (Units[i - 1].CodePoint == '-' && i > 1 && char.IsLetter((char)Units[i - 2].CodePoint));

    void AddLine(int start, int end)
    {
        // An empty line has no units to measure, so it gets the height of the base size.
        var tallest = start == end ? baseSize : 0;
        for (var i = start; i < end; i++)
            tallest = Math.Max(tallest, Units[i].Size);

        // `Size.Y` is still the height of the lines above, which is this line's top.
        var line = new Line(start, end, WidthOf(start, end), Size.Y, tallest);
        Lines.Add(line);
        Size = new Vector2(Math.Max(Size.X, line.Width), Size.Y + line.Height);
    }

    public readonly record struct Line(int Start, int End, float Width, float Top, float FontSize)
    {
        /// <summary>Half the height of a capital, which is what is centred in the line.</summary>
        public const float HalfCap = 0.357f;

        public float Height => FontSize * LineHeight;
        public float Baseline => Top + Height / 2 + FontSize * HalfCap;
    }
}
