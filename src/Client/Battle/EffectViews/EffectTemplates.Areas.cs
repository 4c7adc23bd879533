/*
 * Builds the effects that strike an area or fall on it from above. Each template method returns a
 * fresh tree made from the parts in EffectParts, handed to Once with the name of its sound. Area
 * adds the disc, ring and flash that several bursts have in common, while Detonation, Radiance,
 * Omen and Spreading hold pieces for use inside templates. EffectArt.Prepare builds the templates
 * of the effect folder ahead of time to collect their pictures, so building one should do no more
 * than describe it.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using static Vantrel.Battle.EffectViews.EffectColors;
using static Vantrel.Battle.EffectViews.EffectParts;
using static Vantrel.Battle.EffectViews.EffectShape;

namespace Vantrel.Battle.EffectViews;

// The model deals its damage as an effect starts, so each of these strikes within its first moments.
partial class EffectTemplates
{
    /// <summary>
    /// The disc that marks the reach has a radius of 3.3. Eruptions stand inside it at up to 2.7,
    /// and the outer rings run past it to a diameter of 7.6, so those numbers should move with this
    /// one.
    /// </summary>
    const float AreaDiameter = 6.6f;
    /// <summary>
    /// Ties the comet's flight to the blast: Meteor uses it for the length of the clip and for the
    /// delays of what follows.
    /// </summary>
    const float MeteorFall = 0.2f;

    /// <summary>
    /// Two circles of flame share the burst: ten at a radius of 2.6 near the rim and three larger
    /// red ones at 0.9 around the middle.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject NovaFire() =>
        Area(
            "FireSE",
            Fire,
            Eruption(Flame, Fire, 10, 2.6f, 2, 0.85f, delay: 0.06f),
            Eruption(Flame, Blood, 3, 0.9f, 2.3f, 0.6f),
            Sparks(Ember, 14, 3).Placed(0, 0.8f)
        );

    [Template(TemplatePath.Effect)]
    static SceneObject NovaCold() =>
        Area(
            "IceSE",
            Cold,
            Mark(Flake, Cold, 4.6f, 1, turn: 20),
            Eruption(Crystal, Cold, 9, 2.7f, 1.9f, 1.1f, delay: 0.06f),
            Scatter(Flake, Cold, 8, 0.9f, 3.6f, 0.9f).Placed(0, 1)
        );

    /// <summary>
    /// Rays and glint share the centre at a height of 1.2, but the glint is gone after 0.4 seconds
    /// and the rays after 0.45.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject NovaHoly() =>
        Area(
            "HolySE",
            Holy,
            Mark(Sigil, Holy, 5.6f, 1, turn: 50),
            Picture(Rays, Holy, 7).Placed(0, 1.2f).Popping(0.45f),
            Picture(Glint, Holy, 5).Placed(0, 1.2f).Popping(0.4f),
            Scatter(Glint, Holy, 12, 1.2f, 3.2f, 0.9f).Placed(0, 1)
        );

    [Template(TemplatePath.Effect)]
    static SceneObject NovaDark() =>
        Area(
            "DarkSE",
            Dark,
            Mark(Sigil, Dark, 5.6f, 1, turn: -70),
            Eruption(Wisp, Dark, 8, 2.6f, 1.7f, 0.9f, delay: 0.06f),
            Omen(Skull, Dark.Lighten(0.45f), 2.4f).Placed(0, 1.6f),
            Sparks(Dark, 12, 3).Placed(0, 0.8f)
        );

    /// <summary>
    /// The same blast ends the fall in Meteor, so a change to Detonation shows in both.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Explosion() => Once("ExplosionSE", 0, Detonation(0));

    /// <summary>
    /// The ember ring is 2 units smaller than the dust ring and starts 0.1 seconds later, so it
    /// trails inside it. Debris derives its lifetime from its speed: 12 gives 0.6 to 0.78 seconds.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Quake() =>
        Once(
            "ExplosionSE",
            0,
            Mark(Cracks, Theme.Ink, AreaDiameter, 1.2f),
            Wave(Dust, AreaDiameter + 1),
            Wave(Ember, AreaDiameter - 1, delay: 0.1f),
            Eruption(Rock, Earth, 8, 2.6f, 1.25f, 0.8f, delay: 0.06f),
            OnFloor(Scatter(Puff, Dust, 7, 1.5f, 3.4f)),
            Debris(EffectArt.Get(Rock, Earth), 8, 0.6f, 12)
        );

    /// <summary>
    /// Each ring starts 0.14 seconds after the one before and runs for 0.42, so they overlap. They
    /// are not laid on the floor; their flattened shape comes from the size itself, 7.6 by 5.6.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Roar() =>
        Once(
            "ExplosionSE",
            Chest,
            [
                .. Ui.Repeat(
                    3,
                    beat =>
                        Picture(Ring, Blood, AreaDiameter + 1, AreaDiameter - 1).Playing(Spreading(0.42f), beat * 0.14f)
                ),
                Sparks(Blood, 14, 3.6f),
                Sparks(Ember, 10, 3, delay: 0.2f),
            ]
        );

    /// <summary>
    /// The last argument of Floating ends the stream of bubbles after 0.7 seconds. Without it the
    /// emitter would loop for as long as the effect lasts.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject PoisonCloud() =>
        Area(
            "DarkSE",
            Venom,
            OnFloor(Scatter(Puff, Venom, 9, 2.6f, 2.8f, 1.35f), Scatter(Puff, Theme.Green, 5, 2, 2.2f, 1.2f))
                .Faded(0.7f)
                .Placed(0, 0.5f),
            Floating(Bubble, Venom, 14, 0.55f, new Vector2(5, 2.6f), 1.6f, 0.7f).Placed(0, 0.6f),
            Omen(Skull, Venom.Lighten(0.5f), 1.6f).Placed(0, 2)
        );

    [Template(TemplatePath.Effect)]
    static SceneObject HealCircle() =>
        Once(
            "HealSE",
            0,
            Mark(Sigil, Mending, AreaDiameter, 1.3f, turn: 50),
            Wave(Mending, AreaDiameter + 0.6f, 0.6f),
            Floating(Cross, Mending, 14, 0.75f, new Vector2(5, 2.8f), 2.2f, 0.7f).Placed(0, 0.4f)
        );

    /// <summary>
    /// Origin, drift and lifetime belong together. In 0.24 seconds an arrow moves by (1.44, -5.76),
    /// which takes it from (-1.4, 6.2) to about (0, 0.4), the middle of the area. The impacts start
    /// after 0.2 seconds, about when the first arrows land, and cover an area of the same size.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject ArrowRain() =>
        Once(
            "ArrowSE",
            0,
            Mark(Disc, Mending, AreaDiameter, 1.1f),
            Emit(
                new ParticleEmitter
                {
                    Sprite = EffectArt.Get(Arrow, Mending),
                    Burst = 5,
                    Rate = 46,
                    Duration = 0.6f,
                    Origin = new Vector2(-1.4f, 6.2f),
                    Area = new Vector2(5, 3),
                    Drift = new Vector2(6, -24),
                    FacesVelocity = true,
                    Lifetime = 0.24f,
                    Size = 1.9f,
                    ColorOverLife = Color.White,
                    TailSeconds = 0.1f,
                    TailColor = Mending.WithAlpha(0.12f),
                }
            ),
            Emit(
                new ParticleEmitter
                {
                    Sprite = EffectArt.Get(Impact, Spark),
                    Delay = 0.2f,
                    Rate = 30,
                    Duration = 0.6f,
                    Area = new Vector2(5, 3),
                    Lifetime = 0.2f,
                    Size = (0.7f, 1.1f),
                    SizeOverLife = Swell,
                }
            )
        );

    /// <summary>
    /// The comet moves 4.8 to the right and 9.2 down, a slope of about 62 degrees, which its
    /// rotation matches. It fades in the last tenth of its 0.23 seconds, when the detonation at 0.2
    /// already covers it.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Meteor() =>
        Once(
            "ExplosionSE",
            0,
            Mark(Disc, Fire, AreaDiameter, 0.9f),
            Picture(Comet, Fire, 6)
                .Rotated(-62)
                .Playing(
                    new Clip(MeteorFall + 0.03f)
                        .Shift(Curve.Between(-5.5f, -0.7f), Curve.Between(11, 1.8f))
                        .Opacity(Curve.Keys((0.9f, 1), (1, 0)))
                ),
            Detonation(MeteorFall),
            Eruption(Flame, Fire, 7, 2.4f, 1.5f, 0.85f, MeteorFall + 0.1f)
        );

    /// <summary>
    /// The bolt is 9 high and centred at 4.6, so its foot is just above the floor. Its width is
    /// mirrored between 30 and 60 percent of the clip, about 0.13 to 0.25 seconds, so one picture
    /// flickers like two.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Lightning() =>
        Once(
            "BoltSE",
            0,
            Flash(Dark, 5, 0.45f).Placed(0, 1),
            Wave(Dark, 4.4f),
            Picture(Bolt, Dark, 2.8f, 9)
                .Placed(0, 4.6f)
                .Playing(
                    new Clip(0.42f).Scale(new Curve(time => time is > 0.3f and < 0.6f ? -1 : 1), 1).Opacity(FadeLate)
                ),
            Picture(Impact, Holy, 2.6f).Placed(0, 0.4f).Popping(0.3f),
            Sparks(Holy, 12, 2.2f).Placed(0, 0.4f)
        );

    /// <summary>
    /// From the width of 3.2 Radiance derives a sigil of 4.6 and a ring of 5.8.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject HolyPillar() =>
        Once("HolySE", 0, Radiance(Holy, 3.2f, 11), Sparks(Holy, 12, 2.4f).Placed(0, 0.6f));

    /// <summary>A burst whose reach is marked on the floor.</summary>
    static SceneObject Area(string sound, Color color, params IEnumerable<SceneObject?> parts) =>
        Once(
            sound,
            0,
            [
                Mark(Disc, color, AreaDiameter, 1.1f),
                Wave(color, AreaDiameter + 1),
                Flash(color, 5).Placed(0, 1),
                .. parts,
            ]
        );

    /// <summary>
    /// The delay has to reach every part, or some of the blast would show before the meteor lands.
    /// The soot comes another 0.1 seconds later and lasts longest of the puffs, so smoke is left
    /// when the fire has gone.
    /// </summary>
    static SceneObject Detonation(float delay) =>
        Group(
            Mark(Cracks, Theme.Ink, 4.4f, 1.1f, delay: delay),
            Wave(Ember, AreaDiameter + 1, delay: delay),
            Group(
                    Scatter(Puff, Soot, 7, 2.4f, 2.8f, 1.1f, delay + 0.1f),
                    Scatter(Puff, Fire, 7, 2.7f, 2.3f, 0.85f, delay),
                    Scatter(Puff, Ember, 4, 2.1f, 1.3f, 0.7f, delay),
                    Picture(Impact, Ember, 5.2f).Popping(0.24f, delay),
                    Sparks(Ember, 14, 3.6f, delay)
                )
                .Placed(0, 1)
        );

    /// <summary>Light that stands on a sigil.</summary>
    static SceneObject Radiance(Color color, float width, float height) =>
        Group(
            Mark(Sigil, color, width + 1.4f, 1.1f, turn: 60),
            Wave(color, width + 2.6f),
            Pillar(color, width, height, 0.95f),
            Floating(Glint, color, 18, 0.9f, new Vector2(width, 2.4f), 4, 0.55f).Placed(0, 1.2f)
        );

    /// <summary>A sign that springs up over the target and drifts away.</summary>
    static SceneObject Omen(EffectShape shape, Color color, float size, float drift = 1) =>
        Picture(shape, color, size)
            .Playing(
                new Clip(0.8f)
                    .Scale(Curve.Keys((0, 0.3f), (0.16f, 1.2f), (0.3f, 1)))
                    .Shift(0, Curve.Between(0, drift))
                    .Opacity(FadeLate)
            );

    /// <summary>
    /// The fade begins after 30 percent of the clip, earlier than with FadeLate, so that a ring is
    /// already thin when the next one follows it.
    /// </summary>
    static Clip Spreading(float seconds) =>
        new Clip(seconds).Scale(Curve.Between(0.2f, 1, Ease.Out)).Opacity(Curve.Keys((0.3f, 1), (1, 0)));
}
