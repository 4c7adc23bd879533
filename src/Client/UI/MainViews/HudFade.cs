using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Battle;

namespace Vantrel.UI.MainViews;

/// <summary>Fades its object out of the way of a battle, and back in. A faded object takes no taps.</summary>
public sealed class HudFade : Component
{
    const float Seconds = 0.25f;

    Routine? fade;

    public bool IsShown { get; private set; } = true;

    public void FadeIn() => FadeTo(true);

    public void FadeOut() => FadeTo(false);

    /// <summary>Fades in again when a battle ends.</summary>
    public void ReturnAfter(BattleController battle) =>
        battle.EventPublisher.AddListener<BattleStateChangedEvent>(OnBattleStateChanged);

    protected override void OnEnabled() => Object.Opacity = IsShown ? 1 : 0;

    void OnBattleStateChanged(object sender, EventArgs args)
    {
        if (args is BattleStateChangedEvent { BattleState: BattleController.BattleState.End } && !this.IsDestroyed())
            FadeIn();
    }

    void FadeTo(bool isShown)
    {
        if (IsShown == isShown)
            return;
        (IsShown, Object.AllowsInteraction, Object.IgnoresHits) = (isShown, isShown, !isShown);
        this.StopRoutineWithNull(ref fade);
        if (Object.IsActiveInTree)
            fade = this.RunLerp(Seconds, progress => Object.Opacity = isShown ? progress : 1 - progress);
    }
}
