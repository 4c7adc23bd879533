using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Battle.EffectViews;

/// <summary>An effect with particles. Without a duration it ends with the last of them.</summary>
public sealed class ParticleEffectView : EffectView
{
    ParticleEmitter[] allParticleSystem = [];
    SortedRenderers renderers = null!;

    /// <summary>Sorts each renderer by its own place: for parts that stand round the target.</summary>
    public bool ShouldIndividualOrder { get; init; }

    /// <summary>The particles' colours for a target of the blue team, and for any other.</summary>
    public (Gradient Blue, Gradient Other)? TeamGradients { get; init; }

    protected override void OnCreateView()
    {
        base.OnCreateView();
        allParticleSystem = [.. Object.FindAll<ParticleEmitter>(includeInactive: true)];
        renderers = new SortedRenderers(Object);
    }

    protected override void OnUpdateView()
    {
        if (TeamGradients is var (blue, other) && TargetEntity is { } target)
        {
            foreach (var emitter in allParticleSystem)
                emitter.ColorOverLife = target.General.Team == General.TeamType.Blue ? blue : other;
        }
        if (!Array.Exists(allParticleSystem, emitter => emitter.IsAlive))
            Assets.ReleaseInstance(this);
    }

    protected override void OnUpdateOrder()
    {
        if (ShouldIndividualOrder)
            renderers.SortEachByItself();
        else
            renderers.SortInFrontOf(Object.WorldPosition);
    }
}
