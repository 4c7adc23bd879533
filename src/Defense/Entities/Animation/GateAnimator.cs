namespace Vantrel.DefenseMode.Entities.Animation;

/// <summary>Shows a gate's hit while hits keep coming, and for a tenth of a second after the last.</summary>
public sealed class GateAnimator : EntityAnimator
{
    const float HitHold = 0.1f;

    bool hit;
    double hitEndTime;

    /// <summary>Whether the gate shows its hit now.</summary>
    public bool IsHit => hit;

    public event Action<bool>? HitChanged;

    public override void Initialize() { }

    public override void SetSkin(string skinName) { }

    public override void PlayAnimation(string animationName, bool loop, float speed) { }

    public override void SetAnimationTime(float normalizedTime) { }

    public override void WaitAnimation(string animationName, Action completed) => WaitScaled(0.001f, completed);

    public override void Flip(EntityDirection direction) { }

    public override void UpdateSortingLayer() { }

    public void Hit() => hitEndTime = Time.Scaled + HitHold;

    protected override void OnFrame()
    {
        if (!hit && hitEndTime > Time.Scaled)
            SetHit(true);
        else if (hit && hitEndTime < Time.Scaled)
            SetHit(false);
    }

    void SetHit(bool value)
    {
        hit = value;
        HitChanged?.Invoke(value);
    }
}
