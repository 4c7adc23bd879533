/*
 * Puts heroes into a match that runs offline, changes the field, then reads back where they ended
 * up. xUnit builds the class anew for each test, so each one starts from its own match, already in
 * battle, and Dispose ends it. A test fills the field with Add, acts on Match through Game.Run or
 * Game.Open, and then reads Map.HeroSlots and the match's counters. Empty slots are taken from
 * index 0 upwards, so the indices asserted follow from the order of the Add calls.
 */
using Vantrel.DefenseMode.Art;
using Vantrel.DefenseMode.Entities;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.World;

namespace Vantrel.Tests.Defense;

/// <summary>The slots of the field: stacking, merging, selling, moving and the myth summon that takes its recipe.</summary>
public sealed class SlotTests : IDisposable
{
    readonly OfflineMatch field = new OfflineMatch().UntilBattle();

    public void Dispose() => field.Dispose();

    [Fact]
    public void HeroesStackOnTheFullestSlotAndMergeIntoTheNextGrade()
    {
        // A slot holds at most three of these heroes, so the fourth Kyle opens slot 1.
        field.Add("Kyle", 1, 4);
        var slots = field.Map.HeroSlots;
        Assert.Equal(3, slots[0].Count);
        Assert.Equal(1, slots[1].Count);
        Assert.Equal(4, field.Match.HeroCount.Value);
        Assert.Equal(4, field.Match.SummonCount[0]);

        field.Game.Run(() => field.Match.MergeHero(0));
        var merged = field.Map.GetHeroEntity(0);
        Assert.NotNull(merged);
        Assert.Equal(2, merged.Grade);
        // The merge uses up three heroes and yields one: 4 - 3 + 1 = 2.
        Assert.Equal(2, field.Match.HeroCount.Value);
        // SummonCount is indexed by grade less one and is untouched by a merge, so the new grade 2
        // hero adds nothing to entry 1.
        Assert.Equal(4, field.Match.SummonCount[0]);
        Assert.Equal(0, field.Match.SummonCount[1]);

        // A single hero is too few to merge, so this call must leave slot 1 as it was.
        field.Game.Run(() => field.Match.MergeHero(1));
        Assert.Equal(1, slots[1].Count);
    }

    [Fact]
    public void AStackShowsOneFigureForEachHeroInItsPlaces()
    {
        field.Add("Iris", 1);
        // The renderers are gathered once, inactive ones included, so the later assertions watch
        // the same three being switched on and off.
        var figures = field
            .Map.GetHeroEntity(0)!
            .Object.FindAll<Vantrel.Engine.Figures.FigureRenderer>(includeInactive: true)
            .Where(renderer => renderer.Layers == Vantrel.Engine.Figures.FigureLayers.Body)
            .ToList();
        Assert.Equal([true, false, false], figures.Select(figure => figure.Object.IsActive));
        field.Add("Iris", 1);
        Assert.Equal([new(-0.6f, 0), new(0.6f, 0)], figures.Take(2).Select(figure => figure.Object.LocalPosition));
        Assert.Equal(figures[0].Figure!.OutlineColor, figures[1].Figure!.OutlineColor);
        field.Game.Run(() => field.Match.SellHero(0));
        Assert.Equal([true, false, false], figures.Select(figure => figure.Object.IsActive));
    }

    [Fact]
    public void SellingFromOneOfTwoPartialStacksLetsThemFlowTogether()
    {
        field.Add("Hana", 1, 3).Add("Hana", 1, 2);
        var gold = field.Match.Gold.Value;
        int[] Counts() => [.. field.Map.HeroSlots.Take(2).Select(slot => slot.Count)];

        // From 3 and 2, the sale leaves 2 and 2, and one hero moves across to give 3 and 1. The
        // second sale leaves 2 and 1, which closes up to 3 and 0.
        field.Game.Run(() => field.Match.SellHero(0));
        Assert.Equal([3, 1], Counts());
        field.Game.Run(() => field.Match.SellHero(0));
        Assert.Equal([3, 0], Counts());
        Assert.Null(field.Map.GetHeroEntity(1));
        Assert.Equal(3, field.Match.HeroCount.Value);
        Assert.Equal(gold + 20, field.Match.Gold.Value);
    }

    /// <summary>
    /// Two stacks of one hero on neighbouring slots meet across the gap between them: each stands on a lit plate of
    /// its own, and the slot that a move leaves empty is a dark well again.
    /// </summary>
    [Fact]
    public void ASlotThatHoldsHeroesIsLitAndOneLeftEmptyIsAWellAgain()
    {
        field.Add("Tanya", 1, 6);
        var (taken, empty) = (FieldArt.TakenSlot, FieldArt.Slot);
        Sprite?[] Looks() => [.. field.Map.HeroSlots.Take(3).Select(slot => ((WorldSprite)slot.Render!).Sprite)];
        Assert.Equal([taken, taken, empty], Looks());

        field.Game.Run(() => field.Match.MoveHero(1, 2));
        Assert.Equal([taken, empty, taken], Looks());
    }

    [Fact]
    public void AMoveSwapsTwoStacksAndAMythHeroIsNeitherSoldNorStacked()
    {
        field.Add("Kyle", 1, 2).Add("Agni", 5).Add("Agni", 5);
        var kyle = field.Map.GetHeroEntity(0)!;
        // The two Agni of grade 5 took slots 1 and 2 separately, so the target is occupied and the
        // move has to swap.
        field.Game.Run(() => field.Match.MoveHero(0, 2));
        Assert.Same(kyle, field.Map.GetHeroEntity(2));
        Assert.Equal(2, field.Map.HeroSlots[2].Count);
        Assert.Equal("Agni", field.Map.HeroSlots[0].Code);
        Assert.Equal(kyle.Object.Position, field.Map.HeroSlots[2].Position - kyle.Object.Parent!.WorldPosition);

        var myth = field.Map.GetHeroEntity(1)!;
        field.Game.Run(() => myth.AddCount());
        Assert.Equal(1, myth.Count);
        field.Game.Run(() => field.Match.SellHero(1));
        Assert.Equal(1, field.Map.HeroSlots[1].Count);
    }

    [Fact]
    public void AMythSummonThatWouldFindNoSlotTakesNoHero()
    {
        var myth = Vantrel.DefenseMode.Framework.DatabaseManager.Data.DefenseMythBases["Angritte"];
        var slots = field.Map.HeroSlots.Count;
        field.Add("Kyle", 1, 3).Add("Sindar", 2, 3).Add("Scar", 2, 3);
        // The nine heroes above fill slots 0 to 2, and each Agni takes a slot to itself, so no
        // slot is left empty.
        for (var filled = 3; filled < slots; filled++)
            field.Add("Agni", 5);
        var before = field.Match.HeroCount.Value;
        var myths = field.Match.SummonCount[4];

        Assert.False(field.Game.Open(() => field.Match.SummonMythHero(myth)));
        Assert.Equal(before, field.Match.HeroCount.Value);

        // One Kyle remains in slot 0, so every slot is still occupied. The summon can succeed only
        // because taking its ingredients empties a slot for the new hero.
        field.Game.Run(() => field.Match.SellHero(0)).Run(() => field.Match.SellHero(0));
        Assert.True(field.Game.Open(() => field.Match.SummonMythHero(myth)));
        Assert.Contains(field.Map.HeroSlots, slot => slot is { Code: "Angritte", Grade: 5, Count: 1 });
        Assert.Equal(myths + 1, field.Match.SummonCount[4]);
    }
}
