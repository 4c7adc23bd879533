using System.Runtime.InteropServices;
using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Particles;

/// <summary>
/// Sends out particles, in the world or on a canvas. Lengths are world units in both (80 canvas units), so one
/// recipe serves either. It runs in scaled time in the world, and in real time on a screen canvas.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    readonly List<Particle> particles = [];
    bool isOnCanvas;
    bool usesRealTime;
    bool isBurstOwed;
    bool isStopped;
    float age;
    float owed;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether the particles stand frozen where they are, neither moving, ageing nor being sent out.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether particles are in flight or still to come.</summary>
    public bool IsAlive => IsEmitting || particles.Count > 0 || (PlaysOnEnable && !IsActiveAndEnabled && !isStopped);

    public int Count => particles.Count;

    float UnitLength => isOnCanvas ? Screen.PixelsPerUnit : 1;

    /// <summary>Puts the emitter on an object of its own, for a template.</summary>
    public SceneObject ToObject(string name = "Particles")
    {
        var carrier = new SceneObject(name) { IgnoresLayout = true };
        carrier.Add(this);
        return carrier;
    }

    /// <summary>Starts emitting from the beginning. Particles in flight stay.</summary>
    public void Play() =>
        (IsEmitting, IsPaused, isBurstOwed, isStopped, age, owed) = (true, false, true, false, -Delay, 0);

    /// <summary>Freezes the particles in flight until the next play.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>
    /// Writes each live particle's remaining life, as a fraction of its lifetime, into the buffer, which grows to
    /// hold them all; answers how many there are.
    /// </summary>
    public int GetLifeLeft(ref float[] buffer)
    {
        if (buffer.Length < particles.Count)
            Array.Resize(ref buffer, particles.Count);
        for (var i = 0; i < particles.Count; i++)
            buffer[i] = 1 - (particles[i].Age / particles[i].Lifetime);
        return particles.Count;
    }

    /// <summary>Stops emitting. Particles in flight live out their time.</summary>
    public void Stop() => (IsEmitting, isStopped) = (false, true);

    public void Clear() => particles.Clear();

    protected override void OnEnabled()
    {
        var canvas = Object.FindAbove<Canvas>();
        isOnCanvas = canvas is not null;
        usesRealTime = canvas?.Mode == CanvasMode.Screen;
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        IsEmitting = isStopped = IsPaused = false;
        Clear();
    }

    protected override void OnLateFrame()
    {
        var seconds = usesRealTime ? Time.RealDelta : Time.Delta;
        if (seconds <= 0 || IsPaused)
            return;
        Move(seconds);
        if (IsEmitting)
            Emit(seconds);
    }

    protected internal override void Draw(in DrawContext context)
    {
        var toUnits = Matrix3x2.Identity;
        if (particles.Count == 0 || (StaysBehind && !Matrix3x2.Invert(UnitsToWorld(), out toUnits)))
            return;

        // Each particle is set up as one matrix, which costs the frame's recording a command where the canvas's own
        // moves, with a save and a restore about them, would cost five.
        var units = CanvasMatrix.Scaled(context.Canvas.TotalMatrix, UnitLength, UnitLength);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            DrawParticle(context, particle, toUnits, units);
    }

    Matrix3x2 UnitsToWorld() => Matrix3x2.CreateScale(UnitLength) * Object.WorldMatrix;

    void Move(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * slowing - Vector2.UnitY * Gravity * seconds;
            particle.Position += (particle.Velocity + Drift) * seconds;
            particle.Rotation += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    void Emit(float seconds)
    {
        age += seconds;
        if (age < 0)
            return;

        owed += Rate * seconds + (isBurstOwed ? Burst : 0);
        isBurstOwed = false;
        for (; owed >= 1; owed--)
        {
            if (particles.Count < MaxParticles)
                particles.Add(NewParticle());
        }

        if (age < Duration)
            return;
        if (Loops)
            (age, isBurstOwed) = (0, true);
        else
            IsEmitting = false;
    }

    Particle NewParticle()
    {
        var heading = VisualRandom.Direction(Direction + VisualRandom.Range(-Arc, Arc) / 2);
        var offset = heading * Radius * (EmitsFromRim ? 1 : MathF.Sqrt(VisualRandom.Value));
        offset += Area * new Vector2(VisualRandom.Value - 0.5f, VisualRandom.Value - 0.5f);
        var toSpace = StaysBehind ? UnitsToWorld() : Matrix3x2.Identity;
        return new Particle
        {
            Position = Vector2.Transform(Origin + offset, toSpace),
            Velocity = Vector2.TransformNormal(heading * Speed.Draw(), toSpace),
            Lifetime = Lifetime.Draw(),
            Size = Size.Draw(),
            Rotation = Rotation.Draw(),
            Spin = Spin.Draw(),
            Color = StartColor.Evaluate(VisualRandom.Value),
        };
    }

    void DrawParticle(in DrawContext context, in Particle particle, in Matrix3x2 toUnits, in SKMatrix units)
    {
        var life = Ease.Clamp01(particle.Age / particle.Lifetime);
        var size = particle.Size * SizeOverLife.Evaluate(life);
        if (size <= 0)
            return;

        var canvas = context.Canvas;
        var place = Vector2.Transform(particle.Position, toUnits);
        var velocity = Vector2.TransformNormal(particle.Velocity + Drift, toUnits);
        var color = context.Shade(particle.Color * ColorOverLife.Evaluate(life));
        var blend = IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (TailSeconds > 0)
        {
            var tailEnd = place - velocity * Math.Min(TailSeconds, particle.Age);
            canvas.SetMatrix(units);
            ParticleBrush.DrawTail(canvas, place, tailEnd, size / 2, color * TailColor.Evaluate(life), blend);
        }

        var heading = FacesVelocity ? float.RadiansToDegrees(MathF.Atan2(velocity.Y, velocity.X)) : 0;
        var degrees = -particle.Rotation - heading;
        var (width, height) = (size * Stretch.X, size * Stretch.Y);
        var placed = CanvasMatrix.Translated(units, place.X, -place.Y);
        // A turn is left to the canvas, whose sine and cosine are its own.
        if (degrees == 0)
            canvas.SetMatrix(CanvasMatrix.Scaled(placed, width, height));
        else
        {
            canvas.SetMatrix(placed);
            canvas.RotateDegrees(degrees);
            canvas.Scale(width, height);
        }
        if (Sprite is null)
            ParticleBrush.Draw(canvas, Shape, color, blend);
        else
            DrawSprite(canvas, Sprite, color, blend);
    }

    static void DrawSprite(SKCanvas canvas, Sprite sprite, Color color, SKBlendMode blend)
    {
        // Each tint of a picture costs a colour filter, so a gradient is taken in coarse steps.
        const float steps = 15;
        static float Coarse(float channel) => MathF.Round(channel * steps) / steps;

        var paint = Paints.ForImage(new Color(Coarse(color.R), Coarse(color.G), Coarse(color.B), color.A));
        var half = sprite.Size / Math.Max(sprite.Width, sprite.Height) / 2;
        paint.BlendMode = blend;
        // The paint is every picture's: it goes back to the usual blend also where the art fails to draw.
        try
        {
            sprite.Draw(canvas, new SKRect(-half.X, -half.Y, half.X, half.Y), paint);
        }
        finally
        {
            paint.BlendMode = SKBlendMode.SrcOver;
        }
    }

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public Color Color;
    }
}
