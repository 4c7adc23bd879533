namespace Vantrel.Model.Battle;

/// <summary>The body of an entity, as its static record gives it and as it stands in the battle.</summary>
public interface IGeneral
{
    Fixed CollisionRadius { get; }
    int Grade { get; }

    /// <summary>The side of the square footprint in tiles; below 1 the entity is not on the map.</summary>
    int MapSize { get; }
    Fixed Scale { get; }
}
