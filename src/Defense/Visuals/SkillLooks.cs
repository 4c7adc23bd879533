/*
 * Builds the objects that show hero skills, buffs and projectiles, but hands out factories, not
 * objects. Each look method describes itself by a key and passes a factory to Once, which stores
 * the first factory under that key and returns the same delegate for equal keys. SkillPools keys
 * its pools by that delegate's reference, so this identity is what lets callers share a pool. A
 * factory runs only when a new copy is needed; placement then comes from the effect component's
 * Initialize, and EffectBloom animates the looks built through Body.
 */
using Vantrel.DefenseMode.Art;
using Vantrel.DefenseMode.Entities.Projectiles;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.World;

namespace Vantrel.DefenseMode.Visuals;

/// <summary>
/// The looks of the heroes' skills: each makes a new copy of one effect or projectile, drawn from the field's effect
/// sheet in the colours of the main game's battles. A look asked for twice is the same template, so that every hero
/// of a kind draws from one pool of it.
/// </summary>
public static class SkillLooks
{
    /// <summary>
    /// Delegates compare by method and target, so a setup lambda that captures nothing finds its
    /// entry again, while one that captures values brings a new target at each call and so gets its
    /// own entry and its own pool. A and B hold whatever numbers the look depends on, 0 where there
    /// are none.
    /// </summary>
    static readonly Dictionary<
        (string Kind, string Symbol, Color Tint, float A, float B, Delegate? Setup),
        Func<SceneObject>
    > Looks = [];

    /// <summary>
    /// Every argument that the factory captures has to be in the key. On a second call with an
    /// equal key the new factory is dropped, so a value left out of the key would silently keep its
    /// first setting.
    /// </summary>
    static Func<SceneObject> Once(
        (string Kind, string Symbol, Color Tint, float A, float B, Delegate? Setup) key,
        Func<SceneObject> make
    )
    {
        if (!Looks.TryGetValue(key, out var look))
            Looks.Add(key, look = make);
        return look;
    }

    public static readonly Color Fire = Color.Rgb(0xff7a3d);
    public static readonly Color Frost = Color.Rgb(0x6fd0ff);
    public static readonly Color Holy = Color.Rgb(0xffd86b);
    public static readonly Color Venom = Color.Rgb(0x7be06b);
    public static readonly Color Shadow = Color.Rgb(0x8b63e8);
    public static readonly Color Steel = Color.Rgb(0xe6e1f5);
    public static readonly Color Blood = Color.Rgb(0xf0524f);

    /// <summary>Particles on an entity; <paramref name="setup"/> sets how they sit on it.</summary>
    public static Func<SceneObject> Particle(
        string symbol,
        Color tint,
        float life = 0.7f,
        Action<SkillParticleEffect>? setup = null
    ) =>
        Once(
            (nameof(Particle), symbol, tint, life, 0, setup),
            () =>
            {
                // The setup runs once for each copy made, not at each placing, and before the body
                // is assigned, so it may set flags and weights but finds no bodyTransform yet. A
                // life changed there would not reach the bloom, which takes the parameter.
                var effect = new SkillParticleEffect { life = life };
                setup?.Invoke(effect);
                var body = Body(symbol, tint, life, SortingLayer.Effect);
                effect.bodyTransform = body;
                return new SceneObject(symbol).With(effect).Holding(body);
            }
        );

    /// <summary>Particles at a point of the floor, drawn under the entities.</summary>
    public static Func<SceneObject> Floor(string symbol, Color tint, float life = 0.8f) =>
        Once(
            (nameof(Floor), symbol, tint, life, 0, null),
            () =>
            {
                // With a diameter of 1, the scale given to FloorEffect.Initialize is the sprite's
                // width before the bloom: a scale of 3 draws it 3 across, where the default 1.2
                // would give 3.6.
                var body = Body(symbol, tint.WithAlpha(0.8f), life, SortingLayer.FloorProp, diameter: 1);
                return new SceneObject(symbol)
                    .With(new FloorEffect { life = life, bodyTransform = body })
                    .Holding(body);
            }
        );

    /// <summary>A figure drawn on an entity, its floor part under the entities.</summary>
    public static Func<SceneObject> Skeletal(string symbol, Color tint, float life = 0.9f) =>
        Once(
            (nameof(Skeletal), symbol, tint, life, 0, null),
            () =>
            {
                var body = Body(symbol, tint, life, SortingLayer.Entity);
                var floor = new WorldSprite
                {
                    Sprite = FieldArt.Effect("Ring", tint.WithAlpha(0.6f)),
                    Size = new Vector2(1.2f, 0.5f),
                };
                // Turning right mirrors the body, so the art is taken to face left. The floor is
                // held beside the body, not inside it, which keeps the body's mirroring, scale and
                // lift away from it; Initialize gives both renderers their sorting.
                var effect = new SkillSkeletalEffect
                {
                    life = life,
                    bodyTransform = body,
                    floorMeshRenderer = floor,
                    bodyMeshRenderer = body.Find<WorldSprite>(),
                    isFlip = true,
                };
                return new SceneObject(symbol).With(effect).Holding(body, new SceneObject("Floor").With(floor));
            }
        );

    /// <summary>A stun's or a fear's particles, circling over the entity's head.</summary>
    public static Func<SceneObject> Buff(string symbol, Color tint) =>
        Once(
            (nameof(Buff), symbol, tint, 0, 0, null),
            () =>
            {
                // No life goes into the key or the emitter, because BuffParticleEffect takes it
                // from the buff at each Initialize. For the same reason the mark has no
                // EffectBloom, whose fade needs a length known beforehand. Reinitialize restarts
                // and orders only emitters in particleSystems.
                var particles = new ParticleEmitter
                {
                    Loops = true,
                    Rate = 6,
                    Radius = 0.25f,
                    Shape = ParticleShape.Star,
                    StartColor = Gradient.Through(tint, tint.Lighten(0.5f)),
                    Lifetime = (0.5f, 0.8f),
                    Drift = new Vector2(0, 0.3f),
                    Size = (0.12f, 0.22f),
                    SizeOverLife = Curve.Through(0, 1, 0),
                    SortingLayer = SortingLayer.Effect,
                };
                var mark = new SceneObject("Mark") { Position = new Vector2(0, 0.2f) }.With(
                    new WorldSprite
                    {
                        Sprite = FieldArt.Effect(symbol, tint),
                        Size = new Vector2(0.35f),
                        SortingLayer = SortingLayer.Effect,
                    }
                );
                var body = new SceneObject("Body").Holding(mark, particles.ToObject());
                var effect = new BuffParticleEffect { bodyTransform = body, particleSystems = [particles] };
                return new SceneObject(symbol).With(effect).Holding(body);
            }
        );

    /// <summary>A projectile of a kind, drawn as a shape of the effect sheet.</summary>
    public static Func<SceneObject> Projectile<T>(string symbol, Color tint, float size = 0.6f, Action<T>? setup = null)
        where T : Projectile, new() =>
        Once(
            (typeof(T).Name, symbol, tint, size, 0, setup),
            () =>
            {
                // Each copy gets its own projectile, and the setup has finished with it before it
                // joins the object.
                var projectile = new T();
                setup?.Invoke(projectile);
                return new SceneObject(symbol)
                    .With(projectile)
                    .With(
                        new WorldSprite
                        {
                            Sprite = FieldArt.Effect(symbol, tint),
                            Size = new Vector2(size),
                            SortingLayer = SortingLayer.Effect,
                        }
                    );
            }
        );

    /// <summary>A strike that stands on its target, its look growing with the target.</summary>
    public static Func<SceneObject> Cast(string symbol, Color tint, float castTime, float endTime) =>
        Once(
            (nameof(Cast), symbol, tint, castTime, endTime, null),
            () =>
            {
                // The look fades by endTime, not castTime: with an endTime of 1 it is fully opaque
                // until 0.6 seconds and gone at 1.
                var body = Body(symbol, tint, endTime, SortingLayer.Effect);
                var cast = new ProjectileCast
                {
                    Body = body,
                    CastTime = castTime,
                    EndTime = endTime,
                };
                return new SceneObject(symbol).With(cast).Holding(body);
            }
        );

    /// <summary>
    /// Two nested objects, because two owners write a scale: effects scale, mirror and move the
    /// outer Body, while EffectBloom overwrites the scale of the inner Look each frame. On a single
    /// object the bloom would wipe out the mirroring and the size.
    /// </summary>
    static SceneObject Body(string symbol, Color tint, float life, SortingLayer layer, float diameter = 1.2f)
    {
        var look = new SceneObject("Look")
            .With(
                new WorldSprite
                {
                    Sprite = FieldArt.Effect(symbol, tint),
                    Size = new Vector2(diameter),
                    SortingLayer = layer,
                }
            )
            .With(new EffectBloom { Seconds = life });
        return new SceneObject("Body").Holding(look);
    }
}

/// <summary>Swells a look at its start and fades it out over its life.</summary>
public sealed class EffectBloom : Component
{
    float age;

    public float Seconds { get; set; } = 0.7f;

    /// <summary>
    /// A pooled copy is enabled again for its next use; without this reset it would carry on from
    /// its old age, already faded out.
    /// </summary>
    protected override void OnEnabled() => age = 0;

    protected override void OnFrame()
    {
        age += Time.Delta;
        // A length of zero or less counts as finished, which avoids the division and leaves the
        // look at alpha 0. The clamp keeps a late frame from driving the alpha below 0.
        var t = Seconds <= 0 ? 1 : Math.Clamp(age / Seconds, 0, 1);
        // The swelling takes the first third of the life and the fade the last two fifths. With
        // Seconds at 0.9, growth ends at 0.3, fading starts at 0.54, and alpha is 0.5 at 0.72.
        Object.Scale = new Vector2(0.7f + 0.45f * Ease.Out(Math.Min(1, t * 3)));
        if (Object.Get<Renderer>() is { } renderer)
            renderer.Alpha = t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.4f;
    }
}
