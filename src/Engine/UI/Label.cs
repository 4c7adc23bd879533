using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

/// <summary>What a label does with a text that is too large for it even when wrapped and shrunk.</summary>
public enum TextOverflow
{
    /// <summary>Draws it all the same, and reports it through <see cref="Label.Spills"/>.</summary>
    Spill,
    Ellipsis,

    /// <summary>Draws it all, as intended.</summary>
    Allow,
}

/// <summary>Text in the object's rectangle. It wraps, and then shrinks, to fit.</summary>
public sealed partial class Label : Renderer, IMeasurable, IAligned
{
    public const float DefaultMinScale = 0.6f;

    const float ShrinkStep = 0.05f;

    readonly TextLayout layout = new();
    readonly TextPicture picture = new();
    bool isRead;
    bool isDrawn;
    Vector2? fittedRoom;
    float scale = 1;
    bool fits = true;
    int version;

    [AllowNull]
    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 40;

    public Font Font
    {
        get;
        set => Change(ref field, value);
    } = Font.Bold;

    /// <summary>False shows tags as they are written, for text that players wrote.</summary>
    public bool IsRich
    {
        get;
        set => Change(ref field, value);
    } = true;

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>The smallest part of its size to which the text shrinks; 1 keeps it from shrinking.</summary>
    public float MinScale
    {
        get;
        set => Change(ref field, value);
    } = DefaultMinScale;

    public TextOverflow Overflow
    {
        get;
        set => Change(ref field, value);
    }

    public Align Horizontal
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    public Align Vertical { get; set; } = Align.Center;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters; zero for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The width of the text at full size, without wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The text as it is read, without tags and icons.</summary>
    public string PlainText
    {
        get
        {
            Read();
            return string.Concat(
                layout.Units.Where(unit => unit.Icon is null).Select(unit => char.ConvertFromUtf32(unit.CodePoint))
            );
        }
    }

    /// <summary>The part of its size at which the text is drawn.</summary>
    public float ShownScale
    {
        get
        {
            Fit(Room.Size);
            return scale;
        }
    }

    /// <summary>Whether the text runs out of its rectangle without being meant to.</summary>
    public bool Spills
    {
        get
        {
            Fit(Room.Size);
            return !fits && Overflow == TextOverflow.Spill;
        }
    }

    /// <summary>Whether the text is drawn with a word cut across two lines.</summary>
    public bool BreaksWord
    {
        get
        {
            Fit(Room.Size);
            return layout.SplitsWord;
        }
    }

    public override Box? DrawnBox => fits ? Object.LaidOutBox.Inflate(FontSize) : null;

    /// <summary>Colour tags replace the label's colour and the outline keeps its own, so only alpha is shared.</summary>
    internal override Color OwnTint => Color.White.WithAlpha(Alpha);

    Box Room => Object.LocalBox.Inset(Object.Padding);

    public void Apply(TextStyle style)
    {
        (FontSize, Color, Font) = (style.Size, style.Color, style.Font);
        (OutlineColor, OutlineWidth, Horizontal) = (style.OutlineColor, style.OutlineWidth, style.Horizontal);
    }

    public Vector2 Measure(float maxWidth)
    {
        Read();
        fittedRoom = null;
        layout.Break(Wraps ? maxWidth : float.PositiveInfinity);
        return layout.Size with { X = Math.Min(layout.Size.X, maxWidth) };
    }

    protected internal override void Draw(in DrawContext context)
    {
        var room = Object.LaidOutBox.Inset(Object.Padding);
        Fit(room.Size);
        if (!isDrawn)
            picture.Build(layout, Horizontal.Lead());
        isDrawn = true;

        var origin = OriginIn(room);
        context.Canvas.Translate(origin.X, origin.Y);
        context.Canvas.Scale(scale);
        picture.Draw(context, Color.WithAlpha(1), OutlineColor, OutlineWidth);
        DrawComposition(context);
        DrawCaret(context);
    }

    protected internal override bool AddVisualState(ref HashCode hash)
    {
        hash.Add(version);
        hash.Add(Color);
        hash.Add(OutlineColor);
        hash.Add(OutlineWidth);
        hash.Add(Vertical);
        hash.Add(Object.LaidOutBox);
        hash.Add(Object.Padding);
        return caret is null && composed.Start.Value >= composed.End.Value;
    }

    protected override void OnDestroyed() => picture.Clear();

    /// <summary>The top-left corner of the text, with y down.</summary>
    Vector2 OriginIn(Box room)
    {
        var spare = room.Size - layout.Size * scale;
        var lead = new Vector2(Horizontal.Lead(), Vertical.Lead());
        return new Vector2(room.Left, -room.Top) + KeepCaretInView(spare * lead, room.Size);
    }

    void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        (slot, isRead, fittedRoom) = (value, false, null);
        version++;
        Object?.InvalidateLayout();
    }

    void Read()
    {
        if (isRead)
            return;
        layout.Read(Text, IsRich, Font, FontSize);
        (isRead, fittedRoom) = (true, null);
    }

    void Fit(Vector2 room)
    {
        if (fittedRoom == room)
            return;

        Read();
        scale = 1;
        while (!(fits = FitsAtScale(room)) || layout.SplitsWord)
        {
            if (scale <= MinScale || Overflow == TextOverflow.Allow)
                break;
            scale = Math.Max(MinScale, scale - ShrinkStep);
        }

        if (!fits && Overflow == TextOverflow.Ellipsis)
        {
            layout.Truncate(room / scale, Wraps);
            isRead = false;
        }
        (fittedRoom, isDrawn) = (room, false);
    }

    bool FitsAtScale(Vector2 room)
    {
        layout.Break(Wraps ? room.X / scale : float.PositiveInfinity);
        var excess = layout.Size - room / scale;
        return layout.Units.Count == 0 || Math.Max(excess.X, excess.Y) <= 2 * TextLayout.Slack;
    }
}
