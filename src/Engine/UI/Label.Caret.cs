/*
 * Adds caret and composition display to a label, and finds the text place under a pointer.
 * ShowEditable stores the state, which the label's Draw turns into shapes once its canvas is moved
 * to the text's origin. Layout units carry their index in the source text, and the methods here
 * translate between the two.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

public sealed partial class Label
{
    const float CaretWidth = 4;
    const double BlinkSeconds = 1;
    const float CompositionLine = 0.06f;

    int? caret;
    double caretMovedAt;
    Range composed;

    /// <summary>
    /// Shows the text of an input field, with the caret before a character while it is edited, and a line under what
    /// an input method is still composing.
    /// </summary>
    internal void ShowEditable(string text, int? caretIndex, bool wraps, Range composition = default)
    {
        (IsRich, Wraps, MinScale, Overflow) = (false, wraps, 1, TextOverflow.Allow);
        (Text, caret, caretMovedAt, composed) = (text, caretIndex, Time.Real, composition);
    }

    /// <summary>The place in the text whose caret would stand nearest to a screen point.</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        // The lines must be broken for the current room before they are searched. ShowEditable
        // keeps the scale at 1, so the point needs no scaling.
        Fit(Room.Size);
        var point = Object.ScreenToLocal(screenPoint) * new Vector2(1, -1) - OriginIn(Room);
        var line = layout.Lines[Math.Max(0, layout.Lines.FindLastIndex(line => line.Top <= point.Y))];
        var unit = line.Start;
        // Passes each unit whose middle lies left of the point: for one 20 wide at x 100, 111 goes
        // past it and 109 stops before it.
        while (unit < line.End && CaretX(line, unit) + layout.AdvanceOf(layout.Units[unit]) / 2 < point.X)
            unit++;
        return unit < layout.Units.Count ? layout.Units[unit].Index : Text.Length;
    }

    float CaretX(TextLayout.Line line, int unit) =>
        (layout.Size.X - line.Width) * Horizontal.Lead() + layout.WidthOf(line.Start, unit);

    SKRect CaretArea(int index)
    {
        // Stops at the first unit at or after the index, since one unit can span several chars. An
        // index at the text's end gives the unit count.
        var unit = 0;
        while (unit < layout.Units.Count && layout.Units[unit].Index < index)
            unit++;
        var line = layout.Lines.FindLast(line => line.Start <= unit);
        return SKRect.Create(CaretX(line, unit), line.Top, CaretWidth, line.Height);
    }

    /// <summary>
    /// Shifts the origin just enough to show the caret: in a room 200 wide, a caret from 300 to 304
    /// moves origin 0 to -104. The outer Max wins if the caret exceeds the room, keeping its
    /// top-left visible.
    /// </summary>
    Vector2 KeepCaretInView(Vector2 origin, Vector2 room)
    {
        if (caret is not { } index)
            return origin;
        var area = CaretArea(index);
        return Vector2.Max(
            Vector2.Min(origin, room - new Vector2(area.Right, area.Bottom)),
            new Vector2(-area.Left, -area.Top)
        );
    }

    void DrawComposition(in DrawContext context)
    {
        var (start, end) = (composed.Start.Value, composed.End.Value);
        if (start >= end)
            return;
        foreach (var line in layout.Lines)
        {
            for (var unit = line.Start; unit < line.End; unit++)
            {
                // The composed range counts source chars, so it is compared with Index, not with
                // the unit's position.
                if (layout.Units[unit].Index < start || layout.Units[unit].Index >= end)
                    continue;
                var thickness = Math.Max(2, line.FontSize * CompositionLine);
                var underline = SKRect.Create(
                    CaretX(line, unit),
                    line.Baseline + 2 * thickness,
                    layout.AdvanceOf(layout.Units[unit]),
                    thickness
                );
                context.Canvas.DrawRect(underline, context.Fill(Color));
            }
        }
    }

    void DrawCaret(in DrawContext context)
    {
        // Counting from the last ShowEditable call makes the caret visible at once after each
        // edit, then hidden from 0.5 to 1 second, and so on.
        if (caret is { } index && (Time.Real - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
            context.Canvas.DrawRect(CaretArea(index), context.Fill(Color));
    }
}
