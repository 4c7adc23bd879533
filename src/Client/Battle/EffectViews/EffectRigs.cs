/*
 * Makes two small skeletal figures in code, each from one picture repeated on several bones.
 * MakeDizziness and MakeWings describe the motion, and Make adds the root, a slot for each bone
 * and the skin. The bone names tie these together, so a motion must use the names that are passed
 * to Make.
 */
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.EffectViews;

/// <summary>The effects that are small figures of their own.</summary>
static class EffectRigs
{
    const string MotionName = "animation";
    const string Root = "root";

    /// <summary>Three stars that circle a head.</summary>
    public static Rig Dizziness { get; } = MakeDizziness();

    /// <summary>A pair of wings that unfold, beat twice and fade.</summary>
    public static Rig Wings { get; } = MakeWings();

    static Rig MakeDizziness()
    {
        string[] stars = ["first", "second", "third"];
        var circling = new Motion(MotionName, 0.9f);
        foreach (var (index, star) in stars.Index())
        {
            // The stars start a third of a cycle apart. Y runs a quarter of a cycle ahead of X,
            // which bends the two swings into a flat ellipse.
            var phase = (float)index / stars.Length;
            circling = circling.Wave(star, BoneChannel.X, 68, phase).Wave(star, BoneChannel.Y, 18, phase + 0.25f);
        }
        return Make(
            nameof(Dizziness),
            stars,
            EffectArt.Get(EffectShape.Star, EffectColors.Holy),
            SKRect.Create(-30, -30, 60, 60),
            circling
        );
    }

    static Rig MakeWings()
    {
        // Both wings use the same picture, whose area begins at x = 0, the joint. The negative
        // ScaleX mirrors the left one, and the opposite turns keep the pair symmetrical.
        var beating = new Motion(MotionName, 1.6f)
            .Scale(Root, (0, 0.2f), (0.2f, 1))
            .Key(Root, BoneChannel.Alpha, (0.75f, 1), (1, 0))
            .Hold("left", BoneChannel.ScaleX, -1)
            .Wave("left", BoneChannel.Turn, 16, cycles: 2)
            .Wave("right", BoneChannel.Turn, -16, cycles: 2);
        return Make(
            nameof(Wings),
            ["left", "right"],
            EffectArt.Get(EffectShape.Wing, Theme.Text),
            SKRect.Create(0, -190, 240, 240),
            beating
        );
    }

    static Rig Make(string name, string[] bones, Sprite picture, SKRect area, Motion motion)
    {
        // One piece serves all bones. The names must differ, as ToDictionary throws on a
        // duplicate.
        var piece = new Piece(area, canvas => picture.DrawVectors(canvas, area));
        return new Rig(
            name,
            [new Bone(Root), .. bones.Select(bone => new Bone(bone, Root))],
            [.. bones.Select(bone => new Slot(bone, bone))],
            [new FigureSkin(Rig.DefaultSkin, () => bones.ToDictionary(bone => bone, _ => piece))],
            [motion]
        );
    }
}
