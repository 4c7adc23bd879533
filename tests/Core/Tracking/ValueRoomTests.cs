using System.Runtime.CompilerServices;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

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

    /// <summary>The same two members, kept in the array of values.</summary>
    private sealed class InSlots : ObjectPayloader<InSlots>
    {
        public bool IsSet
        {
            get => GetProperty<bool>();
            set => SetProperty(value);
        }
        public Branch? Child
        {
            get => GetProperty<Branch?>();
            set => SetProperty(value);
        }
    }

    /// <summary>The same two members, kept in fields of their own.</summary>
    private sealed class InFields : ObjectPayloader<InFields>
    {
        private bool isSet;
        private bool isSetSet;
        private Branch? child;

        public bool IsSet
        {
            get => isSet;
            set => SetField(ref isSet, ref isSetSet, value);
        }
        public Branch? Child
        {
            get => child;
            set => SetField(ref child, value);
        }
    }

    /// <summary>
    /// A member kept in a field is recorded, told and attached as one in the array: the first value set is told even
    /// where it is the default, an equal plain value is no change, an object replaced leaves the tree.
    /// </summary>
    [Fact]
    public void AMemberInAFieldIsRecordedAndToldAsOneInTheArray()
    {
        Assert.Equal(
            Play<InSlots>((o, v) => o.IsSet = v, (o, c) => o.Child = c, o => (o.IsSet, o.Child)),
            Play<InFields>((o, v) => o.IsSet = v, (o, c) => o.Child = c, o => (o.IsSet, o.Child))
        );
    }

    private static List<string> Play<T>(
        Action<T, bool> setFlag,
        Action<T, Branch?> setChild,
        Func<T, (bool, Branch?)> read
    )
        where T : ObjectPayloader<T>, new()
    {
        var seen = new List<string>();
        var (first, second) = (new Branch { Level = 1 }, new Branch { Level = 2 });
        var detached = new T();
        setFlag(detached, false);
        setChild(detached, first);
        seen.Add($"detached child above: {first.Parent is not null}");
        setChild(detached, null);

        var owner = new T();
        owner.InitializeRoot(new PayloadBundle());
        owner.SetListener(seen, true, change => seen.Add($"told {change.Key}: {change.OldValue} -> {change.NewValue}"));
        setFlag(owner, false);
        setFlag(owner, false);
        setFlag(owner, true);
        setFlag(owner, true);
        setChild(owner, first);
        seen.Add($"first above: {first.Parent == owner}");
        setChild(owner, second);
        seen.Add($"first above: {first.Parent is not null}, second above: {second.Parent == owner}");
        setChild(owner, null);
        setChild(owner, null);
        seen.Add($"read: {read(owner)}");
        seen.AddRange(owner.PayloadBundle!.Payloads.Select(payload => $"{payload.Path}={payload.Data}"));
        return seen;
    }

    /// <summary>A piece of loot that is picked, and a shop's offer, take no more room than their own objects.</summary>
    [Fact]
    public void APickedLootAndAnOfferCarryNoArrayOfValues()
    {
        var gold = new Gold(3);
        Assert.Equal(
            AllocatedBy(() => RuntimeHelpers.GetUninitializedObject(typeof(LootItem))),
            AllocatedBy(() =>
            {
                var loot = new LootItem(new Vector(1, 2), gold);
                loot.Pick();
                return loot;
            })
        );
        Assert.Equal(
            AllocatedBy(() => RuntimeHelpers.GetUninitializedObject(typeof(StoreProduct))),
            AllocatedBy(() => new StoreProduct(gold, gold, isSoldOut: false) { IsSoldOut = true })
        );
    }

    private static long AllocatedBy(Func<object> make)
    {
        GC.KeepAlive(make());
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(make());
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
