using Vantrel.Model.Battle;

namespace Vantrel.Maps;

/// <summary>One cell of the battle map.</summary>
public struct Tile
{
    [Flags]
    public enum TileState
    {
        None = 0,
        MoveIn = 1,
        MoveOut = 2,
        Stay = 4,

        /// <summary>Only ever reported by a query; no tile stores it.</summary>
        Outside = 8,
    }

    /// <summary>The entity that marked this tile last.</summary>
    public Entity? Entity { get; private set; }

    /// <summary>Every flag marked since the tile was last cleared, by whichever entity.</summary>
    public TileState State { get; private set; }

    public void Update(Entity entity, TileState state)
    {
        Entity = entity;
        State |= state;
    }

    public void Clear()
    {
        Entity = null;
        State = TileState.None;
    }
}
