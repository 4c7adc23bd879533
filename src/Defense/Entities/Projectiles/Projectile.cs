using Vantrel.DefenseMode.Framework;

namespace Vantrel.DefenseMode.Entities.Projectiles;

/// <summary>
/// Carries a hit to its target and calls back on landing; the damage is the callback's business. It moves on the
/// frame's scaled time, so it follows the game speed but not the fixed step.
/// </summary>
public class Projectile : PoolItem
{
    const float LandingReach = 1;
    const float SpeedPerAttackSpeed = 10;

    protected Entity? target;
    protected float speed;
    protected Vector2 targetPosition;
    protected int damage;
    protected Action<Entity?>? onHit;
    readonly Action<Entity?> showHit;

    public Projectile() =>
        showHit = landed =>
        {
            if (landed is { IsDestroyed: false })
                landed.TakeDamageView(damage);
        };

    /// <summary>Where the projectile starts, from the point it is made at.</summary>
    public Vector2 Offset { get; set; }

    protected bool IsTargetPresent => target is { IsDestroyed: false };

    /// <summary>
    /// Flies to a target that has already taken its damage and shows the hit where it lands: the number, the flash
    /// and, for a dying enemy, its death. The landing's callback is the projectile's own, made once.
    /// </summary>
    public void InitializeShowingHit(EntityInfo owner, Entity target, int damage) =>
        Initialize(owner, target, damage, showHit);

    public virtual void Initialize(EntityInfo owner, Entity target, int damage, Action<Entity?>? onHit)
    {
        this.target = target;
        this.damage = damage;
        this.onHit = onHit;
        speed = owner.Status.CalculationAttackSpeed * SpeedPerAttackSpeed;
        targetPosition = target.Object.Position;
        Object.Position += Offset;
    }

    protected override void OnFrame()
    {
        if (IsTargetPresent)
            targetPosition = target!.Object.Position;
        var delta = targetPosition - Object.Position;
        var distance = delta.Length();
        if (distance > LandingReach)
        {
            Object.Position += delta / distance * Math.Min(distance, Time.Delta * speed);
            Object.Rotation = MathF.Atan2(delta.Y, delta.X) * (180 / MathF.PI);
            return;
        }
        onHit?.Invoke(target);
        onHit = null;
        Release();
    }
}
