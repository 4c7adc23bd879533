/*
 * Builds the animated figure of a hall crystal from vector drawings. Make looks up a rig by buff
 * code, has MakeRig assemble it on first use, and wraps it in a new Figure each time. The rig
 * holds two skins over the same bones, and the drawing helpers paint the dark crystal and the
 * halo.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

/// <summary>
/// The figure of a hall crystal: its buff's icon on a bone that floats, over a halo on a bone that breathes. The skin
/// "On" shows it lit with its halo and has the motion "On"; the skin "Off" shows it dark and still.
/// </summary>
static class GuildCrystalFigure
{
    public const string Motion = "On";

    const float Half = 80;
    const float HaloHalf = 112;
    const float Float = 8;
    const float Seconds = 1.6f;

    /// <summary>
    /// Rigs by buff code, shared by the figures made from them. Nothing removes an entry.
    /// </summary>
    static readonly Dictionary<string, Rig> rigs = [];

    /// <summary>
    /// The icon matters only on the first call for a code, since the cached rig keeps drawing the
    /// one it was built with.
    /// </summary>
    public static Figure Make(string code, Sprite? icon)
    {
        if (!rigs.TryGetValue(code, out var rig))
            rigs[code] = rig = MakeRig(code, icon);
        return new Figure(rig);
    }

    static Rig MakeRig(string code, Sprite? icon)
    {
        // With these sizes the crystal spans y from -192 to -32 and is centred at -112. The halo
        // shares that centre and spans -224 to 0, so its lower edge rests on the root.
        var crystal = SKRect.Create(-Half, -2 * Half - HaloHalf + Half, 2 * Half, 2 * Half);
        var halo = SKRect.Create(-HaloHalf, crystal.MidY - HaloHalf, 2 * HaloHalf, 2 * HaloHalf);
        var lit = new Piece(crystal, canvas => icon?.DrawVectors(canvas, crystal));
        var dark = new Piece(crystal, canvas => DrawDark(canvas, icon, crystal));
        var glow = new Piece(halo, canvas => DrawHalo(canvas, halo));
        return new Rig(
            "GuildCrystal" + code,
            [
                new Bone("root"),
                new Bone("halo", "root", new SKPoint(0, halo.MidY)),
                new Bone("crystal", "root", new SKPoint(0, crystal.MidY)),
            ],
            [new Slot("halo", "halo"), new Slot("crystal", "crystal")],
            [
                new FigureSkin(
                    GuildBuffIconView.OnSkin,
                    () => new Dictionary<string, Piece> { ["halo"] = glow, ["crystal"] = lit }
                ),
                new FigureSkin(GuildBuffIconView.OffSkin, () => new Dictionary<string, Piece> { ["crystal"] = dark }),
            ],
            [
                new Motion(Motion, Seconds)
                    .Key("crystal", BoneChannel.Y, (0, 0), (0.5f, -Float), (1, 0))
                    .Scale("halo", (0, 1), (0.5f, 1.15f), (1, 1)),
            ]
        );
    }

    static void DrawDark(SKCanvas canvas, Sprite? icon, SKRect area)
    {
        // Four rows of five: the equal first three turn each colour into its weighted brightness,
        // and the last scales alpha. Opaque pure red becomes grey 0.21 at alpha 0.55.
        float[] grey =
        [
            0.21f,
            0.72f,
            0.07f,
            0,
            0,
            0.21f,
            0.72f,
            0.07f,
            0,
            0,
            0.21f,
            0.72f,
            0.07f,
            0,
            0,
            0,
            0,
            0,
            0.55f,
            0,
        ];
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(grey) };
        // The filter applies to the finished layer when Restore merges it, so overlapping shapes
        // of the icon fade as one picture.
        canvas.SaveLayer(area, paint);
        icon?.DrawVectors(canvas, area);
        canvas.Restore();
    }

    static void DrawHalo(SKCanvas canvas, SKRect area)
    {
        var sky = Theme.Sky;
        // The colours are evenly spaced: alpha 0.8 at the centre, 0.3 halfway out and 0 at the
        // rim, which leaves the circle no visible edge.
        SKColor[] colors = [sky.WithAlpha(0.8f), sky.WithAlpha(0.3f), sky.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(area.MidX, area.MidY),
            area.Width / 2,
            colors,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(area.MidX, area.MidY, area.Width / 2, paint);
    }
}
