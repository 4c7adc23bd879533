/*
 * Builds effects as trees of scene objects from small parts that can be chained. Picture and Emit
 * make the leaves, Group and OnFloor gather them under a new parent, and Placed and Playing change
 * a part and hand it on. The larger parts, such as Wave, Mark and Eruption, are put together from
 * these. Pictures come from the cache in EffectArt, so building a template also registers the
 * sprites that EffectArt.Prepare then reads ahead.
 */
using Vantrel.Battle.Adjusters;
using Vantrel.Battle.EntityViews;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.EffectViews;

/// <summary>
/// The vocabulary of effect templates. Lengths are world units, and times game seconds from the effect's start.
/// </summary>
static class EffectParts
{
    /// <summary>How flat a circle on the floor is drawn.</summary>
    public const float FloorSquash = 0.62f;

    /// <summary>
    /// Key times are shares of the clip, not seconds. In a clip of half a second the part is opaque
    /// for 0.3 seconds and fades over the remaining 0.2.
    /// </summary>
    public static readonly Curve FadeLate = Curve.Keys((0.6f, 1), (1, 0));
    /// <summary>
    /// Rises over the first 12 percent, holds until 70 percent and is back at zero at the end, so a
    /// part that uses it neither pops in nor cuts off.
    /// </summary>
    public static readonly Curve InAndOut = Curve.Keys((0, 0), (0.12f, 1), (0.7f, 1), (1, 0));
    /// <summary>
    /// Used for the size of particles over their life. One that lives 0.8 seconds starts at 0.3 of
    /// its size, is largest after 0.2 seconds and ends at a fifth.
    /// </summary>
    public static readonly Curve Swell = Curve.Keys((0, 0.3f), (0.25f, 1), (0.7f, 0.85f), (1, 0.2f));

    /// <summary>
    /// The new parent has a position, scale and turn of its own, so a whole group can be moved or
    /// animated without touching what its parts have set for themselves.
    /// </summary>
    public static SceneObject Group(params IEnumerable<SceneObject?> parts) => new SceneObject().Holding(parts);

    /// <summary>Lays parts flat; those that turn do so in the plane of the floor.</summary>
    public static SceneObject OnFloor(params IEnumerable<SceneObject?> parts) =>
        new SceneObject { Scale = new Vector2(1, FloorSquash) }.Holding(parts);

    /// <summary>
    /// Without a height the picture is square. The size is in world units and does not follow from
    /// the sprite's own proportions, so a wrong pair stretches it.
    /// </summary>
    public static SceneObject Picture(
        Sprite? sprite,
        float width,
        float? height = null,
        SortingLayer layer = SortingLayer.Effect
    ) =>
        new SceneObject().With(
            new WorldSprite
            {
                Sprite = sprite,
                Size = new Vector2(width, height ?? width),
                SortingLayer = layer,
            }
        );

    /// <summary>
    /// The sprite is shared by all pictures of the same shape and colour. Each new colour therefore
    /// costs another sprite in the cache, while a new size costs none.
    /// </summary>
    public static SceneObject Picture(
        EffectShape shape,
        Color color,
        float width,
        float? height = null,
        SortingLayer layer = SortingLayer.Effect
    ) => Picture(EffectArt.Get(shape, color), width, height, layer);

    /// <summary>
    /// The glow fades to nothing at its rim, so it is drawn wider than the width asked for: 2 gives
    /// 2.8 by 1.2. It returns the sprite and not its object, which the preceding call has just
    /// fitted with one.
    /// </summary>
    public static WorldSprite Shadow(float width) =>
        Picture(EffectArt.Glow(Theme.Ink), width * 1.4f, width * 0.6f, SortingLayer.Shadow).Get<WorldSprite>()!;

    public static SceneObject Placed(this SceneObject part, float x, float y)
    {
        // This replaces the position and does not add to it, so a second call undoes the first. To
        // offset a part that is already placed, wrap it in a Group and place that.
        part.Position = new Vector2(x, y);
        return part;
    }

    /// <summary>Plays a clip each time the effect starts. A part that waits must be shown by the clip's opacity.</summary>
    public static SceneObject Playing(this SceneObject part, Clip clip, float delay = 0)
    {
        // The wait is a transparent clip put in front, so it adds to the running time: a wave of
        // 0.45 seconds with a delay of 0.1 ends after 0.55.
        var whole = delay > 0 ? new Clip(delay).Opacity(0).Then(clip) : clip;
        return part.With(new StateAnimator().InScaledTime().OnEnter(whole));
    }

    /// <summary>Springs up, and fades as it goes on growing.</summary>
    public static SceneObject Popping(this SceneObject part, float seconds, float delay = 0) =>
        part.Playing(new Clip(seconds).Scale(Curve.Keys((0, 0.45f), (0.3f, 1), (1, 1.1f))).Opacity(FadeLate), delay);

    /// <summary>
    /// Unlike parts that use FadeLate, a flash loses light from its first moment, slowly at first
    /// and then faster because of the ease.
    /// </summary>
    public static SceneObject Flash(Color color, float size, float seconds = 0.3f, float delay = 0) =>
        Picture(EffectArt.Glow(color), size).Playing(new Clip(seconds).Opacity(Curve.Between(1, 0, Ease.In)), delay);

    /// <summary>A ring that races outward over the floor.</summary>
    public static SceneObject Wave(Color color, float diameter, float seconds = 0.45f, float delay = 0) =>
        OnFloor(
            Picture(EffectShape.Ring, color, diameter, layer: SortingLayer.FloorProp)
                .Playing(new Clip(seconds).Scale(Curve.Between(0.2f, 1, Ease.Out)).Opacity(FadeLate), delay)
        );

    /// <summary>A mark that spreads over the floor and lingers.</summary>
    public static SceneObject Mark(
        EffectShape shape,
        Color color,
        float diameter,
        float seconds,
        float turn = 0,
        float delay = 0
    ) =>
        OnFloor(
            Picture(shape, color, diameter, layer: SortingLayer.FloorProp)
                .Playing(
                    new Clip(seconds)
                        .Scale(Curve.Keys((0, 0.5f), (0.14f, 1)))
                        .Rotate(Curve.Between(0, turn))
                        .Opacity(FadeLate),
                    delay
                )
        );

    /// <summary>A column of light that shoots up and then narrows to nothing.</summary>
    public static SceneObject Pillar(Color color, float width, float height, float seconds, float delay = 0) =>
        Picture(EffectArt.Beam(color), width, height, SortingLayer.Entity)
            .Playing(
                new Clip(seconds)
                    .Scale(
                        Curve.Keys((0, 0.4f), (0.12f, 1), (0.55f, 0.85f), (1, 0.05f)),
                        Curve.Keys((0, 0.4f), (0.15f, 1))
                    )
                    .Opacity(FadeLate),
                delay
            );

    /// <summary>Things that burst out of the floor in a circle, and sink again.</summary>
    public static SceneObject Eruption(
        EffectShape shape,
        Color color,
        int count,
        float radius,
        float size,
        float seconds,
        float delay = 0
    ) =>
        Group(
            Enumerable
                .Range(0, count)
                .Select(index =>
                {
                    // The pieces stand at equal angles. The 0.3 turns the whole circle a little,
                    // so that none lies exactly on the horizontal axis to the right: with 8 pieces
                    // the first are at 13.5 and 58.5 degrees.
                    var (sin, cos) = MathF.SinCos(MathF.Tau * (index + 0.3f) / count);
                    // Every second piece is smaller, which breaks up the ring: a size of 2 gives
                    // sides of 2 and 1.56 in turn.
                    var side = size * (index % 2 == 0 ? 1 : 0.78f);
                    // This is the height only. It overshoots to 1.25, swings around full height
                    // and drops to zero at the end, while the width has a calmer curve of its own
                    // below.
                    var rise = Curve.Keys(
                        (0, 0.2f),
                        (0.14f, 1.25f),
                        (0.28f, 0.95f),
                        (0.5f, 1.08f),
                        (0.72f, 0.95f),
                        (1, 0)
                    );
                    // The picture is lifted by 0.42 of its side within a group, and the group is
                    // what scales and turns. The piece thus grows from near its foot and not from
                    // its middle. The ring's depth is squashed like the floor: a radius of 2.6
                    // reaches 2.6 sideways but about 1.61 up and down. The lean is up to 14
                    // degrees, in opposite directions left and right.
                    return Group(Picture(shape, color, side, layer: SortingLayer.Entity).Placed(0, side * 0.42f))
                        .Placed(cos * radius, sin * radius * FloorSquash)
                        .Rotated(-14 * cos)
                        .Playing(
                            new Clip(seconds).Scale(Curve.Keys((0, 0.6f), (0.2f, 1), (0.75f, 1), (1, 0.4f)), rise),
                            delay + index % 3 * 0.03f
                        );
                })
        );

    public static SceneObject Emit(ParticleEmitter emitter, SortingLayer layer = SortingLayer.Effect)
    {
        // The argument overwrites a layer set in the emitter's initializer, so another layer has
        // to be passed to this method.
        emitter.SortingLayer = layer;
        return emitter.ToObject();
    }

    /// <summary>Slivers that shoot out from the middle.</summary>
    public static SceneObject Sparks(Color color, int count, float reach, float delay = 0) =>
        Emit(
            new ParticleEmitter
            {
                Delay = delay,
                Burst = count,
                Shape = ParticleShape.Shard,
                FacesVelocity = true,
                StartColor = Gradient.Through(color, color.Lighten(0.7f)),
                Radius = reach * 0.2f,
                EmitsFromRim = true,
                Speed = (4 * reach, 8 * reach),
                Drag = 7,
                Lifetime = (0.22f, 0.38f),
                Size = (0.35f + 0.1f * reach, 0.5f + 0.2f * reach),
                SizeOverLife = Curve.Between(1, 0.3f),
            }
        );

    /// <summary>Things that are thrown up, and fall.</summary>
    public static SceneObject Debris(Sprite? sprite, int count, float size, float speed, float delay = 0) =>
        Emit(
            new ParticleEmitter
            {
                Delay = delay,
                Burst = count,
                Sprite = sprite,
                Arc = 110,
                Speed = (0.55f * speed, speed),
                Gravity = 26,
                Lifetime = (0.05f * speed, 0.065f * speed),
                Size = (0.65f * size, size),
                Spin = (-300, 300),
            }
        );

    /// <summary>Pictures that fly apart, slow down and shrink away.</summary>
    public static SceneObject Scatter(
        EffectShape shape,
        Color color,
        int count,
        float size,
        float reach,
        float seconds = 0.6f,
        float delay = 0
    ) =>
        Emit(
            new ParticleEmitter
            {
                Delay = delay,
                Burst = count,
                Sprite = EffectArt.Get(shape, color),
                Speed = (3 * reach, 6 * reach),
                Drag = 6,
                Drift = new Vector2(0, 0.7f),
                Lifetime = (0.7f * seconds, seconds),
                Size = (0.65f * size, size),
                SizeOverLife = Swell,
                Spin = (-50, 50),
            }
        );

    /// <summary>Pictures that appear over an area and float; without a time, for as long as the effect lasts.</summary>
    public static SceneObject Floating(
        EffectShape shape,
        Color color,
        float rate,
        float size,
        Vector2 area,
        float rise,
        float? seconds = null
    ) =>
        Emit(
            new ParticleEmitter
            {
                Sprite = EffectArt.Get(shape, color),
                Burst = seconds is null ? 1 : 2,
                Rate = rate,
                Loops = seconds is null,
                Duration = seconds ?? 1,
                Area = area,
                Drift = new Vector2(0, rise),
                Lifetime = (0.55f, 0.8f),
                Size = (0.7f * size, size),
                SizeOverLife = Swell,
            }
        );

    /// <summary>Particles in their own colour, which a rare skin or a stronger breed of monster changes.</summary>
    public static ParticleSkinChanger SkinsOf(SceneObject particles, Color color)
    {
        // The object passed in must carry the emitter itself, as one returned by Emit does. All
        // the skins below act on this one emitter.
        var emitter = particles.Get<ParticleEmitter>()!;
        // A code is the name of a rank, with the elite name appended for the stronger breed.
        // Normal and superior have such a second entry; the two hero ranks have none.
        return new ParticleSkinChanger(
            Skin(SkinNames.Normal, color.Lighten(0.7f)),
            Skin(SkinNames.Normal + SkinNames.Elite, EffectColors.Ember),
            Skin(SkinNames.Superior, EffectColors.Charm),
            Skin(SkinNames.Superior + SkinNames.Elite, EffectColors.Blood),
            Skin(SkinNames.EpicHero, EffectColors.Dark),
            Skin(SkinNames.LegendaryHero, EffectColors.Holy)
        );

        // Each skin changes the start colour alone, to a gradient from the effect's own colour to
        // the accent, so the effect keeps its base colour in every skin.
        ParticleSkinChanger.Skin Skin(string code, Color accent) =>
            new(code, emitter, ParticleSkinChanger.SkinType.StartColor)
            {
                SkinGradients = Gradient.Through(color, accent),
            };
    }
}
