using Vantrel.Event;
using Vantrel.Maps;
using Vantrel.Model.Base;

namespace Vantrel.Model.Battle.Components;

/// <summary>An entity's side, state, body and place on the map.</summary>
public sealed class General : EntityComponent<General>, IGeneral
{
    private Vector reservedPosition;

    public enum TeamType
    {
        /// <summary>The player's side.</summary>
        Blue,
        Red,

        /// <summary>Nobody's enemy.</summary>
        White,
        Black,
    }

    public enum StateType
    {
        /// <summary>Not yet in the battle: neither ticked nor on the map.</summary>
        Wait,
        Hold,
        Idle,
        Walk,

        /// <summary>The basic attack.</summary>
        Skill1,
        Skill2,
        Victory,
        Dead,
    }

    /// <summary>Announces every change, and <c>Skill1</c> every time, so that each swing raises an event.</summary>
    public StateType State
    {
        get;
        set
        {
            var old = field;
            field = value;
            if (value == old && value != StateType.Skill1)
                return;
            if (EventPublisher?.HasListeners<EntityStateChangedEvent>() == true)
                EventPublisher.TriggerEvent(Entity, new EntityStateChangedEvent { NewValue = value, OldValue = old });
            if (field == StateType.Dead)
                Die();
        }
    }

    public TeamType Team { get; set; }
    public int Level { get; set; }
    public int Grade { get; set; }
    public EntityRank Rank { get; set; }
    public Entity? Target { get; set; }

    /// <summary>Whoever summoned, fired or carries this entity.</summary>
    public Entity? Owner { get; set; }

    /// <summary>Left out when the battle asks whether a side still stands.</summary>
    public bool VictoryExclusive { get; set; }

    /// <summary>Setting it does not touch the map; see <see cref="HoldPosition"/>.</summary>
    public Vector Position { get; set; }

    /// <summary>The facing. A negative X is left.</summary>
    public Vector TargetVector { get; set; } = Vector.One;
    public Fixed CollisionRadius { get; set; }
    public int MapSize { get; set; }
    public Fixed Scale { get; set; }

    public bool IsMappable => MapSize >= 1 && State is not (StateType.Wait or StateType.Dead);

    private BattleMap Map => Entity.BattleController.BattleMap;

    /// <summary>Stands the entity at a position, pulled inside the map, and takes the tiles there.</summary>
    public void HoldPosition(Vector position)
    {
        Position = IsMappable ? BattleMap.CorrectPositionInsideMap(position, MapSize) : position;
        ReservePosition(position);
    }

    /// <summary>Claims the tiles that the entity is about to walk onto.</summary>
    public void ReservePosition(Vector position)
    {
        if (IsMappable)
        {
            reservedPosition = BattleMap.CorrectPositionInsideMap(position, MapSize);
            Map.UpdateEntity(Entity);
        }
        else
        {
            Map.ClearEntity(Entity);
        }
    }

    public Rect GetCurrentMapRect() => BattleMap.GetMapRectFromPosition(Position, MapSize);

    public Rect GetReservedMapRect() => BattleMap.GetMapRectFromPosition(reservedPosition, MapSize);

    public Point GetCurrentMapLocation() => BattleMap.GetMapLocation(Position, MapSize);

    /// <summary>Sizes the body as a multiple of its record. The map is not marked again.</summary>
    public void AdjustScaleRate(Fixed rate)
    {
        var record = Entity.EntityBase;
        Scale = record.Scale * rate;
        CollisionRadius = record.CollisionRadius * rate;
        MapSize = (int)Math.Round((double)((double)record.MapSize * rate));
    }

    public Fixed GetAdjustedScaleRate() => Scale / Entity.EntityBase.Scale;

    public bool IsEnemy(TeamType team) => team != TeamType.White && team != Team;

    public Vector ConvertToWorldPosition(Vector relativePosition) =>
        ConvertToWorldPosition(relativePosition, TargetVector);

    /// <summary>An offset from this body, scaled with it and mirrored sideways when the facing is left.</summary>
    public Vector ConvertToWorldPosition(Vector relativePosition, Vector targetVector)
    {
        var side = targetVector.X < 0 ? -1.0 : 1.0;
        return new Vector(Position.X + relativePosition.X * Scale * side, Position.Y + relativePosition.Y * Scale);
    }

    private void Die()
    {
        Entity.Behavior.RemoveTemporalNodeBoards();
        HoldPosition(Position);
        EventPublisher?.TriggerEvent(Entity, new EntityDeadEvent(Entity));
    }
}
