namespace Vantrel.Maps;

/// <summary>What a cell of the battle map can hold.</summary>
public static class Tile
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
}
