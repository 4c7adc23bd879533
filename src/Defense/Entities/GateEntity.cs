using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.Engine.Drawing;

namespace Vantrel.DefenseMode.Entities;

/// <summary>A gate across the path. Destroyed it is only hidden, and an upgrade brings it back.</summary>
public sealed class GateEntity : Entity
{
    const int SortingBase = 990;

    GateAnimator animator = null!;
    Renderer? render;
    HpBar? hpBar;
    SceneObject? top;
    SceneObject? bot;

    /// <summary>Makes a floor effect at a point: the first of a hit, the second of the gate's fall.</summary>
    public Action<Vector2>? DamageEffect { get; set; }
    public Action<Vector2>? DestroyEffect { get; set; }

    public override EntityAnimator Animator => animator;

    public float TopY => top?.WorldPosition.Y ?? Object.Position.Y;

    public float BotY => bot?.WorldPosition.Y ?? Object.Position.Y;

    public void Build(GateAnimator animator, Renderer? render, HpBar? hpBar, SceneObject? top, SceneObject? bot) =>
        (this.animator, this.render, this.hpBar, this.top, this.bot) = (animator, render, hpBar, top, bot);

    public override void Initialize(IEntityEventListener listener, EntityInfo info, EntityCreated entityCreated)
    {
        base.Initialize(listener, info, entityCreated);
        fsm = new Fsm(info, new FsmStateIdle(), new FsmStateDead());
        if (render is not null)
            render.SortingOrder = SortingBase - (int)(render.Object.WorldPosition.Y * 10);
        RefreshBar();
    }

    /// <summary>An attacker level with the gate measures straight across to it.</summary>
    public override Vector2 GetRelativePosition(Entity entity)
    {
        var y = entity.Object.Position.Y;
        return y >= BotY && y <= TopY ? new Vector2(Object.Position.X, y) : Object.Position;
    }

    public override void TakeDamageView(int damage)
    {
        base.TakeDamageView(damage);
        RefreshBar();
        animator.Hit();
        DamageEffect?.Invoke(Object.Position);
    }

    public override void Remove()
    {
        Object.SetActive(false);
        listener.EntityEvent(new EntityRemoved(info));
        DestroyEffect?.Invoke(Object.Position);
    }

    /// <summary>Each upgrade sets the bonus to its own row's value; a destroyed gate comes back with it as its hp.</summary>
    public override void Enforce(int increase, float multiply)
    {
        Object.SetActive(true);
        info.Status.HpIncrease = increase;
        hp = Math.Min(Math.Max(hp + increase, 0), info.Status.MaxHp + increase);
        hpView = hp;
        fsm?.Reset();
        RefreshBar();
        listener.EntityEvent(new HeroEnforced(info));
    }

    void RefreshBar() => hpBar?.SetHp((float)hpView / MaxHp);
}
