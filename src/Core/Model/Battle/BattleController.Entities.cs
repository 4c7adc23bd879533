using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vantrel.Event;
using Vantrel.Maps;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Nodes;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle;

// The sequences here are live views: copy one before spawning or removing while walking it.
public sealed partial class BattleController
{
    public const string PortalCode = "Portal";

    private readonly List<Entity> entities = [];
    private readonly List<Entity> portalEntities = [];

    // Trees of ended boards, reset, by template, each with its board's emptied variables: a board made later takes one
    // of them instead of a copy. The table and its stacks, emptied, go on to the next battle set up on the thread once
    // this one is retired.
    private Dictionary<NodeBoard, Stack<SpareTree>>? spareTrees = TakeSpareTable();
    private readonly List<NodeBoard> endedBoards = [];
    private bool isTickingEntities;

    // Trees of the battles retired on this thread, for the next battles set up on it. A thread keeps a bounded number
    // of each, and a template that is dropped takes its trees with it.
    private const int RetiredTreesPerTemplate = 16;

    [ThreadStatic]
    private static ConditionalWeakTable<NodeBoard, Stack<SpareTree>>? retiredTrees;

    // A table that names more templates than the game has is cleared rather than passed on: the static data was
    // replaced meanwhile.
    private const int SpareTemplatesKept = 512;

    [ThreadStatic]
    private static Dictionary<NodeBoard, Stack<SpareTree>>? spareTable;

    /// <summary>Every entity in processing order, for loops that must not allocate.</summary>
    public ReadOnlySpan<Entity> Entities => CollectionsMarshal.AsSpan(entities);

    public IReadOnlyList<Entity> GetEntities() => entities;

    /// <summary>Creatures that have entered the battle, dead ones included.</summary>
    public IEnumerable<Entity> GetCombatEntities() => entities.Where(entity => entity.IsCombatant);

    public IEnumerable<Entity> GetAliveCombatEntities() => GetCombatEntities().Where(entity => !entity.IsDead);

    // One iterator in place of three filters and a closure over the team: the battle's side asks at every death.
    public IEnumerable<Entity> GetAliveCombatEntities(TeamType team)
    {
        foreach (var entity in entities)
        {
            if (entity.IsCombatant && !entity.IsDead && entity.General.Team == team)
                yield return entity;
        }
    }

    public IEnumerable<Entity> GetDeadCombatEntities() => GetCombatEntities().Where(entity => entity.IsDead);

    public IEnumerable<Entity> GetDeadCombatEntities(TeamType team) =>
        GetDeadCombatEntities().Where(entity => entity.General.Team == team);

    /// <summary>The place of a portal in spawn order; -1 for anything else.</summary>
    public int GetPortalIndex(Entity entity) => portalEntities.IndexOf(entity);

    public void SpawnEntities(IEnumerable<ISpawner> spawners)
    {
        foreach (var spawner in spawners)
            SpawnEntity(spawner, null);
    }

    /// <summary>Brings in the spawner's entity, and a hero's core with it. Null when it is already here.</summary>
    public Entity? SpawnEntity(ISpawner spawner, Entity? owner = null)
    {
        foreach (var present in Entities)
        {
            if (present.Spawner == spawner)
                return null;
        }

        var entity = Enter(spawner, owner);
        if (entity.EntityBase.Code == PortalCode)
            portalEntities.Add(entity);
        UpdateEntitySynergy(entity);
        TellSpawned(entity, spawner);

        if (spawner is HeroSpawner { Core: { } core })
        {
            var hero = entity.General;
            var coreSpawner = new CoreSpawner(core.Code, hero.Team, hero.Position, hero.TargetVector, core.Grade);
            TellSpawned(Enter(coreSpawner, entity), coreSpawner);
        }
        return entity;
    }

    public Entity? ChaosOfTowerBossMonsterSpawnEntity(ISpawner spawner, Entity? owner = null)
    {
        ChaosOfTowerConfig?.SpawnBossMonster(spawner.BaseCode);
        return SpawnEntity(spawner, owner);
    }

    /// <summary>Takes an entity out, its core first.</summary>
    public void RemoveEntity(Entity entity)
    {
        if (TakeOut(entity))
            entity.Behavior.EndNodeBoards();
        if (FindCoreOf(entity) is { } core)
        {
            TakeOut(core);
            core.Behavior.EndNodeBoards();
            TellRemoved(core);
        }
        portalEntities.Remove(entity);
        BattleMap.ClearEntity(entity);
        TellRemoved(entity);
        UpdateEntitySynergy(entity);
    }

    public void RemoveAllEntity() => entities.ToList().ForEach(RemoveEntity);

    public void RemoveEntities(TeamType teamType) =>
        entities.FindAll(entity => entity.General.Team == teamType).ForEach(RemoveEntity);

    /// <summary>
    /// Ends a board that has left its entity. While the entities tick, that waits for the end of their turn: the
    /// board's own tree may be what removed it, and an entity removed in the turn still runs it.
    /// </summary>
    internal void EndBoard(NodeBoard board)
    {
        if (isTickingEntities)
            endedBoards.Add(board);
        else
            board.Release();
    }

    /// <summary>A reset tree of that template, if this battle or one retired on this thread has one to spare.</summary>
    internal SpareTree? TakeSpareTree(NodeBoard template)
    {
        if (spareTrees is { } own && own.TryGetValue(template, out var spares) && spares.TryPop(out var tree))
            return tree;
        return retiredTrees is { } retired && retired.TryGetValue(template, out spares) && spares.TryPop(out tree)
            ? tree
            : null;
    }

    /// <summary>
    /// Ends the battle for good once its result has been taken: every board ends, and the trees and the map's tiles
    /// wait on this thread for the battles it sets up next. Nothing of the battle runs after this.
    /// </summary>
    public void Retire()
    {
        foreach (var entity in Entities)
        {
            entity.Behavior.EndNodeBoards();
            // The room keeps its spawners after the battle; through their entities it would keep the whole battle.
            (entity.Spawner as Spawner)?.ForgetEntity(entity);
        }
        ReleaseEndedBoards();
        BattleMap.Release();
        if (spareTrees is not { } own)
            return;
        var retired = retiredTrees ??= new();
        foreach (var (template, spares) in own)
        {
            var kept = retired.GetValue(template, static _ => new Stack<SpareTree>());
            while (kept.Count < RetiredTreesPerTemplate && spares.TryPop(out var tree))
                kept.Push(tree);
            spares.Clear();
        }
        if (own.Count > SpareTemplatesKept)
            own.Clear();
        spareTable = own;
        spareTrees = null;
    }

    internal void KeepSpareTree(NodeBoard template, SpareTree tree)
    {
        var own = spareTrees ??= new(ReferenceEqualityComparer.Instance);
        if (!own.TryGetValue(template, out var spares))
            own[template] = spares = new Stack<SpareTree>();
        spares.Push(tree);
    }

    private static Dictionary<NodeBoard, Stack<SpareTree>> TakeSpareTable()
    {
        var table = spareTable ?? new(ReferenceEqualityComparer.Instance);
        spareTable = null;
        return table;
    }

    private void ReleaseEndedBoards()
    {
        foreach (var board in CollectionsMarshal.AsSpan(endedBoards))
            board.Release();
        endedBoards.Clear();
    }

    private void TellSpawned(Entity entity, ISpawner spawner)
    {
        if (EventPublisher.HasListeners<EntitySpawnedEvent>())
            EventPublisher.TriggerEvent(this, new EntitySpawnedEvent(entity, spawner));
    }

    private void TellRemoved(Entity entity)
    {
        if (EventPublisher.HasListeners<EntityRemovedEvent>())
            EventPublisher.TriggerEvent(this, new EntityRemovedEvent(entity));
    }

    private Entity Enter(ISpawner spawner, Entity? owner)
    {
        var entity = spawner.CreateEntity(this, owner);
        entities.Add(entity);
        entity.Start();
        return entity;
    }

    /// <summary>
    /// Takes the entity out of the processing order and keeps the order of the rest, which is the order they act in.
    /// What comes and goes within a fight (projectiles, summons) was added last and mostly leaves soon, so the search
    /// starts at the end; an entity stands in the order at most once.
    /// </summary>
    private bool TakeOut(Entity entity)
    {
        var present = Entities;
        for (var i = present.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(present[i], entity))
            {
                entities.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    private Entity? FindCoreOf(Entity owner)
    {
        // A core belongs to the top of its owner chain, which has no owner of its own.
        if (owner.General.Owner is not null)
            return null;
        foreach (var entity in Entities)
        {
            if (entity.Spawner is CoreSpawner && entity.FindRecursiveOwner() == owner)
                return entity;
        }
        return null;
    }
}
