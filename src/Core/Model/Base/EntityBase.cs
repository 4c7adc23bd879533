using Newtonsoft.Json;
using Vantrel.Common.Reflection;

namespace Vantrel.Model.Base;

/// <summary>What the records of heroes, monsters, core entities and projectiles have in common.</summary>
[JsonObject]
public abstract class EntityBase<T> : PropertyAccessor<T>, IEntityBase
    where T : EntityBase<T>
{
    public string Code { get; set; } = "";
    public string ResourceCode { get; set; } = "";
    public List<string> NodeBoardCodes { get; set; } = [];
    public Fixed MoveStride { get; set; }
    public int Grade { get; set; }
    public EntityRank Rank { get; set; }
    public Fixed CollisionRadius { get; set; }
    public int MapSize { get; set; }
    public Fixed Scale { get; set; }

    public string Key => Code;

    /// <summary>The footprint when spawned with another rank: only normal monsters grow.</summary>
    public int GetScaledMapSize(EntityRank targetRank)
    {
        if (targetRank < EntityRank.Elite || Rank != EntityRank.Normal || MapSize is < 1 or > 5)
            return MapSize;
        if (targetRank == EntityRank.Elite)
            return MapSize + 1;
        return MapSize <= 2 ? 4 : 6;
    }
}
