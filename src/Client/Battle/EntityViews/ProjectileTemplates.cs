/*
 * Builds the scene objects for projectiles and registers them under their codes. Thrown makes a
 * figure that turns and mirrors with its flight; Bolt surrounds a figure with a halo, a muzzle
 * glint, motes and a trail, and may add a tracer line. Both end in Assemble, which sets up the
 * root that ProjectileEntityView expects, with a named body above a shadow.
 */
using Vantrel.Art.Figures;
using Vantrel.Battle.Adjusters;
using Vantrel.Battle.EffectViews;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using static Vantrel.Battle.EffectViews.EffectColors;
using static Vantrel.Battle.EffectViews.EffectParts;

namespace Vantrel.Battle.EntityViews;

/// <summary>The templates of the projectiles: things that are thrown, and bolts that trail light.</summary>
static class ProjectileTemplates
{
    const float FlightHeight = 1.1f;
    const float MuzzleReach = 1;

    /// <summary>
    /// A code serves twice: it names the template, which EntityView.CreateEntityView picks by the
    /// entity's resource code, and it names the figure in FigureCatalog.
    /// </summary>
    [AssetSet]
    static IEnumerable<AssetLocation> All() =>
        [
            Thrown("Arrow", "ArrowSE"),
            Thrown("Thorn", "ArrowSE"),
            Thrown("Shuriken", "ArrowSE"),
            Thrown("Bomb"),
            Thrown("Spore"),
            Thrown("Web"),
            Thrown("Rock"),
            Thrown("PoisonFlask"),
            Bolt("Bullet", Ember, "ArrowSE", hasTracer: true),
            Bolt("Rocket", Fire, "ArrowSE"),
            Bolt("HeartBolt", Charm, "ArrowSE"),
            Bolt("Snowball", Steel, "ArrowSE"),
            Bolt("SwordWave", Cold, "ArrowSE", size: 1.7f),
            Bolt("Fireball", Fire),
            Bolt("FrostBolt", Cold),
            Bolt("HolyBolt", Holy),
            Bolt("DarkBolt", Dark),
            Bolt("ArcaneBolt", Ward),
            Bolt("BloodBolt", Blood, hasTracer: true),
            Bolt("StarBolt", Spark),
        ];

    /// <summary>
    /// Without a sound no player is attached, unlike Bolt, which falls back to a default sound.
    /// </summary>
    static AssetLocation Thrown(string code, string? sound = null) =>
        AssetLocation.OfTemplate(
            TemplatePath.Entity,
            code,
            () =>
                Assemble(
                    new SkeletalProjectileEntityView
                    {
                        IsLookRight = true,
                        IsFlippable = true,
                        IsSetAngle = true,
                    },
                    Group(Art(code)),
                    sound
                )
        );

    /// <summary>
    /// The size scales the figure, halo, trail width and the radius of the motes, but not the
    /// muzzle glint. At 1.7 the halo grows from 1.9 to 3.23 and the trail from 0.8 to 1.36.
    /// </summary>
    static AssetLocation Bolt(
        string code,
        Color color,
        string sound = "BoltSE",
        float size = 1,
        bool hasTracer = false
    ) =>
        AssetLocation.OfTemplate(
            TemplatePath.Entity,
            code,
            () =>
                hasTracer ? WithTracer(BuildBolt(code, color, sound, size), color) : BuildBolt(code, color, sound, size)
        );

    static SceneObject BuildBolt(string code, Color color, string sound, float size)
    {
        // No lifetime is set here: the view gives it the estimated time of each leg, so a single
        // particle glows for the length of the flight.
        var halo = new ParticleEmitter
        {
            Burst = 1,
            Sprite = EffectArt.Glow(color),
            Size = 1.9f * size,
            ColorOverLife = Color.White,
        };
        // Drift and lifetime are the values at attack speed 1; the view scales them for the
        // shooter. The origin puts the glint one unit ahead of the body.
        var muzzle = new ParticleEmitter
        {
            Burst = 1,
            Sprite = EffectArt.Get(EffectShape.Glint, color),
            StaysBehind = true,
            Origin = new Vector2(MuzzleReach, 0),
            Drift = new Vector2(0, 0.5f),
            Lifetime = 0.22f,
            Size = 1.5f,
            SizeOverLife = Curve.Between(1, 0.2f),
        };
        // At 30 a second, living 0.2 to 0.35 seconds, about 6 to 10 motes are alive at once. The
        // result is kept in a variable because SkinsOf needs it as well.
        var motes = Emit(
            new ParticleEmitter
            {
                Loops = true,
                Rate = 30,
                Shape = ParticleShape.Star,
                StaysBehind = true,
                Radius = 0.3f * size,
                Lifetime = (0.2f, 0.35f),
                Size = (0.35f, 0.6f),
                SizeOverLife = Curve.Between(1, 0),
            },
            SortingLayer.Entity
        );
        var trail = new Trail
        {
            Seconds = 0.22f,
            Width = 0.8f * size,
            ColorAlong = Gradient.Through(color.WithAlpha(0.75f), color.WithAlpha(0)),
            SortingLayer = SortingLayer.Entity,
        };
        // Bolts are not flippable: they turn to the angle of flight without being mirrored. The
        // halo and the muzzle must be listed here, or the view leaves their timing alone.
        var view = new ParticleProjectileEntityView
        {
            IsSetAngle = true,
            AllLifeTimeParticleSystem = [halo],
            AllAttackSpeedTimeParticleSystem = [muzzle],
        };
        var body = Group(
            new SceneObject().With(trail),
            Emit(halo, SortingLayer.Entity),
            Emit(muzzle, SortingLayer.Entity),
            motes,
            Art(code).Scaled(size)
        );
        // The changers go on the root, because the view's OnCreateView asks its own object for
        // them.
        return Assemble(view, body, sound).With(new ScaleChanger(body)).With(SkinsOf(motes, color));
    }

    /// <summary>Adds a faint line from the shooter to the target, with dust along it.</summary>
    static SceneObject WithTracer(SceneObject bolt, Color color)
    {
        var line = new WorldLine
        {
            Width = 0.16f,
            ColorAlong = Gradient.Through(color.WithAlpha(0), color.WithAlpha(0.5f)),
            SortingLayer = SortingLayer.Entity,
        };
        var dust = new ParticleEmitter
        {
            Burst = 6,
            StaysBehind = true,
            Area = new Vector2(1, 0.3f),
            StartColor = color,
            Lifetime = 0.3f,
            Size = 0.14f,
        };
        // Assemble has named the body by now, so the lookup succeeds. Under the body, the dust is
        // among the emitters that the view restarts for a new leg.
        bolt.FindChild(EntityView.BodyName)!.Holding(Emit(dust, SortingLayer.Entity));
        return bolt.With(line).With(new ParticleLineChanger([line], [dust]));
    }

    static SceneObject Art(string code)
    {
        var figure = FigureCatalog.Create(code);
        // The art faces left at a scale of 1. Mirrored, it points right, which is the zero angle
        // of SetRotation.
        figure.ScaleX = -1;
        return new SceneObject().With(new FigureRenderer { Figure = figure, SortingLayer = SortingLayer.Entity });
    }

    static SceneObject Assemble(ProjectileEntityView view, SceneObject body, string? sound)
    {
        // The shadow stays outside the body, so it neither rises to the flight height nor turns
        // with the projectile.
        var root = Group(Shadow(0.6f).Object, body.Named(EntityView.BodyName).Placed(0, FlightHeight)).With(view);
        return sound is null ? root : root.With(new SoundPlayer(sound));
    }
}
