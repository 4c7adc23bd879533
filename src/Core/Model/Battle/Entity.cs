using System.Diagnostics.CodeAnalysis;
using Vantrel.Common.Reflection;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Battle;

/// <summary>
/// Anything that exists in a battle: a hero, a monster, a core or a projectile. It is a small set of components,
/// and answers by name for the properties of all of them.
/// </summary>
public sealed class Entity : CompositeAccessor, ITicker
{
    /// <summary>Added to the gap between two bodies when it is measured against an attack range.</summary>
    public static readonly Fixed RangeThickness = (Fixed)0.3f;

    private const string VictoryExclusiveCode = "Nepenthes";

    public Entity(ISpawner spawner, BattleController battleController, Entity? owner)
    {
        Spawner = spawner;
        BattleController = battleController;
        EntityBase = spawner.EntityBase;
        var general = Attach(new General());
        Attach(new Behavior());
        general.Owner = owner;
        general.VictoryExclusive = EntityBase.Code == VictoryExclusiveCode;
        if (EntityBase is CreatureBase)
            Attach(new Combat());
        CopyFromAccessor(EntityBase);
    }

    public IEntityBase EntityBase { get; }

    // The parts are read from where they were exposed, in that order: fields of their own beside those would cost
    // every projectile fired.
    public General General => (General)FirstPart!;
    public Behavior Behavior => (Behavior)SecondPart!;

    /// <summary>Only heroes and monsters have one.</summary>
    public Combat? Combat => ThirdPart as Combat;
    public ISpawner Spawner { get; }
    public BattleController BattleController { get; }

    /// <summary>A creature that has entered the battle, living or dead.</summary>
    public bool IsCombatant => Combat is not null && General.State != General.StateType.Wait;

    public bool IsDead => General.State == General.StateType.Dead;

    /// <summary>Monsters in the tower plan and walk straight through whoever stands in their way.</summary>
    public bool IgnoresObstacles =>
        Spawner is MonsterSpawner && BattleController.Room.HiddenType == RoomHiddenType.ChaosOfTower;

    // Within the map, whose side is far shorter than a byte, so four bytes hold it: a rectangle of four numbers would
    // make every entity, each projectile's too, a word larger.
    private uint markedBounds;

    /// <summary>
    /// Holds every tile on the map that may name this entity, which spares the map a full scan. The map gives it
    /// clipped to itself; one that holds no tile is kept empty.
    /// </summary>
    internal Rect MarkedBounds
    {
        get =>
            new((byte)markedBounds, (byte)(markedBounds >> 8), (byte)(markedBounds >> 16), (byte)(markedBounds >> 24));
        set =>
            markedBounds =
                value.Width <= 0 || value.Height <= 0
                    ? 0
                    : checked(
                        (uint)(byte)value.X
                        | (uint)(byte)value.Y << 8
                        | (uint)(byte)value.Width << 16
                        | (uint)(byte)value.Height << 24
                    );
    }

    // The parts that every entity of its kind is built with: General, Behavior and, for a creature, Combat.
    private int BuiltParts => Combat is null ? 2 : 3;

    private T Attach<T>(T component)
        where T : EntityComponent<T>
    {
        component.SetEntity(this);
        Expose(component);
        return component;
    }

    /// <summary>
    /// Adds a part after those the entity has. Its names join the entity's; a name the entity has already stays with
    /// the part that has it, and takes the new part's value.
    /// </summary>
    public IEntityComponent AddComponent(IEntityComponent component)
    {
        component.SetEntity(this);
        Expose(component as IAccessor ?? new Unnamed(component));
        return component;
    }

    /// <summary>Adds a new <typeparamref name="T"/>, which must be an <see cref="IEntityComponent"/>.</summary>
    /// <exception cref="InvalidCastException">When it is none; nothing is added.</exception>
    public T AddComponent<T>()
        where T : new() =>
        new T() is IEntityComponent component
            ? (T)AddComponent(component)
            : throw new InvalidCastException(
                CoreDebug.GetMethodInfo($"{typeof(T).Name} Is Not {nameof(IEntityComponent)}")
            );

    public T? GetComponent<T>()
        where T : class => GetComponents().OfType<T>().FirstOrDefault();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    /// <summary>General, Behavior, for a creature Combat, then any added, in that order.</summary>
    public IReadOnlyList<IEntityComponent> GetComponents() => [.. Enumerable.Range(0, PartCount).Select(ComponentAt)];

    // Behavior and then Combat: the order in which an entity's parts act within its tick. Parts added later act after
    // them, in the order added.
    public void Start()
    {
        Behavior.Start();
        Combat?.Start();
        for (var index = BuiltParts; index < PartCount; index++)
            (ComponentAt(index) as ITicker)?.Start();
    }

    public void Tick()
    {
        Behavior.Tick();
        Combat?.Tick();
        if (PartCount > BuiltParts)
            TickAdded();
    }

    private void TickAdded()
    {
        for (var index = BuiltParts; index < PartCount; index++)
            (ComponentAt(index) as ITicker)?.Tick();
    }

    private IEntityComponent ComponentAt(int index) =>
        PartAt(index) is Unnamed unnamed ? unnamed.Component : (IEntityComponent)PartAt(index);

    /// <summary>The nearest combat up the owner chain: a projectile strikes with that of whoever fired it.</summary>
    public Combat? FindRecursiveCombat() => Combat ?? General.Owner?.FindRecursiveCombat();

    public Entity FindRecursiveOwner() => General.Owner?.FindRecursiveOwner() ?? this;

    /// <summary>The distance from the edge of this body to a position.</summary>
    public Fixed GetDistance(Vector position) => Vector.Distance(General.Position, position) - General.CollisionRadius;

    /// <summary>The gap between the two bodies.</summary>
    public Fixed GetRealRange(Entity target) => GetDistance(target.General.Position) - target.General.CollisionRadius;

    public Fixed GetAdjustRangeToAttack(Entity target) => GetRealRange(target) + RangeThickness;

    /// <summary>The distance between two centres at which an attack of that range just reaches.</summary>
    public static Fixed GetAdjustDistanceToAttack(Fixed collisionRadius, Fixed attackRange) =>
        collisionRadius + (attackRange - RangeThickness);

    public static Fixed GetAdjustDistanceToAttack(int sourceMapSize, Entity target, Fixed attackRange) =>
        GetAdjustDistanceToAttack((Fixed)sourceMapSize / 2 + target.General.CollisionRadius, attackRange);

    public Fixed GetAdjustDistanceToAttack(Entity target, Fixed attackRange) =>
        GetAdjustDistanceToAttack(General.CollisionRadius + target.General.CollisionRadius, attackRange);

    /// <summary>Whether the entity may be picked as a target.</summary>
    public bool IsHittable() => IsCombatant && !IsDead && Combat!.DamageReductionRate < 1;

    /// <summary>Stands in the list of parts for a component that has no properties to expose.</summary>
    private sealed class Unnamed(IEntityComponent component) : Accessor
    {
        public IEntityComponent Component => component;

        public override bool TryGetAccessInfo(string name, out AccessInfo info)
        {
            info = default;
            return false;
        }

        public override bool TryGetAccessInfo(PropertyKey key, out AccessInfo info)
        {
            info = default;
            return false;
        }

        protected override IEnumerable<AccessInfo> EnumerateAccessInfos() => [];
    }
}
