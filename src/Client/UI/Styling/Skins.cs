/*
 * Builds the interface's surfaces as Skia drawings wrapped in sprites and keeps each in a cache
 * under its kind and colour, so repeated requests share one sprite. The public members pick a
 * colour and a drawing method, and Make or GlowOf looks in the cache before building. Button also
 * records a pressed twin for each raised face, which PressEffect finds through PressedOf. The
 * drawing methods work on a square of 128, or 256 for glows, and layer plain fills from the
 * outside in.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;

namespace Vantrel.UI.Styling;

/// <summary>The nine-sliced surfaces of the interface. A view may put any of them on an image to change its look.</summary>
public static class Skins
{
    const float Side = 128;
    /// <summary>
    /// Wider than the largest corner radius used with it, 44 for the window, so the curves stay in
    /// the unstretched corners of the sprite.
    /// </summary>
    const float Corner = 48;
    /// <summary>
    /// Must stay 8 below Sizes.Lip, because PressEffect shifts a button's children by 8 and the
    /// drawn face has to sink as far.
    /// </summary>
    const float PressedLip = 4;
    const float WindowRadius = 44;

    /// <summary>
    /// Must be declared above the sprite properties: static initializers run in textual order, and
    /// those properties already call Make, which would meet a null dictionary.
    /// </summary>
    static readonly Dictionary<(string Kind, Color Color), Sprite> made = [];
    /// <summary>
    /// Leads from a raised button sprite to its pressed twin. Only Button adds entries, so other
    /// surfaces have none and PressEffect sinks them as a whole.
    /// </summary>
    static readonly Dictionary<Sprite, Sprite> pressedFaces = [];

    public static Sprite Window { get; } = Make(nameof(Window), Theme.Panel, DrawWindow);
    public static Sprite Panel { get; } = Slab(Theme.Panel);
    public static Sprite Card { get; } = Slab(Theme.Card);

    /// <summary>A card that stands out: the player's own row, the chosen offer.</summary>
    public static Sprite ChosenCard { get; } = Make(nameof(ChosenCard), Theme.Button, DrawChosen);
    public static Sprite Well { get; } = Make(nameof(Well), Theme.Well, DrawWell);
    public static Sprite Field { get; } = Make(nameof(Field), Theme.Deep, DrawField);

    /// <summary>A gold ring with nothing inside, to lay over what is selected.</summary>
    public static Sprite Selection { get; } = Ring(Theme.Gold);

    /// <summary>A white light that fades towards its rim, to be coloured.</summary>
    public static Sprite Glow { get; } = Sprite.FromDrawing(nameof(Glow), 2 * Side, 2 * Side, DrawGlow);

    /// <summary>A glow that shines in one colour of its own, to be drawn untinted.</summary>
    public static Sprite GlowOf(Color color)
    {
        // Glows share the cache but not Make, since they are 256 across and get no border.
        if (!made.TryGetValue((nameof(GlowOf), color), out var sprite))
        {
            sprite = Sprite.FromDrawing(nameof(GlowOf), 2 * Side, 2 * Side, canvas => DrawGlow(canvas, color));
            made[(nameof(GlowOf), color)] = sprite;
        }
        return sprite;
    }

    /// <summary>The round grip of a slider or a switch.</summary>
    public static Sprite Knob { get; } = Disc(Theme.Text);

    static SKRect Whole => SKRect.Create(Side, Side);
    /// <summary>
    /// The area within the outline, from 5 to 123 on both axes.
    /// </summary>
    static SKRect Inside => Shrunk(Whole, Sizes.Outline);

    /// <summary>
    /// Makes both states at once, so a sprite from here can be looked up in PressedOf straight
    /// away. A second call with the same tone finds both sprites in the cache and writes the same
    /// pair again.
    /// </summary>
    public static Sprite Button(Tone tone)
    {
        var (face, lip) = ColorsOf(tone);
        // The key holds the face colour but not the lip, so each tone needs a face colour of its
        // own; two tones sharing one would also share the first one's lip.
        var raised = Make("Button", face, (canvas, _) => DrawButton(canvas, face, lip, Sizes.Lip));
        pressedFaces[raised] = Make(
            "Pressed",
            face,
            (canvas, _) => DrawButton(canvas, face.Darken(0.08f), lip, PressedLip)
        );
        return raised;
    }

    /// <summary>A card in any colour.</summary>
    public static Sprite Slab(Color color) => Make(nameof(Slab), color, DrawSlab);

    /// <summary>A cell with a bright rim around a darker fill, as for the grade of an item.</summary>
    public static Sprite Frame(Color color) => Make(nameof(Frame), color, DrawFrame);

    /// <summary>A slab whose top-left corner is square, turned towards whoever speaks. Mirror it for the right.</summary>
    public static Sprite Bubble(Color color) => Make(nameof(Bubble), color, DrawBubble);

    public static Sprite Ring(Color color) => Make(nameof(Ring), color, DrawRing);

    /// <summary>An outlined capsule, as round as its height allows.</summary>
    public static Sprite Capsule(Color color) =>
        Make(nameof(Capsule), color, (canvas, fill) => DrawOutlined(canvas, Whole, Side / 2, fill, 10), Side / 2 - 2);

    /// <summary>
    /// Without a border nothing is held back from stretching, so the circle scales as one piece and
    /// stays round on a square image.
    /// </summary>
    public static Sprite Disc(Color color) => Make(nameof(Disc), color, DrawDisc, corner: 0);

    /// <summary>The shiny filling of a bar, in white to be coloured.</summary>
    public static Sprite BarFill { get; } =
        Sprite.FromDrawing(nameof(BarFill), Sizes.Bar, Sizes.Bar, DrawBarFill, border: new Insets(Sizes.Bar / 2 - 2));

    /// <summary>The sunken look of a button's face, if the sprite is one.</summary>
    internal static Sprite? PressedOf(Sprite? face) => face is null ? null : pressedFaces.GetValueOrDefault(face);

    /// <summary>
    /// Gives the face and the darker lip below it. Plain, and a tone without a case of its own,
    /// falls to the last line.
    /// </summary>
    static (Color Face, Color Lip) ColorsOf(Tone tone) =>
        tone switch
        {
            Tone.Primary => (Theme.Gold, Theme.GoldLip),
            Tone.Danger => (Theme.Bad, Deepen(Theme.Red, 0.25f)),
            Tone.Good => (Theme.Green, Deepen(Theme.Green, 0.35f)),
            Tone.Info => (Theme.Blue, Deepen(Theme.Blue, 0.35f)),
            Tone.Quiet => (Theme.Card, Deepen(Theme.Card, 0.4f)),
            _ => (Theme.Button, Theme.Card),
        };

    /// <summary>
    /// Moves a colour towards the outline's ink: 0.25 goes a quarter of the way.
    /// </summary>
    static Color Deepen(Color color, float amount) => Color.Lerp(color, Theme.Ink, amount);

    /// <summary>
    /// Builds the sprite on the first request for a kind and colour and returns that one
    /// afterwards. On a hit, draw and corner are ignored, so a kind must keep to one drawing and
    /// one corner, as Capsule does with 62 and Disc with 0.
    /// </summary>
    static Sprite Make(string kind, Color color, Action<SKCanvas, Color> draw, float corner = Corner)
    {
        if (!made.TryGetValue((kind, color), out var sprite))
        {
            sprite = Sprite.FromDrawing(kind, Side, Side, canvas => draw(canvas, color), border: new Insets(corner));
            made[(kind, color)] = sprite;
        }
        return sprite;
    }

    static SKRect Shrunk(SKRect rect, float amount) => SKRect.Inflate(rect, -amount, -amount);

    static void Fill(SKCanvas canvas, SKRect rect, float radius, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>
    /// Lays the fill over a larger ink shape. Taking the outline off the radius too keeps the ink
    /// equally wide round the corners, as with 28 and 5, which leave 23; the outline must therefore
    /// not exceed the radius.
    /// </summary>
    static void DrawOutlined(SKCanvas canvas, SKRect rect, float radius, Color fill, float outline = Sizes.Outline)
    {
        Fill(canvas, rect, radius, Theme.Ink);
        Fill(canvas, Shrunk(rect, outline), radius - outline, fill);
    }

    /// <summary>
    /// Raised, with a lip of 12, the face spans 5 to 111; pressed, with a lip of 4, it spans 13 to
    /// 119. It stays 106 high and only moves down by 8.
    /// </summary>
    static void DrawButton(SKCanvas canvas, Color face, Color lip, float lipHeight)
    {
        const float shineInset = 20;
        // Only the top edge moves, so the foot of the button stays at 128 in both states.
        var body = Whole with { Top = Sizes.Lip - lipHeight };
        var top = Shrunk(body, Sizes.Outline) with { Bottom = Inside.Bottom - lipHeight };
        DrawOutlined(canvas, body, Sizes.Radius, lip);
        Fill(canvas, top, Sizes.Radius - Sizes.Outline, face);
        // The shine is 9 high and ends at 20 when raised or 28 when pressed, within the top slice
        // of 48, so a taller button does not thicken it. Its ends lie in the corner slices, so it
        // widens with the button.
        Fill(canvas, new SKRect(shineInset, top.Top + 6, Side - shineInset, top.Top + 15), 5, face.Lighten(0.24f));
    }

    /// <summary>
    /// Covers a lighter slab with the true colour from 5 further down, which leaves a bright edge
    /// between 5 and 10 along the top.
    /// </summary>
    static void DrawSlab(SKCanvas canvas, Color color)
    {
        DrawOutlined(canvas, Whole, Sizes.Radius, color.Lighten(0.07f));
        Fill(canvas, Inside with { Top = Inside.Top + Sizes.Outline }, Sizes.Radius - Sizes.Outline, color);
    }

    static void DrawBubble(SKCanvas canvas, Color color)
    {
        static void FillPointed(SKCanvas canvas, SKRect rect, float radius, Color color)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            using var shape = new SKRoundRect();
            var round = new SKPoint(radius, radius);
            // Skia takes the four radii clockwise from the top left, so the first entry is the
            // pointed corner.
            shape.SetRectRadii(rect, [new SKPoint(4, 4), round, round, round]);
            canvas.DrawRoundRect(shape, paint);
        }

        FillPointed(canvas, Whole, Sizes.Radius, Theme.Ink);
        FillPointed(canvas, Inside, Sizes.Radius - Sizes.Outline, color.Lighten(0.07f));
        FillPointed(canvas, Inside with { Top = Inside.Top + Sizes.Outline }, Sizes.Radius - Sizes.Outline, color);
    }

    static void DrawChosen(SKCanvas canvas, Color color) => DrawRimmed(canvas, Sizes.Radius, Theme.Gold, color, 6);

    static void DrawWindow(SKCanvas canvas, Color color) => DrawRimmed(canvas, WindowRadius, Theme.Button, color, 8);

    static void DrawField(SKCanvas canvas, Color color) => DrawRimmed(canvas, Sizes.Radius, Theme.Button, color, 4);

    static void DrawFrame(SKCanvas canvas, Color color) =>
        DrawRimmed(canvas, Sizes.Radius, color, Deepen(color, 0.3f), 8);

    /// <summary>
    /// Nests ink, rim and fill, cutting the radius at each step to keep the bands even. For the
    /// window that is 44, then 39, then 31, with the fill from 13 to 115. The radius must exceed
    /// the outline and rim together.
    /// </summary>
    static void DrawRimmed(SKCanvas canvas, float radius, Color rim, Color fill, float rimWidth)
    {
        DrawOutlined(canvas, Whole, radius, rim);
        Fill(canvas, Shrunk(Inside, rimWidth), radius - Sizes.Outline - rimWidth, fill);
    }

    /// <summary>
    /// The dark base shows through only in the top 5, like a shadow cast into a hollow.
    /// </summary>
    static void DrawWell(SKCanvas canvas, Color color)
    {
        Fill(canvas, Whole, Sizes.SmallRadius, Theme.Deep);
        Fill(canvas, Whole with { Top = Sizes.Outline }, Sizes.SmallRadius, color);
    }

    static void DrawRing(SKCanvas canvas, Color color)
    {
        const float width = 10;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            IsStroke = true,
            StrokeWidth = width,
        };
        // A stroke lies half on each side of its path, so the path is drawn in by 5 to keep the
        // ring from being cut off at the sprite's edge; its outer radius comes back to 28.
        canvas.DrawRoundRect(Shrunk(Whole, width / 2), Sizes.Radius - width / 2, Sizes.Radius - width / 2, paint);
    }

    static void DrawDisc(SKCanvas canvas, Color color)
    {
        const float outline = 10;
        DrawOutlined(canvas, Whole, Side / 2, Deepen(color, 0.2f), outline);
        // The face is 102 across and raised by 3, so it spans 10 to 112 in height. The darker disc
        // beneath reaches 118 and shows as a crescent of 6 at the foot. Skia scales the oversized
        // radius down, which keeps the face a circle.
        var face = Shrunk(Whole, outline + 3);
        face.Offset(0, -3);
        Fill(canvas, face, Side / 2, color);
    }

    static void DrawBarFill(SKCanvas canvas)
    {
        var whole = SKRect.Create(Sizes.Bar, Sizes.Bar);
        using var shape = new SKRoundRect(whole, Sizes.Bar / 2);
        // The clip gives both square fills below their round ends, so it has to come first.
        canvas.ClipRoundRect(shape, antialias: true);
        Fill(canvas, whole, 0, Color.White.Darken(0.18f));
        // The light part ends at 33.6 of 48, leaving the darker tone as a shaded foot.
        Fill(canvas, whole with { Bottom = Sizes.Bar * 0.7f }, 0, Color.White);
    }

    static void DrawGlow(SKCanvas canvas) => DrawGlow(canvas, Color.White);

    static void DrawGlow(SKCanvas canvas, Color color)
    {
        // The stops are evenly spaced: full at the centre, alpha 0.35 at 64 and nothing at the rim
        // of 128. Ending in the same colour at alpha 0 keeps the fade from turning grey.
        SKColor[] colors = [color, color.WithAlpha(0.35f), color.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(Side, Side), Side, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(Side, Side, Side, paint);
    }
}
