using Newtonsoft.Json;
using Vantrel.Maps;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Dices;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle.Spawners;

/// <summary>What all spawners share: a record, a side and a place.</summary>
public abstract class Spawner : ISpawner
{
    protected Spawner() { }

    protected Spawner(string baseCode, TeamType team, Vector spawnPosition, Vector targetVector)
    {
        BaseCode = baseCode;
        Team = team;
        SpawnPosition = spawnPosition;
        TargetVector = targetVector;
    }

    /// <summary>Takes what every spawner stores from another, for a copy.</summary>
    protected Spawner(Spawner source)
    {
        BaseCode = source.BaseCode;
        Team = source.Team;
        SpawnPosition = source.SpawnPosition;
        TargetVector = source.TargetVector;
        IsDropped = source.IsDropped;
    }

    [JsonProperty]
    public string BaseCode { get; private set; } = "";

    [JsonProperty]
    public TeamType Team { get; private set; }

    [JsonProperty]
    public Vector SpawnPosition { get; protected set; }

    [JsonProperty]
    public Vector TargetVector { get; private set; }

    /// <summary>
    /// Whether this spawner's loot has been rolled. Only the server's fight of a room rolls loot and reads it; the
    /// client's own playing of a fight rolls none, so no bundle carries it.
    /// </summary>
    public virtual bool IsDropped { get; set; }

    [JsonIgnore]
    public abstract IEntityBase EntityBase { get; }

    [JsonIgnore]
    public Entity? Entity { get; private set; }

    public Entity CreateEntity(BattleController battleController, Entity? owner)
    {
        var entity = Entity = new Entity(this, battleController, owner);
        entity.General.Team = Team;
        entity.General.State = StateType.Idle;
        entity.General.TargetVector = TargetVector;
        Build(entity);
        return entity;
    }

    /// <summary>Lets go of the entity of a battle that has ended for good.</summary>
    internal void ForgetEntity(Entity entity)
    {
        if (Entity == entity)
            Entity = null;
    }

    public abstract Combat? CreateCombat(CombatPreparer combatPreparer);

    public abstract ISpawner Copy();

    public abstract IEnumerable<IItem> DropItems(DiceCaster diceCaster);

    public void SwapTeam()
    {
        SpawnPosition = new Vector(BattleMap.GridSize.Width - SpawnPosition.X, SpawnPosition.Y);
        TargetVector = new Vector(TargetVector.X * -1, TargetVector.Y);
        Team = Team == TeamType.Red ? TeamType.Blue : TeamType.Red;
    }

    /// <summary>Sizes and places a new entity and gives it its stats and boards.</summary>
    protected abstract void Build(Entity entity);

    protected static IEnumerable<IItem> DropFestivalPoints(DiceCaster diceCaster)
    {
        var festival = diceCaster.Player.Festival;
        foreach (var type in festival.Festivals.Values.Select(data => data.FestivalType).ToList())
        {
            if (festival.TryGetFestivalPointByRoom(diceCaster, type, out var item))
                yield return item;
        }
    }
}
