/*
 * Checks that enum values and the classes that serve them match up. One test feeds MarkedClasses
 * the small classes nested below, whose attribute lists the colours each stands for, and checks
 * both the finished table and the failure on a doubled mark. The other two compare the sorted
 * kinds of the festival and room tables with the full list of enum values, so a value without a
 * class fails.
 */
using Vantrel.Common.Reflection;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Dungeons.RoomKinds;

namespace Vantrel.Tests.Model.Foundations;

public sealed class MarkedClassesTests
{
    [Fact]
    public void EachKindFindsTheOneClassThatMarksItAndAKindMarkedTwiceIsReportedByBothNames()
    {
        var found = MarkedClasses.Of<ColourAttribute, Colour>([typeof(Red), typeof(Warm), typeof(Plain)]);
        Assert.Equal(
            [(Colour.Red, nameof(Red)), (Colour.Orange, nameof(Warm)), (Colour.Yellow, nameof(Warm))],
            found.Select(entry => (entry.Key, entry.Value.Name)).Order()
        );

        // Red and AlsoRed both claim Colour.Red, so the lookup has to throw; keeping either one
        // would hide the clash.
        var twice = Assert.Throws<InvalidOperationException>(() =>
            MarkedClasses.Of<ColourAttribute, Colour>([typeof(Red), typeof(AlsoRed)])
        );
        Assert.Equal("Colour.Red is marked on both Red and AlsoRed.", twice.Message);
    }

    /// <summary>Every festival has its one behaviour, and a kind that none marks cannot be made.</summary>
    [Fact]
    public void EveryFestivalHasABehaviour()
    {
        Assert.Equal(Enum.GetValues<FestivalType>(), FestivalBehaviors.Types.Keys.Order());
        Assert.All(
            FestivalBehaviors.Types.Values,
            behaviour => Assert.True(behaviour.IsAssignableTo(typeof(IFestivalBehavior)), behaviour.Name)
        );
    }

    /// <summary>Every type of room has the one class that makes its chain, and those on a stage's map are named.</summary>
    [Fact]
    public void EveryRoomTypeHasItsKind()
    {
        // A sorted sequence is compared and not a set, so a type with two kinds fails just as a
        // missing one does.
        Assert.Equal(Enum.GetValues<RoomHiddenType>(), RoomKind.All.Select(kind => kind.Type).Order());
        // The comparison with Unknown rests on the enum's order: a value placed before it needs a
        // title in this list.
        Assert.Equal(
            ["일반", "보스", "액트보스", "도전", "PVP", "상인", "영웅", "미지"],
            Enum.GetValues<RoomHiddenType>()
                .Where(type => type <= RoomHiddenType.Unknown)
                .Select(type => type.GetTitle())
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => RoomHiddenType.ChaosOfTower.GetTitle());
    }

    public enum Colour
    {
        Red,
        Orange,
        Yellow,
    }

    [AttributeUsage(AttributeTargets.Class)]
    sealed class ColourAttribute(params Colour[] colours) : Attribute, IKindMark<Colour>
    {
        public IEnumerable<Colour> Kinds { get; } = colours;
    }

    [Colour(Colour.Red)]
    sealed class Red;

    [Colour(Colour.Red)]
    sealed class AlsoRed;

    [Colour(Colour.Orange, Colour.Yellow)]
    sealed class Warm;

    sealed class Plain;
}
