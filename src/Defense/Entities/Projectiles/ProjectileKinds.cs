/*
 * Moves shots in other ways than the homing flight of Projectile: a timed strike, a timed curve,
 * and straight lines that stop at enemies or pass through them. Initialize sets up one flight, and
 * OnFrame then carries it on until it calls Release. The strike and the curve leave the damage to
 * their callback, while the straight shots deal and show it themselves before calling back.
 * Objects come from a pool, so whatever a flight changes must be set again for the next one.
 */
namespace Vantrel.DefenseMode.Entities.Projectiles;

/// <summary>A strike shown on its target: no flight, one call back once its cast time has passed.</summary>
public sealed class ProjectileCast : Projectile
{
    float elapsedTime;
    bool isHit;
    Vector2? bodyScale;

    /// <summary>The part that grows with the target's size.</summary>
    public SceneObject? Body { get; set; }
    public float CastTime { get; set; } = 0.3f;
    public float EndTime { get; set; } = 0.6f;

    /// <summary>
    /// CastTime should not exceed EndTime, or the object can be released before its hit.
    /// </summary>
    public override void Initialize(EntityInfo owner, Entity target, int damage, Action<Entity?>? onHit)
    {
        base.Initialize(owner, target, damage, onHit);
        if (Body is not null)
        {
            // The first scale is kept because reuse would otherwise compound it: a scale of 2 for
            // a target of size 1.5 gives 3, and a second use would give 4.5.
            bodyScale ??= Body.Scale;
            Body.Scale = bodyScale.Value * target.Size;
        }
        isHit = false;
        elapsedTime = 0;
    }

    protected override void OnFrame()
    {
        elapsedTime += Time.Delta;
        // The object stays visible until EndTime, so the flag keeps later frames from hitting
        // again. A long frame that passes both times still hits before the release.
        if (elapsedTime >= CastTime && !isHit)
        {
            isHit = true;
            onHit?.Invoke(target);
        }
        if (IsTargetPresent)
            Object.Position = target!.Object.Position;
        if (elapsedTime >= EndTime)
            Release();
    }
}

/// <summary>A lob: a fixed flight time from the distance at the throw, on a curve lifted by eight units.</summary>
public sealed class ProjectileCurve : Projectile
{
    const float Lift = 8;
    const float CurveSpeed = 5;

    Vector2 start;
    Vector2 goal;
    float elapsedTime;
    float second;
    Action<ProjectileCurve, Vector2>? onLand;

    /// <summary>The damage it carries, for the landing to deal.</summary>
    public int Damage => damage;

    /// <summary>
    /// The base gets no callback, since this landing needs the point as well as the damage and
    /// reports through onLand.
    /// </summary>
    public void Initialize(EntityInfo owner, Entity target, int damage, Action<ProjectileCurve, Vector2> onLand)
    {
        base.Initialize(owner, target, damage, null);
        this.onLand = onLand;
        speed = CurveSpeed;
        start = owner.Entity.Object.Position;
        goal = target.Object.Position;
        // The flight time depends on distance alone, not on attack speed: 10 units take 2 seconds.
        second = Vector2.Distance(goal, start) / CurveSpeed;
        elapsedTime = 0;
    }

    /// <summary>The point of the curve at a fraction of the flight.</summary>
    public static Vector2 PointAt(Vector2 start, Vector2 goal, float t)
    {
        var lift = new Vector2(0, Lift);
        // The four control points of a cubic Bezier curve, with the middle two raised. The curve
        // does not reach them: halfway it is 6 units above the straight line, three quarters of
        // Lift.
        var (p0, p1, p2, p3) = (start, start + lift, goal + lift, goal);
        var a = Vector2.Lerp(p0, p1, t);
        var b = Vector2.Lerp(p1, p2, t);
        var c = Vector2.Lerp(p2, p3, t);
        return Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);
    }

    protected override void OnFrame()
    {
        elapsedTime += Time.Delta;
        // The end follows a moving target while the flight time stays as it was; once the target
        // is gone, the last point holds.
        if (IsTargetPresent)
            goal = target!.Object.Position;
        // A throw at no distance has a time of 0, so it lands at once instead of dividing by zero.
        var t = second <= 0 ? 1 : Math.Clamp(elapsedTime / second, 0, 1);
        Object.Position = PointAt(start, goal, t);
        if (elapsedTime < second)
            return;
        // Cleared before the call, so one throw lands once and the pooled object does not hold on
        // to the callback.
        var landed = onLand;
        onLand = null;
        landed?.Invoke(this, goal);
        Release();
    }
}

/// <summary>A straight shot along a direction that stops at the first enemies it meets, its own target excepted.</summary>
public class ProjectileDirection : Projectile
{
    const float Reach = 1;
    const float FieldEdge = 10;

    protected Vector2 movement;
    protected List<Entity> enemies = [];

    /// <summary>
    /// The direction is used as given, so its length scales the speed.
    /// </summary>
    public void Initialize(EntityInfo owner, Entity target, Vector2 direction, int damage, Action<Entity?>? onHit)
    {
        base.Initialize(owner, target, damage, onHit);
        movement = direction;
        enemies = owner.Enemies;
    }

    protected void Fly()
    {
        Object.Rotation = MathF.Atan2(movement.Y, movement.X) * (180 / MathF.PI);
        // With an attack speed of 1 the base sets speed to 10, and a direction of length 1 then
        // covers 5 units a second.
        Object.Position += movement * Time.Delta * speed * 0.5f;
    }

    /// <summary>
    /// The squared distance is compared with Reach itself, which agrees at 1: an enemy 0.9 away
    /// gives 0.81 and is hit, one exactly 1 away is not.
    /// </summary>
    protected bool InReach(Entity enemy) => Vector2.DistanceSquared(enemy.Object.Position, Object.Position) < Reach;

    protected void LeaveAtTheEdge()
    {
        var at = Object.Position;
        if (MathF.Abs(at.X) > FieldEdge || MathF.Abs(at.Y) > FieldEdge)
            Release();
    }

    /// <summary>
    /// The callback comes last, so it finds the enemy with the damage already taken.
    /// </summary>
    protected void Hit(Entity enemy)
    {
        enemy.TakeDamage(damage);
        enemy.TakeDamageView(damage);
        onHit?.Invoke(enemy);
    }

    protected override void OnFrame()
    {
        Fly();
        var stopped = false;
        // The loop runs on after a hit, so all enemies in reach in this frame are struck before
        // the shot is released once.
        foreach (var enemy in EntitySnapshot.Of(enemies))
        {
            if (enemy == target || enemy.Hp < 1 || !InReach(enemy))
                continue;
            Hit(enemy);
            stopped = true;
        }
        if (stopped)
            Release();
        else
            LeaveAtTheEdge();
    }
}

/// <summary>A straight shot along a direction through every living enemy on its way, once each.</summary>
public sealed class ProjectilePierceDirection : ProjectileDirection
{
    /// <summary>
    /// An enemy stays in reach for several frames, and without this list it would be hit in each of
    /// them.
    /// </summary>
    readonly List<Entity> hitEnemies = new(EntitySnapshot.FieldCapacity);

    /// <summary>
    /// Without this a reused shot would pass by enemies struck on its previous flight.
    /// </summary>
    protected override void OnEnabled() => hitEnemies.Clear();

    protected override void OnFrame()
    {
        Fly();
        foreach (var enemy in EntitySnapshot.Of(enemies))
        {
            if (enemy == target || enemy.Hp < 1 || hitEnemies.Contains(enemy) || !InReach(enemy))
                continue;
            hitEnemies.Add(enemy);
            Hit(enemy);
        }
        LeaveAtTheEdge();
    }
}

/// <summary>A straight shot toward where its target stood at the throw, through everything on its way.</summary>
public sealed class ProjectilePierce : Projectile
{
    const float Reach = 1;
    const float FieldEdge = 10;

    readonly List<Entity> hitEnemies = new(EntitySnapshot.FieldCapacity);
    List<Entity> enemies = [];
    Vector2 movement;
    Vector2 distanceVector;

    /// <summary>How far the shot flies at most; unset, it flies to the field's edge.</summary>
    public float Length { get; set; } = float.MaxValue;

    public override void Initialize(EntityInfo owner, Entity target, int damage, Action<Entity?>? onHit)
    {
        base.Initialize(owner, target, damage, onHit);
        hitEnemies.Clear();
        distanceVector = Vector2.Zero;
        enemies = owner.Enemies;
        // Taken after the base has added Offset, so the line runs from the real starting point.
        var toward = target.Object.Position - Object.Position;
        var length = toward.Length();
        movement = length <= 0.00001f ? Vector2.Zero : toward / length;
    }

    protected override void OnFrame()
    {
        Object.Rotation = MathF.Atan2(movement.Y, movement.X) * (180 / MathF.PI);
        var step = movement * Time.Delta * speed * 0.5f;
        Object.Position += step;
        distanceVector += step;
        // Unlike ProjectilePierceDirection, this shot also strikes its own target.
        foreach (var enemy in EntitySnapshot.Of(enemies))
        {
            if (hitEnemies.Contains(enemy))
                continue;
            if (Vector2.DistanceSquared(enemy.Object.Position, Object.Position) >= Reach)
                continue;
            hitEnemies.Add(enemy);
            enemy.TakeDamage(damage);
            enemy.TakeDamageView(damage);
            onHit?.Invoke(enemy);
        }
        var at = Object.Position;
        // Comparing squares avoids a root: a Length of 3 ends the flight once the squared distance
        // reaches 9. The unset Length overflows to infinity when squared, so only the edge ends
        // that flight.
        if (
            MathF.Abs(at.X) > FieldEdge
            || MathF.Abs(at.Y) > FieldEdge
            || distanceVector.LengthSquared() >= Length * Length
        )
            Release();
    }
}
