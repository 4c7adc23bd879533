using Vantrel.Model.Data.Payloads;

namespace Vantrel.Tests.Model.Tracking;

/// <summary>How much room a tracked object's values take, and that they all outlast its growing.</summary>
public class ValueRoomTests
{
    /// <summary>A tracked object with a single value, as a piece of loot has.</summary>
    private sealed class Flag : ObjectPayloader<Flag>
    {
        public bool IsSet
        {
            get => GetProperty<bool>();
            set => SetProperty(value);
        }
    }

    [Fact]
    public void AnObjectOfAClassWithOneValueTakesOneSlot()
    {
        _ = new Flag { IsSet = true };
        var slot = AllocatedBy(() => new (object?, long)[1]);
        var bare = AllocatedBy(() => new Flag());
        var set = AllocatedBy(() => new Flag { IsSet = true });
        Assert.Equal(slot, set - bare);
    }

    /// <summary>The same values set in several orders, removed and set again, on objects made one after another.</summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(new[] { 5, 4, 3, 2, 1, 0 })]
    [InlineData(new[] { 2, 0, 4, 1, 5, 3 })]
    [InlineData(new[] { 3, 3, 1, 1, 0, 5 })]
    public void EveryValueOutlastsTheGrowingOfItsArray(int[] order)
    {
        for (var round = 0; round < 3; round++)
        {
            var branch = new Branch();
            var expected = new Dictionary<int, object?>();
            foreach (var member in order)
                expected[member] = Set(branch, member, round * 10 + member + 1);
            branch.Note = null;
            expected.Remove(4);
            expected[5] = branch.Child = new Branch { Level = round };
            foreach (var (member, value) in expected)
                Assert.True(Equals(value, Get(branch, member)), $"member {member} in round {round}");
            Assert.Null(branch.Note);
        }
    }

    private static object? Set(Branch branch, int member, int value) =>
        member switch
        {
            0 => branch.Level = value,
            // A boxed number of this kind is never equal to another, so it is compared as the double it holds.
            1 => (double)(branch.Power = new Fixed(value)),
            2 => branch.Place = new Vector(value, -value),
            3 => branch.Time = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(value),
            4 => branch.Note = $"note {value}",
            _ => branch.Child = new Branch { Level = value },
        };

    private static object? Get(Branch branch, int member) =>
        member switch
        {
            0 => branch.Level,
            1 => (double)branch.Power,
            2 => branch.Place,
            3 => branch.Time,
            4 => branch.Note,
            _ => branch.Child,
        };

    private static long AllocatedBy(Func<object> make)
    {
        GC.KeepAlive(make());
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(make());
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
