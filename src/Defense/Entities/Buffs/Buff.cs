using Vantrel.DefenseMode.Effects;

namespace Vantrel.DefenseMode.Entities.Buffs;

/// <summary>A timed change of one entity. Every application is a buff of its own that expires on its own.</summary>
public abstract class Buff
{
    /// <summary>Steps of the match's fixed clock.</summary>
    public const float StepSeconds = 0.02f;

    protected int remainTick;
    protected Entity? target;

    protected Buff(float duration, float value = 0)
    {
        Duration = duration;
        Value = value;
        remainTick = (int)(duration / StepSeconds);
    }

    public string Code => GetType().Name;
    public float Duration { get; }
    public float Value { get; }
    public int RemainTick => remainTick;
    public bool TimeOver => remainTick < 1;

    public virtual void SetTarget(Entity target) => this.target = target;

    public virtual void FixedStep() => remainTick -= 1;
}

public sealed class AttackDamage(float duration, float multiply, int increase) : Buff(duration)
{
    public float Multiply { get; } = multiply;
    public int Increase { get; } = increase;
}

public sealed class AttackRange(float duration, float value) : Buff(duration, value);

public sealed class AttackSpeed(float duration, float value) : Buff(duration, value);

public sealed class Horror(float duration) : Buff(duration);

public sealed class Invincibility(float duration) : Buff(duration);

public sealed class SkillChance(float duration, float value) : Buff(duration, value);

/// <summary>Starts a myth hero's second skill on the next step. Nothing in a match adds one.</summary>
public sealed class SkillInvoke() : Buff(0);

public sealed class Stun(float duration) : Buff(duration);

/// <summary>Damage over time: once on landing, then whenever the steps left are a multiple of 25.</summary>
public sealed class DotDamage(float duration, int damage, Func<SceneObject>? effect) : Buff(duration)
{
    const int TickInterval = 25;

    public int Damage { get; } = damage;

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
        if (effect is not null)
        {
            var shown = SkillPools.Take<Effect>(effect, hit.Object.Parent ?? hit.Object);
            shown.Object.SetParent(hit.EffectTransform);
            shown.Object.Position = Vector2.Zero;
        }
        hit.TakeDamage(Damage);
        hit.TakeDamageView(Damage);
    }
}
