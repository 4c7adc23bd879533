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

    [JsonIgnore]
    public ProjectileBase ProjectileBase => field ??= DataBase.GetEntityBase<ProjectileBase>(BaseCode);

    [JsonIgnore]
    public override IEntityBase EntityBase => ProjectileBase;
}
