using Vantrel.DefenseMode.Visuals;

namespace Vantrel.DefenseMode.Entities.Buffs;

/// <summary>
/// A timed change of one entity. Every application is a buff of its own that expires on its own. Skills take theirs
/// from <see cref="BuffPool"/>, which has them back once they expire.
/// </summary>
public abstract class Buff
{
    /// <summary>Steps of the match's fixed clock.</summary>
    public const float StepSeconds = 0.02f;

    protected int remainTick;
    protected Entity? target;

    protected Buff(float duration, float value = 0) => Reset(duration, value);

    public string Code => GetType().Name;
    public float Duration { get; private set; }
    public float Value { get; private set; }

    /// <summary>Whether the buff came from the pool, to which it goes back when it expires.</summary>
    internal bool IsPooled { get; set; }

    internal void Reset(float duration, float value)
    {
        (Duration, Value) = (duration, value);
        remainTick = (int)(duration / StepSeconds);
        target = null;
    }

    public int RemainTick => remainTick;
    public bool TimeOver => remainTick < 1;

    public virtual void SetTarget(Entity target) => this.target = target;

    public virtual void FixedStep() => remainTick -= 1;
}

/// <summary>Buffs of each kind, kept once they have expired and handed out again, so that a match makes no garbage.</summary>
public static class BuffPool
{
    static readonly Dictionary<Type, Stack<Buff>> free = [];

    /// <summary>
    /// Fills each kind's pool up to a field's worth before a match, so that the first crowded moment of a match takes
    /// from it rather than making new ones.
    /// </summary>
    public static void Prewarm()
    {
        Fill<AttackDamage>();
        Fill<AttackRange>();
        Fill<AttackSpeed>();
        Fill<Horror>();
        Fill<Invincibility>();
        Fill<SkillChance>();
        Fill<Stun>();
        Fill<DotDamage>();
    }

    static void Fill<T>()
        where T : Buff, new()
    {
        var kept = Kept(typeof(T));
        while (kept.Count < EntitySnapshot.FieldCapacity)
            kept.Push(new T());
    }

    static Stack<Buff> Kept(Type kind)
    {
        if (!free.TryGetValue(kind, out var kept))
            free[kind] = kept = new Stack<Buff>(EntitySnapshot.FieldCapacity);
        return kept;
    }

    public static T Take<T>(float duration, float value = 0)
        where T : Buff, new()
    {
        var buff = free.TryGetValue(typeof(T), out var kept) && kept.TryPop(out var old) ? (T)old : new T();
        buff.Reset(duration, value);
        buff.IsPooled = true;
        return buff;
    }

    /// <summary>Takes back an expired buff that came from the pool; any other is left to the collector.</summary>
    public static void Return(Buff buff)
    {
        if (!buff.IsPooled)
            return;
        buff.IsPooled = false;
        Kept(buff.GetType()).Push(buff);
    }

    public static AttackDamage AttackDamage(float duration, float multiply, int increase)
    {
        var buff = Take<AttackDamage>(duration);
        (buff.Multiply, buff.Increase) = (multiply, increase);
        return buff;
    }

    public static DotDamage DotDamage(float duration, int damage, Func<SceneObject>? effect)
    {
        var buff = Take<DotDamage>(duration);
        (buff.Damage, buff.Effect) = (damage, effect);
        return buff;
    }
}

public sealed class AttackDamage(float duration, float multiply, int increase) : Buff(duration)
{
    public AttackDamage()
        : this(0, 0, 0) { }

    public float Multiply { get; internal set; } = multiply;
    public int Increase { get; internal set; } = increase;
}

public sealed class AttackRange(float duration, float value) : Buff(duration, value)
{
    public AttackRange()
        : this(0, 0) { }
}

public sealed class AttackSpeed(float duration, float value) : Buff(duration, value)
{
    public AttackSpeed()
        : this(0, 0) { }
}

public sealed class Horror(float duration) : Buff(duration)
{
    public Horror()
        : this(0) { }
}

public sealed class Invincibility(float duration) : Buff(duration)
{
    public Invincibility()
        : this(0) { }
}

public sealed class SkillChance(float duration, float value) : Buff(duration, value)
{
    public SkillChance()
        : this(0, 0) { }
}

/// <summary>Starts a myth hero's second skill on the next step. Nothing in a match adds one.</summary>
public sealed class SkillInvoke() : Buff(0);

public sealed class Stun(float duration) : Buff(duration)
{
    public Stun()
        : this(0) { }
}

/// <summary>Damage over time: once on landing, then whenever the steps left are a multiple of 25.</summary>
public sealed class DotDamage(float duration, int damage, Func<SceneObject>? effect) : Buff(duration)
{
    const int TickInterval = 25;

    public DotDamage()
        : this(0, 0, null) { }

    public int Damage { get; internal set; } = damage;

    /// <summary>The look shown at each tick, if any.</summary>
    public Func<SceneObject>? Effect { get; internal set; } = effect;

    public override void SetTarget(Entity target)
    {
        base.SetTarget(target);
        Tick();
    }

    public override void FixedStep()
    {
        remainTick -= 1;
        if (remainTick % TickInterval == 0)
            Tick();
    }

    void Tick()
    {
        if (target is not { Hp: > 0 } hit)
            return;
        if (Effect is not null)
        {
            var shown = SkillPools.Take<Effect>(Effect, hit.Object.Parent ?? hit.Object);
            shown.Object.SetParent(hit.EffectTransform);
            shown.Object.Position = Vector2.Zero;
        }
        hit.TakeDamage(Damage);
        hit.TakeDamageView(Damage);
    }
}
