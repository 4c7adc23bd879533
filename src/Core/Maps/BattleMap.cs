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

    private readonly Tile[] tiles = new Tile[Side * Side];

    /// <summary>The marker of every tile in the rectangle, column by column; null for an unmarked tile.</summary>
    public IEnumerable<Entity?> GetEntitiesInRect(Rect rect)
    {
        for (var x = rect.Left; x < rect.Right; x++)
        for (var y = rect.Bottom; y < rect.Top; y++)
        {
            if (IsInside(x, y))
                yield return TileAt(x, y).Entity;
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
        entity.MarkedBounds = Rect.Union(current, reserved);
    }

    /// <summary>Frees the tiles that name the entity. Those that another marked later keep all their flags.</summary>
    public void ClearEntity(Entity entity)
    {
        var bounds = Clip(entity.MarkedBounds);
        for (var x = bounds.Left; x < bounds.Right; x++)
        for (var y = bounds.Bottom; y < bounds.Top; y++)
        {
            ref var tile = ref TileAt(x, y);
            if (tile.Entity == entity)
                tile.Clear();
        }
        entity.MarkedBounds = Rect.Empty;
    }

    public void Clear() => Array.Clear(tiles);

    /// <summary>What is in the way of the caller's footprint at a position; <c>None</c> when it may stand there.</summary>
    public TileState GetBlockState(Entity caller, Vector position, bool excludeCaller) =>
        GetBlockState(GetMapRectFromPosition(position, caller.General.MapSize), excludeCaller ? caller : null);

    public TileState GetBlockState(Entity caller, Point point, bool excludeCaller) =>
        GetBlockState(GetMapRectFromLocation(point, caller.General.MapSize), excludeCaller ? caller : null);

    public Fixed GetWeight(Point mapLocation) =>
        IsInside(mapLocation.X, mapLocation.Y)
            ? new Fixed(GetWeight(TileAt(mapLocation.X, mapLocation.Y).State))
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
            foreach (ref var tile in tiles.AsSpan(x * Side + bottom, size))
            {
                if (tile.State != TileState.None && tile.Entity != caller)
                    weight = Math.Max(weight, GetWeight(tile.State));
            }
        return weight;
    }

    /// <summary>The weight of every tile as a caller sees it, which its own marks leave at nothing.</summary>
    internal void ReadWeights(Entity caller, Span<int> weights)
    {
        for (var index = 0; index < tiles.Length; index++)
        {
            ref var tile = ref tiles[index];
            weights[index] = tile.State != TileState.None && tile.Entity != caller ? GetWeight(tile.State) : 0;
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

    private ref Tile TileAt(int x, int y) => ref tiles[x * Side + y];

    // A monster is enlarged after it is placed, so its footprint can hang over the edge.
    private void UpdateTiles(Rect bounds, Entity entity, TileState state)
    {
        bounds = Clip(bounds);
        for (var x = bounds.Left; x < bounds.Right; x++)
        for (var y = bounds.Bottom; y < bounds.Top; y++)
            TileAt(x, y).Update(entity, state);
    }

    private TileState GetBlockState(Rect callerRect, Entity? excludingEntity)
    {
        var state = TileState.None;
        for (var x = callerRect.Left; x < callerRect.Right; x++)
        for (var y = callerRect.Bottom; y < callerRect.Top; y++)
        {
            if (!IsInside(x, y))
                state |= TileState.Outside;
            else if (excludingEntity is null || TileAt(x, y).Entity != excludingEntity)
                state |= TileAt(x, y).State;
        }
        return state;
    }
}
