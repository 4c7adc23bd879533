using Vantrel.Engine.Animation;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Battle.EntityViews;

/// <summary>An object of the field that is a picture with two motions: it opens, and it goes when its entity dies.</summary>
public sealed partial class SpriteEntityView : EntityView
{
    const string Open = "Open";
    const string Dead = "Dead";

    StateAnimator animator = null!;

    protected override void OnInitializeView() => animator.SetTrigger(Open);

    protected override void OnActiveView(bool active) =>
        Events.SetActiveEvent<EntityStateChangedEvent>(active, OnStateChanged);

    protected override void OnUpdateView() => Object.Position = General.Position.ToVector2();

    void OnStateChanged(object sender, EventArgs args)
    {
        if (sender == Entity && args is EntityStateChangedEvent { NewValue: General.StateType.Dead })
            animator.SetTrigger(Dead);
    }
}
