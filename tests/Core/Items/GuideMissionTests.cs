/*
 * Checks how guide missions count events and hand out rewards. AddSlots fills the registry and the
 * mission's own score and popup lists side by side, so it must run before any score is added. The
 * tests then feed in events and complete slots in order.
 */
using Vantrel.Content;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Items;

public class GuideMissionTests : ItemTestBase
{
    private readonly GuideMission guide = new();

    [Theory]
    [InlineData(ScoreType.EquipLevelUp, 5, 10, 1, 1)]
    [InlineData(ScoreType.EquipLevelUp, 5, 11, 0, 1)]
    [InlineData(ScoreType.EquipLevelUp, 2, 10, 0, 0)]
    [InlineData(ScoreType.HeroGradeUp, 0, 10, 1, 0)]
    [InlineData(ScoreType.StageBossClear, 3, 11, 1, 1)]
    public void LiveEventsMatchMoreStrictlyThanTheRecount(
        ScoreType type,
        int value1,
        int value2,
        int live,
        int recounted
    )
    {
        // The slot asks for 3 and 10. A live EquipLevelUp with 11 misses but the recount accepts
        // it, while StageBossClear with 11 passes both.
        AddSlots(1, type);

        guide.AddScore(type, value1, value2);
        Assert.Equal(live, guide.GetScore(0, 0));

        guide.AddScoreOnOpen(type, value1, value2);
        Assert.Equal(live + recounted, guide.GetScore(0, 0));
    }

    [Fact]
    public void ATabWaitsAtItsLastSlotUntilItsOfferIsClosed()
    {
        AddSlots(77, ScoreType.BoxOpen);
        Assert.False(guide.Complete(out _, Caster()));
        // Three events are sent, yet the score read at the end is 2, the count each slot is built
        // with.
        for (var i = 0; i < 3; i++)
            guide.AddScore(ScoreType.BoxOpen, 3, 10);

        for (var slot = 0; slot < 76; slot++)
        {
            Assert.False(guide.CompletePopupPackage());
            Assert.True(guide.Complete(out var reward, Caster()));
            Assert.Equal(new Diamond(slot + 1), reward);
        }

        // Even a forced completion is refused until the popup package is closed, which works once
        // and moves on to the next tab.
        Assert.False(guide.ForceComplete(out _, Caster()));
        Assert.True(guide.CompletePopupPackage());
        Assert.False(guide.CompletePopupPackage());
        Assert.Equal((1, 76, 2), (guide.CurrentTab, guide.CurrentStep, guide.GetScore(1, 0)));
        Assert.Equal([true, false], guide.PopupItemCompleted);
    }

    private void AddSlots(int count, ScoreType type)
    {
        for (var slot = 0; slot < count; slot++)
        {
            Data.GuideMissionBases.Add(
                new GuideMissionBase(slot, type, 3, 10, 2, nameof(Diamond), slot + 1, default, default, 0)
            );
            guide.SlotScores.Add(0);
        }
        guide.PopupItemCompleted.Add(false);
    }
}
