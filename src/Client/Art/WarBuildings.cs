/*
 * Paints guild war buildings from vector shapes on a square canvas and caches one sprite for each
 * type, side and state. Get is the way in: it looks in the cache and, on a miss, makes a sprite
 * whose drawing runs Draw. Draw lays down the shadow, then either a heap of rubble or one of the
 * five buildings with its damage on top. The buildings are put together from small part painters
 * such as Block, Roof and Door, which end in Fill and Stroke for the shared ink outline. Later
 * calls cover earlier ones, so the order within a building is its depth.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Art;

/// <summary>
/// The buildings of the guild war map: each of the five kinds in a guild's colour, blue for the player's and red for
/// the opponent's, intact at 3 defences and crumbling with each one lost, down to a heap of rubble at 0.
/// </summary>
public static class WarBuildings
{
    /// <summary>
    /// Side of the square canvas. The buildings use plain coordinates within it, so a new value
    /// here would not scale them.
    /// </summary>
    public const float Size = 320;
    /// <summary>
    /// The line on which buildings stand, with y growing downwards. Main walls are sized to end on
    /// it: a top of 150 and a height of 134 give 284.
    /// </summary>
    const float Ground = 284;
    /// <summary>
    /// Stroke width around filled shapes. Half of it falls inside the shape's edge and half
    /// outside.
    /// </summary>
    const float Outline = 7;

    static readonly Color Ink = Color.Rgb(0x1d1630);
    static readonly Color Stone = Color.Rgb(0xb7b0cf);
    static readonly Color DarkStone = Color.Rgb(0x7d7599);
    static readonly Color Wood = Tints.Wood;
    static readonly Color Cloth = Tints.Cloth;
    static readonly Color Glow = Color.Rgb(0xffdd8a);
    static readonly Color Blue = Color.Rgb(0x3f7fe0);
    static readonly Color Red = Color.Rgb(0xd8403f);
    /// <summary>
    /// Keyed by the sprite's name, which holds all that the picture depends on. Anything new that
    /// alters the drawing must go into the name too, or two different pictures would share an
    /// entry.
    /// </summary>
    static readonly Dictionary<string, Sprite> Drawn = [];

    /// <summary>One picture a state, from 0 (destroyed) to 3 (intact).</summary>
    public static Sprite[] States(GuildWarBuildingType type, bool isOwn) =>
        [.. Enumerable.Range(0, GuildWarBuilding.MaxDefenseCount + 1).Select(state => Get(type, isOwn, state))];

    /// <summary>
    /// The state is not limited to the range: below 0 looks like 0 and above 3 looks like 3, though
    /// each gets an entry of its own. A hall of the player's in full health is
    /// "WarBuilding_Hall_Blue_3".
    /// </summary>
    public static Sprite Get(GuildWarBuildingType type, bool isOwn, int state)
    {
        var name = $"WarBuilding_{type}_{(isOwn ? "Blue" : "Red")}_{state}";
        if (!Drawn.TryGetValue(name, out var sprite))
            Drawn[name] = sprite = Sprite.FromDrawing(name, Size, Size, canvas => Draw(canvas, type, isOwn, state));
        return sprite;
    }

    /// <summary>Every picture, for the art's contact sheet.</summary>
    public static IEnumerable<Sprite> All() =>
        from type in Enum.GetValues<GuildWarBuildingType>()
        from isOwn in new[] { true, false }
        from state in Enumerable.Range(0, GuildWarBuilding.MaxDefenseCount + 1)
        select Get(type, isOwn, state);

    /// <summary>
    /// Damage adds up as the state falls. State 3 is the plain building, 2 gets one crack, 1 gets
    /// more cracks, a missing corner, fallen stones and smoke, and 0 is drawn as rubble with no
    /// building at all.
    /// </summary>
    static void Draw(SKCanvas canvas, GuildWarBuildingType type, bool isOwn, int state)
    {
        var banner = isOwn ? Blue : Red;
        Shadow(canvas);
        if (state <= 0)
        {
            // This leaves before canvas.Save, so there is no saved state to restore on this path.
            Rubble(canvas, banner);
            return;
        }

        // Confines the clip below to the building itself. The matching Restore comes before
        // cracks, stones and smoke, which would otherwise be cut off in the missing corner.
        canvas.Save();
        // A building that has lost two defences has lost its upper right corner too.
        if (state == 1)
        {
            using var bite = new SKPathBuilder();
            bite.MoveTo(Size * 0.62f, 0);
            bite.LineTo(Size * 0.55f, Size * 0.3f);
            bite.LineTo(Size * 0.72f, Size * 0.38f);
            bite.LineTo(Size * 0.8f, Size * 0.52f);
            bite.LineTo(Size, Size * 0.5f);
            bite.LineTo(Size, 0);
            bite.Close();
            using var bitten = bite.Detach();
            // Difference keeps what lies outside the jagged shape, so whatever the building paints
            // inside it is dropped and the background shows through.
            canvas.ClipPath(bitten, SKClipOperation.Difference, antialias: true);
        }

        switch (type)
        {
            case GuildWarBuildingType.Hall:
                Hall(canvas, banner);
                break;
            case GuildWarBuildingType.Market:
                Market(canvas, banner);
                break;
            case GuildWarBuildingType.Logistics:
                Depot(canvas, banner);
                break;
            case GuildWarBuildingType.Gate:
                Gate(canvas, banner);
                break;
            // Catches the kind without a case above, and would also draw any kind added to the
            // enum later until it gets its own case.
            default:
                Sanctum(canvas, banner);
                break;
        }
        canvas.Restore();

        if (state <= 2)
            Cracks(canvas, state);
        if (state == 1)
        {
            // The pile lies at about x 250, below the corner that the clip took away, so the
            // stones seem to have fallen from there.
            Stones(canvas, Size * 0.78f, Ground - 10);
            Smoke(canvas);
        }
    }

    /// <summary>
    /// The side towers come first because the main block, from 90 to 230, overlaps each by 10 and
    /// hides their inner edges.
    /// </summary>
    static void Hall(SKCanvas canvas, Color banner)
    {
        Block(canvas, 40, 150, 60, 134, Stone);
        Block(canvas, 220, 150, 60, 134, Stone);
        Roof(canvas, 34, 150, 72, 50, banner);
        Roof(canvas, 214, 150, 72, 50, banner);
        Block(canvas, 90, 110, 140, 174, Stone);
        Battlements(canvas, 90, 110, 140);
        Dome(canvas, 160, 112, 62, banner);
        Flag(canvas, 160, 50, banner);
        Door(canvas, 160, 284, 56, 84);
        Window(canvas, 60, 200);
        Window(canvas, 250, 200);
    }

    static void Market(SKCanvas canvas, Color banner)
    {
        Block(canvas, 60, 170, 200, 114, Wood);
        // A dark panel inside the wooden front makes the stall look open; the goods painted after
        // it stand before the opening.
        Block(canvas, 84, 200, 152, 60, Ink.Lighten(0.2f));
        Awning(canvas, 44, 130, 232, 50, banner);
        Crate(canvas, 40, 236, 48);
        Crate(canvas, 232, 236, 48);
        Sack(canvas, 120, 262, 30);
        Sack(canvas, 196, 262, 26);
        Coin(canvas, 160, 236, 18);
        Flag(canvas, 160, 76, banner);
    }

    static void Depot(SKCanvas canvas, Color banner)
    {
        Block(canvas, 50, 150, 220, 134, Wood.Darken(0.15f));
        // Reaches 12 beyond the wall on both sides, from 38 to 282 over a wall from 50 to 270, to
        // form eaves.
        Roof(canvas, 38, 150, 244, 70, banner);
        Block(canvas, 120, 200, 80, 84, Wood.Darken(0.45f));
        Plank(canvas, 120, 200, 80, 84);
        Crate(canvas, 30, 240, 44);
        Crate(canvas, 52, 200, 40);
        Barrel(canvas, 250, 250, 32);
        Barrel(canvas, 286, 256, 26);
        Flag(canvas, 160, 60, banner);
    }

    static void Gate(SKCanvas canvas, Color banner)
    {
        Block(canvas, 96, 130, 128, 154, DarkStone);
        Battlements(canvas, 96, 130, 128);
        Portcullis(canvas, 160, 284, 80, 110);
        // The towers follow the middle wall and its gate so that they stand in front, covering 4
        // of the wall at either end.
        Block(canvas, 30, 90, 70, 194, Stone);
        Block(canvas, 220, 90, 70, 194, Stone);
        Battlements(canvas, 30, 90, 70);
        Battlements(canvas, 220, 90, 70);
        Window(canvas, 65, 150);
        Window(canvas, 255, 150);
        Pennant(canvas, 65, 40, banner);
        Pennant(canvas, 255, 40, banner);
    }

    static void Sanctum(SKCanvas canvas, Color banner)
    {
        Block(canvas, 70, 200, 180, 84, Stone);
        Block(canvas, 110, 110, 100, 174, Stone);
        // Runs from 28 down to 128 while the tower begins at 110, so its foot covers the tower's
        // top edge.
        Spire(canvas, 160, 28, 110, 100, banner);
        Crystal(canvas, 160, 150, 30);
        Door(canvas, 160, 284, 44, 64);
        Pillar(canvas, 84, 206);
        Pillar(canvas, 236, 206);
    }

    /// <summary>
    /// The broken flagpole keeps the owner readable once the building is gone: its rag has the
    /// side's colour, slightly darkened. The smoke is given a place of its own, since the default
    /// lies over the corner of a standing building.
    /// </summary>
    static void Rubble(SKCanvas canvas, Color banner)
    {
        using var heap = new SKPathBuilder();
        heap.MoveTo(36, Ground);
        heap.CubicTo(60, 210, 120, 200, 150, 222);
        heap.CubicTo(190, 190, 250, 214, 286, Ground);
        heap.Close();
        Fill(canvas, heap, DarkStone);
        Stones(canvas, 90, 246);
        Stones(canvas, 200, 238);
        Stones(canvas, 150, 266);
        using var pole = new SKPathBuilder();
        pole.MoveTo(176, 224);
        pole.LineTo(214, 150);
        Stroke(canvas, pole, Wood, 9);
        using var rag = new SKPathBuilder();
        rag.MoveTo(214, 150);
        rag.LineTo(246, 160);
        rag.LineTo(228, 176);
        rag.LineTo(244, 194);
        rag.LineTo(204, 172);
        rag.Close();
        Fill(canvas, rag, banner.Darken(0.2f));
        Smoke(canvas, 130, 170);
    }

    static void Shadow(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = Ink.WithAlpha(0.35f), IsAntialias = true };
        canvas.DrawOval(Size / 2, Ground + 6, Size * 0.44f, 18, paint);
    }

    /// <summary>
    /// Takes the top left corner and paints the outlined body before its shading. For a wall at 40
    /// of width 60 the shade runs from 83.2 to 93, which stops 7 short of the right edge and leaves
    /// the outline clean. The light is a third of the height, but at most 30.
    /// </summary>
    static void Block(SKCanvas canvas, float x, float y, float width, float height, Color color)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRoundRect(SKRect.Create(x, y, width, height), 6));
        Fill(canvas, path, color);
        // The far side in shade, and one small light on the near edge.
        using var shade = new SKPaint { Color = Ink.WithAlpha(0.18f), IsAntialias = true };
        canvas.DrawRect(x + width * 0.72f, y + Outline, width * 0.28f - Outline, height - 2 * Outline, shade);
        using var light = new SKPaint { Color = Color.White.WithAlpha(0.35f), IsAntialias = true };
        canvas.DrawRoundRect(x + 10, y + 10, 8, Math.Min(30, height / 3), 4, 4, light);
    }

    /// <summary>
    /// Splits the width into at least three slots of about 30 and fills every second one, beginning
    /// at the left. A width of 140 gives four slots of 35, with teeth at the first and third; a
    /// width of 70 gives three, with a tooth at each end. The teeth reach 4 below the wall's top,
    /// so no gap shows.
    /// </summary>
    static void Battlements(SKCanvas canvas, float x, float y, float width)
    {
        var teeth = Math.Max(3, (int)(width / 30));
        var step = width / teeth;
        for (var i = 0; i < teeth; i += 2)
            Block(canvas, x + (i * step), y - 22, step, 26, Stone);
    }

    /// <summary>
    /// Here y is the lower edge and the ridge rises above it, whereas Spire takes its tip and grows
    /// downwards.
    /// </summary>
    static void Roof(SKCanvas canvas, float x, float y, float width, float height, Color color)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x, y);
        path.LineTo(x + (width / 2), y - height);
        path.LineTo(x + width, y);
        path.Close();
        Fill(canvas, path, color);
    }

    static void Dome(SKCanvas canvas, float cx, float baseY, float radius, Color color)
    {
        using var path = new SKPathBuilder();
        // Angles start at the right and run clockwise on screen, so 180 degrees from 180 traces
        // the upper half, from left to right. Closing the path adds the flat base.
        path.AddArc(SKRect.Create(cx - radius, baseY - radius, 2 * radius, 2 * radius), 180, 180);
        path.Close();
        Fill(canvas, path, color);
    }

    static void Spire(SKCanvas canvas, float cx, float top, float width, float height, Color color)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(cx, top);
        path.LineTo(cx + (width / 2), top + height);
        path.LineTo(cx - (width / 2), top + height);
        path.Close();
        Fill(canvas, path, color);
    }

    /// <summary>
    /// Stripes alternate between the given colour and cloth, starting with the colour. Each ends in
    /// a half circle as wide as the stripe, which hangs half a stripe below the given height: about
    /// 19 for a width of 232.
    /// </summary>
    static void Awning(SKCanvas canvas, float x, float y, float width, float height, Color color)
    {
        const int Stripes = 6;
        var step = width / Stripes;
        for (var i = 0; i < Stripes; i++)
        {
            using var stripe = new SKPathBuilder();
            stripe.MoveTo(x + (i * step), y);
            stripe.LineTo(x + ((i + 1) * step), y);
            stripe.LineTo(x + ((i + 1) * step), y + height);
            stripe.ArcTo(SKRect.Create(x + (i * step), y + height - (step / 2), step, step), 0, 180, false);
            stripe.Close();
            Fill(canvas, stripe, i % 2 == 0 ? color : Cloth);
        }
    }

    /// <summary>
    /// Measured from the middle of the threshold upwards. The top is a half circle as wide as the
    /// door, so the height should be at least half the width; at 56 by 84 the sides are straight
    /// for 56 and the arch takes the other 28.
    /// </summary>
    static void Door(SKCanvas canvas, float cx, float bottom, float width, float height)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(cx - (width / 2), bottom);
        path.LineTo(cx - (width / 2), bottom - height + (width / 2));
        path.ArcTo(SKRect.Create(cx - (width / 2), bottom - height, width, width), 180, 180, false);
        path.LineTo(cx + (width / 2), bottom);
        path.Close();
        Fill(canvas, path, Ink.Lighten(0.15f));
    }

    static void Portcullis(SKCanvas canvas, float cx, float bottom, float width, float height)
    {
        Door(canvas, cx, bottom, width, height);
        using var bars = new SKPathBuilder();
        // For the gate, 80 wide around 160, the uprights fall at 134, 151, 168 and 185. They start
        // 20 below the top of the arch, which keeps their upper ends inside its curve.
        for (var x = cx - (width / 2) + 14; x < cx + (width / 2); x += 17)
        {
            bars.MoveTo(x, bottom - height + 20);
            bars.LineTo(x, bottom);
        }
        for (var y = bottom - height + 40; y < bottom; y += 24)
        {
            bars.MoveTo(cx - (width / 2), y);
            bars.LineTo(cx + (width / 2), y);
        }
        Stroke(canvas, bars, DarkStone.Lighten(0.2f), 5);
    }

    static void Window(SKCanvas canvas, float cx, float cy)
    {
        using var path = new SKPathBuilder();
        // The corner radius is half the width, so the top and bottom become half circles.
        path.AddRoundRect(new SKRoundRect(SKRect.Create(cx - 10, cy - 16, 20, 32), 10));
        Fill(canvas, path, Glow);
    }

    /// <summary>
    /// The pole hangs 60 down from the given top, so callers choose a top that buries its foot. A
    /// pennant at 40 ends at 100, which is 10 below the top of its tower at 90.
    /// </summary>
    static void Flag(SKCanvas canvas, float x, float top, Color color)
    {
        using var pole = new SKPathBuilder();
        pole.MoveTo(x, top + 60);
        pole.LineTo(x, top);
        Stroke(canvas, pole, Wood, 7);
        using var cloth = new SKPathBuilder();
        cloth.MoveTo(x, top);
        cloth.LineTo(x + 46, top + 10);
        cloth.LineTo(x, top + 26);
        cloth.Close();
        Fill(canvas, cloth, color);
    }

    static void Pennant(SKCanvas canvas, float x, float top, Color color) => Flag(canvas, x, top, color);

    static void Crate(SKCanvas canvas, float x, float y, float side)
    {
        Block(canvas, x, y, side, side, Wood);
        using var brace = new SKPathBuilder();
        brace.MoveTo(x + 6, y + 6);
        brace.LineTo(x + side - 6, y + side - 6);
        Stroke(canvas, brace, Wood.Darken(0.35f), 5);
    }

    static void Plank(SKCanvas canvas, float x, float y, float width, float height)
    {
        using var lines = new SKPathBuilder();
        for (var step = x + (width / 3); step < x + width; step += width / 3)
        {
            lines.MoveTo(step, y + 4);
            lines.LineTo(step, y + height - 4);
        }
        Stroke(canvas, lines, Ink.WithAlpha(0.6f), 4);
    }

    static void Barrel(SKCanvas canvas, float cx, float cy, float radius)
    {
        using var path = new SKPathBuilder();
        // Taller than it is wide: a radius of 32 gives an oval 64 across and 76.8 high, centred on
        // the given point.
        path.AddOval(SKRect.Create(cx - radius, cy - (radius * 1.2f), 2 * radius, 2.4f * radius));
        Fill(canvas, path, Wood.Darken(0.1f));
        using var hoop = new SKPathBuilder();
        hoop.MoveTo(cx - radius, cy);
        hoop.LineTo(cx + radius, cy);
        Stroke(canvas, hoop, DarkStone, 5);
    }

    static void Sack(SKCanvas canvas, float cx, float cy, float radius)
    {
        using var path = new SKPathBuilder();
        // The oval reaches a full radius above the given point but only 0.8 of one below it, which
        // makes the sack squat.
        path.AddOval(SKRect.Create(cx - radius, cy - radius, 2 * radius, 1.8f * radius));
        Fill(canvas, path, Cloth);
    }

    static void Coin(SKCanvas canvas, float cx, float cy, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(cx, cy, radius);
        Fill(canvas, path, Tints.Gold);
    }

    static void Crystal(SKCanvas canvas, float cx, float cy, float radius)
    {
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(cx, cy),
                radius * 2.4f,
                [Tints.Frost.WithAlpha(0.7f), Tints.Frost.WithAlpha(0)],
                SKShaderTileMode.Clamp
            ),
        };
        // The circle has the same radius as the gradient, 72 for a crystal of 30, so the glow has
        // faded to nothing at its edge. It is painted before the crystal to lie behind it.
        canvas.DrawCircle(cx, cy, radius * 2.4f, halo);
        using var path = new SKPathBuilder();
        path.MoveTo(cx, cy - (radius * 1.4f));
        path.LineTo(cx + radius, cy);
        path.LineTo(cx, cy + (radius * 1.4f));
        path.LineTo(cx - radius, cy);
        path.Close();
        Fill(canvas, path, Tints.Frost);
    }

    static void Pillar(SKCanvas canvas, float cx, float top) => Block(canvas, cx - 12, top, 24, Ground - top, Stone);

    /// <summary>
    /// The places are fixed and shared by all building types, so a wall that is moved may leave a
    /// crack hanging in the air. The first crack is drawn at both damaged states, and state 1 adds
    /// two more.
    /// </summary>
    static void Cracks(SKCanvas canvas, int state)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(120, 140);
        path.LineTo(134, 168);
        path.LineTo(124, 190);
        path.LineTo(140, 214);
        if (state <= 1)
        {
            path.MoveTo(206, 170);
            path.LineTo(192, 200);
            path.LineTo(204, 226);
            path.MoveTo(70, 210);
            path.LineTo(84, 236);
        }
        Stroke(canvas, path, Ink, 5);
    }

    static void Stones(SKCanvas canvas, float cx, float cy)
    {
        // Each entry is an offset from the given point and a radius. The ovals are three quarters
        // as high as they are wide, so 16 gives 32 by 24.
        foreach (var (dx, dy, r) in new[] { (0f, 0f, 16f), (22f, 8f, 11f), (-18f, 10f, 10f) })
        {
            using var path = new SKPathBuilder();
            path.AddOval(SKRect.Create(cx + dx - r, cy + dy - (r * 0.75f), 2 * r, 1.5f * r));
            Fill(canvas, path, Stone);
        }
    }

    /// <summary>
    /// By default it rises from the missing upper right corner. The three puffs shrink as they
    /// climb and are see-through, so they look denser where they overlap.
    /// </summary>
    static void Smoke(SKCanvas canvas, float cx = 240, float cy = 70)
    {
        using var paint = new SKPaint { Color = DarkStone.WithAlpha(0.55f), IsAntialias = true };
        canvas.DrawCircle(cx, cy, 26, paint);
        canvas.DrawCircle(cx + 24, cy - 22, 20, paint);
        canvas.DrawCircle(cx + 6, cy - 44, 15, paint);
    }

    /// <summary>
    /// Detach takes the shape out of the builder, so a builder can be painted once and must be
    /// filled again before another use. The path is kept for both steps, with the outline last so
    /// that the fill does not cover its inner half.
    /// </summary>
    static void Fill(SKCanvas canvas, SKPathBuilder builder, Color color)
    {
        using var path = builder.Detach();
        using var fill = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, fill);
        Stroke(canvas, path, Ink, Outline);
    }

    /// <summary>
    /// For open lines that need no fill. It empties the builder as Fill does, while the overload
    /// for a path leaves the path to its caller to dispose of.
    /// </summary>
    static void Stroke(SKCanvas canvas, SKPathBuilder builder, Color color, float width)
    {
        using var path = builder.Detach();
        Stroke(canvas, path, color, width);
    }

    static void Stroke(SKCanvas canvas, SKPath path, Color color, float width)
    {
        using var paint = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
