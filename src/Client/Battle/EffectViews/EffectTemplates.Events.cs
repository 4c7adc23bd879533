/*
 * Builds the effects for what happens to a single creature, such as healing, spawning and revival.
 * The choice of helper decides how an effect behaves: Worn follows the target and takes its scale,
 * Once stays where it was played, and a direct call to Assemble serves where a view needs settings
 * that neither offers. A height of 0 leaves the body where the template put it, and a null sound
 * makes Assemble add no SoundPlayer.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.UI.Styling;
using static Vantrel.Battle.EffectViews.EffectColors;
using static Vantrel.Battle.EffectViews.EffectParts;
using static Vantrel.Battle.EffectViews.EffectShape;

namespace Vantrel.Battle.EffectViews;

// What befalls one creature: mending, arriving, rising again.
partial class EffectTemplates
{
    [Template(TemplatePath.Effect)]
    static SceneObject Heal() => Worn("HealSE", 0, Mend(1));

    /// <summary>
    /// Mend at 1.3 gives a wave of 4.16 and a pillar of 2.6 by 4.94, with the sigil added on top.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject ChaosOfTowerHeal() => Worn("HealSE", 0, Mend(1.3f), Mark(Sigil, Mending, 3.6f, 1.2f, turn: 60));

    /// <summary>
    /// The ring shrinks from full size to a tenth, slowly at first, so that it closes in on the
    /// target instead of spreading from it.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Drain() =>
        Once(
            "DarkSE",
            Chest,
            Flash(Blood, 3.4f, 0.6f),
            Picture(Ring, Blood, 3.6f)
                .Playing(new Clip(0.45f).Scale(Curve.Between(1, 0.1f, Ease.In)).Opacity(InAndOut)),
            Floating(Drop, Blood, 16, 0.7f, new Vector2(1.6f, 1), 3.4f, 0.4f)
        );

    /// <summary>
    /// The sound is named through nameof, so renaming the member breaks the build here and not the
    /// sound at run time.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject CoinBurst() =>
        Once(
            nameof(UISound.GoldDropSE),
            Chest,
            Flash(Holy, 3.6f),
            Debris(EffectArt.Coin, 12, 0.8f, 13),
            Scatter(Glint, Holy, 6, 1, 2)
        );

    [Template(TemplatePath.Effect)]
    static SceneObject Smoke() =>
        Once(null, Chest, Scatter(Puff, Theme.Muted, 6, 2.2f, 1.7f, 0.8f), Scatter(Puff, Dust, 4, 1.7f, 1.1f, 0.6f));

    /// <summary>
    /// The puffs and glints are white because TeamGradients colours them: Mending for a blue
    /// target, Dark for any other. ParticleEffectView applies the gradients in OnUpdateView, which
    /// EffectView calls only for an effect without a duration.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Summon() =>
        Assemble(
            new ParticleEffectView { TeamGradients = (Gradient.Fading(Mending), Gradient.Fading(Dark)) },
            nameof(UISound.MonsterSummonSE),
            Mark(Sigil, Wind, 3.8f, 1.1f, turn: 120),
            Pillar(Wind, 2.2f, 4.6f, 0.7f),
            Scatter(Puff, Color.White, 6, 1.3f, 1.6f).Placed(0, 0.4f),
            Floating(Glint, Color.White, 14, 0.8f, new Vector2(2.4f, 1), 3, 0.5f).Placed(0, 0.6f)
        );

    [Template(TemplatePath.Effect)]
    static SceneObject Revive() => Worn("HolySE", 0, Radiance(Holy, 2.4f, 8), Omen(Cross, Holy, 1.3f).Placed(0, 3));

    [Template(TemplatePath.Effect)]
    static SceneObject ChaosOfTowerResurrection() => Worn("HolySE", 0, Radiance(Holy, 3, 12));

    /// <summary>
    /// SkeletalEffectView looks for a FigureRenderer below the body, so one must be among the
    /// parts. Loop stays false, which ends the effect with the figure's first motion. FloorProp is
    /// also the layer that circling shields take on their far side, behind the creature.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject ChaosOfTowerResurrectionWing() =>
        Assemble(
            new SkeletalEffectView { IsFollower = true, YRateToTargetHeight = Chest },
            null,
            new SceneObject().With(
                new FigureRenderer { Figure = new Figure(EffectRigs.Wings), SortingLayer = SortingLayer.FloorProp }
            )
        );

    [Template(TemplatePath.Effect)]
    static SceneObject SpawnEnemy() =>
        Worn(
            null,
            0,
            Mark(Sigil, Dark, 2.8f, 0.9f, turn: -90),
            Scatter(Puff, Theme.Muted, 5, 1.4f, 1.3f).Placed(0, 0.6f)
        );

    /// <summary>
    /// The dark wave starts 0.7 seconds after the blood one, while the sigil is still turning.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject SpawnBoss() =>
        Worn(
            null,
            0,
            Mark(Sigil, Blood, 4.2f, 2.4f, turn: -160),
            Wave(Blood, 6, 0.6f),
            Wave(Dark, 6, 0.6f, delay: 0.7f),
            Pillar(Dark, 2.8f, 6.5f, 1.8f),
            Floating(Wisp, Dark, 8, 0.9f, new Vector2(3, 1), 2.6f, 1.4f).Placed(0, 0.5f)
        );

    // A hero is rebuilt as soon as it gains a level, so this one stays where it was played.
    [Template(TemplatePath.Effect)]
    static SceneObject LevelUp() =>
        Once(
            null,
            0,
            Radiance(Ember, 2.4f, 7),
            Omen(Up, Theme.Gold, 1.5f, drift: 1.4f).Placed(0, 3),
            Scatter(Star, Holy, 7, 0.7f, 2.2f, 0.9f).Placed(0, 1.6f)
        );

    /// <summary>
    /// Size scales the wave, the pillar and the number of crosses, but not the area the crosses
    /// float in or their lift of 1.1. The fade is set on a group round the pillar alone, so the
    /// wave and the crosses keep their strength.
    /// </summary>
    static SceneObject Mend(float size) =>
        Group(
            Wave(Mending, 3.2f * size, 0.6f),
            Group(Pillar(Mending, 2 * size, 3.8f * size, 0.8f)).Faded(0.5f),
            Floating(Cross, Mending, 8 * size, 0.75f, new Vector2(1.9f, 1.4f), 2.2f, 0.5f).Placed(0, 1.1f)
        );
}
