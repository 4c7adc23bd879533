using Newtonsoft.Json.Serialization;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Storable;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Model.Items;

/// <summary>
/// The party's spawners take each hero as a frozen copy, which the rooms of a run share while the hero stays as it
/// was: a room keeps the party as it went into its battle, so a later change to the hero makes a new copy and never
/// reaches a room played before it, and no holder can change a copy that the others share.
/// </summary>
public sealed class FrozenHeroTests : ItemTestBase
{
    /// <summary>One change to each stored member of a hero, each of which a later room must see.</summary>
    private static readonly (string Member, Action<Hero> Change)[] Changes =
    [
        (nameof(Hero.Code), hero => typeof(Hero).GetProperty(nameof(Hero.Code))!.SetValue(hero, "Knight")),
        (nameof(Hero.Grade), hero => hero.GradeUp(1)),
        (nameof(Hero.Level), hero => hero.Level++),
        (nameof(Hero.Stat4), hero => hero.Stat4 = new Stat4(5, 6, 7, 8)),
        (nameof(Hero.RemainStat), hero => hero.RemainStat++),
        (nameof(Hero.TraitPoint), hero => hero.TraitPoint++),
        (nameof(Hero.Skin), hero => hero.SetSkin("Summer")),
        (nameof(Hero.TraitCodes), hero => hero.TraitCodes.Add("Brave")),
        (nameof(Hero.Potions), hero => hero.Potions["Tonic"] = 3),
        (nameof(Hero.GradeSkills), hero => hero.GradeSkills[HeroGradeSkillCode.Armor] = 2),
        // The same entries in another order store another text.
        (
            nameof(Hero.Potions),
            hero =>
            {
                hero.Potions.Remove("Tonic");
                hero.Potions["Tonic"] = 2;
            }
        ),
    ];

    /// <summary>Every write that a hero's own code or a reader of a room could make to a shared copy.</summary>
    private static readonly Action<Hero>[] Writes =
    [
        hero => hero.Level = 9,
        hero => hero.LevelUp(1),
        hero => hero.Stat4 = new Stat4(9, 9, 9, 9),
        hero => hero.SetSkin("Summer"),
        hero => hero.TraitCodes.Add("Brave"),
        hero => hero.TraitCodes.Clear(),
        hero => hero.RemoveAllTrait(),
        hero => hero.Potions["Tonic"] = 5,
        hero => hero.ConsumePotion("Tonic"),
        hero => hero.Potions.Clear(),
        hero => hero.ResetGradeSkills(),
        hero => hero.GradeSkills.Remove(HeroGradeSkillCode.Armor),
        hero => hero.DynamicSet(nameof(Hero.Grade), 4),
        hero => hero.DynamicSet(nameof(Hero.Code), "Knight"),
    ];

    [Fact]
    public void SpawnersOfAnUnchangedHeroShareOneFrozenCopyThatStoresWhatACopyOfItsOwnStored()
    {
        var info = Record();
        var first = new HeroSpawner(info, [], null);

        var second = new HeroSpawner(info, [], null);

        Assert.Same(first.Hero, second.Hero);
        Assert.NotSame(info.Hero, first.Hero);
        Assert.True(first.Hero.IsFrozen);
        Assert.Equal(DataBase.SerializeToJson(info.Hero.Clone()), DataBase.SerializeToJson(first.Hero));
        Assert.Null(first.Hero.Info);
    }

    /// <summary>
    /// Spawners with no equipment, and monsters with no traits, share one empty list: a write through it is refused
    /// rather than reaching every room's spawners, and a spawner read back with equipment holds a list of its own.
    /// </summary>
    [Fact]
    public void SpawnersWithoutEquipmentOrTraitsShareAnEmptyListThatNoneCanFill()
    {
        var bare = new HeroSpawner(Record(), [], null);
        var copied = (HeroSpawner)new HeroSpawner(Record(), null, null).Copy();
        var monster = new MonsterSpawner(
            "Rat",
            level: 4,
            new CombatPreparer(1, null, null),
            Fixed.One,
            EntityRank.Normal,
            TeamType.Red,
            Vector.Zero,
            Vector.Zero,
            traitCodes: []
        );

        Assert.Same(bare.Equips, copied.Equips);
        Assert.Throws<NotSupportedException>(() => ((ICollection<Equip>)copied.Equips).Add(Sword()));
        Assert.Throws<NotSupportedException>(() => ((ICollection<string>)monster.TraitCodes!).Add("Mighty"));

        var armed = new HeroSpawner(Record(), [Sword("Plain"), Sword("Plain", EquipGrade.Rare)], null);
        var back = DataBase.DeserializeFromJson<HeroSpawner>(DataBase.SerializeToJson(armed));
        Assert.Equal([EquipGrade.Common, EquipGrade.Rare], back.Equips.Select(equip => equip.Grade));
        Assert.Empty(bare.Equips);
    }

    [Fact]
    public void EveryChangeToAStoredMemberMakesANewCopyAndLeavesTheEarlierOneAsItWas()
    {
        foreach (var (member, change) in Changes)
        {
            var info = Record();
            var before = new HeroSpawner(info, [], null);
            var stored = DataBase.SerializeToJson(before);

            change(info.Hero);
            var after = new HeroSpawner(info, [], null);

            Assert.True(!ReferenceEquals(before.Hero, after.Hero), member);
            Assert.Equal(stored, DataBase.SerializeToJson(before));
            Assert.Equal(DataBase.SerializeToJson(info.Hero.Clone()), DataBase.SerializeToJson(after.Hero));
        }

        var contract = (JsonObjectContract)DataBase.JsonModelSettings.ContractResolver!.ResolveContract(typeof(Hero));
        var members = contract
            .Properties.Where(property => !property.Ignored)
            .Select(property => property.UnderlyingName);
        Assert.Empty(members.Except(Changes.Select(change => change.Member)));
    }

    [Fact]
    public void AFrozenCopyRefusesEveryWriteAndKeepsItsValues()
    {
        var shared = new HeroSpawner(Record(), [], null).Hero;
        var stored = DataBase.SerializeToJson(shared);

        foreach (var write in Writes)
            Assert.Throws<InvalidOperationException>(() => write(shared));
        Assert.Throws<InvalidOperationException>(() => shared.EnablePayloader(new ListPayloader<Hero>(), "0"));
        Assert.Throws<InvalidOperationException>(() => shared.InitializeRoot(new PayloadBundle()));

        Assert.Equal(stored, DataBase.SerializeToJson(shared));
        var clone = (Hero)shared.Clone();
        clone.LevelUp(1);
        Assert.False(clone.IsFrozen);
        Assert.Equal(6, clone.Level);
    }

    /// <summary>
    /// A room's side and a recorded room's copy of it share the frozen hero and nothing else: the statistics that a
    /// battle writes stay each spawner's own.
    /// </summary>
    [Fact]
    public void ARoomsSideAndItsCopyShareOnlyTheFrozenHero()
    {
        var room = new Room(1, 1, 0, 0, RoomHiddenType.Normal, DungeonType.Stage, default);
        room.BlueSpawners.Add(new HeroSpawner(Record(), [], null));
        var kept = room.GetBlueHeroSpawners().Single();

        var copy = room.CopyAndClear().GetBlueHeroSpawners().Single();
        copy.Statistics.SetDeadTick(40);

        Assert.Same(kept.Hero, copy.Hero);
        Assert.NotSame(kept, copy);
        Assert.Equal((40, 0), (copy.Statistics.DeadTick, kept.Statistics.DeadTick));
    }

    private static HeroInfo Record()
    {
        var hero = FullHero();
        // A second potion, so that the same potions in another order are another text.
        hero.Potions["Elixir"] = 1;
        return new HeroInfo { Hero = hero };
    }
}
