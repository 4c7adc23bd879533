using Vantrel.Engine.Particles;
using Vantrel.Engine.World;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Battle;

namespace Vantrel.Battle.Adjusters;

/// <summary>Stretches lines, and the emitters that lie along them, from an entity to what it aims at.</summary>
/// <param name="lineParticleSystems">Set up for a line of length 1, along their own x axis.</param>
public sealed class ParticleLineChanger(WorldLine[] lineRenderers, ParticleEmitter[] lineParticleSystems) : Component
{
    readonly float[] unitWidths = [.. lineParticleSystems.Select(emitter => emitter.Area.X)];

    public void SetParticleLine(Entity entity, SceneObject body)
    {
        var general = entity.General;
        var from = general.Position.ToVector2();
        var to = (general.Target?.General.Position ?? general.Position + general.TargetVector).ToVector2();
        foreach (var line in lineRenderers)
            line.SetPoints(from + body.Position, to + body.Position);

        var length = Vector2.Distance(from, to);
        foreach (var (emitter, unitWidth) in lineParticleSystems.Zip(unitWidths))
        {
            emitter.SetActive(length > 0);
            emitter.Area = emitter.Area with { X = unitWidth * length };
            emitter.Origin = new Vector2(emitter.Area.X / 2, 0);
        }
    }
}
