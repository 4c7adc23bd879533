/*
 * Builds the rig of one figure design, with pivots, offsets and shapes scaled by the design's
 * Scale. The constructor settles the pivots, and Make uses them for the bones and, through
 * MakePieces, to place weapon and shield. MakePieces gathers shapes by slot in sheet units, fits
 * shadow and crown to them and enlarges them only at the end, so the measuring works on unscaled
 * numbers. It runs when a skin first asks for its pieces, which may be long after Make returns, so
 * the pivots must stay as the constructor left them.
 */
using SkiaSharp;
using Vantrel.Engine.Figures;

namespace Vantrel.Art.Figures;

/// <summary>Assembles the rig of a catalogue entry from the pieces of the figure sheets.</summary>
sealed class RigMaker
{
    const float ShadowSheetWidth = 124;
    const float ShadowOverhang = 36;
    const float CrownSheetWidth = 116;

    readonly FigureDesign design;
    readonly Dictionary<string, SKPoint> pivots = Bones.Skeleton.ToDictionary(bone => bone.Name, bone => bone.Pivot);

    public RigMaker(FigureDesign design)
    {
        this.design = design;
        foreach (var layer in design.Look.Layers)
        {
            var bone = Slots.GetBone(layer.Slot);
            // A layer without a pivot keeps the bone's present one, and of several on the same
            // bone the last with a pivot wins. Only the design's main look is read, so its other
            // looks hang on the same joints.
            pivots[bone] = layer.Pivot ?? pivots[bone];
        }
    }

    public Rig Make()
    {
        // Skins with the same look share their pieces, and so their rasters.
        var skins = design
            .GetSkins()
            .GroupBy(skin => skin.Look)
            .SelectMany(alike =>
            {
                // Runs once per look, on first use. Look is a record, so equal values fall into
                // one group.
                var pieces = new Lazy<IReadOnlyDictionary<string, Piece>>(() => MakePieces(alike.Key));
                return alike.Select(skin => new FigureSkin(skin.Name, () => pieces.Value));
            });
        var bones = Bones.Skeleton.Select(bone => bone with { Pivot = Enlarge(pivots[bone.Name]) });
        var (plan, style) = (design.Plan, design.Style);
        Motion[] motions =
            design.Kind == FigureKind.Projectile
                ? [plan.Idle]
                : [plan.Idle, plan.Wait, BodyPlan.Hold, plan.Walk, style.Attack, style.Skill, plan.Victory, plan.Dead];
        return new Rig(design.Code, bones, Slots.All, skins, motions.Select(Enlarge));
    }

    Dictionary<string, Piece> MakePieces(Look look)
    {
        var shapes = Slots.All.ToDictionary(slot => slot.Name, _ => new List<Shape>());
        void Add(IEnumerable<PieceLayer> layers, SKMatrix? placement = null)
        {
            foreach (var layer in layers)
                shapes[layer.Slot]
                    .AddRange(layer.Shapes.Select(shape => shape.Transform(placement ?? GetPlacement(layer.Slot))));
        }

        // The look goes in first, because the shadow is fitted to the body's shapes and the crown
        // to those of head and hat.
        Add(look.Layers);
        if (design.Style.TrailPiece is { } trail)
            Add(FigureSheets.GetPiece(trail));
        if (design.Kind is not (FigureKind.Projectile or FigureKind.Core))
            Add(FigureSheets.GetPiece(look.IsElite ? "elite-shadow" : "shadow"), FitShadow(shapes[Slots.Body]));
        if (look.IsElite && design.Kind != FigureKind.Boss)
            Add(FigureSheets.GetPiece("elite-crown"), FitCrown(shapes));

        var painter = new ShapePainter(look.Colors, design.Scale);
        var enlarge = SKMatrix.CreateScale(design.Scale, design.Scale);
        return shapes
            .Where(slot => slot.Value.Count > 0)
            .ToDictionary(
                slot => slot.Key,
                slot =>
                {
                    Shape[] enlarged = [.. slot.Value.Select(shape => shape.Transform(enlarge))];
                    return new Piece(painter.Measure(enlarged), canvas => painter.Paint(canvas, enlarged));
                }
            );
    }

    /// <summary>
    /// PreConcat makes the turn happen before the move, so a weapon tilts about its grip at the
    /// origin and not about the figure's origin.
    /// </summary>
    SKMatrix GetPlacement(string slot) =>
        slot switch
        {
            Slots.Weapon => MoveTo(pivots[Bones.Hand]).PreConcat(SKMatrix.CreateRotationDegrees(design.Style.Tilt)),
            Slots.Shield => MoveTo(pivots[Bones.OffHand]),
            _ => SKMatrix.Identity,
        };

    static SKMatrix MoveTo(SKPoint point) => SKMatrix.CreateTranslation(point.X, point.Y);

    /// <summary>
    /// Halos are left out, so a glow neither widens the shadow nor lifts the crown. Some other
    /// shape must be present, as Aggregate without a seed throws on an empty sequence.
    /// </summary>
    static SKRect Measure(IEnumerable<Shape> shapes) =>
        shapes
            .Where(shape => shape.Finish != Finish.Halo)
            .Select(shape => shape.Path.TightBounds)
            .Aggregate(SKRect.Union);

    static bool IsSolid(Shape shape) => shape.Finish == Finish.Solid;

    static SKMatrix FitShadow(List<Shape> body)
    {
        // A body 88 wide gives (88 + 36) / 124 = 1, and one 150 wide gives 1.5.
        var scale = (Measure(body).Width + ShadowOverhang) / ShadowSheetWidth;
        return SKMatrix.CreateScale(scale, scale);
    }

    // The crown sits on whatever is topmost above the middle of the head.
    static SKMatrix FitCrown(Dictionary<string, List<Shape>> shapes)
    {
        // A head without a Solid shape leaves the body to carry the crown, which then needs one
        // itself, or MaxBy throws.
        var skull = shapes[Slots.Head].Exists(IsSolid) ? shapes[Slots.Head] : shapes[Slots.Body];
        var largest = skull
            .Where(IsSolid)
            .Select(shape => shape.Path.TightBounds)
            .MaxBy(area => area.Width * area.Height);
        List<Shape> under = [.. skull.Concat(shapes[Slots.Hat]).Where(IsSolid)];
        var top = Measure(under).Top;
        // Y grows downward. If a horn at the side peaks at 20 but the middle column is first
        // covered at 45, top steps from 20 to 45. The middle of the largest shape stops the
        // search.
        while (top < largest.MidY && !under.Exists(shape => shape.Path.Contains(largest.MidX, top)))
            top++;

        // A skull 58 wide would give 0.5 and is held at 0.75; one 100 wide gives about 0.86.
        var scale = Math.Clamp(largest.Width / CrownSheetWidth, 0.75f, 1);
        return SKMatrix.CreateScaleTranslation(scale, scale, largest.MidX, top);
    }

    SKPoint Enlarge(SKPoint point) => new(point.X * design.Scale, point.Y * design.Scale);

    /// <summary>
    /// Only X and Y are lengths: a key of 10 at scale 1.5 becomes 15, while its time and the curves
    /// of other channels stay unchanged.
    /// </summary>
    Motion Enlarge(Motion motion) =>
        motion
            .Curves.Where(curve => curve.BoneChannel is BoneChannel.X or BoneChannel.Y)
            .Aggregate(
                motion,
                (enlarged, curve) =>
                    enlarged.With(
                        curve with
                        {
                            Keys = [.. curve.Keys.Select(key => (key.At, key.Value * design.Scale))],
                        }
                    )
            );
}
