/*
 * Builds the stage and keeps the record of which hero stands where. Initialize creates the slots
 * from the grid's positions, sorts them and numbers them, and from then on a slot's index is also
 * its place in the heroes array. A slot holds code, grade and count while the hero entity holds
 * its own count, so the operations that add, remove or move heroes have to change both sides
 * together. Entities are read through GetHeroEntity, which filters out those that have left.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Matches;

namespace Vantrel.DefenseMode.Fields;

/// <summary>
/// Lays a stage out for a match: its tiles, the hero slots and blocks, and which hero entity stands on which slot.
/// Its slot operations serve the match controller; its drag handling is in the other half of the class.
/// </summary>
public sealed partial class Map : Component
{
    public static readonly Vector2 StagePosition = new(-0.75f, -2.25f);

    /// <summary>
    /// One centre per stage, with stage 1 at index 0. Slots nearer the centre get lower indices, so
    /// they win ties when a slot is chosen.
    /// </summary>
    static readonly Vector2[] SlotCenterPosition =
    [
        new(1.5f, 1.5f),
        new(3, 0),
        new(-0.75f, -1.5f),
        new(-0.75f, -1.5f),
        new(-0.75f, -1.5f),
    ];

    readonly List<HeroSlot> heroSlots = [];
    /// <summary>
    /// Entries are not cleared when a hero is removed, so an element can be an entity that is
    /// already gone; GetHeroEntity treats it as none.
    /// </summary>
    HeroEntity?[] heroes = [];
    SceneObject? stageObject;

    public WorldGrid WorldGrid { get; set; } = null!;

    /// <summary>Makes the objects of a stage: an object named by its number, holding its tile map.</summary>
    public Func<int, SceneObject> StageTemplate { get; set; } = null!;
    public Func<SceneObject> HeroSlotTemplate { get; set; } = null!;
    public Func<SceneObject> BlockTemplate { get; set; } = null!;

    public IReadOnlyList<HeroSlot> HeroSlots => heroSlots;

    public void Initialize()
    {
        stageObject?.Destroy();
        var stage = stageObject = StageTemplate(GameManager.Stage);
        stage.SetParent(Object.Parent);
        stage.Position = StagePosition;
        WorldGrid.Initialize(stage.Find<TileMap>(includeInactive: true)!);

        var positions = WorldGrid.HeroPositions;
        heroes = new HeroEntity?[positions.Count];
        foreach (var position in positions)
        {
            var slot = HeroSlotTemplate();
            slot.SetParent(Object);
            // The grid gives world positions, while a slot is placed relative to the map.
            slot.Position = position - Object.WorldPosition;
            heroSlots.Add(slot.Get<HeroSlot>()!);
        }

        var centre = SlotCenterPosition[GameManager.Stage - 1];
        // ToList is needed because OrderBy is lazy: without it, the Clear below would leave
        // nothing to add back. Indices are given only after the sort, so that they match the list
        // order.
        var ordered = heroSlots.OrderBy(slot => Vector2.DistanceSquared(slot.Object.WorldPosition, centre)).ToList();
        heroSlots.Clear();
        heroSlots.AddRange(ordered);
        for (var i = 0; i < heroSlots.Count; i++)
            heroSlots[i].Initialize(i);

        foreach (var position in WorldGrid.BlockPositions)
        {
            var block = BlockTemplate();
            block.SetParent(Object);
            block.Position = position - Object.WorldPosition;
            block.Get<Block>()?.Initialize();
        }
    }

    /// <summary>The most filled active slot that can take one such hero; the lower index on a tie.</summary>
    public bool TryGetHeroSlot(string code, int grade, out HeroSlot? slot)
    {
        slot = null;
        foreach (var candidate in heroSlots)
        {
            if (!candidate.Object.IsActiveInTree || !candidate.CanAddHero(code, grade, 1))
                continue;
            // An empty slot accepts every hero but has count 0, so it is chosen only when no
            // partial stack fits. With counts 0, 1 and 2 open to this hero, the slot with 2 is
            // taken.
            if (slot is null || candidate.Count > slot.Count)
                slot = candidate;
        }
        return slot is not null;
    }

    public bool TryGetHeroSlot(SceneObject? target, out HeroSlot? slot)
    {
        slot = target is null ? null : heroSlots.FirstOrDefault(candidate => candidate.Object == target);
        return slot is not null;
    }

    public void AddHeroEntity(HeroEntity entity, HeroSlot slot)
    {
        // Replaces whatever entity was recorded here, and AddHero only logs when it refuses, so
        // the slot must be able to take the hero beforehand.
        heroes[slot.Index] = entity;
        slot.AddHero(entity.Code, entity.Grade, 1);
        ((HeroAnimator)entity.Animator).UpdateSortingLayerOnPlacement();
        entity.SetOffset(slot.Offset);
    }

    /// <summary>
    /// Raises the entity's count and leaves the slot's alone; ArrangeSlot shows the pairing with
    /// HeroSlot.AddHero.
    /// </summary>
    public void AddHeroCount(HeroSlot slot) => GetHeroEntity(slot.Index)?.AddCount();

    public void AddHeroCount(HeroSlot slot, bool isMerge, Vector2 position) =>
        GetHeroEntity(slot.Index)?.AddCount(isMerge, position);

    /// <summary>Moves a hero's stack to another slot, swapping with whatever stood there.</summary>
    public void MoveHero(int fromIndex, int toIndex)
    {
        if (GetHeroEntity(fromIndex) is not { } moving)
            return;
        var from = heroSlots[fromIndex];
        var to = heroSlots[toIndex];
        var other = GetHeroEntity(toIndex);
        // Both slots can be emptied first because Place refills them from the entities' own
        // counts. Equal indices also work: the entity is then both moving and other, and the
        // second Place puts it back.
        from.Clear();
        to.Clear();
        Place(moving, to);
        heroes[toIndex] = moving;
        heroes[fromIndex] = null;
        if (other is null)
            return;
        Place(other, from);
        heroes[fromIndex] = other;
    }

    static void Place(HeroEntity entity, HeroSlot slot)
    {
        slot.Take(entity.Code, entity.Grade, entity.Count);
        entity.Object.Position = slot.Position - (entity.Object.Parent?.WorldPosition ?? Vector2.Zero);
        ((HeroAnimator)entity.Animator).UpdateSortingLayerOnPlacement();
        entity.SetOffset(slot.Offset);
    }

    public bool SellHero(int index, out HeroSlot slot)
    {
        slot = heroSlots[index];
        // Heroes above grade 4 cannot be sold. The slot is handed out even on a refusal.
        if (slot.Count == 0 || slot.Grade > 4)
            return false;
        slot.RemoveHero();
        GetHeroEntity(index)?.RemoveCount(true);
        ArrangeSlot(index);
        return true;
    }

    public bool TryMergeHero(int index, out HeroSlot slot)
    {
        slot = heroSlots[index];
        // Only a full stack of three, of grade 3 or lower, merges. Clear keeps the slot's code and
        // grade, so the caller can still read what was merged.
        if (slot.Grade > 3 || slot.Count != 3)
            return false;
        slot.Clear();
        GetHeroEntity(index)?.Remove();
        return true;
    }

    public bool TryRemoveHero(string code)
    {
        // The count has to be tested too, since an emptied slot keeps its old code.
        var slot = heroSlots.FirstOrDefault(candidate => candidate.Code == code && candidate.Count > 0);
        if (slot is null)
            return false;
        slot.RemoveHero();
        GetHeroEntity(slot.Index)?.RemoveCount(false);
        ArrangeSlot(slot.Index);
        return true;
    }

    public bool TryOutHero(int index, out HeroSlot slot)
    {
        slot = heroSlots[index];
        if (slot.Count == 0)
            return false;
        // Unlike SellHero, this has no grade limit and does not call ArrangeSlot, so partial
        // stacks stay as they are.
        slot.RemoveHero();
        GetHeroEntity(index)?.RemoveCount(false);
        return true;
    }

    /// <summary>After a hero left a slot, partial stacks of the same hero flow together.</summary>
    public void ArrangeSlot(int index)
    {
        var a = heroSlots[index];
        if (a.Count == 0)
            return;
        HeroSlot? b = null;
        foreach (var other in heroSlots)
        {
            if (other == a || other.Code != a.Code || other.Grade != a.Grade || other.Count is < 1 or > 2)
                continue;
            if (b is null || other.Count > b.Count)
                b = other;
        }
        if (b is null)
            return;
        // The smaller stack gives one hero to the larger: with 1 here and 2 there, the other slot
        // becomes 3 and this one empties. On a tie the other slot gives, so 2 and 2 become 3 here
        // and 1 there. This slot is expected to have just lost a hero and hold at most two, which
        // leaves the taker room.
        var (giver, taker) = a.Count < b.Count ? (a, b) : (b, a);
        giver.RemoveHero();
        GetHeroEntity(giver.Index)?.RemoveCount(false);
        taker.AddHero(a.Code, a.Grade, 1);
        GetHeroEntity(taker.Index)?.AddCount();
    }

    public bool EnableSummonMythHero(string code, int count)
    {
        var holding = heroSlots.Where(slot => slot.Code == code).ToList();
        // Heroes are counted across slots, so stacks of 2 and 1 satisfy a count of 3.
        return holding.Count > 0 && holding.Sum(slot => slot.Count) >= count;
    }

    /// <summary>The hero on the slot; none for an empty slot or one whose hero has left the field.</summary>
    public HeroEntity? GetHeroEntity(int index) =>
        index >= 0 && index < heroes.Length && heroes[index] is { IsDestroyed: false, Object.IsLeaving: false } entity
            ? entity
            : null;
}
