using Newtonsoft.Json;
using Vantrel.Model.Base;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle.Spawners;

/// <summary>Makes a projectile.</summary>
public sealed class ProjectileSpawner : AttendantSpawner
{
    public ProjectileSpawner() { }

    public ProjectileSpawner(string baseCode, TeamType team, Vector spawnPosition, Vector targetVector)
        : base(baseCode, team, spawnPosition, targetVector) { }

    private ProjectileSpawner(ProjectileSpawner source)
        : base(source) { }

    // Looked up rather than kept: the entity keeps its record, and a field here would cost every projectile fired.
    [JsonIgnore]
    public ProjectileBase ProjectileBase => DataBase.GetEntityBase<ProjectileBase>(BaseCode);

    [JsonIgnore]
    public override IEntityBase EntityBase => ProjectileBase;

    public override ISpawner Copy() => new ProjectileSpawner(this);
}
