using Vantrel.Battle;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Model.Item;
using Vantrel.UI.Festivals;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Registries;
using Vantrel.UI.RoomViews;

namespace Vantrel.Tests.Screens.Framework;

public sealed class RegistryTests
{
    static readonly Type[] CoreTypes = typeof(IItem).Assembly.GetTypes();

    [Fact]
    public void AKindMarkedTwiceOrAMarkThatCannotBeCalledIsReportedByName()
    {
        var twice = Assert.Throws<InvalidOperationException>(() => Scan(typeof(Twice)));
        Assert.Equal("Dog is shown by both Twice.First and Twice.Second.", twice.Message);

        var wrong = Assert.Throws<InvalidOperationException>(() => Scan(typeof(Wrong)));
        Assert.Contains("Wrong.NoNumber", wrong.Message);

        var foreign = Assert.Throws<InvalidOperationException>(() => Scan(typeof(Foreign)));
        Assert.Equal("Foreign.Show cannot take a Cat.", foreign.Message);
    }

    [Fact]
    public void AThingIsShownByItsOwnClassThenItsNearestBaseThenItsOneMarkedInterface()
    {
        var registry = Scan(typeof(Shows));

        Assert.Equal(
            ["Dog", "Animal", "Animal", "Pet", null],
            new[] { typeof(Dog), typeof(Puppy), typeof(Animal), typeof(Cat), typeof(string) }.Select(type =>
                registry.Find(type)?.Name
            )
        );
        var both = Assert.Throws<InvalidOperationException>(() => registry.Find(typeof(Stray)));
        Assert.Equal("Stray is shown by each of IPet, IWild.", both.Message);
    }

    /// <summary>The game's own marks: each item and decision of the model finds one view or none, never two.</summary>
    [Fact]
    public void EveryKindOfTheModelFindsOneViewOrNone()
    {
        var registries = new[] { ItemViewFactory.Registry, ItemDetailViewFactory.Registry, RoomDriver.DecisionViews };
        var concrete = CoreTypes.Where(type =>
            type is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false }
        );

        foreach (var registry in registries)
        {
            foreach (var kind in concrete)
                registry.Find(kind);
        }

        // A new decision must bring its view, or the room would wait on it for ever.
        Assert.Empty(
            concrete
                .Where(type => type.IsAssignableTo(typeof(IDecision)) && RoomDriver.DecisionViews.Find(type) is null)
                .Select(type => type.Name)
        );

        // These have no icon of their own and show an empty cell; a new kind of item must bring its icon.
        Assert.Equal(
            ["LootItem", "PotionDice", "ProfileIcon", "TraitDice"],
            concrete
                .Where(type => type.IsAssignableTo(typeof(IItem)) && ItemViewFactory.Registry.Find(type) is null)
                .Select(type => type.Name)
                .Order()
        );
    }

    /// <summary>
    /// These have nothing to say and show an empty name; a new kind of item must bring its name, and the title and
    /// description of the plain popup unless its popup is its own. A level card's icon takes no taps, so it has no popup.
    /// </summary>
    [Fact]
    public void EveryKindOfItemHasANameATitleAndADescription()
    {
        var items = CoreTypes.Where(type =>
            type is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false }
            && type.IsAssignableTo(typeof(IItem))
        );
        string[] blank = ["LootItem", "PotionDice", "ProfileIcon", "TraitDice"];

        Assert.Equal(blank, items.Where(type => !IsNamed(type)).Select(type => type.Name).Order());
        Assert.Equal(
            ["LevelCard", .. blank],
            items.Where(type => !IsDescribed(type)).Select(type => type.Name).Order()
        );

        static bool IsNamed(Type kind) =>
            ItemDescription.NameRegistry.Find(kind) is not null
            || ItemDescription.DescriptionRegistry.Find(kind) is not null;

        static bool IsDescribed(Type kind) =>
            ItemDescription.DescriptionRegistry.Find(kind) is not null
            || ItemDetailViewFactory.Registry.Find(kind) is not null;
    }

    /// <summary>A type of room that the map names must bring its view, which tells its music and what the help says of it.</summary>
    [Fact]
    public void EveryTypeOfRoomOnTheMapHasAView()
    {
        Assert.Empty(
            RoomKind
                .All.Where(kind => kind.Title is not null && RoomLooks.Registry.Named(kind.Type) is null)
                .Select(kind => kind.Type.ToString())
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => RoomLooks.DescriptionOf(RoomHiddenType.ChaosOfTower));
    }

    /// <summary>A new festival must bring its behaviour, its panel with its names, and its alert.</summary>
    [Fact]
    public void EveryFestivalHasABehaviourAPanelAndAnAlert()
    {
        var festivals = Enum.GetValues<FestivalType>();
        Assert.Equal(festivals, FestivalFactory.Types.Order());
        Assert.Empty(
            FestivalBehaviors
                .Types.Values.Where(behaviour => FestivalFactory.AlertRegistry.Find(behaviour) is null)
                .Select(behaviour => behaviour.Name)
        );

        var twice = Assert.Throws<InvalidOperationException>(() =>
            KindRegistry.Of<FestivalPanelAttribute>([typeof(TwoPanels)], typeof(IFestivalView), typeof(SceneObject))
        );
        Assert.Equal("FestivalType.Cake is shown by both TwoPanels.First and TwoPanels.Second.", twice.Message);
    }

    static KindRegistry Scan(Type fixture) =>
        KindRegistry.Of<ShowsItemAttribute>([fixture], typeof(string), typeof(int));

    class Animal;

    class Dog : Animal;

    sealed class Puppy : Dog;

    interface IPet;

    interface IWild;

    sealed class Cat : IPet;

    sealed class Stray : IPet, IWild;

    static class Shows
    {
        [ShowsItem]
        static string Dog(Dog dog, int number) => "";

        [ShowsItem(typeof(Animal), typeof(Puppy))]
        static string Animal(Animal animal, int number) => "";

        [ShowsItem(typeof(IPet), typeof(IWild))]
        static string Pet(object pet, int number) => "";
    }

    static class Twice
    {
        [ShowsItem]
        static string First(Dog dog, int number) => "";

        [ShowsItem]
        static string Second(Dog dog, int number) => "";
    }

    static class TwoPanels
    {
        [FestivalPanel(FestivalType.Cake)]
        static IFestivalView First(FestivalData festival, SceneObject parent) => null!;

        [FestivalPanel(FestivalType.Cake)]
        static IFestivalView Second(FestivalData festival, SceneObject parent) => null!;
    }

    static class Wrong
    {
        [ShowsItem]
        static string NoNumber(Dog dog) => "";
    }

    static class Foreign
    {
        [ShowsItem(typeof(Cat))]
        static string Show(Dog dog, int number) => "";
    }
}
