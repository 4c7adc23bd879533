using Vantrel.Common.Reflection;
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Battles;

/// <summary>Parts added to an entity after it was built: their names, their turn in a tick, and what is refused.</summary>
public class ComponentTests : BattleFixture
{
    /// <summary>A part with a name of its own and one that the entity's General has already.</summary>
    public sealed class Counter : EntityComponent<Counter>, ITicker
    {
        public int Ticks { get; set; }
        public int Level { get; set; } = 7;

        [NonAccessed]
        public List<string> Seen { get; } = [];

        public void Start() => Seen.Add("start");

        public void Tick()
        {
            Ticks++;
            Seen.Add(Entity.Combat?.Life.ToString() ?? "no combat");
        }
    }

    /// <summary>A part that has no names at all.</summary>
    public sealed class Marker : IEntityComponent
    {
        public Entity Entity { get; private set; } = null!;
        public EventPublisher? EventPublisher => Entity?.BattleController.EventPublisher;

        public void SetEntity(Entity entity) => Entity = entity;
    }

    [Fact]
    public void AnAddedPartJoinsTheNamesAndTicksAfterTheBuiltOnes()
    {
        var (hero, _) = (Spawn(HeroAt()), Spawn(MonsterAt()));
        var arrow = Spawn(new ProjectileSpawner("Arrow", TeamType.Blue, Vector.One, Vector.One), hero);
        var counter = hero.AddComponent<Counter>();
        var onArrow = arrow.AddComponent<Counter>();
        var marker = new Marker();
        Assert.Same(marker, arrow.AddComponent(marker));

        // A name taken already stays with its first part, which takes the new part's value.
        Assert.Equal((7, 7, 7), ((int)hero.Get("Level")!, hero.General.Level, counter.Level));
        hero.Set("Ticks", 10);
        Assert.Equal(10, counter.Ticks);
        Assert.Equal([hero.General, hero.Behavior, hero.Combat!, counter], hero.GetComponents());
        Assert.Equal([arrow.General, arrow.Behavior, onArrow, marker], arrow.GetComponents());
        Assert.Same(marker, arrow.GetComponent<Marker>());
        Assert.Equal((hero, arrow), (counter.Entity, marker.Entity));
        Assert.Null(arrow.Combat);

        // The entities started when they were spawned, before these parts came.
        Start();
        Battle.Tick();
        Assert.Equal([hero.Combat!.Life.ToString()], counter.Seen);
        Assert.Equal((11, 1), (counter.Ticks, onArrow.Ticks));
        Assert.Equal(["no combat"], onArrow.Seen);
    }

    [Fact]
    public void ATypeThatIsNoPartIsRefusedBeforeAnythingIsAdded()
    {
        var hero = Spawn(HeroAt());
        var before = hero.GetComponents();

        Assert.Throws<InvalidCastException>(() => hero.AddComponent<object>());
        Assert.Equal(before, hero.GetComponents());
        Assert.False(hero.TryGetComponent<Counter>(out _));
    }
}
