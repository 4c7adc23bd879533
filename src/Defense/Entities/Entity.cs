using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.States;

namespace Vantrel.DefenseMode.Entities;

/// <summary>
/// A battle object of the match. Damage lands in two phases: the real hp falls when a hit is decided, and the shown hp,
/// the events and death follow when the hit is shown.
/// </summary>
public abstract class Entity : Component
{
    protected EntityInfo info = null!;
    protected Fsm? fsm;
    protected IEntityEventListener listener = null!;
    protected int hp;
    protected int hpView;
    readonly Dictionary<string, IBuffEffect> buffs = [];
    EntityDamaged? damaged;

    /// <summary>Makes the shown effect of a fear or a stun; none shows nothing.</summary>
    public Func<Entity, Buff, IBuffEffect?>? ControlEffect { get; set; }

    public SceneObject EffectTransform { get; set; } = null!;

    /// <summary>How tall the entity stands, in world units: effects and projectiles scale by it.</summary>
    public float Size { get; set; } = 1;

    public EntityInfo Info => info;
    public string Code => info.Code;
    public Fsm? Fsm => fsm;
    public int Hp => hp;
    public int HpView => hpView;
    public bool IsAlive => hp > 0;
    public int MaxHp => info.Status.MaxHp + info.Status.HpIncrease;

    public abstract EntityAnimator Animator { get; }

    public virtual void Initialize(IEntityEventListener listener, EntityInfo info, EntityCreated entityCreated)
    {
        this.listener = listener;
        this.info = info;
        hp = hpView = info.Status.MaxHp;
        Animator.Initialize();
        listener.EntityEvent(entityCreated);
    }

    public virtual void TakeDamage(int damage)
    {
        if (hp < 1 || info.Status.IsInvincible)
            return;
        hp = Math.Min(Math.Max(hp - damage, 0), MaxHp);
    }

    public virtual void TakeDamageView(int damage)
    {
        if (hpView < 1)
            return;
        hpView = Math.Max(hpView - damage, hp);
        if (damaged?.Info != info)
            damaged = new EntityDamaged(info, damage);
        damaged.Damage = damage;
        listener.EntityEvent(damaged);
        if (hpView >= 1)
            return;
        ChangeState(FsmState.Dead, null);
        listener.EntityEvent(new EntityKilled(info));
    }

    public new virtual void Remove()
    {
        Object.Destroy();
        listener.EntityEvent(new EntityRemoved(info));
        ReturnBuffs();
    }

    /// <summary>The buffs still held by an entity that leaves go back to their pool with it.</summary>
    protected void ReturnBuffs()
    {
        var list = info.Status.Buffs;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var buff = list[i];
            list.RemoveAt(i);
            BuffPool.Return(buff);
        }
        buffs.Clear();
    }

    /// <summary>The point of this entity that <paramref name="entity"/> measures its distance to.</summary>
    public virtual Vector2 GetRelativePosition(Entity entity) => Object.Position;

    public virtual void Attack(int hitIndex, Entity target) { }

    public virtual void Enforce(int increase, float multiply) { }

    public void ChangeState(FsmState state, object?[]? args) => fsm?.ChangeState(state, args);

    /// <summary>A change that hands the next state one argument, in an array kept for it.</summary>
    public void ChangeState(FsmState state, object? arg)
    {
        var args = singleArgument;
        args[0] = arg;
        ChangeState(state, args);
        args[0] = null;
    }

    readonly object?[] singleArgument = new object?[1];

    // The state that a stun or a fear interrupts, handed to the control state without boxing it anew.
    static readonly object[] BoxedStates = [.. Enum.GetValues<FsmState>().Select(state => (object)state)];
    readonly object?[] controlArguments = new object?[1];

    public void AddBuff(Buff buff)
    {
        info.Status.Buffs.Add(buff);
        buff.SetTarget(this);
        var hasActiveOfKind = HasActive(buff.Code);
        if (hasActiveOfKind && buffs.TryGetValue(buff.Code, out var shown))
        {
            shown.Reinitialize(buff);
            return;
        }
        if (buff is not (Horror or Stun))
            return;
        controlArguments[0] = BoxedStates[(int)(fsm?.State ?? FsmState.Idle)];
        ChangeState(FsmState.Control, controlArguments);
        controlArguments[0] = null;
        if (ControlEffect?.Invoke(this, buff) is { } effect)
            buffs[buff.Code] = effect;
    }

    bool HasActive(string code)
    {
        foreach (var other in info.Status.Buffs)
            if (other.Code == code && !other.TimeOver)
                return true;
        return false;
    }

    protected override void OnFixedStep()
    {
        var list = info.Status.Buffs;
        for (var i = 0; i < list.Count; i++)
        {
            var buff = list[i];
            buff.FixedStep();
            if (!buff.TimeOver)
                continue;
            buffs.Remove(buff.Code);
            list.RemoveAt(i);
            BuffPool.Return(buff);
            i--;
        }
        fsm?.FixedStep();
    }

    protected override void OnFrame() => fsm?.FrameStep();
}

/// <summary>The shown effect of a buff on an entity, which a newer buff of its kind re-times.</summary>
public interface IBuffEffect
{
    void Reinitialize(Buff buff);
}
