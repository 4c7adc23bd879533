/*
 * Gives the crystal an idle and a dead state and shows the look that belongs to the stage; Build
 * must run before Initialize, which reads the animator and the looks.
 */
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Entities.States;
using Vantrel.DefenseMode.Matches;

namespace Vantrel.DefenseMode.Entities;

/// <summary>What the monsters are after. Its first hit destroys it, and the match is lost.</summary>
public sealed class CrystalEntity : Entity
{
    ObjectAnimator animator = null!;
    SceneObject[] textures = [];

    public override EntityAnimator Animator => animator;

    public void Build(ObjectAnimator animator, SceneObject[] textures) =>
        (this.animator, this.textures) = (animator, textures);

    public override void Initialize(IEntityEventListener listener, EntityInfo info, EntityCreated entityCreated)
    {
        base.Initialize(listener, info, entityCreated);
        fsm = new Fsm(info, new FsmStateIdle(), new FsmStateDead());
        // Stages count from 1, so stage 2 shows textures[1]; a stage beyond the looks hides them
        // all.
        for (var i = 0; i < textures.Length; i++)
            textures[i].SetActive(i == GameManager.Stage - 1);
        animator.UpdateSortingLayer();
    }

    public override void Remove()
    {
        // Hides the object where the base destroys it.
        Object.SetActive(false);
        listener.EntityEvent(new EntityRemoved(info));
    }
}
