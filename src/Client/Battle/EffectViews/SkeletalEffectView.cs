using Vantrel.Engine.Figures;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle.EffectViews;

/// <summary>An effect that plays the first motion of a figure, and ends with it unless it loops.</summary>
public sealed class SkeletalEffectView : EffectView
{
    SortedRenderers renderers = null!;
    Figure figure = null!;

    public bool Loop { get; init; }

    protected override void OnCreateView()
    {
        base.OnCreateView();
        figure = BodyTransform.Find<FigureRenderer>(includeInactive: true)!.Figure!;
        renderers = new SortedRenderers(Object);
    }

    // Figures face left, where the other effects face right.
    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        BodyTransform.Scale *= new Vector2(-1, 1);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        figure.Player.Ended -= OnMotionEnded;
        if (!active)
            return;

        figure.Player.Clear();
        figure.Player.Ended += OnMotionEnded;
        figure.Player.Play(figure.Rig.Motions[0].Name, Loop);
    }

    protected override void OnUpdateOrder() => renderers.SortInFrontOf(Object.WorldPosition);

    void OnMotionEnded(Playback playback) => Assets.ReleaseInstance(this);
}
