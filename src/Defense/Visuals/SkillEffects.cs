using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Particles;

namespace Vantrel.DefenseMode.Visuals;

/// <summary>Particles placed on an entity: scaled, turned, mirrored, following it or carried by it, as its look says.</summary>
public sealed class SkillParticleEffect : Effect
{
    public SceneObject bodyTransform = null!;
    public bool isFollowing;
    public bool isAffectedScale = true;
    public float heightWeight;
    public int orderOffset;
    public bool isRotation;
    public bool isFlip;
    public bool isRelativePosition;
    public bool willRemoveWithTarget;

    Entity? target;
    Vector2 offset;
    (Vector2 Position, Vector2 Scale)? rest;

    public Entity? Target => target;

    public void Initialize(Entity entity) => Place(entity, entity.Size, 0, EntityDirection.Left);

    public void Initialize(Entity entity, EntityDirection direction) => Place(entity, entity.Size, 0, direction);

    public void Initialize(Entity entity, float range) => Place(entity, range, 0, EntityDirection.Left);

    public void Initialize(Entity entity, float range, float rotation) =>
        Place(entity, range, rotation, EntityDirection.Left);

    public void Initialize(Entity entity, float range, float rotation, EntityDirection direction) =>
        Place(entity, range, rotation, direction);

    void Place(Entity entity, float scale, float rotation, EntityDirection direction)
    {
        target = entity;
        offset = new Vector2(0, heightWeight);
        // A copy taken again from its pool starts from its template's placement, not from its last mirroring.
        rest ??= (bodyTransform.Position, bodyTransform.Scale);
        bodyTransform.Position = rest.Value.Position;
        Object.WorldPosition = entity.Object.WorldPosition;
        if (heightWeight >= 0)
            bodyTransform.Position = offset;
        var size = isAffectedScale ? new Vector2(scale) : rest.Value.Scale;
        if (isFlip && direction == EntityDirection.Right)
            size.X = -size.X;
        bodyTransform.Scale = size;
        if (willRemoveWithTarget)
            Object.SetParent(entity.EffectTransform, keepWorldPlacement: true);
        if (isRotation)
            bodyTransform.Rotation = rotation;
        if (isRelativePosition && direction == EntityDirection.Right)
            bodyTransform.Position = bodyTransform.Position with { X = -bodyTransform.Position.X };
        ApplyOrder(orderOffset);
    }

    protected override void OnFrame()
    {
        if (!isFollowing || target is not { IsDestroyed: false })
            return;
        Object.WorldPosition = target.Object.WorldPosition;
        ApplyOrder(orderOffset);
    }
}

/// <summary>A drawn figure placed on an entity, with an optional floor part under the entities.</summary>
public sealed class SkillSkeletalEffect : Effect
{
    public SceneObject bodyTransform = null!;
    public bool isFlip;
    public bool isAffectedScale = true;
    public float heightWeight;

    /// <summary>The part drawn on the floor; none draws the effect in one piece.</summary>
    public Renderer? floorMeshRenderer;
    public Renderer? bodyMeshRenderer;

    Entity? target;

    public void Initialize(Entity entity, float scale, EntityDirection direction)
    {
        target = entity;
        if (floorMeshRenderer is not null)
        {
            floorMeshRenderer.SortingLayer = SortingLayer.Shadow;
            floorMeshRenderer.SortingOrder = 0;
        }
        bodyTransform.WorldPosition = entity.Object.WorldPosition + new Vector2(0, entity.Size * heightWeight);
        var size = new Vector2(isFlip && direction == EntityDirection.Right ? -1 : 1, 1);
        if (isAffectedScale)
            size *= scale;
        bodyTransform.Scale = size;
        if (bodyMeshRenderer is not null)
        {
            bodyMeshRenderer.SortingLayer = SortingLayer.Entity;
            bodyMeshRenderer.SortingOrder = SortingOrderAt(bodyTransform.WorldPosition.Y);
        }
    }
}

/// <summary>Particles at a point of the floor: splash areas and the gate's hits.</summary>
public sealed class FloorEffect : Effect
{
    public SceneObject bodyTransform = null!;

    public void Initialize(Vector2 position, float scale)
    {
        Object.WorldPosition = position;
        bodyTransform.Scale = new Vector2(scale);
        ApplyOrder(0);
    }
}

/// <summary>A stun or a fear shown on an entity for as long as the buff lasts, and half a second more.</summary>
public sealed class BuffParticleEffect : Effect, IBuffEffect
{
    const float Linger = 0.5f;

    public SceneObject bodyTransform = null!;
    public float heightWeight = 1;
    public List<ParticleEmitter> particleSystems = [];

    protected override void Activate() { }

    public void Initialize(Entity entity, Buff buff)
    {
        Object.SetParent(entity.EffectTransform);
        Object.Position = Vector2.Zero;
        Object.Scale = Vector2.One;
        bodyTransform.Scale = new Vector2(entity.Size);
        if (heightWeight >= 0)
            bodyTransform.Position = new Vector2(0, entity.Size * heightWeight);
        Reinitialize(buff);
    }

    /// <summary>A renewed buff restarts the particles and keeps the effect until after its new end.</summary>
    public void Reinitialize(Buff buff)
    {
        life = buff.Duration + Linger;
        ScheduleDestroy(life);
        foreach (var particles in particleSystems)
        {
            particles.Stop();
            particles.Clear();
            particles.Duration = buff.Duration;
            particles.Play();
        }
        var order = SortingOrderAt(Object.WorldPosition.Y);
        for (var i = 0; i < particleSystems.Count; i++)
            particleSystems[i].SortingOrder = order + i;
    }
}

/// <summary>Starts a particle system on each activation and freezes it once a particle has lived half its life.</summary>
public sealed class ParticleLimit : Component
{
    float[] particles = [];

    public ParticleEmitter Particle { get; set; } = null!;

    protected override void OnEnabled() => Particle.Play();

    protected override void OnFrame()
    {
        if (Particle.IsPaused)
            return;
        var count = Particle.GetLifeLeft(ref particles);
        for (var i = 0; i < count; i++)
        {
            if (particles[i] < 0.5f)
            {
                Particle.Pause();
                return;
            }
        }
    }
}

/// <summary>A coin that drops and flies to the gold bar, adding one gold when it gets there.</summary>
public sealed class Gold : Component
{
    const float Flight = 0.5f;

    Vector2 lerp;
    Vector2 end;

    public bool IsPooling { get; private set; }

    /// <summary>Where the coin flies, in the world: under the canvas's currency bar, as the camera sees it.</summary>
    public Func<Vector2?> GoldBarPoint { get; set; } = CurrencyBarPoint;

    static Vector2? CurrencyBarPoint() =>
        DefenseUICanvas.Instance is { } canvas ? Camera.ScreenToWorld(canvas.CurrencyBar.ScreenBox.Center) : null;

    public void Initialize(bool isSingle)
    {
        if (GoldBarPoint() is { } point)
            end = point;
        IsPooling = false;
        lerp = end + new Vector2(5, 5);
        if (!isSingle)
            StartRoutine(Drop());
    }

    public void PlayAnimation() => StartRoutine(Fly());

    IEnumerable<Wait> Drop()
    {
        var offset = new Vector2(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
        var start = Object.Position;
        for (var elapsed = 0f; ; )
        {
            elapsed += Time.Delta;
            if (elapsed >= Flight)
                yield break;
            Object.Position = start + offset * (elapsed / Flight);
            yield return Wait.NextFrame;
        }
    }

    IEnumerable<Wait> Fly()
    {
        var start = Object.Position;
        for (var elapsed = 0f; ; )
        {
            elapsed += Time.Delta;
            if (elapsed >= Flight)
            {
                if (GameManager.Instance is { } match)
                    match.Gold.Value += 1;
                IsPooling = true;
                Object.SetActive(false);
                yield break;
            }
            var t = elapsed / Flight;
            var a = start + (lerp - start) * t;
            Object.Position = a + (end - a) * t;
            yield return Wait.NextFrame;
        }
    }
}

/// <summary>The marks of a stun and a fear over an entity.</summary>
public static class ControlMarks
{
    static readonly Func<SceneObject> StunMark = SkillLooks.Buff("Star", SkillLooks.Holy);
    static readonly Func<SceneObject> HorrorMark = SkillLooks.Buff("Skull", SkillLooks.Shadow);

    public static IBuffEffect? Show(Entity entity, Buff buff)
    {
        var template = buff switch
        {
            Stun => StunMark,
            Horror => HorrorMark,
            _ => null,
        };
        if (template is null)
            return null;
        var effect = SkillPools.Take<BuffParticleEffect>(template, entity.Object.Parent ?? entity.Object);
        effect.Initialize(entity, buff);
        return effect;
    }
}
