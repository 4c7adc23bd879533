/*
 * Builds the scene objects for blows that land on a target, from plain hits to a whirl of wind. A
 * template method picks sound, colours and shapes and hands them to Blow for a particle view or to
 * Stroke for an animated one; Whirlwind calls Assemble itself because it follows its target.
 * Assemble groups the parts into the body that EffectView later lifts and mirrors, so places and
 * angles here are relative to that body and drawn for a sender who faces right.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using static Vantrel.Battle.EffectViews.EffectColors;
using static Vantrel.Battle.EffectViews.EffectParts;
using static Vantrel.Battle.EffectViews.EffectShape;

namespace Vantrel.Battle.EffectViews;

// Plain hits are small and over in a third of a second, which leaves size and time to the skills.
partial class EffectTemplates
{
    /// <summary>
    /// Fraction of the target's height. PlaceBody multiplies it by the top of the target's render
    /// rect, so a top of 2 puts the body at 0.9. Drains, wounds and smoke use it too, and move with
    /// any change.
    /// </summary>
    const float Chest = 0.45f;
    const float HitSeconds = 0.26f;

    [Template(TemplatePath.Effect)]
    static SceneObject HitMelee() =>
        Blow(
            "HitSE",
            Spark,
            Cut(Steel, 1.7f, 2.9f, HitSeconds).Placed(-0.35f, 0),
            Picture(Impact, Spark, 1.1f).Popping(0.18f)
        );

    [Template(TemplatePath.Effect)]
    static SceneObject HitRange() => Blow("HitSE", Spark, Picture(Impact, Ember, 1.5f).Popping(0.2f));

    [Template(TemplatePath.Effect)]
    static SceneObject HitFire() =>
        Blow("FireSE", Ember, Picture(Impact, Fire, 1.8f).Popping(0.2f), Scatter(Flame, Fire, 3, 1.1f, 0.9f, 0.42f));

    [Template(TemplatePath.Effect)]
    static SceneObject HitCold() => Blow("IceSE", Cold, Flash(Cold, 2.4f), Picture(Flake, Cold, 1.7f).Popping(0.34f));

    [Template(TemplatePath.Effect)]
    static SceneObject HitHoly() =>
        Blow("HolySE", Holy, Flash(Holy, 2.4f), Picture(Glint, Holy, 2.3f, 2.9f).Popping(0.32f));

    [Template(TemplatePath.Effect)]
    static SceneObject HitDark() =>
        Blow("DarkSE", Dark, Picture(Impact, Dark, 1.7f).Popping(0.2f), Scatter(Wisp, Dark, 2, 1, 0.9f, 0.42f));

    [Template(TemplatePath.Effect)]
    static SceneObject Slash() => Stroke(Cut(Steel, 3, 4.4f, 0.34f));

    [Template(TemplatePath.Effect)]
    static SceneObject SlashHeavy() =>
        Stroke(
            Flash(Blood, 5),
            Cut(Blood, 4.6f, 6.6f, 0.45f),
            Cut(Ember, 3.2f, 5, 0.4f, delay: 0.07f).Placed(-0.8f, 0),
            Sparks(Ember, 12, 2.6f)
        );

    [Template(TemplatePath.Effect)]
    static SceneObject SlashCross() =>
        Stroke(Flash(Charm, 3.6f), Gash(-42, 0), Gash(42, 0.09f), Sparks(Steel, 8, 2, delay: 0.09f));

    /// <summary>
    /// YRateToTargetHeight stays 0 here, so the body is not lifted and the parts bring their own
    /// heights. The smaller gust sits 1 above the wide one and starts 0.08 seconds after it.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Whirlwind() =>
        Assemble(
            new AnimationEffectView { IsFollower = true, DirectionDependenceType = DependenceType.Sender },
            "ArrowSE",
            Gust(6.2f, 0).Placed(0, 0.5f),
            Gust(4.6f, 0.08f).Placed(0, 1.5f).Rotated(8),
            Sparks(Wind, 10, 3).Placed(0, 1),
            Sparks(Wind, 10, 3, delay: 0.35f).Placed(0, 1)
        );

    /// <summary>A hit on the body, turned as the sender faces, whose sparks show the sender's skin.</summary>
    static SceneObject Blow(string sound, Color color, params IEnumerable<SceneObject?> parts)
    {
        // Kept in a variable because the same instance is needed twice: as a part to draw, and as
        // the one whose skin is changed.
        var sparks = Sparks(color, 5, 1.2f);
        var view = new ParticleEffectView
        {
            YRateToTargetHeight = Chest,
            DirectionDependenceType = DependenceType.Sender,
        };
        return Assemble(view, sound, [.. parts, sparks]).With(SkinsOf(sparks, color));
    }

    static SceneObject Stroke(params IEnumerable<SceneObject?> parts) =>
        Assemble(
            new AnimationEffectView { YRateToTargetHeight = Chest, DirectionDependenceType = DependenceType.Sender },
            "CriticalSE",
            parts
        );

    /// <summary>
    /// The crescent swings through 54 degrees while it swells to full size at 0.3 of the clip. Key
    /// times are fractions of the clip, so with HitSeconds the peak comes after about 0.08 seconds.
    /// </summary>
    static SceneObject Cut(Color color, float width, float height, float seconds, float delay = 0) =>
        Picture(Crescent, color, width, height)
            .Playing(
                new Clip(seconds)
                    .Rotate(Curve.Between(32, -22, Ease.Out))
                    .Scale(Curve.Keys((0, 0.6f), (0.3f, 1), (1, 0.7f)), Curve.Keys((0, 0.7f), (0.3f, 1)))
                    .Opacity(FadeLate),
                delay
            );

    /// <summary>
    /// The streak shoots out during the first quarter of the clip and thins from 0.4 on. A quarter
    /// of 0.36 is 0.09 seconds, the delay that SlashCross gives its second gash, which thus starts
    /// as the first is fully drawn.
    /// </summary>
    static SceneObject Gash(float degrees, float delay) =>
        Picture(Streak, Charm, 5.4f, 4.4f)
            .Rotated(degrees)
            .Playing(
                new Clip(0.36f)
                    .Scale(Curve.Keys((0, 0.3f), (0.25f, 1)), Curve.Keys((0.4f, 1), (1, 0.1f)))
                    .Opacity(FadeLate),
                delay
            );

    /// <summary>
    /// Spins 1000 degrees in 0.85 seconds, a little under three turns.
    /// </summary>
    static SceneObject Gust(float diameter, float delay) =>
        OnFloor(
            Picture(Swirl, Wind, diameter)
                .Playing(
                    new Clip(0.85f)
                        .Rotate(Curve.Between(0, -1000))
                        .Scale(Curve.Keys((0, 0.6f), (0.2f, 1)))
                        .Opacity(InAndOut),
                    delay
                )
        );
}
