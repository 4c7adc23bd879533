using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;

namespace Vantrel.DefenseMode.Entities.Animation;

/// <summary>Shows a monster as one figure whose body and overlay flash white, and which squashes, when hit.</summary>
public sealed class MonsterAnimator : EntityAnimator
{
    const float HitFlash = 5;
    const float HitSquash = 0.8f;
    const float FlashEasing = 10;
    const float SquashEasing = 7;

    /// <summary>The most a boss is whitened: under the fire of a full field it is hit every moment, and wholly white
    /// it would be a blank shape that hides what it is and the figures behind it.</summary>
    const float BossFlash = 0.45f;

    FigureRenderer animator = null!;
    FigureRenderers? meshRenderers;
    float hitColorRate;
    float flashCeiling = float.MaxValue;

    public void SetFigure(FigureRenderer figure) => animator = figure;

    Figure Figure => animator.Figure!;

    /// <summary>How white the figure is drawn now: wholly from 1 up.</summary>
    public float FillShown => Figure.FillPhase;

    /// <summary>Whether the monster is a boss, whose flash stays short of white.</summary>
    public bool IsBoss
    {
        set => flashCeiling = value ? BossFlash : float.MaxValue;
    }

    public override void Initialize()
    {
        Figure.Player.ReusesPlaybacks = true;
        // A hit whitens what lies over the body as well, so that a blow's trail does not stand out in colour.
        Figure.FillLayers = FigureLayers.Body | FigureLayers.Overlay;
        meshRenderers = FigureRenderers.Split(animator, SortingLayer.Shadow);
        meshRenderers.Floor.SortingOrder = 0;
    }

    public override void SetSkin(string skinName) => ChangeSkin(Figure, skinName);

    public override void PlayAnimation(string animationName, bool loop, float speed)
    {
        Figure.Player.Play(animationName, loop);
        Figure.Player.TimeScale = speed;
    }

    public override void SetAnimationTime(float normalizedTime) =>
        Figure.Player.Seek((Figure.Player.Current?.Motion.Duration ?? 0) * normalizedTime);

    public override void WaitAnimation(string animationName, Action completed)
    {
        Figure.Player.Play(animationName);
        Figure.Player.TimeScale = 1;
        WaitScaled((int)(LengthOf(Figure, animationName) * 1000) / 1000f, completed);
    }

    public override void UpdateSortingLayer()
    {
        if (meshRenderers is null)
            return;
        UpdateSortingLayer(meshRenderers.Floor, 0);
        UpdateSortingLayer(meshRenderers.Body, 0);
        UpdateSortingLayer(meshRenderers.Overlay, 0);
    }

    public void ShowHitEffect()
    {
        hitColorRate = HitFlash;
        Figure.FillPhase = Math.Min(hitColorRate, flashCeiling);
        Object.Scale = new Vector2(Object.Scale.X, HitSquash);
    }

    protected override void OnFrame()
    {
        var delta = Time.Delta;
        if (hitColorRate > 0)
        {
            hitColorRate -= hitColorRate * Math.Min(1, FlashEasing * delta);
            if (hitColorRate < 0.001f)
                hitColorRate = 0;
            // The figure is wholly white while the rate stays above 1, then fades back to its colours.
            Figure.FillPhase = Math.Min(hitColorRate, flashCeiling);
        }

        if (Object.Scale.Y < 1)
        {
            var y = Object.Scale.Y + ((1 - Object.Scale.Y) * Math.Min(1, SquashEasing * delta));
            Object.Scale = new Vector2(Object.Scale.X, y > 0.999f ? 1 : y);
        }
    }
}
