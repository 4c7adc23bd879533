using Vantrel.Model.Battle;
using static Vantrel.Maps.Tile;

namespace Vantrel.Maps;

/// <summary>The tile grid of one battle: who stands where and who is about to. X grows rightwards, Y upwards.</summary>
public sealed partial class BattleMap
{
    internal const int Side = 16;

    private const int MoveOutWeight = 10;
    private const int MoveInWeight = 100;
    internal const int StayWeight = 100000;

    public static readonly Fixed BlockWeight = new(StayWeight);
    public static readonly Size GridSize = new(Side, Side);
    public static readonly NearFinder NearFinder = new();

    // Who marked each tile last, and every flag marked on it since it was last cleared, by whichever entity; column by
    // column. Two arrays rather than one of pairs, where a reference and its flags would take sixteen bytes a tile.
    private Entity?[] markers;
    private TileState[] states;

    // The weight of each tile's flags, kept with them, so that a search copies the map's weights in place of weighing
    // every tile again.
    private int[] weights;

    // The tiles of the last map released on this thread, cleared, for the next map made on it: a fight played to its
    // end in one call makes its map and drops it, and the tiles are the larger part of what setting the fight up
    // allocates.
    [ThreadStatic]
    private static (Entity?[] Markers, TileState[] States, int[] Weights)? spareTiles;

    public BattleMap()
    {
        (markers, states, weights) =
            spareTiles ?? (new Entity?[Side * Side], new TileState[Side * Side], new int[Side * Side]);
        spareTiles = null;
    }

    /// <summary>
    /// Clears the tiles and hands them to the next map made on this thread. The map holds no tiles after: any use of
    /// it fails rather than reading or marking the tiles of another battle.
    /// </summary>
    internal void Release()
    {
        if (markers.Length == 0)
            return;
        Clear();
        spareTiles = (markers, states, weights);
        (markers, states, weights) = ([], [], []);
    }

    /// <summary>The marker of every tile in the rectangle, column by column; null for an unmarked tile.</summary>
    public IEnumerable<Entity?> GetEntitiesInRect(Rect rect)
    {
        for (var x = rect.Left; x < rect.Right; x++)
        for (var y = rect.Bottom; y < rect.Top; y++)
        {
            if (IsInside(x, y))
                yield return markers[IndexOf(x, y)];
        }
    }

    /// <summary>Marks the entity's current footprint and, when it differs, the one it has reserved.</summary>
    public void UpdateEntity(Entity entity)
    {
        ClearEntity(entity);
        var current = entity.General.GetCurrentMapRect();
        var reserved = entity.General.GetReservedMapRect();
        if (current == reserved)
        {
            UpdateTiles(current, entity, TileState.Stay);
        }
        else
        {
            UpdateTiles(current, entity, TileState.MoveOut);
            UpdateTiles(reserved, entity, TileState.MoveIn);
        }
        entity.MarkedBounds = Clip(Rect.Union(current, reserved));
    }

    /// <summary>Frees the tiles that name the entity. Those that another marked later keep all their flags.</summary>
    public void ClearEntity(Entity entity)
    {
        var bounds = Clip(entity.MarkedBounds);
        for (var x = bounds.Left; x < bounds.Right; x++)
        for (var y = bounds.Bottom; y < bounds.Top; y++)
        {
            var index = IndexOf(x, y);
            if (markers[index] == entity)
                (markers[index], states[index], weights[index]) = (null, TileState.None, 0);
        }
        entity.MarkedBounds = Rect.Empty;
    }

    public void Clear()
    {
        Array.Clear(markers);
        Array.Clear(states);
        Array.Clear(weights);
    }

    /// <summary>What is in the way of the caller's footprint at a position; <c>None</c> when it may stand there.</summary>
    public TileState GetBlockState(Entity caller, Vector position, bool excludeCaller) =>
        GetBlockState(GetMapRectFromPosition(position, caller.General.MapSize), excludeCaller ? caller : null);

    public TileState GetBlockState(Entity caller, Point point, bool excludeCaller) =>
        GetBlockState(GetMapRectFromLocation(point, caller.General.MapSize), excludeCaller ? caller : null);

    public Fixed GetWeight(Point mapLocation) =>
        IsInside(mapLocation.X, mapLocation.Y)
            ? new Fixed(GetWeight(states[IndexOf(mapLocation.X, mapLocation.Y)]))
            : BlockWeight;

    /// <summary>The largest weight under the caller's footprint at a location, its own tiles aside.</summary>
    public Fixed GetMoveWeight(CallerData callerData, Point point) => new(GetMoveWeight(callerData.Caller, point));

    internal int GetMoveWeight(Entity caller, Point point)
    {
        var size = caller.General.MapSize;
        var (left, bottom) = (point.X - size / 2, point.Y - size / 2);
        if (size > 0 && ((left | bottom) < 0 || Math.Max(left, bottom) + size > Side))
            return StayWeight;
        var weight = 0;
        for (var x = left; x < left + size; x++)
        for (var index = x * Side + bottom; index < x * Side + bottom + size; index++)
        {
            if (states[index] != TileState.None && markers[index] != caller)
                weight = Math.Max(weight, GetWeight(states[index]));
        }
        return weight;
    }

    /// <summary>The weight of every tile as a caller sees it, which its own marks leave at nothing.</summary>
    internal void ReadWeights(Entity caller, Span<int> weights)
    {
        this.weights.CopyTo(weights);
        // Every tile that an entity marks lies within the bounds it was last marked in.
        var bounds = Clip(caller.MarkedBounds);
        for (var x = bounds.Left; x < bounds.Right; x++)
        for (var index = IndexOf(x, bounds.Bottom); index < IndexOf(x, bounds.Top); index++)
        {
            if (markers[index] == caller)
                weights[index] = 0;
        }
    }

    internal static bool IsInside(int x, int y) => (uint)x < Side && (uint)y < Side;

    private static Rect Clip(Rect rect)
    {
        var left = Math.Max(rect.Left, 0);
        var bottom = Math.Max(rect.Bottom, 0);
        return new Rect(left, bottom, Math.Min(rect.Right, Side) - left, Math.Min(rect.Top, Side) - bottom);
    }

    // A tile that carries two flags at once weighs nothing.
    private static int GetWeight(TileState state) =>
        state switch
        {
            TileState.MoveIn => MoveInWeight,
            TileState.MoveOut => MoveOutWeight,
            TileState.Stay or TileState.Outside => StayWeight,
            _ => 0,
        };

    private static int IndexOf(int x, int y) => x * Side + y;

    // A monster is enlarged after it is placed, so its footprint can hang over the edge.
    private void UpdateTiles(Rect bounds, Entity entity, TileState state)
    {
        bounds = Clip(bounds);
        for (var x = bounds.Left; x < bounds.Right; x++)
        for (var y = bounds.Bottom; y < bounds.Top; y++)
        {
            var index = IndexOf(x, y);
            markers[index] = entity;
            states[index] |= state;
            weights[index] = GetWeight(states[index]);
        }
    }

    private TileState GetBlockState(Rect callerRect, Entity? excludingEntity)
    {
        var state = TileState.None;
        for (var x = callerRect.Left; x < callerRect.Right; x++)
        for (var y = callerRect.Bottom; y < callerRect.Top; y++)
        {
            if (!IsInside(x, y))
                state |= TileState.Outside;
            else if (excludingEntity is null || markers[IndexOf(x, y)] != excludingEntity)
                state |= states[IndexOf(x, y)];
        }
        return state;
    }
}
