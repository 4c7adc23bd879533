using Vantrel.Battle.Adjusters;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Sounds;
using static Vantrel.Battle.EffectViews.EffectParts;

namespace Vantrel.Battle.EffectViews;

/// <summary>The templates of the effects, each named after the code that plays it.</summary>
static partial class EffectTemplates
{
    /// <summary>What shows that a creature is casting: white, for its view to tint by the skill's element.</summary>
    public static SceneObject CastAura(Vector2 body)
    {
        var diameter = Math.Max(3.2f, body.X * 1.5f);
        return Group(
            OnFloor(
                Picture(EffectShape.Sigil, Color.White, diameter, layer: SortingLayer.FloorProp).Playing(Clip.Spin(2))
            ),
            Picture(EffectShape.Rays, Color.White, body.Y * 1.7f, layer: SortingLayer.FloorProp)
                .Placed(0, body.Y / 2)
                .Playing(
                    new Clip(0.5f)
                        .Scale(Curve.Between(0.5f, 1, Ease.Out))
                        .Rotate(Curve.Between(0, 45))
                        .Opacity(FadeLate)
                ),
            Floating(EffectShape.Glint, Color.White, 16, 0.7f, new Vector2(body.X * 1.2f, body.Y / 2), 3)
                .Placed(0, body.Y / 4)
        );
    }

    /// <summary>An effect that stays where it began, at the target's feet or at a fraction of its height.</summary>
    static SceneObject Once(string? sound, float height, params IEnumerable<SceneObject?> parts) =>
        Assemble(new ParticleEffectView { YRateToTargetHeight = height, ShouldIndividualOrder = true }, sound, parts);

    /// <summary>An effect that keeps to its target, and is as large as that is.</summary>
    static SceneObject Worn(string? sound, float height, params IEnumerable<SceneObject?> parts) =>
        Assemble(
            new ParticleEffectView
            {
                IsFollower = true,
                YRateToTargetHeight = height,
                ScaleDependenceType = DependenceType.Target,
            },
            sound,
            parts
        );

    static SceneObject Assemble(EffectView view, string? sound, params IEnumerable<SceneObject?> parts)
    {
        var body = view.BodyTransform = Group(parts);
        var root = Group(body).With(new ScaleChanger(body)).With(view);
        return sound is null ? root : root.With(new SoundPlayer(sound));
    }
}
