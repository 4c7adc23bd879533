using Vantrel.DefenseMode.Framework;

namespace Vantrel.DefenseMode.Visuals;

/// <summary>
/// The pools of the field's thrown and placed looks, one per template, so that a skill's projectile or effect is made
/// once and reused for the rest of the match. They live on the field and end with it.
/// </summary>
public sealed class SkillPools : Component
{
    readonly Dictionary<Func<SceneObject>, Pool> pools = new(ReferenceEqualityComparer.Instance);

    /// <summary>A copy of a template from the field's pool, active and under the field.</summary>
    public static T Take<T>(Func<SceneObject> template, SceneObject field)
        where T : PoolItem => field.GetOrAdd<SkillPools>().Get(template).Instantiate<T>(field);

    public Pool Get(Func<SceneObject> template)
    {
        if (!pools.TryGetValue(template, out var pool))
            pools.Add(template, pool = new Pool(template));
        return pool;
    }

    /// <summary>Pools made on this field, one per template taken from.</summary>
    public int Count => pools.Count;
}
