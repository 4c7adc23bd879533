using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Data;

/// <summary>A monster that the player has placed in a guild-war defense.</summary>
public sealed class MonsterInfo(MonsterSpawner monsterSpawner) : ObjectPayloader<MonsterInfo>
{
    public MonsterSpawner MonsterSpawner { get; private set; } = monsterSpawner;

    /// <summary>Writing it moves the spawner too, so that a replayed move reaches the client's spawner.</summary>
    public Vector SpawnPosition
    {
        get => GetProperty<Vector>();
        set
        {
            SetProperty(value);
            MonsterSpawner?.SetSpawnPosition(value);
        }
    }

    public void SetSpawnPosition(Vector position) => SpawnPosition = position;
}
