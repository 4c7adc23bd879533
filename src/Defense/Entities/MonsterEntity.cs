/*
 * Sets up a monster's states and turns damage into hit points and a shown bar. Build supplies the
 * animator before Initialize needs it; from then on FsmStateAttackMove calls Attack, and whoever
 * strikes the monster calls TakeDamage and TakeDamageView.
 */
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Entities;

/// <summary>A monster of a wave, or a challenge monster. It hits directly and takes extra damage from auras.</summary>
public sealed class MonsterEntity : Entity
{
    MonsterAnimator animator = null!;
    HpBar? hpBar;

    public override EntityAnimator Animator => animator;

    public Vector2 HpBarPosition => hpBar?.Object.WorldPosition ?? Object.WorldPosition;

    public void Build(MonsterAnimator animator, HpBar? hpBar) => (this.animator, this.hpBar) = (animator, hpBar);

    public override void Initialize(IEntityEventListener listener, EntityInfo info, EntityCreated entityCreated)
    {
        base.Initialize(listener, info, entityCreated);
        animator.IsBoss = info.MonsterType == MonsterType.Boss;
        fsm = new Fsm(
            info,
            new FsmStateIdleMove(),
            new FsmStateMove(),
            new FsmStateAttackMove(),
            new FsmStatePatrol(),
            new FsmStateDead(),
            new FsmStateControl()
        );
    }

    /// <summary>
    /// One calculated value goes to both calls, so the hit points and the shown number start from
    /// the same damage.
    /// </summary>
    public override void Attack(int hitIndex, Entity target)
    {
        var damage = info.Status.CalculationDamage(1);
        target.TakeDamage(damage);
        target.TakeDamageView(damage);
    }

    /// <summary>
    /// Callers pass the plain damage here and to TakeDamageView. Each adds the aura itself, so a
    /// value already raised would be raised twice.
    /// </summary>
    public override void TakeDamage(int damage) => base.TakeDamage(Weakened(damage));

    public override void TakeDamageView(int damage)
    {
        base.TakeDamageView(Weakened(damage));
        animator.ShowHitEffect();
        hpBar?.SetHp((float)hpView / MaxHp);
    }

    public void StartPatrol(List<Vector2> path) => listener.EntityEvent(new MonsterPatrolStarted(info, path));

    /// <summary>
    /// Cuts the fraction off: 10 damage with an aura of 0.25 gives 12.5 and counts as 12.
    /// </summary>
    int Weakened(int damage) => (int)(damage * (1 + info.Status.AuraDamageWeak));
}
