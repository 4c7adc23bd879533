using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.Particles;

partial class ParticleEmitter
{
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Seconds between playing and the first particle.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds for which one round emits.</summary>
    public float Duration { get; set; }

    public bool Loops { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles to a second.</summary>
    public float Rate { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>The middle of the place where particles appear.</summary>
    public Vector2 Origin { get; set; }

    public float Radius { get; set; }

    public bool EmitsFromRim { get; set; }

    /// <summary>The size of a box over which particles appear.</summary>
    public Vector2 Area { get; set; }

    /// <summary>The middle of the fan, in degrees counter-clockwise from the right.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan, in degrees.</summary>
    public float Arc { get; set; } = 360;

    public Spread Lifetime { get; set; } = 0.6f;

    /// <summary>Outward; below 0 particles gather.</summary>
    public Spread Speed { get; set; }

    /// <summary>A velocity that every particle has on top of its own.</summary>
    public Vector2 Drift { get; set; }

    public float Gravity { get; set; }

    public float Drag { get; set; }

    /// <summary>Leaves particles where they were emitted when the object moves on.</summary>
    public bool StaysBehind { get; set; }

    public ParticleShape Shape { get; set; }

    /// <summary>Drawn in place of <see cref="Shape"/>.</summary>
    public Sprite? Sprite { get; set; }

    public Spread Size { get; set; } = 0.3f;

    /// <summary>Multiplies a particle's width and height.</summary>
    public Vector2 Stretch { get; set; } = Vector2.One;

    public Curve SizeOverLife { get; set; } = 1;

    public Spread Rotation { get; set; }

    /// <summary>Degrees to a second.</summary>
    public Spread Spin { get; set; }

    public bool FacesVelocity { get; set; }

    /// <summary>Each particle takes one colour out of it.</summary>
    public Gradient StartColor { get; set; } = Color.White;

    public Gradient ColorOverLife { get; set; } = Gradient.Fading(Color.White);

    public bool IsAdditive { get; set; }

    /// <summary>Draws a streak over the way that a particle covers in so many seconds.</summary>
    public float TailSeconds { get; set; }

    public Gradient TailColor { get; set; } = Color.White.WithAlpha(0.5f);

    /// <summary>One burst of stars that fly apart and slow down.</summary>
    public static ParticleEmitter StarBurst(Color color, int count = 16, float reach = 2) =>
        new()
        {
            Burst = count,
            Shape = ParticleShape.Star,
            StartColor = Gradient.Through(color, color.Lighten(0.6f)),
            Lifetime = (0.45f, 0.8f),
            Speed = (2 * reach, 5 * reach),
            Drag = 5,
            Size = (0.18f * reach, 0.36f * reach),
            SizeOverLife = Curve.Keys((0, 0.4f), (0.2f, 1), (1, 0.2f)),
            Spin = (-120, 120),
        };

    /// <summary>Stars that twinkle over an area for good.</summary>
    public static ParticleEmitter Twinkle(Color color, Vector2 area, float rate = 8) =>
        new()
        {
            Loops = true,
            Rate = rate,
            Area = area,
            Shape = ParticleShape.Star,
            StartColor = Gradient.Through(color, color.Lighten(0.6f)),
            Lifetime = (0.6f, 1.1f),
            Drift = new Vector2(0, 0.4f),
            Size = (0.3f, 0.6f),
            SizeOverLife = Curve.Through(0, 1, 0),
        };
}
